using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

/// <summary>Parts made ahead, out of play, wake later without growing the world's lists of awake components.</summary>
public class WakeRoomTests
{
    public sealed class Ticker : Component
    {
        [RuntimeOnly] public int Ticks;
        protected override void Update() => Ticks++;
    }

    const int Many = 40;

    [Fact]
    public void A_tree_given_room_wakes_all_at_once_growing_no_list()
    {
        // a first world warms the code up, so what the second measures is the lists alone
        for (int round = 0; round < 2; round++)
        {
            using var t = new TestWorld();
            new SceneObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var terrain = new SceneObject("Terrain");
            terrain.SetActive(false);
            for (int i = 0; i < Many; i++)
            {
                var o = new SceneObject("Blip", terrain);
                o.AddComponent<Ticker>();
                o.AddComponent<SpriteRenderer>().Size = Vector2.One;
            }
            terrain.MakeRoomToWake();
            t.Step(2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            terrain.SetActive(true);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            t.Step(2);
            if (round == 0) continue;
            Assert.Equal(0, made);
            Assert.Equal(Many, t.World.Rendering.Renderers.Count(r => r is SpriteRenderer));
            var awake = new List<Ticker>();
            t.World.CollectAwake(awake);
            Assert.Equal(Many, awake.Count);
            Assert.All(awake, a => Assert.Equal(2, a.Ticks));
        }
    }
}

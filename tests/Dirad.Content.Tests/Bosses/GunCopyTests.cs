using System.Numerics;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Bosses;

/// <summary>A main gun's volley and waves come every second or two; spent copies are sent out again.</summary>
[Collection("Game state")]
public class GunCopyTests
{
    // every object of a copy with how it stands: place, turn, size, on or off, damage and tint;
    // a mirrored wave turns its own lanes, so those turns can be left out
    static List<string> Looks(SceneObject root, bool laneTurns = true)
    {
        var lines = new List<string>();
        void Walk(SceneObject o, string path)
        {
            var t = o.Transform;
            bool lane = o.Parent == root;
            string line = $"{path} {t.LocalPosition} {(lane && !laneTurns ? "" : t.LocalRotation)} {t.LocalScale} {o.ActiveSelf}";
            foreach (var c in o.Components)
                line += c switch
                {
                    EnemyDamage d => $" damage {d.damage}",
                    SpriteRenderer r => $" tint {r.Color} {r.Enabled}",
                    Collider k => $" collider {k.Enabled}",
                    _ => "",
                };
            lines.Add(line);
            for (int i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), path + "/" + o.GetChild(i).Name);
        }
        Walk(root, root.Name);
        return lines;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spent_volley_or_wave_is_sent_again_just_as_a_fresh_copy_of_its_template_would_be(bool wave)
    {
        using var world = new World(new WorldOptions { Seed = 5, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 3, 3, 3);
        world.Scenes.LoadNow("Woods");
        var fire = new SceneObject("Gun").AddComponent<MainGunFireEvent>();
        fire.Transform.Position = new Vector3(1, 40, -20);
        fire.mainGunWeapon = Resources.Load(ResourcePaths.MainGunVolley);
        fire.uniqueWeapon = Resources.Load(ResourcePaths.UniqueWeapons[0]);
        fire.bossLevel = 3;
        world.Step(1f / 60);
        var template = wave ? fire.uniqueWeapon! : fire.mainGunWeapon!;
        SceneObject Send()
        {
            if (wave) fire.UniqueFire();
            else fire.Fire();
            return wave ? fire.gun! : fire.gunRegular!;
        }

        void Spend(SceneObject copy)
        {
            for (int i = 0; i < 11 * 60 && !copy.IsDestroyed; i++) world.Step(1f / 60);
            Assert.True(copy.IsDestroyed, "the copy never went out of play");
        }
        // once round first, so the engine's own lists have grown to what a copy's time in play needs
        var first = Send();
        Spend(first);
        Assert.Same(first, Send());
        // play spoils it: mirrored and fanned, a shot spent on the plane
        first.Transform.LocalScale = new Vector3(-1, 1, 1);
        first.GetChild(0).Transform.LocalRotation = Euler.ToQuaternion(0, 0, 123);
        first.GetChild(1).GetChild(0).SendMessage("ResetBullet");
        Spend(first);
        Assert.False(first.ActiveSelf);
        // damage written into the template since reaches the copy sent again
        template.GetChild(2).GetChild(0).GetComponent<EnemyDamage>()!.damage = 321;

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = Send();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        var fresh = SceneObject.Instantiate(template, again.Transform.Position, again.Transform.Rotation);
        if (wave) fresh.Transform.LocalScale = again.Transform.LocalScale; // the wave's own coin toss may mirror it
        Assert.Equal(Looks(fresh, laneTurns: !wave), Looks(again, laneTurns: !wave));
        Assert.Contains(Looks(again), l => l.Contains("damage 321"));
        Assert.True(again.GetComponent<Animation>()!.IsPlaying());
        Assert.Equal(0, bytes);
    }
}

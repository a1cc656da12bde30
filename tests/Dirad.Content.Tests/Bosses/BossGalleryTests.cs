/*
 * Plays the boss gallery scene from start to finish and checks what its caption said on the way.
 * The loop steps the world and records each change of the caption, along with the height of the
 * health bar when a first wave is announced. The assertions then read that record, so they depend
 * on the exact caption texts.
 */
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Bosses;

[Collection("Game state")]
public class BossGalleryTests
{
    [Fact]
    public void The_gallery_shows_the_bomber_the_battleship_and_the_tank_through_their_waves_and_unique_weapons_to_their_end()
    {
        using var world = new World(new WorldOptions { Seed = 4, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        ProgramState.NewApplication();
        world.Scenes.LoadNow("BossGallery");
        world.Clock.TimeScale = 1.4f;
        var caption = SceneObject.Find("BossName")!.GetComponent<Label>()!;
        // Set before the first step, so that it holds for the whole run.
        SceneObject.Find("BossGallery")!.GetComponent<BossGallery>()!.uniqueTime = 3f;
        var bar = SceneObject.Find(ObjectNames.Stage.BossInterface)!.Transform;
        var seen = new List<string>();
        var barInFirstWaves = new List<float>();
        // The run ends at the third destroyed boss; 13,200 steps is the limit if one never falls.
        for (int i = 0; i < 220 * 60 && seen.Count(c => c.EndsWith("destroyed")) < 3; i++)
        {
            world.Step(1f / 60);
            // Only a change is recorded, so a caption that stays up for many frames counts once,
            // while one that returns later counts again. The weapon counts at the end rely on
            // this.
            if (seen.Count == 0 || seen[^1] != caption.Text)
            {
                seen.Add(caption.Text);
                // The bar is read in the very frame the caption changes, so it must already be
                // down by then.
                if (caption.Text.Contains("wave 1")) barInFirstWaves.Add(bar.LocalPosition.Y);
            }
        }
        // each boss brings its bar down again after the last one sent it away
        Assert.Equal([0f, 0f, 0f], barInFirstWaves.Select(y => MathF.Round(y, 1)));
        foreach (var kind in new[] { "Plane", "Ship", "Tank" })
        {
            string name = $"Boss{kind}HOLDER1";
            Assert.Contains(name + " — arriving", seen);
            Assert.Contains(seen, c => c.StartsWith(name + " — wave 2"));
            // The exact text also fixes the size of the third wave at one part.
            Assert.Contains(name + " — wave 3: 1 part", seen);
            Assert.Contains(name + " — destroyed", seen);
        }
        // each main gun sets off the seven unique weapons in turn
        foreach (var weapon in new[] { "Waves", "Rockets", "FourLasers", "Tesla", "Bombs", "Blades", "FourLasersReversible" })
            Assert.Equal(3, seen.Count(c => c == "unique weapon: " + weapon));
    }
}

/*
 * Launches the splash scene in its own World with an in-memory store and steps it frame by frame
 * until the menu scene takes over. The first frame runs Start, which writes the launch data and
 * sets the speed to 1.4. After two game seconds the bar begins to fill, and the menu loads once it
 * is full.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class SplashSceneTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// The optional action seeds the store before the world exists, so the splash scene finds those
    /// values as if left by earlier launches. The caller must dispose the world.
    /// </summary>
    static (World world, MemoryKeyValueStore store) Launch(Action<MemoryKeyValueStore>? before = null)
    {
        var store = new MemoryKeyValueStore();
        before?.Invoke(store);
        var world = new World(new WorldOptions { Store = store });
        world.Scenes.Define(new SceneDefinition("SplashScene", 0, _ =>
        {
            // The bar is created before the splash component, so it can be found by name when that
            // component starts, and it begins empty.
            new SceneObject("ProgressBar").AddComponent<Image>().FillAmount = 0;
            new SceneObject("SplashScene").AddComponent<SplashScene>();
        }));
        world.Scenes.Define(new SceneDefinition("MainScene", 8, _ => new SceneObject("Menu")));
        world.Scenes.LoadNow("SplashScene");
        return (world, store);
    }

    [Fact]
    public void The_first_launch_stores_the_tutorial_flag_and_launch_count_before_the_menu_loads()
    {
        var (world, store) = Launch();
        using var _ = world;
        world.Step(Dt);
        Assert.Equal(2, store.GetInt("TutorialCompleted"));
        Assert.Equal(1, store.GetInt("appStartedNumber"));
        // Setting values is not enough: they must also have been saved while the splash scene is
        // still showing.
        Assert.True(store.SaveCount > 0);
        Assert.Equal(1.4f, world.Clock.TimeScale);
        Assert.Equal("SplashScene", world.Scenes.Active.Name);
    }

    [Fact]
    public void Later_launches_count_up_and_leave_the_tutorial_flag_alone()
    {
        var (world, store) = Launch(s => { s.SetInt("appStartedNumber", 5); s.SetInt("TutorialCompleted", 1); });
        using var _ = world;
        world.Step(Dt);
        Assert.Equal(6, store.GetInt("appStartedNumber"));
        Assert.Equal(1, store.GetInt("TutorialCompleted"));
    }

    [Fact]
    public void The_bar_fills_in_twenty_steps_of_a_twentieth_from_two_seconds_on_then_the_menu_loads()
    {
        var (world, _) = Launch();
        using var __ = world;
        var bar = SceneObject.Find("ProgressBar")!.GetComponent<Image>()!;
        var fills = new List<float>();
        double firstFillAt = -1;
        // The limit of 400 frames, about 9.3 game seconds, ends the loop if the menu never loads,
        // and the scene check below then fails.
        for (int i = 0; i < 400 && world.Scenes.Active.Name == "SplashScene"; i++)
        {
            world.Step(Dt);
            // Once the menu has loaded, the bar belongs to the scene left behind, so it is not
            // read again.
            if (world.Scenes.Active.Name != "SplashScene") break;
            if (bar.FillAmount > 0 && firstFillAt < 0) firstFillAt = world.Clock.Elapsed;
            // Records a value only when it differs from the last one, which turns many frames into
            // the list of distinct steps.
            if (fills.Count == 0 || bar.FillAmount != fills[^1]) fills.Add(bar.FillAmount);
        }
        Assert.Equal("MainScene", world.Scenes.Active.Name);
        fills.RemoveAt(0); // the empty bar
        Assert.Equal(20, fills.Count);
        // Four decimals allow for the rounding of repeated float additions; the final value must
        // still be exactly 1.
        for (int i = 0; i < 20; i++) Assert.Equal(0.05f * (i + 1), fills[i], 4);
        Assert.Equal(1f, fills[^1]);
        double startedAt = 1.4 / 60; // Start ran in the first step
        // The fill can be seen only at a frame's end, so it may appear up to one frame, 1.4/60 s,
        // after the two seconds. The small lower margin absorbs rounding in the clock.
        Assert.InRange(firstFillAt - startedAt, 2.0 - 1e-5, 2.0 + 1.4 / 60);
    }
}

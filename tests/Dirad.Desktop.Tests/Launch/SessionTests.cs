/*
 * Checks the life of a game session: starting a world from the launch options, running it without
 * a window, and telling the game about pausing and quitting. Sessions use a temp folder for their
 * data, so saved files can be read back and thrown away. AppEvents sits in the scene as a
 * component and records what it is told. The world is declared after the folder and so is disposed
 * before it.
 */
using Dirad.Content;
using Dirad.Desktop.Tests.Program;
using Dirad.Desktop.Window;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Launch;

/// <summary>Writes down what the application tells the game.</summary>
public sealed class AppEvents : Component
{
    public readonly List<string> Heard = [];
    /// <summary>
    /// The default -1 never matches, as the count is already 1 at the first Update.
    /// </summary>
    public int QuitAtFrame = -1;
    int frames;

    protected override void Update()
    {
        if (++frames == QuitAtFrame) App.Quit();
    }

    public override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");
    public override void OnApplicationQuit()
    {
        Heard.Add("quit");
        // Set but not saved here: finding it on disk shows that the store is written after the
        // game has heard of the quit.
        World.Store.SetInt("quit seen", 1);
    }
}

// sessions build the game's scenes, which share the program-wide game state: one at a time
[Collection("Game state")]
public class SessionTests
{
    /// <summary>
    /// Start returns null for a refused launch, so this helper is only for options that must work.
    /// The fixed default seed keeps runs alike.
    /// </summary>
    static World Start(TempFolder folder, string? scene = null, int? seed = 7) =>
        GameSession.Start(new LaunchOptions { DataDir = folder.Path, Scene = scene, Seed = seed }, null, null, out _)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mute_flag_reaches_the_sound_through_the_world(bool mute)
    {
        using var folder = new TempFolder();
        using var world = GameSession.Start(new LaunchOptions { DataDir = folder.Path, Seed = 7, Mute = mute }, null, null, out _)!;

        Assert.Equal(mute, world.Audio.LaunchMuted);
    }

    [Fact]
    public void The_date_flag_sets_today_for_the_game_and_keeps_the_time_of_day()
    {
        using var folder = new TempFolder();
        using var world = GameSession.Start(new LaunchOptions { DataDir = folder.Path, Date = new DateOnly(2027, 1, 1) }, null, null, out _)!;
        var now = world.App.LocalNow();
        Assert.Equal(new DateTime(2027, 1, 1), now.Date);
        // The two clocks are read one after the other, so a difference of up to two minutes is
        // accepted.
        Assert.True(Math.Abs((now.TimeOfDay - DateTime.Now.TimeOfDay).TotalMinutes) < 2 || now.TimeOfDay < TimeSpan.FromMinutes(2));
    }

    [Fact]
    public void A_session_starts_in_the_start_scene_with_its_store_in_the_data_folder()
    {
        using var folder = new TempFolder();
        using var world = Start(folder);

        Assert.Equal(GameContent.StartScene, world.Scenes.Active.Name);
        world.Store.SetString("probe", "x");
        world.Store.Save();
        // Reads the file itself, which shows where the store lives and not just that it remembers
        // the value.
        Assert.Contains("probe", File.ReadAllText(folder.File("save.json")));
    }

    [Fact]
    public void The_seed_decides_the_play_stream()
    {
        using var folder = new TempFolder();
        float a, b, c;
        // Each world is disposed before the next one starts, as they share the folder and the game
        // state.
        using (var w = Start(folder, seed: 42)) a = w.Random.Value;
        using (var w = Start(folder, seed: 42)) b = w.Random.Value;
        using (var w = Start(folder, seed: 43)) c = w.Random.Value;

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        using var folder = new TempFolder();

        var world = GameSession.Start(new LaunchOptions { DataDir = folder.Path, Scene = "Nowhere" }, null, null, out var problem);

        Assert.Null(world);
        Assert.StartsWith("There is no scene named \"Nowhere\". The scenes are: ", problem);
        Assert.Contains(GameContent.StartScene, problem);
    }

    [Fact]
    public void A_headless_run_ends_when_the_game_quits_and_tells_it_first()
    {
        using var folder = new TempFolder();
        using var world = Start(folder);
        // The object is not handed a world, so it has to be made after Start has built one.
        var events = new SceneObject("events").AddComponent<AppEvents>();
        events.QuitAtFrame = 5;

        // Without a frame count only the quit ends this run.
        var scene = HeadlessRun.Run(world, frames: null);

        Assert.Equal(GameContent.StartScene, scene);
        Assert.Equal(["quit"], events.Heard);
        Assert.Equal(5, world.Clock.FrameCount); // no step after the one that asked to quit
        Assert.Contains("quit seen", File.ReadAllText(folder.File("save.json"))); // quitting flushed the store
    }

    [Fact]
    public void A_headless_run_with_a_frame_count_steps_exactly_that_often()
    {
        using var folder = new TempFolder();
        using var world = Start(folder);

        HeadlessRun.Run(world, frames: 12);

        Assert.Equal(12, world.Clock.FrameCount);
        // Each step lasts 1/60 second, so twelve make 0.2 seconds whatever the real time taken.
        Assert.Equal(12 / 60.0, world.Clock.UnscaledElapsed, 6);
    }

    [Fact]
    public void Losing_focus_or_minimising_pauses_once_and_coming_back_resumes()
    {
        using var world = new World();
        var events = new SceneObject("events").AddComponent<AppEvents>();
        var watcher = new PauseWatcher(world);

        // The game counts as active only when focused and not minimised. The second call pauses
        // it, the next two change nothing because one condition still fails, and the last resumes
        // it.
        watcher.Observe(focused: true, minimised: false);
        watcher.Observe(focused: false, minimised: false);
        watcher.Observe(focused: false, minimised: true);
        watcher.Observe(focused: true, minimised: true);
        watcher.Observe(focused: true, minimised: false);

        Assert.Equal(["pause", "resume"], events.Heard);
        Assert.False(world.App.IsPaused);
    }
}

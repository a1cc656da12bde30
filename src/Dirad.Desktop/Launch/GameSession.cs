using Dirad.Autopilot;
using Dirad.Content;
using Dirad.Desktop.Replays;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop;

/// <summary>
/// One launch's world: the store and log in the data folder, the seed, the game's content, and
/// the scene it starts in.
/// </summary>
public static class GameSession
{
    /// <summary>
    /// A player's windowed session hands its reminders to the desktop; a scripted run (--frames)
    /// or a headless one leaves the desktop alone.
    /// </summary>
    static IReminders RemindersFor(LaunchOptions options) =>
        options.Headless || options.Frames != null
            ? new NoReminders("a scripted (--frames) or headless run leaves the desktop's reminders alone")
            : SystemdReminders.ForThisMachine(Environment.GetEnvironmentVariable);

    /// <summary>Why <paramref name="scene"/> cannot be started (no scene has that name), or null; null asks for the start-up scene.</summary>
    public static string? UnknownScene(string? scene) =>
        scene == null || SceneCatalog.All.Any(d => d.Name == scene) ? null
            : $"There is no scene named \"{scene}\". The scenes are: {string.Join(", ", SceneCatalog.All.Select(d => d.Name))}.";

    /// <summary>Builds the world and loads its first scene; null (with the reason) for a scene that does not exist.</summary>
    public static World? Start(LaunchOptions options, IInputSource? input, Func<Clock, IAudioBackend>? audio, out string? problem)
    {
        // refused before the settings file is read, and so perhaps written
        problem = UnknownScene(options.Scene);
        if (problem != null) return null;
        int seed = options.Seed ?? Environment.TickCount;
        var scene = options.Scene ?? GameContent.StartScene;
        ServiceSettings.Current = ServiceSettings.Load(options.SettingsPath);
        var world = new World(new WorldOptions
        {
            Store = new FileKeyValueStore(options.StorePath),
            Settings = new SettingsFileStore(ServiceSettings.Current),
            Input = input,
            Audio = audio,
            Platform = new DesktopPlatform(),
            Reminders = RemindersFor(options),
            Seed = seed,
            Muted = options.Mute,
        });
        GameContent.Install(world);
        if (options.Date is DateOnly day) world.App.LocalNow = () => day.ToDateTime(TimeOnly.FromDateTime(DateTime.Now));
        if (options.Autopilot) world.Input.Source = new Pilot(world, seed);
        var replays = new ReplayFolder(options.ReplaysPath);
        world.Input.Source = new RunRecorder(world, world.Input.Source, run => replays.Save(run, DateTime.Now));
        Log.Info($"Dirad starting in {scene}: seed {seed}{(options.Seed == null ? " (from the clock)" : "")}, " +
                 $"sound {(options.Mute ? "muted" : "on")}{(options.Autopilot ? ", autopilot" : "")}{(options.Date is DateOnly d ? $", playing on {d:yyyy-MM-dd}" : "")}, data in {Path.GetFullPath(options.DataDir)}");
        world.Scenes.LoadNow(scene);
        return world;
    }
}

using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop.Replays;

/// <summary>
/// A recorded run played again in a world of its own: the save is a copy in memory (nothing is
/// written), the game's program-wide values and the clock are set as the run began, and each
/// step reads the recorded input. The play hash is compared with the recorded one every second.
/// </summary>
public sealed class ReplayPlayback : IInputSource, IDisposable
{
    readonly ReplayFile file;
    readonly InputTrack.Cursor cursor;
    readonly MemoryKeyValueStore store = new();
    RecordedSample current;

    ReplayPlayback(ReplayFile file, Func<Clock, IAudioBackend>? audio, bool muted)
    {
        this.file = file;
        cursor = new InputTrack.Cursor(file.Track);
        World = new World(new WorldOptions { Store = store, Input = this, Audio = audio, Platform = new DesktopPlatform(), Seed = file.Seed, Muted = muted });
        GameContent.Install(World);
        ProgramState.NewApplication();
        // the start-up scene makes what stays loaded through a session (the sound manager)
        World.Scenes.LoadNow(GameContent.StartScene);
        World.Scenes.BeforeBuild = _ =>
        {
            World.Scenes.BeforeBuild = null;
            SetStartingState();
        };
        World.Scenes.LoadNow(file.Scene);
    }

    /// <summary>A replay ready at its first step; a replay of another build is refused with the reason.</summary>
    public static ReplayPlayback Start(ReplayFile file, Func<Clock, IAudioBackend>? audio = null, bool muted = false)
    {
        if (file.Build != BuildIdentity.Current)
            throw new BadReplayException($"This replay was recorded by another build of Dirad ({file.Build}); this is {BuildIdentity.Current}. Only the build that recorded a run can play it back.");
        return new ReplayPlayback(file, audio, muted);
    }

    public World World { get; }
    public ReplayFile File => file;
    public int Step { get; private set; }
    public bool Done => Step >= file.Steps;
    public float Progress => file.Steps == 0 ? 1 : (float)Step / file.Steps;
    /// <summary>The first second whose play hash differs from the recording's, if any yet.</summary>
    public int? FirstDivergence { get; private set; }

    /// <summary>Runs one recorded step; nothing once the run is over.</summary>
    public void StepOnce()
    {
        if (Done) return;
        current = cursor.At(Step);
        // the window went to the background between steps: tell the world before the step, as the window did
        if (current.AppPaused != World.App.IsPaused) World.NotifyApplicationPause(current.AppPaused);
        World.Step(1f / 60f);
        Step++;
    }

    /// <summary>Plays to the end; the first second that went another way, or null.</summary>
    public int? RunToEnd()
    {
        while (!Done) StepOnce();
        return FirstDivergence;
    }

    InputSample IInputSource.Poll()
    {
        // the recorder takes its hash here too, at the start of the step's input
        if (Step > 0 && Step % ReplayFile.StepsPerHash == 0 && FirstDivergence == null)
        {
            int second = Step / ReplayFile.StepsPerHash;
            if (second > file.Hashes.Count || file.Hashes[second - 1] != PlayHash.Of(World)) FirstDivergence = second;
        }
        return current.ToInput();
    }

    void SetStartingState()
    {
        foreach (var key in store.Snapshot().Keys) store.DeleteKey(key);
        foreach (var (key, value) in file.Store)
            if (value.IsInt) store.SetInt(key, value.Int); else store.SetString(key, value.Text ?? "");
        RunStatics.Apply(file.Statics);
        World.RestoreTime(file.Time);
        World.Random.Reseed(file.Seed);
    }

    public void Dispose() => World.Dispose();
}

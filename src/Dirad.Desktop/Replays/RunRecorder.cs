using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Desktop.Replays;

/// <summary>
/// Records every run as the world reads it: passes the input source's samples through, and from
/// the load of a run's first scene to game over, leaving or quitting keeps each step's sample
/// (only changes) and a play hash each second, in memory (the game over screen's first moments
/// too). The file is written once, when the run ends. A run begins on a fresh seed drawn from the play stream, so it replays on its own.
/// </summary>
public sealed class RunRecorder : IInputSource
{
    /// <summary>Steps still recorded after the game over screen opens, so a replay shows it come up.</summary>
    public const int GameOverTail = 90;

    readonly World world;
    readonly IInputSource? inner;
    readonly Func<ReplayFile, string?> save;
    ReplayFile? run;
    int step;
    int? endsAt;

    public RunRecorder(World world, IInputSource? inner, Func<ReplayFile, string?> save)
    {
        this.world = world;
        this.inner = inner;
        this.save = save;
        world.Scenes.BeforeBuild = OnLoad;
    }

    /// <summary>The source the samples come from (the window, the autopilot).</summary>
    public IInputSource? Inner => inner;

    /// <summary>The file of the last run written, if any.</summary>
    public string? LastSaved { get; private set; }

    public InputSample Poll()
    {
        var sample = inner?.Poll() ?? default;
        if (run == null) return sample;
        if (RunSignals.GameOver && endsAt == null)
        {
            endsAt = step + GameOverTail;
            run.Score = RunSignals.lostScore; // the one the screen shows: RESTART clears it at once
            run.EndStage = RunSignals.Stage;
        }
        if (step == endsAt)
        {
            End("game over");
            return sample;
        }
        if (step > 0 && step % ReplayFile.StepsPerHash == 0) run.Hashes.Add(PlayHash.Of(world));
        run.Track.Add(step, RecordedSample.Of(sample, world.App.IsPaused));
        step++;
        return sample;
    }

    /// <summary>The program is closing, or the run just lost is to be watched: a run still going is written as it stands.</summary>
    public void Finish()
    {
        if (run != null) End("quit");
    }

    void OnLoad(SceneDefinition scene)
    {
        bool begins = RunSignals.BeginsRun(scene.BuildIndex);
        if (run != null && (begins || !RunSignals.IsStageScene(scene.BuildIndex))) End("left");
        if (begins) Begin(scene);
    }

    void Begin(SceneDefinition scene)
    {
        int seed = unchecked((int)world.Random.NextUInt());
        world.Random.Reseed(seed);
        RunSignals.lostScore = -1;
        var store = world.Store is MemoryKeyValueStore m
            ? m.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList()
            : [];
        run = new ReplayFile
        {
            Build = BuildIdentity.Current,
            Seed = seed,
            Scene = scene.Name,
            Time = world.CaptureTime(),
            Store = store,
            Statics = RunStatics.Capture(),
            StartStage = RunSignals.Stage,
        };
        step = 0;
        endsAt = null;
    }

    // a run whose game over screen is up ended there, however its recording stops
    void End(string ending)
    {
        var finished = run!;
        run = null;
        finished.Steps = step;
        finished.Ending = endsAt != null ? "game over" : ending;
        if (endsAt == null) (finished.Score, finished.EndStage) = (RunSignals.Score, RunSignals.Stage);
        if (finished.Steps == 0) return;
        LastSaved = save(finished) ?? LastSaved;
        Log.Info($"Run recorded: stage {finished.StartStage} to {finished.EndStage}, score {finished.Score}, {finished.Length:m\\:ss}, {finished.Ending}{(LastSaved != null ? $", in {LastSaved}" : "")}");
    }
}

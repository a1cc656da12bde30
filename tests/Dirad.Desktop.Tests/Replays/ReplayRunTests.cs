using Dirad.Desktop.Replays;
using Dirad.Desktop.Tests.Program;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Replays;

// sessions build the game's scenes, which share the program-wide game state: one at a time
[Collection("Game state")]
public class ReplayRunTests
{
    const int SessionSteps = 2400;

    /// <summary>An autopilot session headless from the start-up scene; the run it recorded, read back from the data folder.</summary>
    static ReplayFile RecordAutopilotRun(TempFolder folder)
    {
        var options = new LaunchOptions { DataDir = folder.Path, Seed = 5, Autopilot = true, Headless = true };
        string? saved;
        using (var world = GameSession.Start(options, null, null, out _)!)
        {
            HeadlessRun.Run(world, SessionSteps);
            var recorder = (RunRecorder)world.Input.Source!;
            recorder.Finish();
            saved = recorder.LastSaved;
        }
        Assert.NotNull(saved);
        Assert.StartsWith(options.ReplaysPath, saved);
        return ReplayFormat.Read(File.ReadAllBytes(saved));
    }

    [Fact]
    public void A_recorded_autopilot_run_plays_back_the_same_twice_and_an_altered_input_is_caught_at_its_second()
    {
        using var folder = new TempFolder();
        var run = RecordAutopilotRun(folder);
        Assert.Equal((1, "Woods", "quit"), (run.StartStage, run.Scene, run.Ending));
        Assert.True(run.Hashes.Count >= 20, $"only {run.Hashes.Count} seconds recorded");
        var save = File.ReadAllBytes(folder.File("save.json"));

        for (int time = 0; time < 2; time++)
        {
            using var playback = ReplayPlayback.Start(run);
            Assert.Null(playback.RunToEnd());
            Assert.Equal(run.Score, Game.DiradPlane.score);
        }
        Assert.Equal(save, File.ReadAllBytes(folder.File("save.json"))); // watching changes no saved progress

        int change = FirstChangeHeldAfter(run.Track, 10 * 60 + 10);
        int step = run.Track.StepOf(change);
        var altered = Altered(run, change);
        using (var playback = ReplayPlayback.Start(altered))
            Assert.Equal(step / ReplayFile.StepsPerHash + 1, playback.RunToEnd());
    }

    static int FirstChangeHeldAfter(InputTrack track, int step)
    {
        for (int i = 0; i < track.ChangeCount; i++)
            if (track.StepOf(i) >= step && track.SampleOf(i).FingerDown && track.StepOf(i) % ReplayFile.StepsPerHash < 50) return i;
        throw new InvalidOperationException("the autopilot never held the finger down");
    }

    /// <summary>The same run with one sample's finger a fifth of the screen to the side.</summary>
    static ReplayFile Altered(ReplayFile run, int change)
    {
        var copy = new ReplayFile
        {
            Build = run.Build, Seed = run.Seed, Scene = run.Scene, Time = run.Time, Store = run.Store, Statics = run.Statics,
            StartStage = run.StartStage, Steps = run.Steps, Hashes = run.Hashes,
        };
        for (int i = 0; i < run.Track.ChangeCount; i++)
        {
            var s = run.Track.SampleOf(i);
            copy.Track.Add(run.Track.StepOf(i), i == change ? s with { Position = s.Position + new System.Numerics.Vector2(Screen.Width / 5f, 0) } : s);
        }
        return copy;
    }
}

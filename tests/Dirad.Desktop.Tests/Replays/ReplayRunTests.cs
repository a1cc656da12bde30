using Dirad.Desktop.Replays;
using Dirad.Desktop.Tests.Program;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Replays;

// sessions build the game's scenes, which share the program-wide game state: one at a time
[Collection("Game state")]
public class ReplayRunTests
{
    // with this seed the autopilot is shot down for good in its first run of stage 1
    const int Seed = 2, SessionSteps = 7000;

    /// <summary>An autopilot session headless from the start-up scene; the runs it recorded, read back from the data folder.</summary>
    static List<ReplayFile> RecordAutopilotSession(TempFolder folder)
    {
        var options = new LaunchOptions { DataDir = folder.Path, Seed = Seed, Autopilot = true, Headless = true };
        using (var world = GameSession.Start(options, null, null, out _)!)
        {
            HeadlessRun.Run(world, SessionSteps);
            ((RunRecorder)world.Input.Source!).Finish();
        }
        return Directory.GetFiles(options.ReplaysPath).Order(StringComparer.Ordinal).Select(f => ReplayFormat.Read(File.ReadAllBytes(f))).ToList();
    }

    [Fact]
    public void A_recorded_autopilot_run_plays_back_the_same_twice_and_an_altered_input_is_caught_at_its_second()
    {
        using var folder = TempFolder.PastTheTutorial();
        var runs = RecordAutopilotSession(folder);
        Assert.Equal(["game over", "quit"], runs.Select(r => r.Ending)); // the second run was cut off by the end of the session
        var run = runs[0];
        Assert.Equal((1, 1, "Woods"), (run.StartStage, run.EndStage, run.Scene));
        Assert.True(run.Score > 0 && run.Hashes.Count >= 50, $"score {run.Score}, {run.Hashes.Count} seconds recorded");
        var save = File.ReadAllBytes(folder.File("save.json"));

        for (int time = 0; time < 2; time++)
        {
            using var playback = ReplayPlayback.Start(run);
            Assert.Null(playback.RunToEnd());
            // it ends with the game over screen up and the run's score on it
            var shown = SceneObject.Find("GameOverScoreText", includeInactive: true)?.GetComponent<Label>()?.Text;
            Assert.Equal(run.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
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

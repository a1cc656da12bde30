/*
 * Checks the replay file from several sides: the byte format, the input track inside it, the
 * refusals on loading, and the folder that prunes old runs. Sample builds one run in memory; the
 * format tests turn it into bytes with ReplayFormat.Write, spoil those bytes or leave them whole,
 * and read them back. Refusal comes in two shapes: ReplayFormat.Read and ReplayPlayback.Start
 * throw BadReplayException, while ReplayCommand.Load returns null and gives the message through
 * its out parameter. Tests that touch the disk work in a TempFolder of their own.
 */
using System.Numerics;
using Dirad.Desktop.Replays;
using Dirad.Desktop.Tests.Program;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Replays;

public class ReplayFileTests
{
    /// <summary>
    /// Without a build the run carries BuildIdentity.Current, so a test that passes another string
    /// changes only the build.
    /// </summary>
    static ReplayFile Sample(string? build = null)
    {
        // The values are picked to be hard to store: a negative seed, fractions, a letter outside
        // ASCII in the store, and both a number and a text as stored values.
        var run = new ReplayFile
        {
            Build = build ?? BuildIdentity.Current,
            Seed = -123456,
            Scene = "Woods",
            Time = new TimeState(12.5, 9.25, 640, 1.4f, 0.023f, 1f / 60, 0.004f),
            Store = [new("hs", StoredValue.Of(7235)), new("main", StoredValue.Of("0012 0034 é"))],
            Statics = [new("Dirad.Game.LevelGenerator.currentStage", "3"), new("Dirad.Game.DiradPlane.collectables", "1,2,5")],
            StartStage = 3, EndStage = 4, Score = 990, Ending = "game over", Steps = 185,
        };
        // Each sample differs from the one before it, because the track drops repeats and the
        // round-trip test counts on six changes. Between them they cover a fractional and a
        // negative position, the optional fields left out, and those fields given singly and
        // together.
        run.Track.Add(0, new RecordedSample(false, new Vector2(270, 100), false, false, false));
        run.Track.Add(3, new RecordedSample(true, new Vector2(271.5f, 100), false, false, false));
        run.Track.Add(90, new RecordedSample(true, new Vector2(-4, 1000), true, true, true));
        run.Track.Add(91, new RecordedSample(false, new Vector2(-4, 1000), false, false, false, new Vector2(-1, 0.25f), true, true, FocusMove.Previous));
        run.Track.Add(92, new RecordedSample(false, new Vector2(-4, 1000), false, false, false, QuickFire: 4));
        run.Track.Add(93, new RecordedSample(false, new Vector2(-4, 1000), false, false, false, Move: FocusMove.Next, QuickFire: 1));
        // The largest ulong shows that a hash keeps all 64 bits through the file.
        run.Hashes.AddRange([1ul, ulong.MaxValue, 0xDEADBEEFul]);
        return run;
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var original = Sample();
        var back = ReplayFormat.Read(ReplayFormat.Write(original));

        Assert.Equal((original.Build, original.Seed, original.Scene, original.Time), (back.Build, back.Seed, back.Scene, back.Time));
        Assert.Equal(original.Store, back.Store);
        Assert.Equal(original.Statics, back.Statics);
        Assert.Equal((3, 4, 990, "game over", 185), (back.StartStage, back.EndStage, back.Score, back.Ending, back.Steps));
        Assert.Equal(original.Hashes, back.Hashes);
        Assert.Equal(6, back.Track.ChangeCount);
        // Both the step and the sample are compared, so a change that came back intact but at the
        // wrong step would fail too.
        for (int i = 0; i < 6; i++)
            Assert.Equal((original.Track.StepOf(i), original.Track.SampleOf(i)), (back.Track.StepOf(i), back.Track.SampleOf(i)));
    }

    [Fact]
    public void A_track_keeps_only_changes_and_reads_each_step_as_it_was()
    {
        var track = new InputTrack();
        var still = new RecordedSample(true, new Vector2(5, 5), false, false, false);
        for (int step = 0; step < 50; step++) track.Add(step, step == 20 ? still with { BackReleased = true } : still);

        Assert.Equal(3, track.ChangeCount); // the first, the back key, and the step after it
        var cursor = new InputTrack.Cursor(track);
        // The cursor is asked about all 50 steps though only three samples are stored: a step
        // between changes must answer with the last change before it, so step 19 reads the sample
        // of step 0 and step 49 that of step 21.
        for (int step = 0; step < 50; step++) Assert.Equal(step == 20, cursor.At(step).BackReleased);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a way to spoil good bytes, and a piece of the
    /// message expected. The rows also pin which complaint wins: nine bytes are enough to be known
    /// as a Dirad replay and so count as cut short, and a change to the byte at index 8 is reported
    /// as a matter of format.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "cut in the body", b => b[..(b.Length / 2)], "cut short" },
        { "cut in the trailer", b => b[..^3], "cut short" },
        { "only the header", b => b[..9], "cut short" },
        { "empty", _ => [], "not a Dirad replay" },
        { "another kind of file", b => [.. "PNG\r\n"u8.ToArray(), .. b], "not a Dirad replay" },
        { "a byte changed", b => Flip(b, b.Length / 2), "damaged" },
        { "another format", b => Flip(b, 8), "format" },
    };

    static byte[] Flip(byte[] b, int at)
    {
        // The XOR works on a copy, so the array passed in stays whole; with a non-zero mask the
        // byte is sure to change, whatever it held.
        var copy = (byte[])b.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_cut_replay_is_refused_with_a_message(string what, Func<byte[], byte[]> damage, string message)
    {
        var bytes = damage(ReplayFormat.Write(Sample()));
        var e = Assert.Throws<BadReplayException>(() => ReplayFormat.Read(bytes));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_replay_of_another_build_or_a_damaged_file_is_refused_before_it_plays()
    {
        using var folder = new TempFolder();
        // Writing does not look at the build, so a well-formed file of another build can be made
        // here and the refusal has to come from loading.
        File.WriteAllBytes(folder.File("other.replay"), ReplayFormat.Write(Sample(build: "0.9-0000000000000000")));
        File.WriteAllBytes(folder.File("cut.replay"), ReplayFormat.Write(Sample())[..40]);

        Assert.Null(ReplayCommand.Load(folder.File("other.replay"), out var other));
        Assert.Contains("another build", other);
        Assert.Null(ReplayCommand.Load(folder.File("cut.replay"), out var cut));
        Assert.Contains("cut short", cut);
        Assert.Null(ReplayCommand.Load(folder.File("missing.replay"), out var missing));
        Assert.Contains("cannot be read", missing);
        // Playback checks the build itself as well, so a run that reaches it without going through
        // Load is still refused.
        Assert.Throws<BadReplayException>(() => ReplayPlayback.Start(Sample(build: "0.9-0000000000000000")));
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_runs_and_the_best_of_each_stage()
    {
        using var folder = new TempFolder();
        var replays = new ReplayFolder(folder.File("replays"));
        var start = new DateTime(2026, 1, 1, 12, 0, 0);
        // an old great run at stage 2, an old poor one at stage 5, then 24 stage-1 runs, the third the best
        Save(replays, 2, 9000, start);
        Save(replays, 5, 10, start.AddSeconds(1));
        Save(replays, 2, 100, start.AddSeconds(2));
        // Run i is saved at minute 1 + i, so the newest twenty are i = 4 to 23 and the 700 of i =
        // 2 survives only as its stage's best. Of 27 saved runs four go: the 100 at stage 2 and
        // the runs i = 0, 1 and 3.
        for (int i = 0; i < 24; i++) Save(replays, 1, i == 2 ? 700 : 500, start.AddMinutes(1 + i));

        var names = Directory.GetFiles(replays.Path).Select(Path.GetFileName).ToList();
        Assert.Equal(ReplayFolder.KeptRuns + 3, names.Count); // 20 newest, plus the best of stages 1, 2 and 5
        Assert.Contains(names, n => n!.Contains("stage2-score9000"));
        Assert.DoesNotContain(names, n => n!.Contains("stage2-score100"));
        Assert.Contains(names, n => n!.Contains("stage5-score10"));
        Assert.Contains(names, n => n!.Contains("stage1-score700")); // the best of stage 1, older than the last 20
        // No temporary file may be left beside the replays once saving is done.
        Assert.DoesNotContain(names, n => n!.EndsWith(".tmp"));
    }

    /// <summary>
    /// The time is passed in, so the test sets each run's age without waiting; stage and score are
    /// what the assertions look for in the file names.
    /// </summary>
    static void Save(ReplayFolder folder, int stage, int score, DateTime when)
    {
        var run = new ReplayFile { Build = "b", Seed = 1, Scene = "Woods", Time = default, Store = [], Statics = [], StartStage = stage, Score = score, Steps = 1 };
        Assert.NotNull(folder.Save(run, when));
    }
}

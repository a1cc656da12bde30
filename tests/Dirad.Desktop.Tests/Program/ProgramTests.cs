/*
 * Runs the built game as a child process with chosen arguments and environment, then checks its
 * exit code, what it printed and the files it left behind. Together the tests tie codes to
 * outcomes: 0 for a finished run, 1 for a replay that is cut short, 2 for a bad option or path, 3
 * for no display, 4 for a data folder in use and 5 for no place to keep data. A test that needs a
 * data folder makes its own TempFolder, so tests share no saves or logs.
 */
using Dirad.Content;

namespace Dirad.Desktop.Tests.Program;

/// <summary>The built program as a child process: headless runs and the ways it refuses to start.</summary>
public class ProgramTests
{
    [Fact]
    public void A_headless_run_steps_the_frames_and_names_the_scene_it_ended_in()
    {
        using var folder = new TempFolder();

        // Without DISPLAY the run cannot lean on an X server that the test machine happens to
        // have.
        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--frames", "10", "--data-dir", folder.Path, "--seed", "3"],
            environment: env => env.Remove("DISPLAY"));

        // Assert.True puts the run's own text in the failure message, where Assert.Equal would
        // show just the two codes.
        Assert.True(run.ExitCode == 0, run.ToString());
        // The whole of standard output is compared, so a stray line printed by the game fails this
        // too.
        Assert.Equal($"Ended in scene: {GameContent.StartScene}", run.Output.Trim());
        Assert.True(File.Exists(folder.File("save.json")), "quitting did not flush the store");
        Assert.Contains("seed 3", File.ReadAllText(folder.File("dirad.log")));
    }

    [Fact]
    public void A_headless_autopilot_run_plays_from_start_up_and_ends_with_the_session_summary()
    {
        // The save written here marks the tutorial as already offered; in an empty folder the main
        // menu would offer it and the autopilot's run would differ from the lines expected below.
        using var folder = TempFolder.PastTheTutorial();

        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--autopilot", "--frames", "900", "--data-dir", folder.Path, "--seed", "3"],
            environment: env => env.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Trim().Split('\n');
        Assert.Equal(3, lines.Length);
        // Seed and frame count fix the first two lines exactly. The third ends in a path made
        // during the run, so it is checked by its start alone and then cut up for the replay's
        // path.
        Assert.Equal(["Ended in scene: Woods",
            "Autopilot: runs 1, highest stage 1, deaths 0, continues 0, game overs 0, upgrades bought 0, stars saved 0, best score saved 0"], lines[..2]);
        const string recorded = "Last run recorded in ";
        Assert.StartsWith(recorded + Path.Combine(folder.Path, "replays", "run-"), lines[2]);
        var replay = lines[2][recorded.Length..];

        var verify = ChildProcess.RunDll(ChildProcess.GameDll, ["--replay", replay, "--verify"], environment: env => env.Remove("DISPLAY"));
        Assert.True(verify.ExitCode == 0, verify.ToString());
        Assert.Equal("verified", verify.Output.Trim());

        // Drops the last five bytes in place, so the intact replay has to be verified before this.
        // The shortened file must then fail with code 1 and a reason on standard error.
        File.WriteAllBytes(replay, File.ReadAllBytes(replay)[..^5]);
        var cut = ChildProcess.RunDll(ChildProcess.GameDll, ["--replay", replay, "--verify"], environment: env => env.Remove("DISPLAY"));
        Assert.Equal(1, cut.ExitCode);
        Assert.Contains("cut short", cut.Error);
    }

    [Theory]
    [InlineData("--nope", "Unknown option: --nope")]
    [InlineData("--frames x", "--frames needs a whole number greater than 0, not \"x\".")]
    [InlineData("--headless --frames 1 --scene NoSuchScene", "There is no scene named \"NoSuchScene\".")]
    public void A_bad_command_line_exits_with_code_2_and_the_usage(string line, string message)
    {
        using var folder = new TempFolder();

        // The row is split into separate arguments, so "--frames x" arrives as "--frames" and "x".
        // The data folder is added after the split, which gives the last assertion a known folder
        // to find empty.
        var run = ChildProcess.RunDll(ChildProcess.GameDll, [.. line.Split(' '), "--data-dir", folder.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Error);
        Assert.Contains("Usage:", run.Error);
        Assert.DoesNotContain("Cannot parse argument", run.Error);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path)); // nothing written for a refused line
    }

    // No DISPLAY, a DISPLAY with no server behind it, a Wayland socket alone: the same message, exit 3.
    [SkippableTheory]
    [InlineData(null, null)]
    [InlineData(":7931", null)] // far from the numbers xvfb-run and people pick, so no server answers
    [InlineData(null, "wayland-77")]
    public void Without_a_display_that_answers_the_window_is_not_tried_and_the_exit_code_is_3(string? display, string? wayland)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux");
        using var folder = new TempFolder();

        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--frames", "1", "--data-dir", folder.Path], environment: env =>
        {
            env["DISPLAY"] = display;
            env["WAYLAND_DISPLAY"] = wayland;
            // A null in the row means the variable is absent from the child, not blank. Both
            // variables are settled in each row, or a display inherited from the test machine
            // could answer.
            if (display == null) env.Remove("DISPLAY");
            if (wayland == null) env.Remove("WAYLAND_DISPLAY");
        });

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Equal("No display found: run with --headless, or under a virtual display (xvfb-run).", run.Error.Trim());
    }

    // A folder or picture that cannot be used is a bad value: one line, exit 2, before anything runs.
    [Theory]
    [InlineData("--headless --data-dir {file}", "--data-dir: ", "is a file, not a folder")]
    [InlineData("--headless --data-dir {file}/below", "--data-dir: ", "cannot be used as the data folder")]
    [InlineData("--frames 1 --data-dir {dir} --screenshot {file}/shot.png", "--screenshot ", "cannot be written")]
    [InlineData("--frames 1 --data-dir {dir} --screenshot {dir}/taken.png", "--screenshot ", "it is a folder")]
    public void A_path_that_cannot_be_used_exits_with_code_2_and_one_line(string line, string start, string says)
    {
        using var folder = new TempFolder();
        // An empty file stands where a folder is wanted, and a folder named taken.png where a
        // picture is wanted. So "{file}/shot.png" asks for a picture below a file, and
        // "{dir}/taken.png" asks to write over a folder.
        File.WriteAllText(folder.File("file"), "");
        Directory.CreateDirectory(folder.File("taken.png"));
        var args = line.Replace("{file}", folder.File("file")).Replace("{dir}", folder.Path).Split(' ');

        var run = ChildProcess.RunDll(ChildProcess.GameDll, args, environment: env => env.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 2, run.ToString());
        // The closing newline would leave an empty piece after the split, so empties are dropped
        // before counting. Assert.Single then both proves there is one line and returns it.
        var error = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, error);
        Assert.Contains(says, error);
        Assert.Equal("", run.Output);
        // A run that starts writes dirad.log in its data folder, so its absence shows the path was
        // refused first.
        Assert.False(File.Exists(folder.File("dirad.log")), "the run started");
    }

    [Theory]
    [InlineData("/no/such/home")]
    [InlineData("relative/home")]
    public void Without_a_home_or_data_folder_the_game_says_so_and_exits_with_code_5(string home)
    {
        // No --data-dir is passed and XDG_DATA_HOME is removed, which leaves HOME as the place to
        // look. One row names a folder that does not exist, the other a path that is not absolute;
        // the single error line must point to --data-dir as the way out.
        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--frames", "1"], environment: env =>
        {
            env["HOME"] = home;
            env.Remove("XDG_DATA_HOME");
        });

        Assert.True(run.ExitCode == 5, run.ToString());
        Assert.Contains("--data-dir", Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_refuses_to_run_with_code_4()
    {
        using var folder = new TempFolder();
        // No --frames is given, so this copy has no set end and still holds the folder when the
        // second starts. Being declared after the folder, it is disposed before the folder is
        // deleted.
        using var first = ChildProcess.Start(ChildProcess.GameDll, ["--headless", "--data-dir", folder.Path]);
        // The log's appearance is the sign that the first copy has got going; a second started
        // sooner might take the folder itself. The wait gives up after 60 seconds, so a first copy
        // that fails to start ends in a failed assertion and not a hang.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(folder.File("dirad.log")) && DateTime.UtcNow < deadline) Thread.Sleep(50);

        var second = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--frames", "1", "--data-dir", folder.Path]);

        Assert.True(second.ExitCode == 4, second.ToString());
        Assert.Contains("already running", second.Error);
        Assert.DoesNotContain("already running", File.ReadAllText(folder.File("dirad.log"))); // the first copy's log is its own
    }

    [SkippableFact]
    public void A_log_on_a_full_disk_is_dropped_with_one_line_and_the_game_plays_on()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand for a full disk");
        using var folder = new TempFolder();
        // /dev/full can be opened, but writes to it fail for lack of space, so the trouble comes
        // at the writing and not at the opening.
        File.CreateSymbolicLink(folder.File("dirad.log"), "/dev/full");

        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--frames", "30", "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one line may match, so a warning repeated for each failed write would fail here;
        // other lines on standard error are let through.
        Assert.Single(run.Error.Split('\n'), l => l.Contains("cannot be written") && l.Contains("dirad.log"));
        Assert.True(File.Exists(folder.File("save.json")));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--help"]);

        Assert.Equal(0, run.ExitCode);
        // Asked-for usage goes to standard output, while a refused command line prints it to
        // standard error.
        Assert.Contains("--screenshot <FILE.png>", run.Output);
        Assert.Equal("", run.Error);
    }
}

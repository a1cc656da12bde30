using Dirad.Content;

namespace Dirad.Desktop.Tests.Program;

/// <summary>The built program as a child process: headless runs and the ways it refuses to start.</summary>
public class ProgramTests
{
    [Fact]
    public void A_headless_run_steps_the_frames_and_names_the_scene_it_ended_in()
    {
        using var folder = new TempFolder();

        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--headless", "--frames", "10", "--data-dir", folder.Path, "--seed", "3"],
            environment: env => env.Remove("DISPLAY"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal($"Ended in scene: {GameContent.StartScene}", run.Output.Trim());
        Assert.True(File.Exists(folder.File("save.json")), "quitting did not flush the store");
        Assert.Contains("seed 3", File.ReadAllText(folder.File("dirad.log")));
    }

    [Theory]
    [InlineData("--nope", "Unknown option: --nope")]
    [InlineData("--frames x", "--frames needs a whole number greater than 0, not \"x\".")]
    [InlineData("--headless --frames 1 --scene NoSuchScene", "There is no scene named \"NoSuchScene\".")]
    public void A_bad_command_line_exits_with_code_2_and_the_usage(string line, string message)
    {
        using var folder = new TempFolder();

        var run = ChildProcess.RunDll(ChildProcess.GameDll, [.. line.Split(' '), "--data-dir", folder.Path]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Error);
        Assert.Contains("Usage:", run.Error);
        Assert.DoesNotContain("Cannot parse argument", run.Error);
    }

    [SkippableFact]
    public void Without_a_display_the_window_is_not_tried_and_the_exit_code_is_3()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux");
        using var folder = new TempFolder();

        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--frames", "1", "--data-dir", folder.Path], environment: env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(3, run.ExitCode);
        Assert.Equal("No display found: run with --headless, or under a virtual display (xvfb-run).", run.Error.Trim());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var run = ChildProcess.RunDll(ChildProcess.GameDll, ["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot <FILE.png>", run.Output);
        Assert.Equal("", run.Error);
    }
}

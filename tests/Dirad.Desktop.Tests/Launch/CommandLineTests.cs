/*
 * Checks how the command line becomes LaunchOptions, or a message and an exit code when nothing
 * should start. Parse splits one line into arguments and hands them to CommandLineParser with a
 * fixed data folder. Normal text and errors are kept apart in Output and Error. The messages are
 * compared word for word at their start, so a change of wording has to be made here as well.
 */
using Dirad.Desktop;

namespace Dirad.Desktop.Tests.Launch;

public class CommandLineTests
{
    const string DefaultDir = "/default/data";

    /// <summary>
    /// Splits at spaces without regard to quotes, so no value in these tests can hold a space.
    /// Dropping empty entries makes "" mean no arguments at all, not one empty argument.
    /// </summary>
    static CommandLineOutcome Parse(string line) =>
        CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), DefaultDir);

    [Fact]
    public void Every_flag_lands_in_the_options()
    {
        // The value -42 starts with a dash and must still be read as the seed, not as another
        // flag.
        var o = Parse("--data-dir /tmp/d --seed -42 --scene MainScene --mute --fullscreen --frames 300 --screenshot out/x.png --date 2027-01-01");

        Assert.True(o.ShouldLaunch);
        Assert.Equal(0, o.ExitCode);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/d", DataDirGiven = true, Seed = -42, Scene = "MainScene", Mute = true, Fullscreen = true,
            Frames = 300, Screenshot = "out/x.png", Headless = false, Date = new DateOnly(2027, 1, 1),
        }, o.Options);
        // Both paths follow from the data folder.
        Assert.Equal(Path.Combine("/tmp/d", "save.json"), o.Options!.StorePath);
        Assert.Equal(Path.Combine("/tmp/d", "dirad.log"), o.Options.LogPath);
    }

    [Fact]
    public void Without_flags_the_game_starts_with_defaults()
    {
        var o = Parse("");

        // DataDirGiven stays false here: the default folder is used without having been asked for.
        Assert.Equal(new LaunchOptions { DataDir = DefaultDir }, o.Options);
        Assert.Equal("", o.Output + o.Error);
    }

    [Fact]
    public void Headless_runs_take_a_frame_count()
    {
        var o = Parse("--headless --frames 10");

        Assert.True(o.Options!.Headless);
        Assert.Equal(10, o.Options.Frames);
    }

    [Fact]
    public void Help_lists_every_flag_and_launches_nothing()
    {
        var o = Parse("--help");

        Assert.False(o.ShouldLaunch);
        Assert.Equal(0, o.ExitCode);
        // Written out by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--data-dir", "--seed", "--scene", "--mute", "--fullscreen", "--frames", "--screenshot", "--headless", "--date", "--help" })
            Assert.Contains(flag, o.Output);
    }

    /// <summary>
    /// The seed 99999999999 is a whole number but too large for 32 bits, whose limit is 2147483647,
    /// and 2026-02-30 is well formed but no real day. The last screenshot cases pass --frames too,
    /// so that the missing frame count is not what gets reported.
    /// </summary>
    [Theory]
    [InlineData("--nope", "Unknown option: --nope")]
    [InlineData("stray", "Unexpected argument: stray")]
    [InlineData("--frames x", "--frames needs a whole number greater than 0, not \"x\".")]
    [InlineData("--frames 0", "--frames needs a whole number greater than 0, not \"0\".")]
    [InlineData("--frames -5", "--frames needs a whole number greater than 0, not \"-5\".")]
    [InlineData("--frames 2.5", "--frames needs a whole number greater than 0, not \"2.5\".")]
    [InlineData("--seed abc", "--seed needs a whole number, not \"abc\".")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not \"99999999999\".")]
    [InlineData("--frames", "--frames needs a value: --frames N")]
    [InlineData("--scene", "--scene needs a value: --scene NAME")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot cannot be used with --headless")]
    [InlineData("--frames 5 --screenshot a.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--date 2026-02-30", "--date needs a date written YYYY-MM-DD, such as 2026-03-01, not \"2026-02-30\".")]
    [InlineData("--date 1/3/2026", "--date needs a date written YYYY-MM-DD, such as 2026-03-01, not \"1/3/2026\".")]
    public void A_bad_command_line_says_what_is_wrong_then_the_usage(string line, string message)
    {
        var o = Parse(line);

        Assert.False(o.ShouldLaunch);
        Assert.Equal(ExitCodes.BadCommandLine, o.ExitCode);
        Assert.StartsWith(message, o.Error);
        Assert.Contains("Usage:", o.Error);
        // The specific message must stand alone, without a general parser message beside it.
        Assert.DoesNotContain("Cannot parse argument", o.Error);
        Assert.Equal("", o.Output);
    }

    [Fact]
    public void Several_mistakes_are_all_reported()
    {
        // The first mistake must not stop the parser from reporting the second; their order is
        // left open.
        var o = Parse("--frames x --nope");

        Assert.Contains("Unknown option: --nope", o.Error);
        Assert.Contains("--frames needs a whole number", o.Error);
    }
}

/*
 * Checks that ServiceSettings turns a settings file, whatever its state, into a complete set of
 * values. Each test writes or omits the file in a temporary folder of its own, calls Load or
 * Parse, and compares the result with the defaults or with what was written. A LogLines opened
 * before the call collects the messages, so a test can also check what was reported. Whole objects
 * are compared through their ToJson text.
 */
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("dirad-settings-").FullName;
    /// <summary>
    /// This property hides System.IO.File inside the class, which is why the file calls below spell
    /// out the full name.
    /// </summary>
    string File => Path.Combine(folder, ServiceSettings.FileName);

    [Fact]
    public void A_missing_file_gives_the_defaults_says_so_and_is_written_for_editing()
    {
        using var log = new LogLines();
        var settings = ServiceSettings.Load(File);
        Assert.True(settings.adsEnabled);
        Assert.Equal("", settings.remoteSettingsAddress);
        Assert.True(log.Any("No settings.json"));
        // The written text is parsed and turned back into JSON before comparing, so this checks
        // the values in the file and not its exact layout.
        var written = ServiceSettings.Parse(System.IO.File.ReadAllText(File), "written");
        Assert.Equal(new ServiceSettings().ToJson(), written.ToJson());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_gives_the_defaults_says_so_and_is_left_as_it_was(string text)
    {
        System.IO.File.WriteAllText(File, text);
        using var log = new LogLines();
        var settings = ServiceSettings.Load(File);
        Assert.Equal(new ServiceSettings().ToJson(), settings.ToJson());
        Assert.True(log.Any(File, "default settings"));
        Assert.Equal(text, System.IO.File.ReadAllText(File));
    }

    /// <summary>
    /// The text also holds a comment and a trailing comma, and both must be accepted for the good
    /// values to be read. The value -5 is refused and leaves 60, and "yes" is refused and leaves
    /// false, while the settings around them still take effect.
    /// </summary>
    [Fact]
    public void Good_values_are_read_and_a_bad_or_unknown_one_keeps_only_itself_out()
    {
        System.IO.File.WriteAllText(File, """
            {
              // the operator's own server
              "remoteSettingsAddress": "http://127.0.0.1:9/config",
              "adsEnabled": false,
              "interstitialGapSeconds": -5,
              "secondaryAdsReady": "yes",
              "diradPageLink": "https://pages.example/dirad",
              "colour": "blue",
            }
            """);
        using var log = new LogLines();
        var settings = ServiceSettings.Load(File);
        Assert.Equal("http://127.0.0.1:9/config", settings.remoteSettingsAddress);
        Assert.False(settings.adsEnabled);
        Assert.Equal("https://pages.example/dirad", settings.diradPageLink);
        Assert.Equal(60, settings.interstitialGapSeconds);
        Assert.False(settings.secondaryAdsReady);
        Assert.True(log.Any("\"interstitialGapSeconds\" must be a whole number of 0 or more"));
        Assert.True(log.Any("\"secondaryAdsReady\" must be true or false"));
        Assert.True(log.Any("unknown setting \"colour\""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_value_comes_back_from_what_is_written_in_either_form(bool oneLine)
    {
        // The values are picked to strain the writer: quotes, & and = inside a link, a letter
        // outside ASCII, an empty string and a zero.
        var settings = new ServiceSettings
        {
            adsEnabled = false, interstitialGapSeconds = 7, diradPageLink = "https://pages.example/a?b=1&c=\"2\"",
            keyUp1 = "Ü", padPause = "", musicVolume = 0, fullscreen = true,
        };
        var text = settings.ToJson(oneLine);
        Assert.Equal(oneLine, !text.Contains('\n'));
        using var log = new LogLines();
        var read = ServiceSettings.Parse(text, "written");
        Assert.Equal(settings.ToJson(), read.ToJson());
        Assert.Equal("https://pages.example/a?b=1&c=\"2\"", read.diradPageLink);
        Assert.Equal("Ü", read.keyUp1);
        // Parse was given the name "written", so a complaint that names its source would show up
        // here.
        Assert.False(log.Any("written"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

using Dirad.Engine;

namespace Dirad.Engine.Tests.Input;

public sealed class PlayerSettingsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("dirad-settings-").FullName;
    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_fresh_file_gives_the_game_as_it_comes_full_volume_windowed_arrows_and_WASD()
    {
        var s = new PlayerSettings(new FileKeyValueStore(FilePath));
        Assert.Equal((10, 10, false, false, true), (s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.FrameRate, s.PadVibration));
        Assert.Equal(("Up", "W"), (s.Key(BoundAction.Up, 0), s.Key(BoundAction.Up, 1)));
        Assert.Equal(("Space", ""), (s.Key(BoundAction.SlowTime, 0), s.Key(BoundAction.SlowTime, 1)));
        Assert.False(File.Exists(FilePath)); // nothing is written until something changes
    }

    [Fact]
    public void Every_change_is_written_at_once_and_a_new_launch_reads_it_back()
    {
        var s = new PlayerSettings(new FileKeyValueStore(FilePath));
        int before = s.Version;
        s.MusicVolume = 3;
        s.EffectsVolume = 14; // above full reads as full
        s.Fullscreen = true;
        s.PadVibration = false;
        s.Listen(BoundAction.SlowTime, 0);
        Assert.Equal((BoundAction.SlowTime, 0), s.Listening);
        s.Heard("LeftShift");
        Assert.Null(s.Listening);
        Assert.True(s.Version > before);

        var again = new PlayerSettings(new FileKeyValueStore(FilePath));
        Assert.Equal((3, 10, true, false), (again.MusicVolume, again.EffectsVolume, again.Fullscreen, again.PadVibration));
        Assert.Equal("LeftShift", again.Key(BoundAction.SlowTime, 0));
    }

    [Fact]
    public void A_key_bound_to_a_new_command_leaves_its_old_one_and_the_defaults_come_back_on_asking()
    {
        var s = new PlayerSettings(new MemoryKeyValueStore());
        s.Bind(BoundAction.Pause, 0, "W");
        Assert.Equal(("W", ""), (s.Key(BoundAction.Pause, 0), s.Key(BoundAction.Up, 1)));
        s.Listen(BoundAction.Up, 0);
        s.Heard(null); // Escape: the slot stays as it was
        Assert.Equal("Up", s.Key(BoundAction.Up, 0));

        s.ResetKeys();
        Assert.Equal(("P", "W"), (s.Key(BoundAction.Pause, 0), s.Key(BoundAction.Up, 1)));
    }

    [Theory]
    [InlineData("{ \"MusicVolume\": 4, ")]                     // cut off
    [InlineData("not json at all")]
    public void A_damaged_file_gives_the_defaults_and_says_so(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = new LogLines();
        var s = new PlayerSettings(new FileKeyValueStore(FilePath));
        Assert.Equal((10, "Up"), (s.MusicVolume, s.Key(BoundAction.Up, 0)));
        Assert.True(log.Any("settings.json", "damaged"));
    }

    [Fact]
    public void Hand_edited_levels_out_of_range_read_as_the_nearest_allowed()
    {
        File.WriteAllText(FilePath, "{ \"MusicVolume\": -5, \"EffectsVolume\": 99 }");
        var s = new PlayerSettings(new FileKeyValueStore(FilePath));
        Assert.Equal((0, 10), (s.MusicVolume, s.EffectsVolume));
    }
}

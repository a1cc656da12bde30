/*
 * Checks that the player's options survive in the settings file and share it with the service
 * settings. Every Open loads the file again, so opening it a second time plays the part of the
 * next launch. Changes must therefore be on disk as soon as a setter, Heard or ResetKeys returns,
 * since no test calls a save.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

/// <summary>The player's options live in the one settings file, beside the services' addresses.</summary>
public sealed class PlayerOptionsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has a folder of its own, which Dispose
    /// deletes.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("dirad-options-").FullName;
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests write that type out
    /// in full.
    /// </summary>
    string File => Path.Combine(folder, ServiceSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static PlayerSettings Open(string path) => new(new SettingsFileStore(ServiceSettings.Load(path)));

    [Fact]
    public void The_file_starts_with_the_same_options_as_the_game_without_one()
    {
        // The file does not exist yet, so these values are what a first launch would see.
        var fromFile = Open(File);
        var none = new PlayerSettings(new MemoryKeyValueStore());
        Assert.Equal((none.MusicVolume, none.EffectsVolume, none.Fullscreen, none.FrameRate, none.PadVibration),
            (fromFile.MusicVolume, fromFile.EffectsVolume, fromFile.Fullscreen, fromFile.FrameRate, fromFile.PadVibration));
        foreach (var action in PlayerSettings.BindableActions)
            for (int slot = 0; slot <= PlayerSettings.PadSlot; slot++)
                Assert.Equal(none.Key(action, slot), fromFile.Key(action, slot));
    }

    [Fact]
    public void A_rebinding_and_the_options_are_written_at_once_and_the_next_launch_reads_them_with_the_addresses_kept()
    {
        System.IO.File.WriteAllText(File, "{ \"remoteSettingsAddress\": \"https://example.org/s\" }");
        var s = Open(File);
        s.MusicVolume = 3;
        s.Fullscreen = true;
        s.PadVibration = false;
        // A rebinding takes two steps: Listen chooses the action and slot, and the next Heard
        // supplies the key for them.
        s.Listen(BoundAction.SlowTime, 0);
        s.Heard("LeftShift");
        s.Listen(BoundAction.Pause, PlayerSettings.PadSlot);
        s.Heard("Y");

        var again = Open(File);
        Assert.Equal((3, true, false, "LeftShift", "Y"),
            (again.MusicVolume, again.Fullscreen, again.PadVibration, again.Key(BoundAction.SlowTime, 0), again.Key(BoundAction.Pause, PlayerSettings.PadSlot)));
        // The address was in the file before any option changed, so this fails if saving options
        // rewrites the file without the other settings.
        Assert.Equal("https://example.org/s", ServiceSettings.Load(File).remoteSettingsAddress);
        again.ResetKeys();
        // Opened once more because the reset, too, must already be in the file.
        Assert.Equal("Space", Open(File).Key(BoundAction.SlowTime, 0));
    }

    [Fact]
    public void A_damaged_file_gives_the_default_options_with_a_log_line_and_is_kept_aside_before_the_first_change_is_written()
    {
        // The text breaks off after a readable volume of 4. The 10 expected below shows that
        // nothing is salvaged from a damaged file.
        System.IO.File.WriteAllText(File, "{ \"musicVolume\": 4, ");
        using var log = new LogLines();
        var s = Open(File);
        Assert.Equal((10, "Up"), (s.MusicVolume, s.Key(BoundAction.Up, 0)));
        Assert.True(log.Any("settings.json", "damaged"));

        // This first change writes a new file, and the damaged one must have been copied or moved
        // aside by then.
        s.EffectsVolume = 5;
        Assert.Single(Directory.GetFiles(folder, "settings.json.damaged-*"));
        Assert.Equal(5, Open(File).EffectsVolume);
    }
}

/*
 * Checks the player's settings: starting values, key bindings and the limits of the volume levels.
 * Each test wraps a fresh MemoryKeyValueStore in PlayerSettings, so nothing carries over between
 * tests. A key is changed either in two steps, Listen naming the command and slot and Heard giving
 * the key, or at once with Bind.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Input;

public class PlayerSettingsTests
{
    [Fact]
    public void Without_a_file_the_game_comes_as_it_is_full_volume_windowed_arrows_and_WASD()
    {
        var s = new PlayerSettings(new MemoryKeyValueStore());
        Assert.Equal((10, 10, false, false, true), (s.MusicVolume, s.EffectsVolume, s.Fullscreen, s.FrameRate, s.PadVibration));
        Assert.Equal(("Up", "W"), (s.Key(BoundAction.Up, 0), s.Key(BoundAction.Up, 1)));
        Assert.Equal(("Space", ""), (s.Key(BoundAction.SlowTime, 0), s.Key(BoundAction.SlowTime, 1)));
    }

    [Fact]
    public void A_key_heard_for_a_slot_leaves_any_other_command_Escape_keeps_the_old_one_and_the_defaults_come_back_on_asking()
    {
        var s = new PlayerSettings(new MemoryKeyValueStore());
        int before = s.Version;
        s.Listen(BoundAction.Pause, 0);
        Assert.Equal((BoundAction.Pause, 0), s.Listening);
        s.Heard("W");
        Assert.Null(s.Listening);
        // W was the second key of Up; giving it to Pause takes it away there, so one key does not
        // drive two commands.
        Assert.Equal(("W", ""), (s.Key(BoundAction.Pause, 0), s.Key(BoundAction.Up, 1)));
        // The test asks only that the number grows, not by how much.
        Assert.True(s.Version > before);

        s.Listen(BoundAction.Up, 0);
        // Null stands for Escape: listening ends and the slot keeps its key.
        s.Heard(null);
        Assert.Equal("Up", s.Key(BoundAction.Up, 0));

        s.ResetKeys();
        Assert.Equal(("P", "W"), (s.Key(BoundAction.Pause, 0), s.Key(BoundAction.Up, 1)));
    }

    [Fact]
    public void Slow_time_and_pause_have_a_pad_button_each_which_leaves_only_the_other_pad_button_and_comes_back_with_the_defaults()
    {
        var s = new PlayerSettings(new MemoryKeyValueStore());
        Assert.Equal(("X", "B", ""), (s.Key(BoundAction.SlowTime, PlayerSettings.PadSlot), s.Key(BoundAction.Pause, PlayerSettings.PadSlot), s.Key(BoundAction.Up, PlayerSettings.PadSlot)));

        s.Listen(BoundAction.SlowTime, PlayerSettings.PadSlot);
        // B was the pad button of Pause, which loses it here.
        s.Heard("B");
        s.Bind(BoundAction.Down, 0, "B"); // the key B is not the pad's B
        s.Bind(BoundAction.Up, PlayerSettings.PadSlot, "Y"); // steering keeps the stick and the d-pad
        Assert.Equal(("B", "", "B", ""), (s.Key(BoundAction.SlowTime, PlayerSettings.PadSlot), s.Key(BoundAction.Pause, PlayerSettings.PadSlot),
            s.Key(BoundAction.Down, 0), s.Key(BoundAction.Up, PlayerSettings.PadSlot)));

        s.ResetKeys();
        Assert.Equal(("X", "B"), (s.Key(BoundAction.SlowTime, PlayerSettings.PadSlot), s.Key(BoundAction.Pause, PlayerSettings.PadSlot)));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(14, 10)]
    [InlineData(4, 4)]
    public void A_level_reads_as_the_nearest_allowed(int stored, int read)
    {
        var file = new MemoryKeyValueStore();
        file.SetInt("MusicVolume", stored);
        var s = new PlayerSettings(file);
        // A stored level is limited when read: -5 gives 0 and 14 gives 10.
        Assert.Equal(read, s.MusicVolume);
        // A level set through the property is held to the same 0 to 10.
        s.EffectsVolume = stored;
        Assert.Equal(read, s.EffectsVolume);
    }
}

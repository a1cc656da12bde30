/*
 * Checks which gamepad buttons a player may bind and how their names travel from the settings into
 * KeyBindings. Names are matched exactly, case included, and a name that cannot be bound gives
 * null instead of an error.
 */
using Dirad.Desktop.Input;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Tests.Input;

public class PadButtonsTests
{
    [Theory]
    [InlineData("X", GamepadButton.RightFaceLeft)]
    [InlineData("B", GamepadButton.RightFaceRight)]
    [InlineData("Y", GamepadButton.RightFaceUp)]
    [InlineData("BACK", GamepadButton.MiddleLeft)]
    [InlineData("R3", GamepadButton.RightThumb)]
    [InlineData("A", null)]      // confirms
    [InlineData("START", null)]  // always a back key
    [InlineData("LB", null)]     // focus and quick fire
    [InlineData("RT", null)]
    [InlineData("x", null)]
    [InlineData("", null)]
    public void Only_the_buttons_without_a_fixed_job_can_be_bound(string name, GamepadButton? button)
    {
        Assert.Equal(button, PadButtons.Parse(name));
        // A bindable name must survive the round trip, as the settings store the name and not the
        // button.
        if (button is { } b) Assert.Equal(name, PadButtons.NameOf(b));
    }

    [Fact]
    public void The_bindings_read_the_pad_buttons_from_the_settings_and_drop_one_that_cannot_be_bound()
    {
        var settings = new PlayerSettings(new MemoryKeyValueStore());
        var defaults = KeyBindings.From(settings);
        Assert.Equal((GamepadButton.RightFaceLeft, GamepadButton.RightFaceRight),
            (defaults.PadButton(BoundAction.SlowTime), defaults.PadButton(BoundAction.Pause)));

        settings.Bind(BoundAction.SlowTime, PlayerSettings.PadSlot, "L3");
        settings.Bind(BoundAction.Pause, PlayerSettings.PadSlot, "START"); // a hand-edited file
        // The bindings are built anew after the settings change.
        var rebound = KeyBindings.From(settings);
        // The refused START leaves Pause with no pad button; it does not fall back to the default,
        // RightFaceRight.
        Assert.Equal((GamepadButton.LeftThumb, null), (rebound.PadButton(BoundAction.SlowTime), rebound.PadButton(BoundAction.Pause)));
        Assert.Null(rebound.PadButton(BoundAction.Up));
    }
}

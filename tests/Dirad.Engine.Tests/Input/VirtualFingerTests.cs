/*
 * Checks the finger that keys and pad drive in place of a real touch. Most tests give an order on
 * the fixture's Finger, step the world and read the outcome from InputState. A steering direction
 * holds until another is given, while LiftKey works as a toggle, once per call. Mouse touches and
 * buttons are mixed in to see who owns the touch and what a press lands on.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Engine.Tests.UI;

namespace Dirad.Engine.Tests.Input;

public class VirtualFingerTests
{
    static InputState In(UiFixture ui) => ui.World.Input;

    [Fact]
    public void Steering_puts_the_finger_down_in_the_middle_moves_it_at_finger_pace_and_keeps_it_down_when_let_go()
    {
        using var ui = new UiFixture();
        ui.Finger.Steer(1, 0);
        ui.Step();
        Assert.True(In(ui).TouchDown);
        // In the step that puts it down in the middle, the finger already moves one frame's
        // distance.
        Assert.Equal(Screen.Width / 2f + VirtualFinger.Speed * UiFixture.Frame, In(ui).TouchPosition.X, 3);
        ui.Step(59);
        Assert.Equal(Screen.Width, In(ui).TouchPosition.X); // held a second: stopped at the edge

        // Letting go of the steering halts the finger but does not lift it; that takes LiftKey.
        ui.Finger.Steer(0, 0);
        ui.Step(10);
        Assert.True(In(ui).TouchHeld);
        Assert.True(In(ui).TouchIsVirtual);
    }

    [Theory]
    [InlineData(0.2f, 0f, 0f)]            // inside the dead zone: at rest
    [InlineData(0.25f, 0f, 0f)]           // on its edge
    [InlineData(0.625f, 0f, 0.5f)]        // halfway out: half pace
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 1f)]              // a diagonal of two keys is no faster than one
    public void A_stick_reading_loses_its_dead_zone_and_never_runs_faster_than_full(float x, float y, float length)
    {
        // The cases fit one rule: lengths up to 0.25 give 0 and the rest is stretched over 0 to 1,
        // so 0.625 gives (0.625 - 0.25) / 0.75 = 0.5. The diagonal, about 1.41 long, is cut to 1.
        Assert.Equal(length, VirtualFinger.AfterDeadZone(new Vector2(x, y)).Length(), 4);
    }

    [Fact]
    public void A_stick_resting_in_its_dead_zone_neither_takes_the_touch_nor_moves_it()
    {
        using var ui = new UiFixture();
        // About 0.22 long in all, under the edge of 0.25.
        ui.Finger.Steer(0.2f, -0.1f);
        ui.Step(30);
        Assert.False(In(ui).TouchHeld);
        Assert.False(In(ui).TouchIsVirtual);
    }

    [Fact]
    public void The_slow_time_key_lifts_the_finger_and_pressed_again_puts_it_down_where_it_was()
    {
        using var ui = new UiFixture();
        ui.Finger.Steer(0, -1);
        ui.Step(10);
        ui.Finger.Steer(0, 0);
        ui.Step();
        // Read once the steering has stopped, so the finger cannot move on between this and the
        // lift.
        var at = In(ui).TouchPosition;

        ui.Finger.LiftKey();
        ui.Step();
        Assert.True(In(ui).TouchUp);
        ui.Step(5);
        Assert.False(In(ui).TouchHeld);

        ui.Finger.LiftKey();
        ui.Step();
        Assert.True(In(ui).TouchDown);
        // The place outlasts the lift; the finger does not start again from the middle.
        Assert.Equal(at, In(ui).TouchPosition);
    }

    [Fact]
    public void The_input_used_last_wins_and_keys_pick_up_where_the_mouse_left_the_touch()
    {
        using var ui = new UiFixture();
        ui.Down(100, 200);
        // The mouse has not been released, so its touch is still down when steering begins, and
        // its place serves as the start instead of the middle.
        ui.Finger.Steer(1, 0);
        ui.Step();
        Assert.True(In(ui).TouchIsVirtual);
        Assert.True(In(ui).TouchHeld); // the touch carries on: no lift, no slow time
        Assert.Equal(100 + VirtualFinger.Speed * UiFixture.Frame, In(ui).TouchPosition.X, 3);
        Assert.Equal(200, In(ui).TouchPosition.Y, 3);

        ui.Finger.Steer(0, 0);
        ui.Up();
        ui.Down(400, 500);
        // A fresh mouse press takes the touch back, at its own place.
        Assert.False(In(ui).TouchIsVirtual);
        Assert.Equal(new Vector2(400, 500), In(ui).TouchPosition);
    }

    [Fact]
    public void A_key_touch_never_lands_on_a_button()
    {
        using var ui = new UiFixture();
        var under = ui.Button("Under", Screen.Width / 2f, Screen.Height / 2f);
        under.Interactable = false; // not on offer for the focus, so the key puts the finger down in the middle
        ui.Finger.LiftKey();
        ui.Step();
        Assert.True(In(ui).TouchDown);
        under.Interactable = true; // a screen opens under the finger
        // This press lifts the finger; the next one puts it down again.
        ui.Finger.LiftKey();
        ui.Step();
        ui.Finger.LiftKey(); // down again, to fly on, right on the button
        ui.Step();
        Assert.True(In(ui).TouchDown);
        Assert.Empty(ui.Clicks);
        // A separate matter from the click: the touch is not counted as begun on a button either,
        // though one lies under it.
        Assert.False(ui.World.Ui.TouchStartedOnButton);
    }

    [Fact]
    public void A_quick_fire_key_counts_in_flight_only_and_leaves_the_mouse_its_touch()
    {
        using var ui = new UiFixture();
        ui.Down(100, 200);
        // The order is given on the fixture's Finger and read from the world's; the step carries
        // the number across.
        ui.Finger.QuickFire(3);
        ui.Step();
        Assert.Equal(3, ui.World.Input.Finger.QuickFire);
        Assert.False(In(ui).TouchIsVirtual); // a hand on the mouse and one on the keys
        ui.MoveTo(150, 250);
        Assert.Equal(new Vector2(150, 250), In(ui).TouchPosition);
        ui.Step();
        Assert.Equal(0, ui.World.Input.Finger.QuickFire); // once a press

        ui.Up();
        ui.Button("Resume", 270, 480); // a screen with buttons: the keys are the focus's
        ui.Finger.QuickFire(1);
        ui.Step();
        Assert.Equal(0, ui.World.Input.Finger.QuickFire);
    }

    [Fact]
    public void A_keys_only_button_takes_the_focus_and_the_confirm_but_a_touch_goes_through_it()
    {
        using var ui = new UiFixture();
        var tile = ui.Button("Tile", 270, 480);
        tile.KeysOnly = true;
        ui.Tap(270, 480);
        Assert.Empty(ui.Clicks);
        Assert.False(ui.World.Ui.TouchStartedOnButton);

        ui.Finger.Focus(FocusMove.Next);
        ui.Step();
        Assert.Same(tile, ui.World.Ui.Focus.Focused);
        // Clicks whatever holds the focus, with no touch involved.
        ui.Finger.Confirm();
        ui.Step();
        Assert.Equal(["Tile"], ui.Clicks);

        tile.KeysOnly = false; // the same tap on a button of both
        ui.Tap(270, 480);
        // The second entry comes from the tap, which shows that the first tap was refused because
        // of KeysOnly and not because it missed.
        Assert.Equal(["Tile", "Tile"], ui.Clicks);
    }

    [Fact]
    public void A_new_scene_starts_with_the_key_finger_lifted_over_the_middle()
    {
        using var ui = new UiFixture();
        ui.World.Scenes.Define(new SceneDefinition("Next", 1, _ => { }));
        // Moves the finger off the middle and leaves it down, so that both its place and its press
        // have something to be reset.
        ui.Finger.Steer(-1, -1);
        ui.Step(10);
        ui.Finger.Steer(0, 0);
        ui.World.Scenes.Load("Next");
        // The load takes effect at the end of a frame, so the second step is the first one of the
        // new scene.
        ui.Step(2);
        Assert.False(In(ui).TouchHeld);

        ui.Finger.LiftKey();
        ui.Step();
        Assert.True(In(ui).TouchDown);
        Assert.Equal(new Vector2(Screen.Width / 2f, Screen.Height / 2f), In(ui).TouchPosition);
    }

    [Fact]
    public void A_shake_asked_for_keeps_the_longest_until_the_desktop_takes_it()
    {
        using var ui = new UiFixture();
        In(ui).Rumble(0.15f);
        In(ui).Rumble(0.6f);
        In(ui).Rumble(0.2f);
        // Requests are neither added up nor replaced by the last: of 0.15, 0.6 and 0.2, 0.6
        // remains.
        Assert.Equal(0.6f, In(ui).TakeRumble());
        // Taking the value clears it, so a request is handed out once.
        Assert.Equal(0f, In(ui).TakeRumble());
    }
}

/*
 * Pins how InputLatch carries input from drawn frames to world steps, which need not come one for
 * one. Each test calls Frame with what a drawn frame saw, then Take once for each step. Presses,
 * wheel notches and a released back key wait for a Take and are used up by it, while a held button
 * and the mouse position carry on from step to step.
 */
using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Input;

public class InputLatchTests
{
    static readonly Vector2 P = new(100, 200);

    [Fact]
    public void A_click_inside_one_frame_is_down_for_one_step_then_up()
    {
        var latch = new InputLatch();
        // Pressed but not down means the button went down and came up again within the frame.
        latch.Frame(P, pressed: true, down: false, backPressed: false, backDown: false);

        var first = latch.Take();
        var second = latch.Take();

        Assert.True(first.FingerDown);
        Assert.Equal(P, first.Position);
        Assert.False(second.FingerDown);
    }

    [Fact]
    public void A_press_in_a_frame_without_steps_waits_for_the_next_step()
    {
        var latch = new InputLatch();
        latch.Frame(P, pressed: true, down: true, false, false);      // no step this frame
        // This frame reports neither a press nor a held button, so the latch must not let it wipe
        // out the press before it.
        latch.Frame(P, pressed: false, down: false, false, false);    // already up again

        Assert.True(latch.Take().FingerDown);
        Assert.False(latch.Take().FingerDown);
    }

    [Fact]
    public void A_held_button_stays_down_in_every_step_and_follows_the_mouse()
    {
        var latch = new InputLatch();
        latch.Frame(P, pressed: true, down: true, false, false);
        Assert.True(latch.Take().FingerDown);
        // No new press here: the held state alone keeps the finger down, and the position is
        // replaced.
        latch.Frame(new Vector2(5, 6), pressed: false, down: true, false, false);

        var s = latch.Take();

        Assert.True(s.FingerDown);
        Assert.Equal(new Vector2(5, 6), s.Position);
        Assert.True(latch.Take().FingerDown);
    }

    [Fact]
    public void Wheel_notches_turned_in_frames_without_steps_all_scroll_at_the_next_step_and_only_there()
    {
        var latch = new InputLatch();
        // Notches add up, -1 and -2 to -3, while the position is the latest one, not the first.
        latch.Frame(P, false, false, false, false, wheel: -1);
        latch.Frame(P + Vector2.One, false, false, false, false, wheel: -2);

        var first = latch.Take();
        var second = latch.Take();

        Assert.Equal((-3f, P + Vector2.One), (first.Wheel, first.Position));
        Assert.Equal(0f, second.Wheel);
    }

    [Fact]
    public void The_back_key_counts_once_when_it_comes_up()
    {
        var latch = new InputLatch();
        latch.Frame(P, false, false, backPressed: true, backDown: true);
        // The press alone must not count, or one tap would go back twice.
        Assert.False(latch.Take().BackReleased);                       // still held

        latch.Frame(P, false, false, backPressed: false, backDown: false);
        Assert.True(latch.Take().BackReleased);
        Assert.False(latch.Take().BackReleased);
    }

    [Fact]
    public void A_back_key_tap_inside_one_frame_is_not_lost()
    {
        var latch = new InputLatch();
        // Down and up in one frame: the release has to be worked out from the press, as no frame
        // ever shows the key held.
        latch.Frame(P, false, false, backPressed: true, backDown: false);
        latch.Frame(P, false, false, backPressed: false, backDown: false); // a frame with no step

        Assert.True(latch.Take().BackReleased);
        Assert.False(latch.Take().BackReleased);
    }

    [Fact]
    public void A_direction_tapped_in_a_frame_without_steps_reaches_the_next_step_once()
    {
        var latch = new InputLatch();
        latch.Frame(P, false, false, false, false, keys: new ControlSample { Steer = Vector2.UnitY });
        latch.Frame(P, false, false, false, false); // the key is up again before any step

        Assert.Equal(Vector2.UnitY, latch.Take().Controls.Steer);
        // Another empty frame makes sure that the tapped direction does not come back.
        latch.Frame(P, false, false, false, false);
        Assert.Equal(Vector2.Zero, latch.Take().Controls.Steer);
    }
}

/*
 * Checks the queue of key presses between the window and the drawn frame: presses come out in the
 * order they went in, and a full queue drops the newest.
 */
using Dirad.Desktop.Input;
using Raylib_cs;

namespace Dirad.Desktop.Tests.Input;

public class KeyEventsTests
{
    [Fact]
    public void A_frame_takes_the_presses_in_order_and_leaves_what_does_not_fit_for_the_next()
    {
        var keys = new KeyEvents();
        keys.Add(new KeyPress(KeyboardKey.LeftShift, false));
        keys.Add(new KeyPress(KeyboardKey.Tab, true));
        keys.Add(new KeyPress(KeyboardKey.Enter, false));
        // Room for two of the three presses, so the third has to wait for the second Take.
        Span<KeyPress> frame = stackalloc KeyPress[2];

        Assert.Equal(2, keys.Take(frame));
        Assert.Equal([new(KeyboardKey.LeftShift, false), new(KeyboardKey.Tab, true)], frame.ToArray());
        Assert.Equal(1, keys.Take(frame));
        Assert.Equal(new KeyPress(KeyboardKey.Enter, false), frame[0]);
        Assert.Equal(0, keys.Take(frame));
    }

    [Fact]
    public void A_stalled_window_keeps_the_first_presses()
    {
        var keys = new KeyEvents();
        // Only the first press is Escape, so finding it in front shows that the last five were
        // dropped.
        for (int i = 0; i < KeyEvents.Capacity + 5; i++) keys.Add(new KeyPress(i == 0 ? KeyboardKey.Escape : KeyboardKey.Down, false));
        var frame = new KeyPress[KeyEvents.Capacity * 2];

        Assert.Equal(KeyEvents.Capacity, keys.Take(frame));
        Assert.Equal(KeyboardKey.Escape, frame[0].Key);
    }
}

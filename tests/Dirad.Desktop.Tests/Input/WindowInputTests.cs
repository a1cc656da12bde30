/*
 * Feeds WindowInput one drawn frame at a time and polls it as the world's steps do. Frame replaces
 * the clicks and key presses of the frame before, and Poll may then be called several times. The
 * tests turn each sample into a short text, so a case fails on a missing control and on an extra
 * one alike. KeyPressed and ClickPressed answer for the same last frame.
 */
using System.Numerics;
using Dirad.Desktop.Input;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Tests.Input;

/// <summary>One drawn frame's mouse and key presses as the world's steps see them (no window: nothing is held).</summary>
public class WindowInputTests
{
    static readonly Vector2 At = new(270, 480);

    [Fact]
    public void A_click_between_frames_is_down_in_its_frame_and_up_in_the_next()
    {
        var input = new WindowInput();
        var button = new ButtonEvents();
        button.Add(true);
        button.Add(false);

        // Frame folds the queued down and up into one pair, pressed but no longer down, and
        // empties the queue, so the next call reports no press.
        var (pressed, down) = button.Frame();
        input.Frame(At, pressed, down, []);
        var first = input.Poll();
        // Polling does not use the press up: both steps of the frame see the finger down.
        var second = input.Poll(); // a second step in the same frame
        (pressed, down) = button.Frame();
        input.Frame(At, pressed, down, []);
        var next = input.Poll();

        Assert.True(first.FingerDown);
        Assert.True(second.FingerDown);
        Assert.Equal(At, first.Position);
        Assert.False(next.FingerDown);
        Assert.False(input.ClickPressed);
    }

    /// <summary>
    /// The first text goes to Presses, where a space separates the keys; the second is all that
    /// Describe may say about the sample.
    /// </summary>
    public static TheoryData<string, string> Taps => new()
    {
        { "Enter", "confirm" },
        { "Space", "lift" },
        { "Tab", "next" },
        { "+Tab", "previous" },               // Shift held as Tab went down, even if it is up by the frame
        { "LeftShift Tab", "next" },          // Shift pressed and let go again before Tab
        { "Two", "fire 2" },
        { "Kp4", "fire 4" },
        { "Up", "steer 0,1" },
        { "A", "steer -1,0" },
        { "Escape", "back" },
        { "P", "back" },
        { "F3", "frame rate" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_key_tapped_within_one_frame_counts_in_that_frame_only(string presses, string expected)
    {
        var input = new WindowInput();
        var keys = Presses(presses);
        input.Frame(At, false, false, keys);
        var tapped = input.Poll();
        // An empty frame is enough to end the tap, so the same key cannot act twice.
        input.Frame(At, false, false, []);
        var after = input.Poll();

        Assert.Equal(expected, Describe(tapped));
        Assert.Equal("", Describe(after));
        Assert.All(keys, k => Assert.False(input.KeyPressed(k.Key)));
    }

    [Fact]
    public void The_replay_strip_hears_the_taps_of_the_last_frame_only()
    {
        var input = new WindowInput();
        input.Frame(At, clickPressed: true, clickDown: false, Presses("Two Space"));
        // Read before the next Frame, which forgets these presses.
        bool clicked = input.ClickPressed, two = input.KeyPressed(KeyboardKey.Two), space = input.KeyPressed(KeyboardKey.Space), one = input.KeyPressed(KeyboardKey.One);
        input.Frame(At, false, false, []);

        Assert.True(clicked && two && space);
        Assert.False(one);
        Assert.False(input.ClickPressed || input.KeyPressed(KeyboardKey.Two));
    }

    // key names as raylib has them, a + before one for Shift held as it went down
    static KeyPress[] Presses(string keys) =>
        [.. keys.Split(' ').Select(k => new KeyPress(Enum.Parse<KeyboardKey>(k.TrimStart('+')), k.StartsWith('+')))];

    /// <summary>
    /// Names whatever is set, in a fixed order; a sample with nothing set gives the empty text that
    /// the tests expect after a tap.
    /// </summary>
    static string Describe(in InputSample s)
    {
        var c = s.Controls;
        var said = new List<string>();
        if (c.ConfirmPressed) said.Add("confirm");
        if (c.LiftPressed) said.Add("lift");
        if (c.Move == FocusMove.Next) said.Add("next");
        if (c.Move == FocusMove.Previous) said.Add("previous");
        if (c.QuickFire != 0) said.Add($"fire {c.QuickFire}");
        if (c.Steer != Vector2.Zero) said.Add($"steer {c.Steer.X},{c.Steer.Y}");
        if (s.BackReleased) said.Add("back");
        if (s.FrameRateKey) said.Add("frame rate");
        // No key case passes a click, so this word in a result would mean that a key was taken for
        // the finger.
        if (s.FingerDown) said.Add("finger");
        return string.Join(" ", said);
    }
}

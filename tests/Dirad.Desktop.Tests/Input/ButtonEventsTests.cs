using Dirad.Desktop.Input;

namespace Dirad.Desktop.Tests.Input;

public class ButtonEventsTests
{
    // events between two frames: d = down, u = up; frames: P = went down in it, D = held, - = up
    [Theory]
    [InlineData("", "---")]
    [InlineData("d", "PDD")]
    [InlineData("du", "P--")]          // a tap between frames: down in one frame, up in the next
    [InlineData("dudu", "P-P-")]       // a double tap between frames keeps both presses
    [InlineData("dd", "PDD")]          // a second press while down changes nothing
    [InlineData("udu", "P--")]         // a release while up changes nothing
    public void Each_change_gets_a_frame_of_its_own(string events, string frames)
    {
        var button = new ButtonEvents();
        foreach (char e in events) button.Add(e == 'd');

        Assert.Equal(frames, Play(button, frames.Length));
    }

    [Fact]
    public void A_press_held_over_frames_then_let_go_is_up_from_the_frame_after()
    {
        var button = new ButtonEvents();
        button.Add(true);
        string held = Play(button, 2);
        button.Add(false);
        button.Add(true);                 // let go and pressed again between two frames

        Assert.Equal("PD", held);
        Assert.Equal("-PD", Play(button, 3));
    }

    [Fact]
    public void A_backlog_longer_than_the_queue_keeps_the_latest_changes_and_ends_as_the_button_is()
    {
        var button = new ButtonEvents();
        for (int i = 0; i < 101; i++) button.Add(i % 2 == 0); // ends down

        string frames = Play(button, 40);

        Assert.Matches("^(-P)+D+$", frames); // every change played in turn, ending held
        Assert.True(button.Down);
    }

    static string Play(ButtonEvents button, int frames)
    {
        var s = new char[frames];
        for (int i = 0; i < frames; i++)
        {
            var (pressed, down) = button.Frame();
            s[i] = pressed ? 'P' : down ? 'D' : '-';
        }
        return new string(s);
    }
}

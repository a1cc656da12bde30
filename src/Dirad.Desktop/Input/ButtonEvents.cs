namespace Dirad.Desktop.Input;

/// <summary>
/// The presses and releases of one button in the order the window library reported them,
/// handed out one change a drawn frame. A tap that goes down and up again between two frames
/// is down in the first frame and up in the next, so no press is lost because the hand was
/// quicker than the screen. Events that change nothing (a second press while down) are passed
/// over; a backlog that outgrows the queue drops its oldest changes as if already played.
/// </summary>
public sealed class ButtonEvents
{
    const int Capacity = 32;
    readonly bool[] queued = new bool[Capacity];
    int first, count;

    /// <summary>The button as the frames have seen it so far.</summary>
    public bool Down { get; private set; }

    /// <summary>The window library saw the button go down (true) or up (false).</summary>
    public void Add(bool down)
    {
        bool last = count > 0 ? queued[(first + count - 1) % Capacity] : Down;
        if (down == last) return;
        if (count == Capacity)
        {
            Down = queued[first];
            first = (first + 1) % Capacity;
            count--;
        }
        queued[(first + count) % Capacity] = down;
        count++;
    }

    /// <summary>The button for the next drawn frame: whether it went down in it, and whether it is down.</summary>
    public (bool Pressed, bool Down) Frame()
    {
        if (count == 0) return (false, Down);
        Down = queued[first];
        first = (first + 1) % Capacity;
        count--;
        return (Down, Down);
    }
}

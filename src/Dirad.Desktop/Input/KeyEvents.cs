using Raylib_cs;

namespace Dirad.Desktop.Input;

/// <summary>A key that went down, and whether Shift was held at that moment.</summary>
public readonly record struct KeyPress(KeyboardKey Key, bool Shift);

/// <summary>
/// The key presses the window library reported since the last drawn frame, each with the Shift
/// state it came with: a quick Shift+Tab whose Shift went down in one frame and Tab in the next
/// is still a Shift+Tab. A frame takes them all; more than fit wait for the next frame.
/// </summary>
public sealed class KeyEvents
{
    public const int Capacity = 32;
    readonly KeyPress[] queued = new KeyPress[Capacity];
    int first, count;

    public void Add(KeyPress press)
    {
        if (count == Capacity) return; // a key held down on a stalled window: the first presses are the ones meant
        queued[(first + count) % Capacity] = press;
        count++;
    }

    /// <summary>Moves the presses waiting, oldest first, into <paramref name="into"/>; returns how many.</summary>
    public int Take(Span<KeyPress> into)
    {
        int n = Math.Min(count, into.Length);
        for (int i = 0; i < n; i++) into[i] = queued[(first + i) % Capacity];
        first = (first + n) % Capacity;
        count -= n;
        return n;
    }
}

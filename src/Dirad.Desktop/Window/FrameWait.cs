namespace Dirad.Desktop.Window;

/// <summary>
/// Holds the window to 60 frames a second by sleeping until each frame's turn, never spinning
/// (raylib's own wait spins through the end of each wait). The turns come a sixtieth of a second
/// apart, so a sleep that wakes a little early or late evens out on the next frame; a frame that
/// ran past its turn starts the count again from then, with no rush of frames to catch up.
/// </summary>
public sealed class FrameWait
{
    public const double FrameSeconds = 1.0 / 60.0;

    double next = double.NegativeInfinity;

    /// <summary>The seconds to sleep, a frame being done at <paramref name="now"/>, until the next one's turn.</summary>
    public double Until(double now)
    {
        next += FrameSeconds;
        if (next < now) next = now;
        return next - now;
    }
}

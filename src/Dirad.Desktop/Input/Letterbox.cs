using System.Numerics;
using Dirad.Engine;

namespace Dirad.Desktop.Input;

/// <summary>
/// The 540×960 virtual screen fitted into a window of any size, 9:16 kept, with bars on the
/// sides or above and below; and the way back from window pixels to virtual pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox For(float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(0, MathF.Min(windowWidth / Screen.Width, windowHeight / Screen.Height));
        return new Letterbox(scale, (windowWidth - Screen.Width * scale) / 2, (windowHeight - Screen.Height * scale) / 2);
    }

    public float Width => Screen.Width * Scale;
    public float Height => Screen.Height * Scale;

    /// <summary>
    /// A window point (origin top left, y down) in virtual pixels with the origin at the lower
    /// left, as the game's input has it. Points on the bars fall outside 0..540 × 0..960.
    /// </summary>
    public Vector2 ToVirtual(Vector2 window)
    {
        if (Scale <= 0) return Vector2.Zero;
        return new Vector2((window.X - OffsetX) / Scale, Screen.Height - (window.Y - OffsetY) / Scale);
    }
}

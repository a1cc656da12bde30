using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Colour arithmetic for shading: lighter and darker tones of one hue, mixes, alpha.</summary>
public static class Tone
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>Towards a sunlit white.</summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, new SKColor(255, 254, 248, c.Alpha), amount);

    /// <summary>
    /// Less light on the same hue, a touch richer and a touch cooler, so shade stays lively
    /// instead of turning muddy.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        c.ToHsv(out float h, out float s, out float v);
        var deeper = SKColor.FromHsv(h, s > 4 ? MathF.Min(100, s + amount * 25) : s, v * (1 - amount * 0.9f), c.Alpha);
        return Mix(deeper, new SKColor(40, 48, 110, c.Alpha), amount * 0.3f);
    }

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255));
}

using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>A colour as the graphics card takes it: four bytes.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    /// <summary>An engine colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static Rgba From(Color c, float alpha = 1f) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

namespace Dirad.Content.Art;

/// <summary>
/// Turns premultiplied RGBA into straight alpha: each colour divided by its alpha, so a soft edge
/// keeps its true colour and blends right with the renderer's straight-alpha blending.
/// </summary>
public static class StraightAlpha
{
    public static void FromPremultiplied(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            int half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }
}

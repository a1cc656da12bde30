using System.Runtime.CompilerServices;

namespace Dirad.Desktop.Text;

/// <summary>
/// A glyph's outline as a picture of its own: the glyph's coverage shifted by the outline's width
/// towards each of the eight directions around it, the copies laid over one another
/// (alpha = 1 − the product of 1 − each copy's coverage), as eight copies drawn in one colour
/// would blend. Made once per glyph, so an outlined character is two quads instead of nine.
/// </summary>
public static class GlyphOutline
{
    static readonly (int X, int Y)[] Directions = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>Pixels the outline picture reaches past the glyph's on each side: the shift, and the texel a smooth sample reads past it.</summary>
    public static int Margin(float shift) => (int)MathF.Ceiling(shift) + 1;

    /// <summary>
    /// The outline of a coverage map (<paramref name="width"/> × <paramref name="height"/>, rows from
    /// the top), shifted <paramref name="shift"/> pixels each way: a map <see cref="Margin"/> larger
    /// on every side, the glyph's own pixels at (margin, margin) in it. A fractional shift reads the
    /// coverage between pixels as smooth filtering does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // made while the font loads, before the loop could warm up
    public static byte[] Of(ReadOnlySpan<byte> coverage, int width, int height, float shift, out int outlineWidth, out int outlineHeight)
    {
        if (coverage.Length != width * height) throw new ArgumentException($"{coverage.Length} coverage values for {width}×{height} pixels");
        int margin = Margin(shift);
        outlineWidth = width + 2 * margin;
        outlineHeight = height + 2 * margin;
        // the coverage as 0..1 with a clear pixel round it, so reading past its edge needs no checks
        int padded = width + 2;
        var clear = new float[padded * (height + 2)];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                clear[(y + 1) * padded + x + 1] = coverage[y * width + x] / 255f;
        // what shows through every copy, 1 to start with, then multiplied down copy by copy
        var through = new float[outlineWidth * outlineHeight];
        Array.Fill(through, 1f);
        foreach (var (dx, dy) in Directions)
        {
            // the copy moved by (dx, dy)·shift: the outline pixel at p shows the glyph at p − margin − d·shift,
            // which lies between the glyph's pixels i − 1, i and rows j − 1, j, read as smooth filtering reads it
            float offsetX = margin + dx * shift, offsetY = margin + dy * shift;
            int wholeX = (int)MathF.Floor(offsetX), wholeY = (int)MathF.Floor(offsetY);
            float fx = offsetX - wholeX, fy = offsetY - wholeY;
            float w00 = fx * fy, w10 = (1 - fx) * fy, w01 = fx * (1 - fy), w11 = (1 - fx) * (1 - fy);
            for (int j = 0; j <= height; j++)
            {
                int to = (j + wholeY) * outlineWidth + wholeX, above = j * padded, below = above + padded;
                for (int i = 0; i <= width; i++)
                {
                    float c = w00 * clear[above + i] + w10 * clear[above + i + 1] + w01 * clear[below + i] + w11 * clear[below + i + 1];
                    through[to + i] *= 1 - c;
                }
            }
        }
        var outline = new byte[through.Length];
        for (int i = 0; i < through.Length; i++) outline[i] = (byte)MathF.Round((1 - through[i]) * 255);
        return outline;
    }
}

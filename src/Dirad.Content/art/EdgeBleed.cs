using System.Buffers;

namespace Dirad.Content.Art;

/// <summary>
/// Gives fully transparent pixels next to a drawn edge the colour of their visible neighbours.
/// Filtered texture reads mix a pixel with its neighbours; with straight alpha a transparent
/// black neighbour would darken every soft edge, so the clear border carries the edge's colour.
/// </summary>
public static class EdgeBleed
{
    /// <summary>Pixels outward from the drawn edge that get a colour.</summary>
    public const int Passes = 2;

    /// <summary>Pictures this big or bigger share a pass out between threads; smaller ones are quicker on one.</summary>
    const int ParallelFromPixels = 1 << 18;

    public static void Apply(byte[] rgba, int width, int height, int passes = Passes)
    {
        // Per pixel: 0 = no colour yet, 1 = drawn, 2 + k = coloured in pass k.
        int count = width * height;
        var state = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            bool anyClear = false;
            for (int i = 0; i < count; i++)
            {
                if (rgba[i * 4 + 3] != 0) state[i] = 1;
                else { state[i] = 0; anyClear = true; }
            }
            if (!anyClear) return;
            for (int pass = 0; pass < passes; pass++)
            {
                byte mark = (byte)(pass + 2);
                // Rows are independent within a pass: a pixel reads only neighbours coloured before it.
                if (count >= ParallelFromPixels) Parallel.For(0, height, y => Row(rgba, state, width, height, y, mark));
                else for (int y = 0; y < height; y++) Row(rgba, state, width, height, y, mark);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(state);
        }
    }

    static void Row(byte[] rgba, byte[] state, int width, int height, int y, byte mark)
    {
        for (int x = 0, i = y * width; x < width; x++, i++)
            if (state[i] == 0 && Average(rgba, state, width, height, x, y, mark)) state[i] = mark;
    }

    static bool Average(byte[] rgba, byte[] state, int width, int height, int x, int y, byte mark)
    {
        int r = 0, g = 0, b = 0, n = 0;
        int y0 = Math.Max(0, y - 1), y1 = Math.Min(height - 1, y + 1);
        int x0 = Math.Max(0, x - 1), x1 = Math.Min(width - 1, x + 1);
        for (int yy = y0; yy <= y1; yy++)
            for (int xx = x0, j = yy * width + x0; xx <= x1; xx++, j++)
            {
                byte s = state[j];
                if (s == 0 || s >= mark) continue;
                r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
            }
        if (n == 0) return false;
        int k = (y * width + x) * 4;
        rgba[k] = (byte)(r / n); rgba[k + 1] = (byte)(g / n); rgba[k + 2] = (byte)(b / n);
        return true;
    }
}

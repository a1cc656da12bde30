using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// A part of a picture that can show anything, in the picture's own pixels from its top left.
/// A picture is told as a few such boxes, one per band of its rows, each round the pixels with
/// any alpha in its band, widened by the one texel smooth filtering reaches past them: outside
/// them a quad would blend fully transparent pixels, which change nothing but cost a software
/// renderer as much as any other. The bands of a tall picture follow its outline (a plane's
/// wings and its narrow nose and tail), so its clear corners are not drawn either; a wide band
/// is cut where a clear gap lies across it (glints scattered over a sheet), so the gap is not drawn.
/// </summary>
public readonly record struct VisibleBox(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The most bands a picture is cut in, and the most boxes a band is told in: each is a quad more to draw.</summary>
    const int MostBands = 16, MostRuns = 16;

    /// <summary>The most boxes a picture is told in.</summary>
    public const int MostBoxes = MostBands * MostRuns;

    /// <summary>Placed rows a band has at least: a shorter picture is one box.</summary>
    const int BandRows = 32;

    /// <summary>Neighbouring bands are one box when that draws no more than this many clear texels more.</summary>
    const int MergeSlack = 512;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>
    /// The boxes of a placed picture's pixels, top to bottom, told in the pixels of the picture it
    /// stands for (which may be coarser); none for a picture with nothing to show. They do not
    /// overlap, so no pixel is blended twice.
    /// </summary>
    public static VisibleBox[] Of(SpriteImage placed, int width, int height)
    {
        var pixels = placed.Pixels;
        int w = placed.Width, h = placed.Height;
        // each row's first and last pixel with any alpha (none: first past the end, last before the start)
        var first = new int[h];
        var last = new int[h];
        int top = -1, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4 + 3;
            int l = 0;
            while (l < w && pixels[row + l * 4] == 0) l++;
            int r = w - 1;
            while (r > l && pixels[row + r * 4] == 0) r--;
            (first[y], last[y]) = l == w ? (w, -1) : (l, r);
            if (l == w) continue;
            if (top < 0) top = y;
            bottom = y;
        }
        if (top < 0) return [];

        // a sample reaches half a texel past a pixel's centre on either side; a whole texel is sure
        int from = Math.Max(0, top - 1), to = Math.Min(h, bottom + 2);
        int bands = Math.Clamp((to - from) / BandRows, 1, MostBands);
        var boxes = new List<(int left, int top, int right, int bottom)>(bands);
        var runs = new List<(int left, int right)>();
        var used = new bool[w];
        bool aboveAlone = false; // the band above is one box, which this band's one box may join
        for (int b = 0; b < bands; b++)
        {
            int y0 = from + (to - from) * b / bands, y1 = from + (to - from) * (b + 1) / bands;
            // the band's samples read the rows next to it too
            int rowFrom = Math.Max(0, y0 - 1), rowTo = Math.Min(h - 1, y1);
            Runs(pixels, w, first, last, rowFrom, rowTo, (long)(y1 - y0), used, runs);
            if (runs.Count == 0) { aboveAlone = false; continue; } // a clear gap between two drawn parts
            if (runs.Count == 1 && aboveAlone && boxes[^1] is var above && above.bottom == y0)
            {
                var box = (left: runs[0].left, top: y0, right: runs[0].right, bottom: y1);
                int l = Math.Min(above.left, box.left), r = Math.Max(above.right, box.right);
                long apart = Area(above) + Area(box), together = (long)(r - l) * (y1 - above.top);
                if (together - apart <= MergeSlack)
                {
                    boxes[^1] = (l, above.top, r, y1);
                    continue;
                }
            }
            foreach (var (left, right) in runs) boxes.Add((left, y0, right, y1));
            aboveAlone = runs.Count == 1;
        }
        return [.. boxes.Select(x => new VisibleBox(InPicture(x.left, w, width), InPicture(x.top, h, height), InPicture(x.right, w, width), InPicture(x.bottom, h, height)))];
    }

    /// <summary>
    /// The stretches of columns a band's rows draw in, each widened by the texel the filter reaches:
    /// a clear gap between them is left out when it would save more than a quad costs (a scatter
    /// of glints across a wide sheet, say), and at most <see cref="MostRuns"/> are kept.
    /// </summary>
    static void Runs(byte[] pixels, int w, int[] first, int[] last, int rowFrom, int rowTo, long rows, bool[] used, List<(int left, int right)> runs)
    {
        runs.Clear();
        int left = w, right = -1;
        for (int y = rowFrom; y <= rowTo; y++)
        {
            left = Math.Min(left, first[y]);
            right = Math.Max(right, last[y]);
        }
        if (right < 0) return;
        int from = Math.Max(0, left - 1), to = Math.Min(w, right + 2);
        // too narrow for a gap worth leaving out: the whole stretch, as it comes
        if ((to - from) * rows <= MergeSlack * 2)
        {
            runs.Add((from, to));
            return;
        }
        Array.Clear(used, from, to - from);
        for (int y = rowFrom; y <= rowTo; y++)
        {
            int row = y * w * 4 + 3;
            for (int x = first[y]; x <= last[y]; x++)
                if (pixels[row + x * 4] != 0)
                    for (int k = Math.Max(0, x - 1); k <= Math.Min(w - 1, x + 1); k++) used[k] = true;
        }
        for (int x = from; x < to; x++)
        {
            if (!used[x]) continue;
            int end = x + 1;
            while (end < to && used[end]) end++;
            // a gap too small to leave out joins the stretch before it
            if (runs.Count > 0 && (x - runs[^1].right) * rows <= MergeSlack) runs[^1] = (runs[^1].left, end);
            else runs.Add((x, end));
            x = end;
        }
        while (runs.Count > MostRuns)
        {
            // join the two neighbours with the narrowest gap
            int best = 0;
            for (int i = 1; i + 1 < runs.Count; i++)
                if (runs[i + 1].left - runs[i].right < runs[best + 1].left - runs[best].right) best = i;
            runs[best] = (runs[best].left, runs[best + 1].right);
            runs.RemoveAt(best + 1);
        }
    }

    static long Area((int left, int top, int right, int bottom) b) => (long)(b.right - b.left) * (b.bottom - b.top);

    // a placed pixel edge in the picture's pixels, its two ends exact
    static float InPicture(int edge, int placed, int picture) =>
        edge <= 0 ? 0 : edge >= placed ? picture : edge * picture / (float)placed;

    /// <summary>
    /// The box within a sprite's pixel rectangle, as it is drawn: as fractions of the sprite's
    /// quad, x from its left and y from its bottom, mirrored with the sprite.
    /// </summary>
    public QuadPart Within(Rect pixelRect, bool flipX = false, bool flipY = false)
    {
        if (pixelRect.Width <= 0 || pixelRect.Height <= 0) return QuadPart.Nothing;
        // fractions of the rectangle from its left and from its top, as the picture runs
        float l = Math.Clamp((Left - pixelRect.X) / pixelRect.Width, 0, 1), r = Math.Clamp((Right - pixelRect.X) / pixelRect.Width, 0, 1);
        float t = Math.Clamp((Top - pixelRect.Y) / pixelRect.Height, 0, 1), b = Math.Clamp((Bottom - pixelRect.Y) / pixelRect.Height, 0, 1);
        if (r <= l || b <= t) return QuadPart.Nothing;
        var (x0, x1) = flipX ? (1 - r, 1 - l) : (l, r);
        var (y0, y1) = flipY ? (t, b) : (1 - b, 1 - t); // the picture's rows run down, the quad's y up
        return new QuadPart(x0, x1, y0, y1);
    }
}

/// <summary>A part of a quad as fractions of it: x from its left, y from its bottom, each 0..1.</summary>
public readonly record struct QuadPart(float X0, float X1, float Y0, float Y1)
{
    public static readonly QuadPart Whole = new(0, 1, 0, 1);
    public static readonly QuadPart Nothing = default;

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>The point a fraction of the way from one end to the other, exact at both ends, so an uncut edge lands on its corner.</summary>
    public static float Lerp(float a, float b, float t) => t >= 1 ? b : a + (b - a) * t;
}

using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// A part of a picture that can show anything, in the picture's own pixels from its top left.
/// A picture is told as a few such boxes, one per band of its rows, each round the pixels with
/// any alpha in its band, widened by the one texel smooth filtering reaches past them: outside
/// them a quad would blend fully transparent pixels, which change nothing but cost a software
/// renderer as much as any other. The bands of a tall picture follow its outline (a plane's
/// wings and its narrow nose and tail), so its clear corners are not drawn either.
/// </summary>
public readonly record struct VisibleBox(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The most boxes a picture is told in: each is a quad more to draw.</summary>
    public const int MostBoxes = 8;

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
        int bands = Math.Clamp((to - from) / BandRows, 1, MostBoxes);
        var boxes = new List<(int left, int top, int right, int bottom)>(bands);
        for (int b = 0; b < bands; b++)
        {
            int y0 = from + (to - from) * b / bands, y1 = from + (to - from) * (b + 1) / bands;
            // the band's samples read the rows next to it too
            int left = w, right = -1;
            for (int y = Math.Max(0, y0 - 1); y <= Math.Min(h - 1, y1); y++)
            {
                left = Math.Min(left, first[y]);
                right = Math.Max(right, last[y]);
            }
            if (right < 0) continue; // a clear gap between two drawn parts
            var box = (left: Math.Max(0, left - 1), top: y0, right: Math.Min(w, right + 2), bottom: y1);
            if (boxes.Count > 0 && boxes[^1] is var above && above.bottom == y0)
            {
                int l = Math.Min(above.left, box.left), r = Math.Max(above.right, box.right);
                long apart = Area(above) + Area(box), together = (long)(r - l) * (y1 - above.top);
                if (together - apart <= MergeSlack)
                {
                    boxes[^1] = (l, above.top, r, y1);
                    continue;
                }
            }
            boxes.Add(box);
        }
        return [.. boxes.Select(x => new VisibleBox(InPicture(x.left, w, width), InPicture(x.top, h, height), InPicture(x.right, w, width), InPicture(x.bottom, h, height)))];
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

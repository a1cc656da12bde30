using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Shapes and scatterings the terrain families are built from. Anything that may cross a piece's
/// top or bottom edge is drawn again one piece height above and below, so the ground repeats.
/// </summary>
public static class TerrainKit
{
    public const float W = TerrainPiece.Width, H = TerrainPiece.Height;

    /// <summary>Vertical offsets of the copies of band ground: this piece, the one above, the one below.</summary>
    public static readonly float[] Copies = [-H, 0, H];

    /// <summary>Something reaching <paramref name="reach"/> around y shows in this copy.</summary>
    public static bool Shows(float y, float reach) => y + reach > 0 && y - reach < H;

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, smooth between.</summary>
    public static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>How far a feature may stray from the band's course at this height: none in the band or its blend, fully from five units further in.</summary>
    public static float Freedom(float y) =>
        Smooth(TerrainPiece.Inner, TerrainPiece.Inner + 5, y) * Smooth(TerrainPiece.Inner, TerrainPiece.Inner + 5, H - y);

    /// <summary>A long, smooth swing away from the band's course and back: 0 in the band and its blend, 1 across the middle third.</summary>
    public static float Sweep(float y) =>
        Smooth(TerrainPiece.Inner, TerrainPiece.Inner + 8, y) * Smooth(TerrainPiece.Inner, TerrainPiece.Inner + 8, H - y);

    /// <summary>How far through the fully shown middle this height is: 0 where the blend ends at the top, 1 where it starts at the bottom.</summary>
    public static float Along(float y) => (y - TerrainPiece.Inner) / (H - 2 * TerrainPiece.Inner);

    /// <summary>A wave that repeats every piece height, for courses that must meet themselves across the seam.</summary>
    public static float Wave(float y, float cycles, float phase) => MathF.Sin(y / H * MathF.Tau * cycles + phase);

    public static float Next(this Random rng, float min, float max) => min + rng.NextSingle() * (max - min);

    /// <summary>A rounded, irregular patch: lakes, clearings, islands, craters.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int seed, float rough = 0.2f, int points = 11)
    {
        var rng = new Random(seed);
        float phase = rng.NextSingle() * MathF.Tau;
        var pts = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            float a = phase + i * MathF.Tau / points, k = 1 + rng.Next(-rough, rough);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return SmoothLoop(pts);
    }

    /// <summary>A closed smooth curve through the midpoints of the corners, bending at each corner.</summary>
    public static SKPath SmoothLoop(IReadOnlyList<SKPoint> pts)
    {
        using var b = new SKPathBuilder();
        int n = pts.Count;
        b.MoveTo(Mid(pts[n - 1], pts[0]));
        for (int i = 0; i < n; i++) b.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
        b.Close();
        return b.Detach();
    }

    /// <summary>An open smooth curve along the points (for paths, rivers, roads).</summary>
    public static SKPath SmoothLine(IReadOnlyList<SKPoint> pts)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(pts[0]);
        for (int i = 1; i < pts.Count - 1; i++) b.QuadTo(pts[i], Mid(pts[i], pts[i + 1]));
        b.LineTo(pts[^1]);
        return b.Detach();
    }

    /// <summary>A course x(y) sampled from above the piece to below it.</summary>
    public static List<SKPoint> Course(Func<float, float> x, float from = -1.5f, float to = H + 1.5f, float step = 0.5f)
    {
        var pts = new List<SKPoint>();
        for (float y = from; y <= to + 1e-3f; y += step) pts.Add(new SKPoint(x(y), y));
        return pts;
    }

    /// <summary>A course y(x) sampled from left of the piece to right of it.</summary>
    public static List<SKPoint> Across(Func<float, float> y, float step = 0.5f)
    {
        var pts = new List<SKPoint>();
        for (float x = -3; x <= W + 3 + 1e-3f; x += step) pts.Add(new SKPoint(x, y(x)));
        return pts;
    }

    /// <summary>The area between two banks x = left(y) and x = right(y), from above the piece to below it.</summary>
    public static SKPath Between(Func<float, float> left, Func<float, float> right, float from = -1.5f, float to = H + 1.5f)
    {
        var pts = Course(left, from, to);
        pts.AddRange(Course(right, from, to).AsEnumerable().Reverse());
        using var b = new SKPathBuilder();
        b.AddPoly([.. pts], close: true);
        return b.Detach();
    }

    /// <summary>
    /// The area a pen of this width covers along the line, as one shape. Worked out at the bake's
    /// pixel size: at the default (one drawing unit) a terrain unit would show as a scalloped edge.
    /// </summary>
    public static SKPath Stroked(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var raw = paint.GetFillPath(line, TerrainPiece.Density * 2) ?? new SKPath();
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>A bridge of this length carrying a course x(y) over a line across the piece, where the two meet, turned along the course.</summary>
    public static TerrainProp Crossing(IReadOnlyList<SKPoint> across, Func<float, float> course, float length)
    {
        var meet = across.MinBy(p => MathF.Abs(p.X - course(p.Y)));
        float lean = course(meet.Y + 0.5f) - course(meet.Y - 0.5f);
        return new TerrainProp(PropKind.Bridge, course(meet.Y), meet.Y, -MathF.Atan2(lean, 1) * 180 / MathF.PI, length);
    }

    public static float DistanceToLine(IReadOnlyList<SKPoint> pts, float x, float y)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var (a, b) = (pts[i], pts[i + 1]);
            float dx = b.X - a.X, dy = b.Y - a.Y, len = dx * dx + dy * dy;
            float t = len > 0 ? Math.Clamp(((x - a.X) * dx + (y - a.Y) * dy) / len, 0, 1) : 0;
            float ex = a.X + t * dx - x, ey = a.Y + t * dy - y;
            best = MathF.Min(best, ex * ex + ey * ey);
        }
        return MathF.Sqrt(best);
    }

    /// <summary>One thing scattered over the ground: where, how big, and a seed for its own details.</summary>
    public readonly record struct Spot(float X, float Y, float R, int Seed);

    /// <summary>Spots on a jittered grid over one piece; the same seed gives the same spots on every piece.</summary>
    public static List<Spot> Scatter(int seed, int cols, int rows, float rMin, float rMax, float jitter = 0.7f)
    {
        var rng = new Random(seed);
        var spots = new List<Spot>(cols * rows);
        float cw = W / cols, ch = H / rows;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                float x = (col + 0.5f + rng.Next(-jitter, jitter) * 0.5f) * cw, y = (row + 0.5f + rng.Next(-jitter, jitter) * 0.5f) * ch;
                spots.Add(new Spot(x, y, rng.Next(rMin, rMax), rng.Next()));
            }
        return spots;
    }

    /// <summary>Broad soft patches of lighter and darker ground, repeating across the seam.</summary>
    public static void Patches(ArtCanvas art, int seed, int count, float rMin, float rMax, SKColor a, SKColor b, float alpha)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Next(0, W), y = rng.Next(0, H), rx = rng.Next(rMin, rMax), ry = rx * rng.Next(0.6f, 1f);
            foreach (float dy in Copies)
                if (Shows(y + dy, ry)) art.Halo(x, y + dy, rx, ry, i % 2 == 0 ? a : b, alpha);
        }
    }

    /// <summary>
    /// A net of cracks as in dried mud or cooling lava: a jittered grid whose corners are joined to
    /// their neighbours, each join kept with chance <paramref name="keep"/>. Its rows repeat every
    /// piece height, so the net runs on across the seam.
    /// </summary>
    public static SKPath CrackNet(int seed, float cell, float keep)
    {
        int cols = (int)MathF.Ceiling(W / cell) + 1, rows = (int)MathF.Round(H / cell);
        float ch = H / rows;
        var rng = new Random(seed);
        var corners = new SKPoint[cols + 1, rows];
        for (int j = 0; j < rows; j++)
            for (int i = 0; i <= cols; i++)
                corners[i, j] = new SKPoint((i + rng.Next(-0.35f, 0.35f)) * cell, (j + rng.Next(-0.35f, 0.35f)) * ch);
        SKPoint At(int i, int j) => j < rows ? corners[i, j] : new SKPoint(corners[i, j - rows].X, corners[i, j - rows].Y + H);
        using var b = new SKPathBuilder();
        for (int j = -1; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
            {
                var p = j < 0 ? new SKPoint(corners[i, rows - 1].X, corners[i, rows - 1].Y - H) : At(i, j);
                // Each join's fate is drawn from its cell, so the copy across the seam keeps the same joins.
                var fate = new Random(seed * 7 + i * 131 + ((j + rows) % rows) * 977);
                if (i < cols && fate.NextSingle() < keep)
                {
                    b.MoveTo(p);
                    b.LineTo(j < 0 ? new SKPoint(corners[i + 1, rows - 1].X, corners[i + 1, rows - 1].Y - H) : At(i + 1, j));
                }
                if (j < rows && fate.NextSingle() < keep)
                {
                    b.MoveTo(p);
                    b.LineTo(At(i, j + 1));
                }
            }
        return b.Detach();
    }

    /// <summary>Long winding fissures, each a smooth line wandering off from a random start, repeating across the seam.</summary>
    public static SKPath Fissures(int seed, int count, float step = 1.1f, int steps = 9)
    {
        var rng = new Random(seed);
        using var b = new SKPathBuilder();
        for (int i = 0; i < count; i++)
        {
            var pts = new List<SKPoint> { new(rng.Next(0, W), rng.Next(0, H)) };
            float a = rng.Next(0, MathF.Tau);
            for (int k = 0; k < steps; k++)
            {
                a += rng.Next(-0.7f, 0.7f);
                pts.Add(new SKPoint(pts[^1].X + MathF.Cos(a) * step, pts[^1].Y + MathF.Sin(a) * step));
            }
            foreach (float dy in Copies)
            {
                if (!pts.Any(p => Shows(p.Y + dy, 1))) continue;
                using var line = SmoothLine([.. pts.Select(p => new SKPoint(p.X, p.Y + dy))]);
                b.AddPath(line);
            }
        }
        return b.Detach();
    }

    /// <summary>0..1 ground that rises and falls in broad swells, repeating every piece height: where groves and rock fields gather.</summary>
    public static float Swell(float x, float y, int seed)
    {
        float a = seed * 1.7f, b = seed * 2.3f;
        float v = MathF.Sin(x * 0.33f + a) * Wave(y, 2, b) + 0.6f * MathF.Sin(x * 0.71f - b) * Wave(y, 3, a) + 0.4f * Wave(y, 1, a + x * 0.2f);
        return 0.5f + v / 4f;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>A paint for soft terrain fills, optionally blurred at the edge.</summary>
    public static SKPaint Soft(float blur = 0)
    {
        var paint = new SKPaint { IsAntialias = true };
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}

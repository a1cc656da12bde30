using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Path builders the enemy drawings add to the house set: arcs, toothed rims, spikes, puffs, zigzags.</summary>
public static class EnemyShapes
{
    /// <summary>Arcs of one circle (for lines), each from a start angle through a sweep, in degrees clockwise from the right.</summary>
    public static SKPath Arcs(float cx, float cy, float r, params (float Start, float Sweep)[] arcs)
    {
        using var b = new SKPathBuilder();
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        foreach (var (start, sweep) in arcs) b.AddArc(box, start, sweep);
        return b.Detach();
    }

    /// <summary>Straight segments in one path, for lines (a union of zero-width segments would be empty).</summary>
    /// <summary>
    /// A tank's sloped front plate, lighter toward the sun, with yellow and black hazard stripes
    /// along its lower edge; the caller clips it to the hull.
    /// </summary>
    public static void HazardGlacis(ArtCanvas art, SKColor paint, SKRect plate, float stripeTop, float stripeBottom, int stripes, float firstX, float pitch, float width, float slant)
    {
        using var glacis = Shapes.Polygon(new(plate.Left, plate.Top), new(plate.Right, plate.Top), new(plate.Right, plate.Bottom), new(plate.Left, plate.Bottom));
        art.Paint(glacis, Fill.Vertical(Tone.Lighter(paint, 0.2f), Tone.Darker(paint, 0.2f)));
        for (int i = 0; i < stripes; i++)
        {
            float x = firstX + i * pitch;
            using var stripe = Shapes.Polygon(new(x, stripeTop), new(x + width, stripeTop), new(x + width - slant, stripeBottom), new(x - slant, stripeBottom));
            art.Paint(stripe, Fill.Flat(i % 2 == 0 ? EnemyPalette.Hazard : Palette.Ink));
        }
    }

    public static SKPath Segments(params (float X0, float Y0, float X1, float Y1)[] segments)
    {
        using var b = new SKPathBuilder();
        foreach (var (x0, y0, x1, y1) in segments)
        {
            b.MoveTo(x0, y0);
            b.LineTo(x1, y1);
        }
        return b.Detach();
    }

    /// <summary>A disc whose rim alternates between <paramref name="outer"/> and <paramref name="inner"/>: saw teeth, spikes, bursts.</summary>
    public static SKPath Toothed(float cx, float cy, float outer, float inner, int teeth, float lean = 0.5f, float round = 0f, float turn = 0f)
    {
        var pts = new SKPoint[teeth * 2];
        for (int i = 0; i < teeth; i++)
        {
            float a = turn + i * MathF.Tau / teeth;
            pts[i * 2] = new SKPoint(cx + outer * MathF.Cos(a), cy + outer * MathF.Sin(a));
            float b = a + MathF.Tau / teeth * lean;
            pts[i * 2 + 1] = new SKPoint(cx + inner * MathF.Cos(b), cy + inner * MathF.Sin(b));
        }
        return round > 0 ? Shapes.RoundedPolygon(round, pts) : Shapes.Polygon(pts);
    }

    /// <summary>A rough round lump (a rock): corners at random distances round the centre, rounded off.</summary>
    public static SKPath Lump(float cx, float cy, float r, int corners, float roughness, int seed)
    {
        var rng = new Random(seed);
        var pts = new SKPoint[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = (i + (rng.NextSingle() - 0.5f) * 0.4f) * MathF.Tau / corners;
            float d = r * (1 - roughness * rng.NextSingle());
            pts[i] = new SKPoint(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a));
        }
        return Shapes.RoundedPolygon(r * 0.22f, pts);
    }

    /// <summary>Overlapping circles as one shape: clouds of smoke and fire.</summary>
    public static SKPath Puffs(IEnumerable<(float X, float Y, float R)> circles)
    {
        var parts = circles.Select(c => Shapes.Circle(c.X, c.Y, c.R)).ToArray();
        var union = Shapes.Union(parts);
        foreach (var p in parts) p.Dispose();
        return union;
    }

    /// <summary>A puff cloud of <paramref name="count"/> circles ringed round a centre, the same for the same seed.</summary>
    public static SKPath Cloud(float cx, float cy, float radius, int count, int seed, float lumpiness = 0.45f)
    {
        var rng = new Random(seed);
        var circles = new List<(float, float, float)> { (cx, cy, radius * 0.72f) };
        for (int i = 0; i < count; i++)
        {
            float a = (i + rng.NextSingle() * 0.5f) * MathF.Tau / count;
            float r = radius * (1 - lumpiness) * (0.8f + rng.NextSingle() * 0.4f);
            float d = radius - r;
            circles.Add((cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), r));
        }
        return Puffs(circles);
    }

    /// <summary>A jagged line from one point to another, bent at <paramref name="bends"/> points by up to <paramref name="jitter"/> sideways.</summary>
    public static SKPath Zigzag(SKPoint from, SKPoint to, int bends, float jitter, int seed)
    {
        var rng = new Random(seed);
        var d = to - from;
        float len = d.Length;
        var n = new SKPoint(-d.Y / len, d.X / len);
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        for (int i = 1; i <= bends; i++)
        {
            float t = (i - 0.2f + rng.NextSingle() * 0.4f) / (bends + 1);
            float side = (i % 2 == 0 ? 1 : -1) * jitter * (0.5f + rng.NextSingle() * 0.5f);
            b.LineTo(from.X + d.X * t + n.X * side, from.Y + d.Y * t + n.Y * side);
        }
        b.LineTo(to);
        return b.Detach();
    }
}

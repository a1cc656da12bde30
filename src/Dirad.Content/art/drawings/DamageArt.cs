using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Nine damage decals laid over the panda's plane one after another as its health falls: from a
/// scorch mark and a crack, through bullet holes and a torn panel, to sparks, smoke and at last a
/// small flame trailing back. Each is drawn in world units, centred in its own small canvas.
/// </summary>
public static class DamageArt
{
    static readonly SKColor Soot = new(0x26, 0x1E, 0x1C), Burn = new(0x8A, 0x4A, 0x22);
    static readonly SKColor SmokeLight = new(0xC8, 0xC4, 0xC4), SmokeMid = new(0x8A, 0x86, 0x8A), SmokeDark = new(0x44, 0x40, 0x46);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        Decal(1, 0.9f, art => Scorch(art, 0.36f, 11)),
        Decal(2, 1.0f, art => Crack(art, 0.42f, 21)),
        Decal(3, 1.0f, BulletHoles),
        Decal(4, 1.2f, art => { Scorch(art, 0.48f, 41); Crack(art, 0.5f, 43); }),
        Decal(5, 1.3f, TornPanel),
        Decal(6, 1.0f, Sparks),
        Decal(7, 1.1f, art => Smoke(art, 0.55f, 0.55f, 0.34f, SmokeMid, 71)),
        Decal(8, 1.6f, HeavySmoke),
        Decal(9, 1.7f, Flame),
    ];

    static SpriteRecipe Decal(int n, float size, Action<ArtCanvas> draw) => SpriteRecipe.World($"Plane/Damage{n}", size, size, draw);

    /// <summary>A sooty blotch with a brown burnt edge, ragged from overlapping soft spots.</summary>
    static void Scorch(ArtCanvas art, float radius, int seed)
    {
        float c = art.Width / 2;
        var rng = new Random(seed);
        using var spots = new SKPathBuilder();
        using var core = new SKPathBuilder();
        for (int i = 0; i < 9; i++)
        {
            float a = rng.NextSingle() * MathF.Tau, d = radius * 0.45f * rng.NextSingle();
            float r = radius * (0.35f + 0.25f * rng.NextSingle());
            spots.AddCircle(c + MathF.Cos(a) * d, c + MathF.Sin(a) * d, r);
            core.AddCircle(c + MathF.Cos(a) * d * 0.6f, c + MathF.Sin(a) * d * 0.6f, r * 0.55f);
        }
        using var edge = spots.Detach();
        using var middle = core.Detach();
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.12f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = soft, Color = Tone.Alpha(Burn, 0.55f) };
        art.Canvas.DrawPath(edge, paint);
        paint.Color = Tone.Alpha(Soot, 0.9f);
        art.Canvas.DrawPath(middle, paint);
    }

    /// <summary>A jagged crack running across the skin with two side branches; a pale lip beside it shows its depth.</summary>
    static void Crack(ArtCanvas art, float reach, int seed)
    {
        float c = art.Width / 2;
        var rng = new Random(seed);
        using var b = new SKPathBuilder();
        var main = Zigzag(rng, new(c - reach, c - reach * 0.35f), new(c + reach, c + reach * 0.3f), 6, reach * 0.16f);
        b.AddPoly(main, close: false);
        foreach (int at in new[] { 2, 4 })
        {
            var from = main[at];
            var to = new SKPoint(from.X + reach * (rng.NextSingle() - 0.2f) * 0.7f, from.Y + reach * (at == 2 ? 0.6f : -0.55f));
            b.AddPoly(Zigzag(rng, from, to, 3, reach * 0.1f), close: false);
        }
        using var crack = b.Detach();
        using var lip = Shapes.Moved(crack, 0.022f, 0.026f);
        art.Line(lip, 0.05f, Tone.Alpha(SKColors.White, 0.6f));
        art.Line(crack, 0.055f, Palette.Ink);
    }

    /// <summary>Points from one end to the other, each pushed aside at random, square to the line.</summary>
    static SKPoint[] Zigzag(Random rng, SKPoint from, SKPoint to, int steps, float jitter)
    {
        var along = to - from;
        float length = MathF.Max(1e-4f, along.Length);
        var across = new SKPoint(-along.Y / length, along.X / length);
        var points = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, j = i == 0 || i == steps ? 0 : (rng.NextSingle() - 0.5f) * 2 * jitter;
            points[i] = new SKPoint(from.X + along.X * t + across.X * j, from.Y + along.Y * t + across.Y * j);
        }
        return points;
    }

    /// <summary>Three holes punched through the skin: dark inside, the bent edge catching the light on its far side.</summary>
    static void BulletHoles(ArtCanvas art)
    {
        Scorch(art, 0.3f, 31);
        foreach (var (x, y, r) in new[] { (0.36f, 0.4f, 0.1f), (0.64f, 0.5f, 0.085f), (0.46f, 0.68f, 0.075f) })
        {
            using var rim = Shapes.Circle(x, y, r * 1.3f);
            art.Paint(rim, Fill.Lit(Tone.Darker(Palette.Steel, 0.2f), 1.4f));
            using var hole = Shapes.Circle(x - r * 0.08f, y - r * 0.1f, r);
            art.Paint(hole, Fill.Vertical(Palette.Ink, Tone.Mix(Palette.Ink, Soot, 0.6f)));
            // The lit lip on the lower right, where the metal bends out towards the light.
            using var lip = Shapes.Arc(x - r * 0.08f, y - r * 0.1f, r * 1.08f, 10, 100);
            art.Line(lip, r * 0.28f, Tone.Alpha(SKColors.White, 0.85f));
        }
    }

    /// <summary>A skin panel torn open: the ragged dark inside with two loose wires, and the flap bent back, rivets still in it.</summary>
    static void TornPanel(ArtCanvas art)
    {
        float line = art.MinOutline * 0.6f, c = art.Width / 2;
        Scorch(art, 0.46f, 51);
        var rng = new Random(52);
        var edge = new SKPoint[14];
        for (int i = 0; i < edge.Length; i++)
        {
            float a = i * MathF.Tau / edge.Length, r = (i % 2 == 0 ? 0.27f : 0.2f) + rng.NextSingle() * 0.05f;
            edge[i] = new SKPoint(c + 0.04f + MathF.Cos(a) * r * 1.1f, c + 0.08f + MathF.Sin(a) * r);
        }
        using var gap = Shapes.RoundedPolygon(0.015f, edge);
        art.Shape(gap, Fill.Vertical(Tone.Mix(Palette.Ink, Soot, 0.6f), Palette.Ink), line);
        art.Within(gap, () =>
        {
            using var red = Shapes.Curve(new(c - 0.2f, c - 0.05f), new(c + 0.3f, c + 0.05f), new(c - 0.05f, c + 0.4f));
            art.Line(red, 0.07f, Palette.Ink);
            art.Line(red, 0.04f, Palette.TrimRed);
            using var yellow = Shapes.Curve(new(c + 0.15f, c - 0.15f), new(c - 0.1f, c + 0.15f), new(c + 0.3f, c + 0.3f));
            art.Line(yellow, 0.07f, Palette.Ink);
            art.Line(yellow, 0.04f, Palette.Gold);
        });
        using var flap = Shapes.RoundedPolygon(0.02f, new(c - 0.22f, c - 0.08f), new(c + 0.14f, c - 0.14f), new(c - 0.02f, c - 0.38f), new(c - 0.14f, c - 0.3f), new(c - 0.3f, c - 0.36f));
        art.Shadow(flap, 0.05f, 0.03f, 0.4f);
        art.Shape(flap, Fill.Lit(Tone.Lighter(Palette.Steel, 0.35f), 1.3f), line);
        art.Gloss(flap, 0.4f, 0.45f, 0.1f);
        foreach (var (x, y) in new[] { (c - 0.2f, c - 0.26f), (c - 0.02f, c - 0.24f) })
        {
            using var rivet = Shapes.Circle(x, y, 0.028f);
            art.Paint(rivet, Fill.Round(Tone.Darker(Palette.Steel, 0.35f)));
        }
    }

    /// <summary>A burst of sparks from a shorted wire: bright rays, flying dots, a warm glow.</summary>
    static void Sparks(ArtCanvas art)
    {
        float c = art.Width / 2;
        art.Halo(c, c, 0.45f, 0.45f, Palette.EnergyOrange, 0.5f);
        var rng = new Random(61);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + rng.NextSingle() * 0.4f, l = 0.22f + rng.NextSingle() * 0.2f;
            using var ray = Shapes.Segment(c + MathF.Cos(a) * 0.05f, c + MathF.Sin(a) * 0.05f, c + MathF.Cos(a) * l, c + MathF.Sin(a) * l);
            art.Line(ray, 0.055f, Tone.Alpha(Palette.EnergyYellow, 0.9f));
            art.Line(ray, 0.022f, SKColors.White);
            float d = l + 0.05f + rng.NextSingle() * 0.06f;
            using var dot = Shapes.Circle(c + MathF.Cos(a + 0.2f) * d, c + MathF.Sin(a + 0.2f) * d, 0.022f);
            art.Paint(dot, Fill.Flat(Palette.EnergyYellow));
        }
        art.Halo(c, c, 0.13f, 0.13f, (0f, SKColors.White), (0.5f, SKColors.White), (1f, Tone.Alpha(Palette.EnergyYellow, 0)));
    }

    /// <summary>A ball of smoke: puffs heaped round a middle, lit on their upper left, soft at the edge.</summary>
    static void Smoke(ArtCanvas art, float cx, float cy, float radius, SKColor color, int seed)
    {
        var rng = new Random(seed);
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.06f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = soft };
        // The outer puffs first, the middle one last and on top.
        for (int i = 0; i < 7; i++)
        {
            bool middle = i == 6;
            float a = i * MathF.Tau / 6 + rng.NextSingle() * 0.5f, d = middle ? 0 : radius * 0.5f;
            float r = radius * (middle ? 0.55f : 0.36f + 0.12f * rng.NextSingle());
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d * 0.85f;
            using var puff = Shapes.Circle(x, y, r);
            var shade = Tone.Mix(color, SmokeLight, middle ? 0.25f : 0.1f * rng.NextSingle());
            Fill.Round(shade, 0.9f).Apply(paint, puff.Bounds);
            art.Canvas.DrawPath(puff, paint);
        }
    }

    /// <summary>Thick dark smoke billowing back: a big ball with smaller ones trailing behind it.</summary>
    static void HeavySmoke(ArtCanvas art)
    {
        Smoke(art, 0.92f, 1.22f, 0.24f, Tone.Mix(SmokeDark, SmokeMid, 0.5f), 83);
        Smoke(art, 0.62f, 0.98f, 0.3f, Tone.Mix(SmokeDark, SmokeMid, 0.25f), 82);
        Smoke(art, 0.8f, 0.56f, 0.42f, SmokeDark, 81);
    }

    /// <summary>A small flame licking back from a burnt hole, white at the root, its smoke streaming behind it.</summary>
    static void Flame(ArtCanvas art)
    {
        float c = art.Width / 2, root = 0.34f;
        Smoke(art, c + 0.04f, 1.26f, 0.28f, SmokeDark, 91);
        Scorch(art, 0.3f, 92);
        art.Halo(c, root + 0.32f, 0.45f, 0.58f, Palette.EnergyOrange, 0.6f);
        using var outer = FlameShape(c, root - 0.12f, 0.46f, 0.9f);
        art.Paint(outer, Fill.Vertical(Palette.EnergyYellow, Palette.EnergyOrange, Tone.Alpha(Palette.TrimRed, 0.9f)));
        using var inner = FlameShape(c, root - 0.08f, 0.26f, 0.52f);
        art.Paint(inner, Fill.Vertical(SKColors.White, Palette.EnergyYellow, Tone.Alpha(Palette.EnergyOrange, 0.9f)));
        art.Halo(c, root + 0.04f, 0.16f, 0.1f, SKColors.White, 0.9f);
    }

    /// <summary>A flame hanging back from its root: round at the top, flickering out into three tips of different lengths.</summary>
    static SKPath FlameShape(float cx, float top, float width, float length)
    {
        float h = width / 2, l = length;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - h, top + h);
        b.ArcTo(new SKRect(cx - h, top, cx + h, top + width), 180, 180, false);
        b.CubicTo(cx + h * 1.05f, top + l * 0.4f, cx + h * 1.05f, top + l * 0.55f, cx + h * 0.95f, top + l * 0.72f);
        b.QuadTo(cx + h * 0.55f, top + l * 0.56f, cx + h * 0.35f, top + l * 0.6f);
        b.QuadTo(cx + h * 0.3f, top + l * 0.82f, cx + h * 0.1f, top + l);
        b.QuadTo(cx - h * 0.2f, top + l * 0.72f, cx - h * 0.38f, top + l * 0.62f);
        b.QuadTo(cx - h * 0.55f, top + l * 0.72f, cx - h * 0.8f, top + l * 0.82f);
        b.CubicTo(cx - h * 1.05f, top + l * 0.6f, cx - h * 1.1f, top + l * 0.4f, cx - h, top + h);
        b.Close();
        return b.Detach();
    }
}

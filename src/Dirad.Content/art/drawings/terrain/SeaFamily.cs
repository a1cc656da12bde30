using SkiaSharp;
using static Dirad.Content.Art.TerrainKit;

namespace Dirad.Content.Art;

/// <summary>The colours of one sea family: its water, the lighter shallows, beaches, the green of its islands and their trees (all palms, or mostly leafy).</summary>
public sealed record SeaLook(
    WaterLook Water, SKColor Shallows, SKColor Deeps, SKColor Foam,
    SKColor Sand, SKColor Land, SKColor[] Crowns, bool AllPalms,
    SKColor Rock, SKColor Wood, SKColor ShadowInk);

/// <summary>
/// The sea families (the open sea, the tropic lagoons): water edge to edge along every band, the
/// middles raising islands with beaches and trees, reefs and shallows, rocks and old wrecks; the
/// arena is open water. The sandbank is one broad island, ground for a tank boss.
/// </summary>
public sealed class SeaFamily(string name, SeaLook look, int seed) : TerrainFamily
{
    public override string Name => name;

    public override TerrainLayout Band() => new();

    public override TerrainLayout Middle(int variant)
    {
        var rng = new Random(seed * 1000 + variant);
        var layout = new TerrainLayout();
        float s = rng.Next(2) * 2 - 1;
        void Island(float x, float y, float rx, float ry) => layout.Area(AreaKind.Land, Blob(x, y, rx, ry, rng.Next(), 0.22f, 12));
        void Shallows(float x, float y, float rx, float ry) => layout.Area(AreaKind.Open, Blob(x, y, rx, ry, rng.Next(), 0.25f));
        switch (variant)
        {
            case 1:
                // One big island with a little one beside it.
                Shallows(18 + s * 6, 15, 11, 8.5f);
                Island(18 + s * 6, 15, rng.Next(6.5f, 7.5f), rng.Next(4.8f, 5.6f));
                Island(18 - s * 7, rng.Next(9, 21), 2, 1.5f);
                break;
            case 2:
                // An archipelago of small islands.
                foreach (var (x, y) in new[] { (7f, 9f), (26f, 11f), (15f, 18f), (29f, 22f), (6f, 23f) })
                {
                    float cx = x + rng.Next(-1.5f, 1.5f), cy = y + rng.Next(-1, 1), r = rng.Next(2f, 3.2f);
                    Shallows(cx, cy, r + 2.5f, r * 0.8f + 2.2f);
                    Island(cx, cy, r, r * rng.Next(0.65f, 0.85f));
                }
                break;
            case 3:
                // A reef: shallows, sandbars and rocks breaking the surface.
                Shallows(18, 15, 14, 6);
                for (int i = 0; i < 4; i++) Island(rng.Next(5, 31), rng.Next(11, 19), rng.Next(1f, 1.8f), rng.Next(0.5f, 0.8f));
                for (int i = 0; i < 5; i++) layout.Prop(new TerrainProp(PropKind.Rocks, rng.Next(4, 32), rng.Next(8, 22), 0, 0.8f, rng.Next()));
                break;
            default:
                // A strait between two shores, an old wreck on its bed.
                Shallows(0, 15, 9, 10);
                Shallows(W, 14, 9, 10);
                Island(-1, 15, 6, 8.5f);
                Island(W + 1, 14, 6.5f, 8);
                layout.Prop(new TerrainProp(PropKind.Wreck, 18 + s * 4, 15, rng.Next(-40, 40), 8, rng.Next()));
                break;
        }
        return layout;
    }

    public override TerrainLayout Arena()
    {
        // Open water: only a deep patch and a faint shoal, so a big boss reads well.
        return new TerrainLayout()
            .Area(AreaKind.Hollow, Blob(18, 15, 12, 8, seed + 3, 0.2f))
            .Area(AreaKind.Open, Blob(3, 24, 4, 3, seed + 4, 0.2f));
    }

    public override bool AtSea => true;

    public override TerrainLayout Sandbank()
    {
        // One broad island with a grassy open middle, trees only round its rim: room for a tank.
        return new TerrainLayout()
            .Area(AreaKind.Open, Blob(18, 15, 16, 10, seed + 6, 0.15f))
            .Area(AreaKind.Land, Blob(18, 15, 13.5f, 8.6f, seed + 7, 0.14f, 14))
            .Area(AreaKind.Open, Blob(18.5f, 15, 9.5f, 5.2f, seed + 8, 0.18f, 12));
    }

    protected override void PaintGround(ArtCanvas art) => WaterSurface.Paint(art, look.Water, seed);

    public override void Paint(ArtCanvas art, TerrainLayout layout)
    {
        Ground(art);
        using (var soft = Soft(0.9f))
        {
            foreach (var a in layout.Areas.Where(a => a.Kind is AreaKind.Open or AreaKind.Hollow))
            {
                soft.Color = Tone.Alpha(a.Kind == AreaKind.Open ? look.Shallows : look.Deeps, 0.7f);
                art.Canvas.DrawPath(a.Shape, soft);
            }
        }
        foreach (var p in layout.Props.Where(p => p.Kind == PropKind.Wreck)) TerrainProps.Shipwreck(art, p, look.Wood, look.Water.Deep);
        foreach (var a in layout.Of(AreaKind.Land)) Island(art, a);
        foreach (var p in layout.Props.Where(p => p.Kind == PropKind.Rocks)) SeaRocks(art, p);
        Trees(art, layout);
    }

    /// <summary>An island: a pale rim of shallows and foam, a beach, and green inland.</summary>
    void Island(ArtCanvas art, TerrainArea a)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.5f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2.2f, Color = Tone.Alpha(look.Shallows, 0.8f), MaskFilter = blur };
        art.Canvas.DrawPath(a.Shape, paint);
        art.Line(a.Shape, 0.9f, Tone.Alpha(look.Foam, 0.55f));
        art.Paint(a.Shape, Fill.Lit(look.Sand, 0.4f));
        var b = a.Shape.Bounds;
        float inset = MathF.Min(1.1f, MathF.Min(b.Width, b.Height) * 0.22f);
        using var inland = Inset(a.Shape, inset);
        using var green = Soft(0.25f);
        Fill.Lit(look.Land, 0.5f).Apply(green, inland.Bounds);
        art.Canvas.DrawPath(inland, green);
    }

    /// <summary>The shape pulled in from its edge by a uniform distance (its outline eaten away by a pen that wide).</summary>
    static SKPath Inset(SKPath shape, float by)
    {
        using var rim = Stroked(shape, by * 2);
        return Shapes.Subtract(shape, rim);
    }

    void SeaRocks(ArtCanvas art, TerrainProp p)
    {
        art.Halo(p.X, p.Y, p.Size * 2.2f, p.Size * 1.6f, look.Foam, 0.35f);
        TerrainProps.Rocks(art, p, look.Rock);
    }

    void Trees(ArtCanvas art, TerrainLayout layout)
    {
        var trees = new List<Spot>();
        foreach (var s in Scatter(seed + 7, 20, 17, 0.8f, 1.25f))
        {
            bool Land(float dx, float dy) => layout.KindAt(s.X + dx, s.Y + dy) == AreaKind.Land;
            float m = s.R * 0.6f + 0.9f;
            if (Land(0, 0) && Land(-m, 0) && Land(m, 0) && Land(0, -m) && Land(0, m)) trees.Add(s);
        }
        Canopy.Shadows(art, trees.Select(t => (t.X, t.Y, t.R * 0.9f)), look.ShadowInk, 0.5f, 0.5f, 0.2f);
        foreach (var t in trees)
        {
            int shade = (t.Seed >> 4) % look.Crowns.Length, shape = (t.Seed >> 8) % 6;
            var color = look.Crowns[shade];
            bool palm = look.AllPalms || shape < 2;
            Stamps.Draw(art, $"{(palm ? "palm" : "round")}:{color}:{shape}", 1.25f, 1.25f, (a, r) =>
            {
                if (palm) Canopy.Palm(a, 0, 0, r, color, shape);
                else Canopy.Round(a, 0, 0, r, color, shape);
            }, t.X, t.Y, t.R);
        }
    }
}

using SkiaSharp;
using static Dirad.Content.Art.TerrainKit;

namespace Dirad.Content.Art;

/// <summary>How the trees of a forest family look from above.</summary>
public enum CrownKind { Round, Pine, Jungle }

/// <summary>The colours and trees of one forest family.</summary>
public sealed record ForestLook(
    SKColor Ground, SKColor GroundDark, SKColor GroundLight,
    SKColor Meadow, SKColor MeadowLight,
    SKColor Dirt, SKColor DirtEdge, SKColor DirtLight,
    WaterLook Water, SKColor Wood, SKColor Stone,
    SKColor[] Crowns, CrownKind Kind, SKColor ShadowInk,
    SKColor? Mist = null);

/// <summary>
/// The forest families: a canopy over dark ground, opened by clearings, ponds and streams, with one
/// long line running through every piece (a dirt path, or for the jungle a river) that crosses the
/// band at the same place, so it runs on from piece to piece. The middles bend that line and open
/// the forest round it; the arena is a wide meadow with the line skirting it.
/// </summary>
public sealed class ForestFamily(string name, ForestLook look, int seed, RibbonKind line) : TerrainFamily
{
    public override string Name => name;

    public override bool HasWater => true;

    readonly float phase = PhaseOf(seed);

    readonly TerrainImage waterSheet = WaterSurface.Sheet(look.Water, seed + 11);

    readonly WideWater water = new(PhaseOf(seed));

    static float PhaseOf(int seed) => seed * 0.37f;

    float LineWidth => line == RibbonKind.Trail ? 1.5f : 3.6f;

    /// <summary>The line's course along the band: it winds once per piece, so it meets itself across the seam.</summary>
    float BandX(float y) => 18 + 1.4f * Wave(y, 1, phase) + 0.6f * Wave(y, 2, phase * 2);

    List<SKPoint> LineCourse(Func<float, float> swing, float from = -3, float to = H + 3) =>
        Course(y => BandX(y) + Sweep(y) * swing(y), from, to);

    public override TerrainLayout Band() => new TerrainLayout().Ribbon(line, LineCourse(_ => 0), LineWidth);

    public override TerrainLayout Middle(int variant)
    {
        var rng = new Random(seed * 1000 + variant);
        float amp = rng.Next(2.5f, 5f) * (rng.Next(2) == 0 ? -1 : 1), freq = rng.Next(0.8f, 1.4f), ph = rng.Next(0, MathF.Tau);
        Func<float, float> swing = y => amp * MathF.Sin(Along(y) * MathF.PI * 2 * freq + ph);
        var course = LineCourse(swing);
        var layout = new TerrainLayout().Ribbon(line, course, LineWidth);
        float At(float y) => BandX(y) + Sweep(y) * swing(y);
        // Which side of the line has room, at this height.
        float Side(float y) => At(y) > 18 ? -1 : 1;
        switch (variant)
        {
            case 1:
                // Clearings alternating beside the line.
                foreach (float y in new[] { 9f, 15.5f, 21.5f })
                {
                    float s = Side(y) * (y == 16f ? -1 : 1);
                    layout.Area(AreaKind.Open, Blob(At(y) + s * rng.Next(6.5f, 8.5f), y, rng.Next(3.6f, 4.6f), rng.Next(2.5f, 3.1f), rng.Next()));
                }
                break;
            case 2:
            {
                // A pond on the roomy side, a clearing and rocks on the other.
                float y = rng.Next(12, 17), s = Side(y);
                layout.Area(AreaKind.Water, Blob(At(y) + s * 8.5f, y, rng.Next(4.5f, 5.5f), rng.Next(3.6f, 4.4f), rng.Next(), 0.16f));
                layout.Area(AreaKind.Open, Blob(At(y + 6) - s * 6, y + 6, 3.2f, 2.2f, rng.Next()));
                layout.Prop(new TerrainProp(PropKind.Rocks, At(y - 6) - s * 5f, y - 6, 0, 1.1f, rng.Next()));
                break;
            }
            case 3:
            {
                // A crossing line (a stream over a path, a path over a river) with a bridge where they meet.
                float y0 = rng.Next(12, 18);
                var other = line == RibbonKind.Trail ? RibbonKind.Stream : RibbonKind.Trail;
                var cross = Across(x => y0 + 2.2f * MathF.Sin(x / W * MathF.Tau * 1.2f + ph) + (x - 18) * 0.12f);
                layout.Ribbon(other, cross, other == RibbonKind.Stream ? 1.8f : 1.4f);
                // The bridge carries the path: along it over a stream, across the river where the path crosses it.
                var bridge = Crossing(cross, At, line == RibbonKind.Trail ? 3.6f : LineWidth + 2.2f);
                layout.Prop(line == RibbonKind.Trail ? bridge : bridge with { Degrees = bridge.Degrees + 90 });
                layout.Area(AreaKind.Open, Blob(At(y0 + 7) + Side(y0 + 7) * 6.5f, y0 + 7, 3f, 2.1f, rng.Next()));
                break;
            }
            default:
            {
                // A wide glade round the line with a few lone trees and something old in it: standing stones, or in the jungle a ruin.
                float y = 15, s = Side(y);
                layout.Area(AreaKind.Open, Blob(At(y) + s * 3, y, 9.5f, 6.5f, rng.Next(), 0.15f));
                var relic = line == RibbonKind.Trail ? PropKind.Stones : PropKind.Ruin;
                layout.Prop(new TerrainProp(relic, At(y) + s * 6.5f, y + 0.5f, rng.Next(-20, 20), relic == PropKind.Ruin ? 4.5f : 1.9f, rng.Next()));
                break;
            }
        }
        return layout;
    }

    public override TerrainLayout Arena()
    {
        // The line swings out to the left and a broad meadow fills the rest.
        var layout = new TerrainLayout().Ribbon(line, LineCourse(_ => -11), LineWidth);
        layout.Area(AreaKind.Open, Blob(21, 15, 12.5f, 9.8f, seed + 5, 0.1f, 14));
        return layout;
    }

    public override TerrainLayout WaterBand() => water.Band();

    public override TerrainLayout Lake() => water.Lake(seed * 1000 + 50);

    public override TerrainLayout Shore(bool waterAbove) =>
        water.Shore(waterAbove, seed * 1000 + (waterAbove ? 60 : 70), BandX, (line, LineWidth));

    protected override void PaintGround(ArtCanvas art)
    {
        art.Canvas.DrawColor(look.Ground);
        Patches(art, seed, 18, 3, 6.5f, look.GroundDark, look.GroundLight, 0.7f);
    }

    public override void Paint(ArtCanvas art, TerrainLayout layout)
    {
        Ground(art);
        foreach (var a in layout.Of(AreaKind.Open)) Meadow(art, a);
        foreach (var a in layout.Areas.Where(a => a.Kind is AreaKind.Water or AreaKind.Deep)) WaterSurface.Inside(art, a.Shape, look.Water, waterSheet);
        foreach (var a in layout.Of(AreaKind.Land))
        {
            art.Line(a.Shape, 0.9f, look.Water.Bank);
            art.Paint(a.Shape, Fill.Flat(look.Ground));
        }
        foreach (var r in layout.Of(RibbonKind.Stream)) River(art, r);
        foreach (var r in layout.Of(RibbonKind.Trail)) Trail(art, r);
        foreach (var p in layout.Props) Prop(art, p);
        Trees(art, layout);
        if (look.Mist is { } mist) Patches(art, seed + 3, 10, 4, 8, mist, mist, 0.35f);
    }

    void Meadow(ArtCanvas art, TerrainArea a)
    {
        using var paint = Soft(0.4f);
        Fill.Round(look.Meadow, 0.35f).Apply(paint, a.Shape.Bounds);
        art.Canvas.DrawPath(a.Shape, paint);
        var rng = new Random(a.Seed);
        var b = a.Shape.Bounds;
        paint.Shader = null;
        paint.MaskFilter = null;
        for (int i = 0; i < b.Width * b.Height * 0.6f; i++)
        {
            float x = rng.Next(b.Left, b.Right), y = rng.Next(b.Top, b.Bottom);
            if (!a.Shape.Contains(x, y)) continue;
            bool bush = i % 4 == 0;
            paint.Color = Tone.Alpha(bush ? look.Crowns[0] : look.MeadowLight, bush ? 0.85f : 0.45f);
            art.Canvas.DrawCircle(x, y, bush ? 0.3f : 0.17f, paint);
        }
    }

    void River(ArtCanvas art, TerrainRibbon r)
    {
        using var line = SmoothLine(r.Course);
        using var shape = Stroked(line, r.Width);
        WaterSurface.Inside(art, shape, look.Water, waterSheet, 0.4f);
    }

    void Trail(ArtCanvas art, TerrainRibbon r)
    {
        using var path = SmoothLine(r.Course);
        art.Line(path, r.Width + 0.4f, look.DirtEdge);
        art.Line(path, r.Width, look.Dirt);
        using var rut = Shapes.Moved(path, -r.Width * 0.2f, 0);
        art.Line(rut, 0.2f, Tone.Alpha(look.DirtLight, 0.7f));
        using var other = Shapes.Moved(path, r.Width * 0.22f, 0);
        art.Line(other, 0.15f, Tone.Alpha(look.DirtEdge, 0.45f));
    }

    void Prop(ArtCanvas art, TerrainProp p)
    {
        switch (p.Kind)
        {
            case PropKind.Bridge: TerrainProps.Bridge(art, p, look.Wood); break;
            case PropKind.Jetty: TerrainProps.Jetty(art, p, look.Wood); break;
            case PropKind.Stones: TerrainProps.Stones(art, p, look.Stone); break;
            case PropKind.Ruin: TerrainProps.Ruin(art, p, look.Stone); break;
            default: TerrainProps.Rocks(art, p, look.Stone); break;
        }
    }

    /// <summary>The canopy: the family's trees wherever the ground is free, a few lone ones in the clearings.</summary>
    void Trees(ArtCanvas art, TerrainLayout layout)
    {
        var (cols, rows, rMin, rMax) = look.Kind switch
        {
            CrownKind.Pine => (22, 18, 0.8f, 1.15f),
            CrownKind.Jungle => (15, 13, 1.2f, 1.75f),
            _ => (18, 15, 0.95f, 1.4f),
        };
        var trees = new List<Spot>();
        foreach (var s in Scatter(seed + 7, cols, rows, rMin, rMax))
            foreach (float dy in Copies)
            {
                float y = s.Y + dy;
                if (!Shows(y, s.R * 1.6f)) continue;
                bool lone = s.Seed % 9 == 0 && layout.KindAt(s.X, y) == AreaKind.Open && !layout.Ribbons.Any(r => r.Near(s.X, y, s.R));
                if (lone || layout.OnGround(s.X, y, s.R)) trees.Add(s with { Y = y });
            }
        trees.Sort((a, b) => a.Y.CompareTo(b.Y));
        Canopy.Shadows(art, trees.Select(t => (t.X, t.Y, t.R * 1.02f)), look.ShadowInk, 0.55f);
        foreach (var t in trees)
        {
            int shade = (t.Seed >> 4) % look.Crowns.Length, shape = (t.Seed >> 8) % 6;
            var color = look.Crowns[shade];
            var (kind, reach) = look.Kind switch
            {
                CrownKind.Pine => ("pine", 1.1f),
                CrownKind.Jungle when shape < 2 => ("palm", 1.25f),
                CrownKind.Jungle => ("jungle", 1.2f),
                _ => ("round", 1.2f),
            };
            Stamps.Draw(art, $"{kind}:{color}:{shape}", rMax, reach, (a, r) =>
            {
                switch (kind)
                {
                    case "pine": Canopy.Pine(a, 0, 0, r, color, shape); break;
                    case "palm": Canopy.Palm(a, 0, 0, r, color, shape); break;
                    default: Canopy.Round(a, 0, 0, r, color, shape, kind == "jungle" ? 7 : 5); break;
                }
            }, t.X, t.Y, t.R);
        }
    }
}

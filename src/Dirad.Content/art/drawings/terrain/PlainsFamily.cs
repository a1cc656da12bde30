/*
 * Lays out and paints open ground for one colour scheme, with or without a road. The layout
 * methods only describe a piece as ribbons, areas and props; Paint later turns any such layout
 * into a picture, layer by layer, and finishes with scattered stones or pines that keep clear of
 * what the layout holds. The seed drives both halves, so the same seed and variant give the same
 * piece. The road's course comes from BandX plus a swing, and everything placed relative to the
 * road has to use that same sum.
 */
using SkiaSharp;
using static Dirad.Content.Art.TerrainKit;

namespace Dirad.Content.Art;

/// <summary>What stands scattered over open ground.</summary>
public enum CoverKind { Boulders, SnowPines }

/// <summary>
/// The colours of one open-ground family. A glow colour makes its cracks and pools shine as if hot;
/// pools may be crazed with cracks of their own (ice, dried mud). Its deep water is the open water
/// the ship boss sails.
/// </summary>
public sealed record PlainsLook(
    SKColor Ground, SKColor GroundDark, SKColor GroundLight, SKColor Plain,
    SKColor Crack, float CrackKeep, SKColor? Glow,
    WaterLook Pool, float PoolCrackKeep, WaterLook Stream, WaterLook Deep, SKColor CraterRim, SKColor CraterFloor,
    SKColor[] Cover, CoverKind Kind, SKColor ShadowInk,
    SKColor Road, SKColor RoadEdge, SKColor RoadLine, SKColor Rust);

/// <summary>
/// The open-ground families (ice, lava, wasteland): bare ground with a net of cracks and drifts of
/// stones, pines or ice, opened up by pools, craters and winding channels. The wasteland's road
/// runs through every piece at the same place across the band, and down to the water's edge on
/// the shores.
/// </summary>
public sealed class PlainsFamily(string name, PlainsLook look, int seed, bool road) : TerrainFamily
{
    public override string Name => name;

    readonly float phase = seed * 0.53f;

    const float RoadWidth = 2.2f;

    /// <summary>
    /// Each kind of water has a sheet with its own seed, made once per family and reused by every
    /// pool, channel or lake painted.
    /// </summary>
    readonly TerrainImage pools = WaterSurface.Sheet(look.Pool, seed + 9), streams = WaterSurface.Sheet(look.Stream, seed + 10),
        deeps = WaterSurface.Sheet(look.Deep, seed + 11);

    /// <summary>
    /// Repeats the phase expression because a field initialiser cannot read another instance field.
    /// </summary>
    readonly WideWater water = new(seed * 0.53f);

    /// <summary>
    /// The wave counts are whole numbers so that the line meets itself where pieces join; a
    /// fractional count would break the road at the seam.
    /// </summary>
    float BandX(float y) => 17 + 1.2f * Wave(y, 1, phase) + 0.5f * Wave(y, 2, phase * 3);

    /// <summary>
    /// Starts every layout except the open-water ones. Without a road it returns an empty layout,
    /// so callers need no check of their own. The course runs 3 units past both ends, which keeps
    /// the stroke's ends out of the picture.
    /// </summary>
    TerrainLayout WithRoad(Func<float, float> swing)
    {
        var layout = new TerrainLayout();
        if (road) layout.Ribbon(RibbonKind.Trail, Course(y => BandX(y) + Sweep(y) * swing(y), -3, H + 3), RoadWidth);
        return layout;
    }

    public override TerrainLayout Band() => WithRoad(_ => 0);

    public override TerrainLayout Middle(int variant)
    {
        // All choices below draw from this one generator in turn, so adding or moving a draw
        // changes everything after it in that variant.
        var rng = new Random(seed * 1000 + variant);
        // The second factor is either -1 or 1, so the road may bend first to either side.
        float amp = rng.Next(1.5f, 3.5f) * (rng.Next(2) * 2 - 1), ph = rng.Next(0, MathF.Tau);
        Func<float, float> swing = y => amp * MathF.Sin(Along(y) * MathF.Tau + ph);
        var layout = WithRoad(swing);
        // Must stay the same sum as in WithRoad, or bridges and craters will miss the real road.
        // Without a road, things are placed about x 18 instead.
        float At(float y) => road ? BandX(y) + Sweep(y) * swing(y) : 18;
        switch (variant)
        {
            case 1:
            {
                // A broad pool off to one side, stones round its far shore.
                float y = rng.Next(13, 17), s = rng.Next(2) * 2 - 1;
                layout.Area(AreaKind.Water, Blob(At(y) + s * 9.5f, y, rng.Next(5.5f, 6.5f), rng.Next(4.5f, 5.5f), rng.Next(), 0.18f, 12));
                // The rocks stand across the centre line from the pool, 7 units out, as s is
                // negated.
                layout.Prop(new TerrainProp(PropKind.Rocks, At(y) - s * 7, y + 5, 0, 1.1f, rng.Next()));
                break;
            }
            case 2:
                // A field of craters, big and small.
                foreach (var (x, y, r) in new[] { (8f, 10f, 3.4f), (27f, 13f, 2.6f), (12f, 21f, 2.2f), (25f, 22.5f, 3f), (18.5f, 16f, 1.4f) })
                {
                    float cx = x + rng.Next(-1.5f, 1.5f), cy = y + rng.Next(-1, 1);
                    // A crater too near the road moves 3 units further out on the side it already
                    // lies. With radius 1.4 the limit is 3.6, so one 2 units from the road ends up
                    // 5 away.
                    if (road && MathF.Abs(cx - At(cy)) < r + RoadWidth) cx += cx < At(cy) ? -3 : 3;
                    layout.Area(AreaKind.Hollow, Blob(cx, cy, r, r * 0.85f, rng.Next(), 0.12f));
                }
                break;
            case 3:
            {
                // A channel winding across the piece; the road crosses it on a bridge.
                float y0 = rng.Next(12, 18), k = rng.Next(0.8f, 1.3f), tilt = rng.Next(-0.15f, 0.15f);
                // The tilt pivots on x 18, where it adds nothing; at x 28 a tilt of 0.15 shifts
                // the channel by 1.5.
                var channel = Across(x => y0 + 3f * MathF.Sin(x / W * MathF.Tau * k + ph) + (x - 18) * tilt);
                layout.Ribbon(RibbonKind.Stream, channel, 2.6f);
                if (road) layout.Prop(Crossing(channel, At, 5f));
                layout.Prop(new TerrainProp(PropKind.Rocks, rng.Next(6, 12), y0 + 7, 0, 1f, rng.Next()));
                break;
            }
            default:
            {
                // A flat beside the road, with wrecks or rocks strewn over it and a small pool.
                float y = 14, s = rng.Next(2) * 2 - 1;
                layout.Area(AreaKind.Open, Blob(At(y) + s * 7, y, 8, 6.5f, rng.Next(), 0.15f));
                layout.Area(AreaKind.Water, Blob(At(y + 8) - s * 8, y + 8, 3, 2.2f, rng.Next()));
                // The remainder shuffles the rows so the three do not form a diagonal: they stand
                // at y 10, 18 and 14 while stepping outwards at about 4.5, 7 and 9.5 from the
                // line.
                for (int i = 0; i < 3; i++)
                    layout.Prop(new TerrainProp(road ? PropKind.Wreck : PropKind.Rocks, At(y) + s * (4.5f + 2.5f * i + rng.Next(-0.5f, 0.5f)), y - 4 + 4 * ((i * 2) % 3), rng.Next(-60, 60), road ? 3.2f : 1.1f, rng.Next()));
                break;
            }
        }
        return layout;
    }

    public override TerrainLayout Arena()
    {
        // A negative swing pushes the road towards lower x, while the flat is centred at x 20.
        var layout = WithRoad(_ => -6);
        layout.Area(AreaKind.Open, Blob(20, 15, 13.5f, 10f, seed + 5, 0.1f, 14));
        return layout;
    }

    public override bool HasWater => true;

    public override TerrainLayout WaterBand() => water.Band();

    public override TerrainLayout Lake() => water.Lake(seed * 1000 + 50);

    /// <summary>
    /// The two directions use different seeds, so the shores are not copies of each other. With no
    /// road, a constant 18 stands in for its course and no ribbon is passed.
    /// </summary>
    public override TerrainLayout Shore(bool waterAbove) =>
        water.Shore(waterAbove, seed * 1000 + (waterAbove ? 60 : 70), road ? BandX : _ => 18, road ? (RibbonKind.Trail, RoadWidth) : null);

    protected override void PaintGround(ArtCanvas art)
    {
        art.Canvas.DrawColor(look.Ground);
        Patches(art, seed, 18, 3, 7, look.GroundDark, look.GroundLight, 0.75f);
        if (look.CrackKeep <= 0) return;
        // The same setting is read in two ways: cold ground passes it to the net as it is, while
        // glowing ground turns it into a whole number for the fissures, so 0.25 becomes 25.
        using var cracks = look.Glow is null ? CrackNet(seed + 1, 2.4f, look.CrackKeep) : Fissures(seed + 1, (int)(look.CrackKeep * 100));
        Cracks(art, cracks, 0.09f);
    }

    /// <summary>
    /// The order is the stacking order: land must follow deep water to show as islands, the road
    /// follows streams, and props follow both so that a bridge lies on top.
    /// </summary>
    public override void Paint(ArtCanvas art, TerrainLayout layout)
    {
        Ground(art);
        foreach (var a in layout.Of(AreaKind.Open)) Flat(art, a);
        foreach (var a in layout.Of(AreaKind.Hollow)) Crater(art, a);
        foreach (var a in layout.Of(AreaKind.Water))
        {
            Pool(art, a.Shape, look.Pool, pools, 0.5f);
            if (look.PoolCrackKeep <= 0) continue;
            // Seeded by the area, so each pool has its own pattern, and clipped below because the
            // net is not shaped to the pool.
            using var crazing = CrackNet(a.Seed, 1.5f, look.PoolCrackKeep);
            art.Within(a.Shape, () => art.Line(crazing, 0.08f, Tone.Alpha(look.Pool.Ripple, 0.7f)));
        }
        foreach (var a in layout.Of(AreaKind.Deep)) Pool(art, a.Shape, look.Deep, deeps, 0.5f);
        foreach (var a in layout.Of(AreaKind.Land))
        {
            // The bank is stroked first; the fill then hides its inner half and leaves a strip
            // outside the edge.
            art.Line(a.Shape, 0.9f, look.Deep.Bank);
            art.Paint(a.Shape, Fill.Flat(look.Ground));
        }
        foreach (var r in layout.Of(RibbonKind.Stream))
        {
            using var line = SmoothLine(r.Course);
            using var shape = Stroked(line, r.Width);
            Pool(art, shape, look.Stream, streams, 0.35f);
        }
        foreach (var r in layout.Of(RibbonKind.Trail)) Road(art, r);
        foreach (var p in layout.Props)
        {
            switch (p.Kind)
            {
                case PropKind.Bridge: TerrainProps.Bridge(art, p, look.Rust, RoadWidth + 0.3f); break;
                case PropKind.Wreck: TerrainProps.Wreck(art, p, look.Rust, look.ShadowInk); break;
                case PropKind.Jetty: TerrainProps.Jetty(art, p, look.Rust); break;
                // Any other kind of prop is drawn as rocks in the first cover colour, so Cover
                // needs at least one entry.
                default: TerrainProps.Rocks(art, p, look.Cover[0]); break;
            }
        }
        Scatter(art, layout);
    }

    /// <summary>Cracks in the ground; hot ones glow, with a soft halo round a bright seam.</summary>
    void Cracks(ArtCanvas art, SKPath cracks, float width)
    {
        if (look.Glow is { } glow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.3f);
            using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.5f, Color = Tone.Alpha(glow, 0.45f), MaskFilter = blur, StrokeCap = SKStrokeCap.Round };
            art.Canvas.DrawPath(cracks, halo);
            art.Line(cracks, width * 1.6f, Tone.Alpha(look.Crack, 0.9f));
            return;
        }
        art.Line(cracks, width, Tone.Alpha(look.Crack, 0.5f));
    }

    void Flat(ArtCanvas art, TerrainArea a)
    {
        using var paint = Soft(0.6f);
        paint.Color = Tone.Alpha(look.Plain, 0.85f);
        art.Canvas.DrawPath(a.Shape, paint);
    }

    /// <summary>A bowl: a raised rim lit on its lower right, the inner wall in shade on its upper left.</summary>
    void Crater(ArtCanvas art, TerrainArea a)
    {
        var b = a.Shape.Bounds;
        art.Shadow(a.Shape, 0.35f, 0.3f, 0.25f);
        art.Line(a.Shape, 0.9f, look.CraterRim);
        // Clipping keeps the floor and shading off the rim. The floor covers the inner half of the
        // rim's stroke.
        art.Within(a.Shape, () =>
        {
            art.Paint(a.Shape, Fill.Flat(look.CraterFloor));
            using var wall = Shapes.Moved(a.Shape, b.Width * 0.12f, b.Height * 0.14f);
            // Taking away the copy shifted right and down leaves a crescent along the upper left,
            // which is painted in shadow ink.
            using var lit = Shapes.Subtract(a.Shape, wall);
            art.Paint(lit, Fill.Flat(Tone.Alpha(look.ShadowInk, 0.55f)));
            if (look.Glow is { } glow) art.Halo(b.MidX + b.Width * 0.05f, b.MidY + b.Height * 0.06f, b.Width * 0.32f, b.Height * 0.3f, glow, 0.85f);
        });
        using var rim = Shapes.Moved(a.Shape, -0.12f, -0.12f);
        art.Line(rim, 0.14f, Tone.Alpha(Tone.Lighter(look.CraterRim, 0.3f), 0.6f));
    }

    void Pool(ArtCanvas art, SKPath shape, WaterLook water, TerrainImage sheet, float bank)
    {
        if (look.Glow is { } glow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.7f);
            // Stroke and fill together reach 0.6 beyond the edge before blurring, so the glow
            // spills past the water painted over it.
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1.2f, Color = Tone.Alpha(glow, 0.55f), MaskFilter = blur };
            art.Canvas.DrawPath(shape, paint);
        }
        WaterSurface.Inside(art, shape, water, sheet, bank);
    }

    void Road(ArtCanvas art, TerrainRibbon r)
    {
        using var path = SmoothLine(r.Course);
        // Three strokes of one path, widest first. At width 2.2 they leave a pale shoulder of 0.2
        // and a dark edge of 0.1 on each side.
        art.Line(path, r.Width + 0.6f, Tone.Alpha(look.GroundLight, 0.8f));
        art.Line(path, r.Width + 0.2f, look.RoadEdge);
        art.Line(path, r.Width, look.Road);
        using var dashes = SKPathEffect.CreateDash([0.9f, 0.9f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.16f, Color = Tone.Alpha(look.RoadLine, 0.75f), PathEffect = dashes };
        art.Canvas.DrawPath(path, paint);
    }

    /// <summary>Stones, ice and pines gathered in drifts where the ground swells, sparse on flats, never in pools or on the road.</summary>
    void Scatter(ArtCanvas art, TerrainLayout layout)
    {
        var things = new List<Spot>();
        // The class name is needed because this method's own name hides the imported one.
        foreach (var s in TerrainKit.Scatter(seed + 7, 20, 17, 0.45f, 1.05f, 0.9f))
            foreach (float dy in Copies)
            {
                float y = s.Y + dy;
                if (!Shows(y, s.R * 1.5f)) continue;
                float swell = Swell(s.X, y, seed);
                bool flat = layout.KindAt(s.X, y) == AreaKind.Open;
                // Flats demand a higher swell: 0.7 is enough on bare ground but not there. They
                // also skip the OnGround test, which is why ribbons are checked separately below.
                if (swell < (flat ? 0.8f : 0.55f) || !layout.OnGround(s.X, y, s.R) && !flat) continue;
                if (flat && layout.Ribbons.Any(r => r.Near(s.X, y, s.R))) continue;
                // Size grows with the swell, from 0.93 of the spot's radius at 0.55 to 1.08 at
                // 0.8.
                things.Add(s with { Y = y, R = s.R * (0.6f + swell * 0.6f) });
            }
        // Sorted by y so that things lower down overlap those above. The shadows are all laid
        // before the first thing, so none falls across a neighbour.
        things.Sort((a, b) => a.Y.CompareTo(b.Y));
        Canopy.Shadows(art, things.Select(t => (t.X, t.Y, t.R * 0.95f)), look.ShadowInk, 0.5f, 0.45f, 0.18f);
        foreach (var t in things)
        {
            // Different bits of the seed pick colour and shape, so the two vary separately. The
            // seed must not be negative, or the remainder could give an index below zero.
            int shade = (t.Seed >> 4) % look.Cover.Length, shape = (t.Seed >> 8) % 6;
            var color = look.Cover[shade];
            // In a snow-pine family the first cover colour is kept for boulders and the others are
            // pines.
            bool pine = look.Kind == CoverKind.SnowPines && shade > 0;
            // Drawn about the origin with the shape number as seed, giving six forms per colour.
            // The largest spot, 1.05, reaches 1.26 at a swell of 1, within the 1.3 given here.
            Stamps.Draw(art, $"{(pine ? "snowpine" : "boulder")}:{color}:{shape}", 1.3f, 1.15f, (a, r) =>
            {
                if (pine) Canopy.Pine(a, 0, 0, r, color, shape, look.Plain);
                else Canopy.Boulder(a, 0, 0, r, color, shape, look.Kind == CoverKind.SnowPines ? 0.6f : 0.35f);
            }, t.X, t.Y, t.R);
        }
    }
}

/*
 * Paints the pickup icons round the origin in design units, leaving position and scale to the
 * caller: PickupArt places them on badges and HudIconArt shows the heart and armour plate alone.
 * Except for Heart, the public methods take a canvas and an ink, which is the signature the icon
 * slot of a pickup's Look needs. Within an icon the order of painting matters, as later shapes
 * cover the joins of earlier ones. Pieces are usually merged into one path before outlining, so
 * that no ink line runs through the middle.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The icons on the pickup badges, drawn from shapes (no font) within about 30 design units of
/// the origin, each outlined in the badge's own deep shade so it sits on its badge.
/// </summary>
public static class PickupIcons
{
    /// <summary>
    /// Takes 60 units as the icon's span, in keeping with shapes that reach about 30 from the
    /// origin, so outline weights agree across icons. Finer details multiply it, for example by
    /// 0.45 for rivets.
    /// </summary>
    static float Line(ArtCanvas art) => art.OutlineFor(60);

    /// <summary>White icon paint: lit from the upper left, a touch of shade low down.</summary>
    static Fill White => Fill.Lit(Palette.PandaWhite, 0.45f);

    public static void Cross(ArtCanvas art, SKColor ink)
    {
        // Here a is half an arm's width and b its reach, so the cross is 50 across with arms 18
        // wide. The twelve corners go clockwise from the top arm's left corner.
        const float a = 9, b = 25;
        using var plus = Shapes.RoundedPolygon(3.5f,
            new(-a, -b), new(a, -b), new(a, -a), new(b, -a), new(b, a), new(a, a),
            new(a, b), new(-a, b), new(-a, a), new(-b, a), new(-b, -a), new(-a, -a));
        art.Shape(plus, White, Line(art), ink);
        art.Gloss(plus, 0.5f, 0.4f, 0.08f);
    }

    /// <summary>A plump heart with a glint.</summary>
    public static void Heart(ArtCanvas art, SKColor color, SKColor ink)
    {
        // At size 30 the heart spans x -30 to 30. The centre of 2 puts its top at -25 and its
        // point at 26, which balances it about the origin.
        using var heart = HeartShape(0, 2, 30);
        art.Shape(heart, Fill.Round(color, 1.1f), Line(art), ink);
        art.Gloss(heart, 0.45f, 0.42f, 0.12f);
        art.Glint(-14, -9, 4.5f, 3f, -40, 0.9f);
    }

    /// <summary>
    /// The size is half the width: s is 1 at 30, and 15 would halve all offsets. The centre is a
    /// reference point, with the lobes 27 above it and the tip 24 below.
    /// </summary>
    static SKPath HeartShape(float cx, float cy, float size)
    {
        float s = size / 30f;
        using var b = new SKPathBuilder();
        // Goes from the tip up the left side to the dip at cy - 17, then down the right side with
        // the same offsets negated; both halves must be edited together.
        b.MoveTo(cx, cy + 24 * s);
        b.CubicTo(cx - 12 * s, cy + 14 * s, cx - 30 * s, cy + 2 * s, cx - 30 * s, cy - 10 * s);
        b.CubicTo(cx - 30 * s, cy - 22 * s, cx - 20 * s, cy - 27 * s, cx - 14 * s, cy - 27 * s);
        b.CubicTo(cx - 7 * s, cy - 27 * s, cx - 2 * s, cy - 23 * s, cx, cy - 17 * s);
        b.CubicTo(cx + 2 * s, cy - 23 * s, cx + 7 * s, cy - 27 * s, cx + 14 * s, cy - 27 * s);
        b.CubicTo(cx + 20 * s, cy - 27 * s, cx + 30 * s, cy - 22 * s, cx + 30 * s, cy - 10 * s);
        b.CubicTo(cx + 30 * s, cy + 2 * s, cx + 12 * s, cy + 14 * s, cx, cy + 24 * s);
        b.Close();
        return b.Detach();
    }

    /// <summary>A steel armour plate: flat top, sides tapering to a rounded point, a raised ridge and rivets.</summary>
    public static void ArmorPlate(ArtCanvas art, SKColor ink)
    {
        // The sides are straight down to y 2 and then run in to the point at (0, 28).
        using var plate = Shapes.RoundedPolygon(5, new(-24, -26), new(24, -26), new(24, 2), new(0, 28), new(-24, 2));
        art.Shape(plate, Fill.Lit(Tone.Lighter(Palette.Steel, 0.25f), 1.3f), Line(art), ink);
        // The ridge down the middle: light on its left face, shade on its right.
        using var left = Shapes.Polygon(new(-3.5f, -22), new(0, -22), new(0, 21), new(-3.5f, 17));
        using var right = Shapes.Polygon(new(0, -22), new(3.5f, -22), new(3.5f, 17), new(0, 21));
        art.Paint(left, Fill.Flat(Tone.Alpha(SKColors.White, 0.7f)));
        art.Paint(right, Fill.Flat(Tone.Alpha(Tone.Darker(Palette.Steel, 0.5f), 0.7f)));
        foreach (var (x, y) in new[] { (-16f, -18f), (16f, -18f), (-16f, -2f), (16f, -2f) })
        {
            using var rivet = Shapes.Circle(x, y, 3.2f);
            art.Shape(rivet, Fill.Round(Tone.Darker(Palette.Steel, 0.2f)), Line(art) * 0.45f, ink);
        }
        // Last, so the sheen crosses the rivets and ridge too.
        art.Gloss(plate, 0.45f, 0.4f, 0.1f);
    }

    /// <summary>The panda's plane in a glassy bubble.</summary>
    public static void Bubble(ArtCanvas art, SKColor ink)
    {
        using var bubble = Shapes.Circle(0, 0, 28);
        // Opacity rises from 0.1 in the middle to 0.85 at the rim, which makes the disc look
        // hollow and keeps the badge colour visible behind the plane.
        art.Paint(bubble, Fill.Glow((0f, Tone.Alpha(SKColors.White, 0.1f)), (0.75f, Tone.Alpha(SKColors.White, 0.3f)), (1f, Tone.Alpha(SKColors.White, 0.85f))));
        art.Line(bubble, 2.5f, Tone.Alpha(SKColors.White, 0.9f));
        using var plane = TinyPlane();
        art.Shape(plane, White, Line(art) * 0.8f, ink);
        // Covers 195 to 255 degrees, the upper left, at radius 23, inside the rim of 28. It
        // follows the plane so that the glass seems to lie in front.
        using var sheen = Shapes.Arc(0, 0, 23, 195, 60);
        art.Line(sheen, 4, Tone.Alpha(SKColors.White, 0.95f));
        art.Glint(12, 16, 3, 1.8f, -40, 0.7f);
    }

    /// <summary>The panda's plane as a small silhouette, nose up: swept wings, a round nose, a tail.</summary>
    static SKPath TinyPlane()
    {
        using var fuselage = Shapes.RoundRect(new SKRect(-4.5f, -19, 4.5f, 17), 4.5f);
        // Wing and tail are given as right halves with their inner edge on x = 0, so mirroring
        // about 0 joins the halves on the centre line inside the fuselage.
        using var wingHalf = Shapes.RoundedPolygon(2.5f, new(0, -7), new(19, -1), new(20, 4), new(0, 5));
        using var wings = Shapes.Symmetric(wingHalf, 0);
        using var tailHalf = Shapes.RoundedPolygon(1.5f, new(0, 10), new(9, 13), new(9, 17), new(0, 17));
        using var tail = Shapes.Symmetric(tailHalf, 0);
        return Shapes.Union(fuselage, wings, tail);
    }

    /// <summary>A horseshoe magnet, red with silver tips, tilted.</summary>
    public static void Magnet(ArtCanvas art, SKColor ink)
    {
        // Draws the magnet upright in its own coordinates and tilts it by -35 degrees as a whole,
        // so the tip band and seam can stay level in the code.
        art.At(0, 0, 1, -35, () =>
        {
            using var b = new SKPathBuilder();
            b.MoveTo(-13, 24);
            b.LineTo(-13, -4);
            // The box is centred on (0, -4) with radius 13, so the half turn over the top starts
            // where the left leg ends and finishes at (13, -4), where the right leg begins.
            b.ArcTo(new SKRect(-13, -17, 13, 9), 180, 180, false);
            b.LineTo(13, 24);
            using var centre = b.Detach();
            // A 14 wide stroke turns the centre line into legs from 6 to 20 on either side. Butt
            // caps end them flat at y 24.
            using var shoe = Shapes.Stroked(centre, 14, SKStrokeCap.Butt);
            art.Shape(shoe, Fill.Lit(Palette.TrimRed, 1.1f), Line(art), ink);
            using var tipBand = Shapes.RoundRect(new SKRect(-24, 12, 24, 26), 0);
            // The band also spans the gap between the legs; intersecting it with the shoe leaves
            // just the two tips.
            using var tips = Shapes.Intersect(shoe, tipBand);
            art.Paint(tips, Fill.Lit(Palette.PandaWhite, 0.6f));
            using var seam = Shapes.Segment(-22, 12, 22, 12);
            // The seam is one line across both legs at the tips' upper edge, y 12, and the clip
            // removes the stretch over the gap.
            art.Within(shoe, () => art.Line(seam, Line(art) * 0.6f, ink));
            art.Gloss(shoe, 0.45f, 0.4f, 0.1f);
        });
    }

    /// <summary>"×2": a chunky cross and a two made of one thick stroke.</summary>
    public static void TimesTwo(ArtCanvas art, SKColor ink)
    {
        using var bar = Shapes.RoundRect(new SKRect(-13, -4.5f, 13, 4.5f), 4.5f);
        // Rotation comes first, while the bar is still centred on the origin, and the move to
        // (-13, 6) second. Both bars use the same move, so they cross at their middles.
        using var one = Shapes.Transformed(bar, SKMatrix.CreateRotationDegrees(45).PostConcat(SKMatrix.CreateTranslation(-13, 6)));
        using var other = Shapes.Transformed(bar, SKMatrix.CreateRotationDegrees(-45).PostConcat(SKMatrix.CreateTranslation(-13, 6)));
        using var times = Shapes.Union(one, other);
        using var b = new SKPathBuilder();
        // This is the centre line of the figure: over the top, down to the left, then along the
        // foot at y 16. It stays open, and the 10 wide stroke gives it its body.
        b.MoveTo(6, -12);
        b.CubicTo(6, -23, 25, -24, 25, -11);
        b.CubicTo(25, -3, 14, 5, 6, 16);
        b.LineTo(26, 16);
        using var twoLine = b.Detach();
        using var two = Shapes.Stroked(twoLine, 10);
        using var both = Shapes.Union(times, two);
        art.Shape(both, White, Line(art), ink);
        art.Gloss(both, 0.5f, 0.45f, 0.05f);
    }

    /// <summary>A beam of light shooting up out of a small emitter.</summary>
    public static void Laser(ArtCanvas art, SKColor ink)
    {
        art.Halo(0, -6, 18, 32, new SKColor(0xFF, 0xD0, 0xD0), 0.6f);
        using var beam = Shapes.RoundRect(new SKRect(-8, -29, 8, 14), 8);
        // The five colours are symmetrical, from red edges to a white middle, so the flat beam
        // looks round and bright. It gets no ink outline, unlike the emitter.
        art.Paint(beam, Fill.Horizontal(Tone.Lighter(Palette.LaserRed, 0.3f), Tone.Lighter(Palette.LaserRed, 0.75f), SKColors.White, Tone.Lighter(Palette.LaserRed, 0.75f), Tone.Lighter(Palette.LaserRed, 0.3f)));
        using var core = Shapes.RoundRect(new SKRect(-3.5f, -26, 3.5f, 14), 3.5f);
        art.Paint(core, Fill.Flat(SKColors.White));
        // Covers the beam and core from y 11 down, hiding their lower ends at 14; the lens then
        // sits over the join.
        using var emitter = Shapes.RoundRect(new SKRect(-12, 11, 12, 26), 5, 5, 3, 3);
        art.Shape(emitter, Fill.Tube(Palette.Charcoal, 1.2f), Line(art), ink);
        using var lens = Shapes.RoundRect(new SKRect(-7, 9, 7, 14), 2);
        art.Shape(lens, Fill.Flat(Tone.Lighter(Palette.LaserRed, 0.4f)), Line(art) * 0.5f, ink);
        using var flare = Shapes.Star(0, -27, 9, 0.25f, 4, 0.05f);
        art.Paint(flare, Fill.Flat(SKColors.White));
    }

    /// <summary>A round black bomb, its fuse lit.</summary>
    public static void Bomb(ArtCanvas art, SKColor ink)
    {
        using var square = Shapes.RoundRect(new SKRect(-6, -6, 6, 6), 2);
        // Turns the square into a diamond and sets it on the body's upper right. It is about 22.8
        // from the body's centre, near enough to the radius of 20 for the two to overlap and
        // merge.
        using var cap = Shapes.Transformed(square, SKMatrix.CreateRotationDegrees(45).PostConcat(SKMatrix.CreateTranslation(11, -13)));
        using var body = Shapes.Circle(-3, 5, 20);
        using var bomb = Shapes.Union(body, cap);
        using var fuse = Shapes.Curve(new(14, -16), new(17, -27), new(24, -24));
        // An open line has no fill to outline, so it is stroked twice: wide in ink, then 3.5 in a
        // pale colour, leaving half a line width of ink on either side. The bomb painted next
        // covers the fuse's start at (14, -16).
        art.Line(fuse, Line(art) + 3.5f, ink);
        art.Line(fuse, 3.5f, new SKColor(0xE8, 0xD2, 0xA4));
        art.Shape(bomb, Fill.Round(Palette.Charcoal, 1.1f), Line(art), ink);
        art.Glint(-11, -4, 5, 3, -40, 0.8f);
        // Halo and spark share the fuse's end point (24, -24), so the three have to be moved
        // together.
        art.Halo(24, -24, 9, 9, Palette.EnergyYellow, 0.9f);
        using var spark = Shapes.Star(24, -24, 7.5f, 0.35f, 6, 0.05f);
        art.Paint(spark, Fill.Glow((0f, SKColors.White), (0.5f, Palette.EnergyYellow), (1f, Palette.EnergyOrange)));
    }

    /// <summary>A zig-zag bolt of lightning with a pale crackle of glow.</summary>
    public static void Lightning(ArtCanvas art, SKColor ink)
    {
        // Painted before the bolt, so the glow shows just round it.
        art.Halo(0, 0, 26, 32, new SKColor(0xC8, 0xF0, 0xFF), 0.55f);
        using var bolt = Shapes.RoundedPolygon(1.5f, new(3, -30), new(17, -30), new(6, -7), new(18, -7), new(-9, 30), new(-3, 5), new(-15, 5));
        art.Shape(bolt, Fill.Vertical(SKColors.White, new SKColor(0xFF, 0xF6, 0xB8), new SKColor(0xFF, 0xE0, 0x60)), Line(art), ink);
        art.Gloss(bolt, 0.4f, 0.35f, 0.05f);
    }

    /// <summary>Four curved blades spinning round a hub.</summary>
    public static void Blades(ArtCanvas art, SKColor ink)
    {
        var blades = new List<SKPath>();
        for (int i = 0; i < 4; i++)
        {
            using var b = new SKPathBuilder();
            // The blade's root corners, (-7, -4) and (8, -4), lie about 8.1 and 8.9 from the
            // origin, inside the hub's radius of 10, so the hub hides the straight root edge.
            b.MoveTo(-7, -4);
            b.CubicTo(-6, -18, 4, -27, 16, -28);
            b.CubicTo(9, -20, 8, -12, 8, -4);
            b.Close();
            using var blade = b.Detach();
            // Quarter turns about the origin at 0, 90, 180 and 270 degrees. The list holds the
            // turned paths, while the builder and the unturned blade are released in this pass.
            blades.Add(Shapes.Transformed(blade, SKMatrix.CreateRotationDegrees(i * 90)));
        }
        using var hub = Shapes.Circle(0, 0, 10);
        // A copy goes into the list because the loop below disposes the list's paths, while hub is
        // disposed by its own using.
        blades.Add(new SKPath(hub));
        using var star = Shapes.Union([.. blades]);
        // Has to follow the union, which still reads these paths.
        foreach (var p in blades) p.Dispose();
        art.Shape(star, Fill.Round(Tone.Lighter(Palette.BladeSilver, 0.55f), 1.2f), Line(art), ink);
        art.Gloss(star, 0.5f, 0.45f, 0.05f);
        using var bolt = Shapes.Circle(0, 0, 4.5f);
        art.Shape(bolt, Fill.Round(Palette.Charcoal), Line(art) * 0.5f, ink);
    }
}

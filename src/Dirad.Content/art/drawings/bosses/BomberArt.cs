/*
 * Builds the bomber's BossBody for a given level and paints its sprite in a 180 by 120 design box.
 * Body passes PadsFor's points to the record, and Draw asks PadsFor for the same points again, so
 * the painted plates and the reported weapon mounts agree. Draw works from back to front:
 * nacelles, tail, wings, fuselage, glazing, then pads, rivets and spikes. Later shapes hide the
 * joints of earlier ones, so the order of the calls is part of the picture.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin heavy bomber from above, nose down the screen: a long fuselage on broad straight
/// wings. Level 1 has two engines; level 2 four, with armour plates; level 3 adds gold-and-red
/// trims and spikes along every leading edge.
/// </summary>
public static class BomberArt
{
    static readonly SKSize Design = new(180, 120);
    static readonly SKColor Paint = new(0x6E, 0x8A, 0x3A);
    /// <summary>
    /// The mirror axis, half of Design's width of 180; if one changes, so must the other, along
    /// with the hand-written coordinate pairs.
    /// </summary>
    const float Mid = 90;

    public static BossBody Body(int level) => new($"Boss/Plane{level}", Design, PadsFor(level), art => Draw(art, level));

    /// <summary>
    /// Pads come in mirrored pairs whose x values add up to 180, such as 72 and 108. A higher level
    /// keeps the earlier pads in the same order and appends its own, so an index means the same
    /// mount throughout. BossBody turns (72, 58) into (-1.8, 0.2) world units from the centre. Any
    /// level other than 1 or 2 gets the six-pad set.
    /// </summary>
    static SKPoint[] PadsFor(int level) => level switch
    {
        1 => [new(72, 58), new(108, 58)],
        2 => [new(72, 58), new(108, 58), new(41, 57), new(139, 57)],
        _ => [new(72, 58), new(108, 58), new(41, 57), new(139, 57), new(68, 15), new(112, 15)],
    };

    static float[] EnginesFor(int level) => level == 1 ? [54, 126] : [28, 54, 126, 152];

    static void Draw(ArtCanvas art, int level)
    {
        float outline = BossParts.Outline, seam = BossParts.Seam;
        using var wingHalf = Shapes.RoundedPolygon(4, new(Mid, 42), new(172, 50), new(178, 56), new(175, 66), new(Mid, 78));
        using var wings = Shapes.Symmetric(wingHalf, Mid);
        using var tailHalf = Shapes.RoundedPolygon(3, new(Mid, 3), new(128, 2), new(136, 10), new(132, 22), new(Mid, 30));
        using var tail = Shapes.Symmetric(tailHalf, Mid);
        using var fuselage = Fuselage();
        var engines = EnginesFor(level);

        // Nacelles go under the wings: a pod runs from y 46 to 90, and the wing hides its middle,
        // leaving the exhaust behind and the engine front and propeller ahead.
        foreach (float x in engines) Nacelle(art, x, outline, level);
        art.Shape(tail, Fill.Lit(Paint), outline);
        art.Shape(wings, Fill.Lit(Paint), outline);
        art.Within(wings, () =>
        {
            // The two bands mirror each other about Mid (180 - 163 = 17) and overshoot the wing,
            // whose outline trims them to the shape of the tips.
            using var tips = Shapes.Union(Band(163, 190), Band(-10, 17));
            art.Paint(tips, Fill.Lit(EnemyPalette.Iron));
            // Hazard chevrons on the flaps: goblins paint what they are proud of.
            for (int i = 0; i < 6; i++)
            {
                // Six stripes start at x 98 to 143 on the right and are mirrored to the left. The
                // trailing edge slopes, so near x 143 it lies at about y 47 and the wing's clip
                // cuts the stripe's top.
                float x = 98 + i * 9;
                using var stripe = Shapes.Polygon(new(x, 44), new(x + 4.5f, 44), new(x + 1.5f, 51), new(x - 3, 51));
                using var mirrored = Shapes.MirrorX(stripe, Mid);
                art.Paint(stripe, Fill.Flat(Tone.Alpha(EnemyPalette.Hazard, 0.85f)));
                art.Paint(mirrored, Fill.Flat(Tone.Alpha(EnemyPalette.Hazard, 0.85f)));
            }
            using var panelLines = EnemyShapes.Segments((20, 62, 160, 62), (120, 46, 120, 76), (60, 46, 60, 76));
            art.Line(panelLines, 0.7f, Tone.Alpha(Palette.Ink, 0.35f));
        });
        art.Gloss(wings, 0.3f, 0.35f, 0.03f);
        if (level >= 2)
            foreach (var (x, y, w, h) in ArmourPlates)
                BossParts.Plate(art, new SKRect(x, y, x + w, y + h), EnemyPalette.Gunmetal);
        if (level >= 3)
        {
            // These lines follow the wing's leading edges, so clipping to the wings keeps the
            // trim's inner side. Their inner ends at x 76 and 104 disappear under the fuselage,
            // which is painted next.
            using var leading = EnemyShapes.Segments((104, 76, 174, 66), (76, 76, 6, 66));
            art.Within(wings, () => BossParts.Trim(art, leading, 1.6f));
        }

        art.Shape(fuselage, Fill.Tube(Paint), outline);
        art.Within(fuselage, () =>
        {
            // The bomb bay: two long doors down the belly's middle.
            using var bay = Shapes.RoundRect(new SKRect(83, 34, 97, 80), 3);
            art.Paint(bay, Fill.Vertical(Tone.Darker(Paint, 0.35f), Tone.Darker(Paint, 0.5f)));
            using var doors = EnemyShapes.Segments((Mid, 35, Mid, 79));
            art.Line(doors, 0.8f, Tone.Alpha(Palette.Ink, 0.6f));
            using var nose = Shapes.RoundRect(new SKRect(70, 104, 110, 130), 0);
            art.Paint(nose, Fill.Tube(level >= 3 ? Palette.TrimRed : EnemyPalette.Iron));
        });
        using var fin = Shapes.RoundRect(new SKRect(87.5f, 1, 92.5f, 26), 2.5f);
        art.Shape(fin, Fill.Tube(EnemyPalette.Iron), seam);
        if (level >= 3)
        {
            // The gap between y 33 and 82 keeps the trim off the bomb bay doors.
            using var spine = EnemyShapes.Segments((Mid, 28, Mid, 33), (Mid, 82, Mid, 90));
            BossParts.Trim(art, spine, 1.4f);
        }
        // The glazed nose, with the goblin bomb-aimer grinning down at the panda.
        using var glass = Shapes.Oval(new SKRect(81, 88, 99, 108));
        art.Shape(glass, Fill.Round(Palette.Glass), seam);
        GoblinHead.Draw(art, Mid, 97, 4.2f);
        art.Glint(85.5f, 92, 2.6f, 1.4f, -40, 0.7f);
        using var frame = EnemyShapes.Segments((81.5f, 102, 98.5f, 102));
        art.Line(frame, 0.8f, Tone.Alpha(Palette.Ink, 0.7f));
        using var cockpit = Shapes.RoundRect(new SKRect(83, 20, 97, 31), 4);
        art.Shape(cockpit, Fill.Round(Palette.Glass), seam);
        art.Glint(86.5f, 23, 2.2f, 1.1f, -40, 0.7f);

        BossParts.Pads(art, PadsFor(level), Paint);
        CraftParts.Rivets(art, 0.8f, Paint, new(78, 40), new(102, 40), new(78, 88), new(102, 88), new(26, 58), new(154, 58));
        if (level >= 3) Spikes(art);
    }

    /// <summary>Level 2's bolted plates over the wing roots, the fuselage sides and the tailplanes.</summary>
    static readonly (float X, float Y, float W, float H)[] ArmourPlates =
    [
        (60, 65, 12, 9), (108, 65, 12, 9), (30, 64, 10, 8), (140, 64, 10, 8), (122, 10, 8, 8), (50, 10, 8, 8),
    ];

    static void Nacelle(ArtCanvas art, float x, float outline, int level)
    {
        using var pod = Shapes.RoundRect(new SKRect(x - 6.5f, 46, x + 6.5f, 90), 6);
        art.Shape(pod, Fill.Tube(level >= 2 ? EnemyPalette.Gunmetal : EnemyPalette.Iron), outline * 0.8f);
        using var exhaust = Shapes.RoundRect(new SKRect(x - 3, 40, x + 3, 48), 2);
        art.Shape(exhaust, Fill.Tube(Palette.Charcoal), BossParts.Seam * 0.8f);
        using var cowl = EnemyShapes.Segments((x - 6, 81, x + 6, 81));
        art.Within(pod, () => art.Line(cowl, 2.2f, level >= 3 ? Palette.Gold : EnemyPalette.Hazard));
        CraftParts.Propeller(art, x, 91.5f, 15, level >= 3 ? Palette.TrimRed : EnemyPalette.Hazard, BossParts.Seam * 0.8f);
    }

    /// <summary>Spikes between the engines on both leading edges, on the wing tips and on the nose.</summary>
    static void Spikes(ArtCanvas art)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The root's y follows the slope of the leading edge, about 0.14 per unit, and sits
            // roughly 2 units inside it so no gap shows: x 108 gives 73.5, where the edge is near
            // 75.5. Negative degrees on the right side turn the spike outward, and the sign flips
            // on the left.
            foreach (float x in new[] { 108f, 140f, 166f })
                BossParts.Spike(art, new(Mid + side * (x - Mid), 76 - (x - Mid) * 0.14f), -8 * side, 6, 3.2f);
            BossParts.Spike(art, new(Mid + side * 88, 58), -90 * side, 6, 3.4f);
        }
        BossParts.Spike(art, new(Mid, 113), 0, 6, 4);
    }

    static SKPath Band(float x0, float x1) => Shapes.RoundRect(new SKRect(x0, -10, x1, 130), 0);

    /// <summary>
    /// Traced from the nose up the right side, round the tail and back down the left. The left half
    /// is written out by hand as 180 minus the right half's x, so move control points in pairs. The
    /// caller disposes the returned path.
    /// </summary>
    static SKPath Fuselage()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(Mid, 114);
        p.CubicTo(102, 114, 106, 100, 106, 84);
        p.CubicTo(106, 54, 102, 22, 96, 6);
        p.QuadTo(Mid, 1, 84, 6);
        p.CubicTo(78, 22, 74, 54, 74, 84);
        p.CubicTo(74, 100, 78, 114, Mid, 114);
        p.Close();
        return p.Detach();
    }
}

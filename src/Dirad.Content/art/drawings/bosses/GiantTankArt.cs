/*
 * Builds the tank as one stack of shapes, where each later shape covers the earlier ones. Body
 * passes its level both to PadsFor and, through the lambda, to Draw. Draw works up from treads and
 * hull to the pads, then calls Turret, and lays the ram over everything at level 3. PadsFor is
 * asked again while drawing, so the painted pads match the ones handed to BossBody. Higher levels
 * add to the same machine, with coordinates in design units.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The giant goblin tank from above, front down the screen: a broad hull on two wide treads, a
/// domed turret with its main gun fixed pointing down at the player. Level 2 hangs armour skirts
/// over the treads and bolts plates on the hull; level 3 adds a spiked ram and gold-and-red trims.
/// </summary>
public static class GiantTankArt
{
    /// <summary>
    /// Mid is half the design width, so a pair mirrored by hand adds up to 160, as the treads'
    /// outer edges at 4 and 156 do. Changing the width means moving the shapes too.
    /// </summary>
    static readonly SKSize Design = new(160, 160);
    static readonly SKColor Paint = Tone.Darker(EnemyPalette.Army, 0.08f);
    const float Mid = 80;

    public static BossBody Body(int level) => new($"Boss/Tank{level}", Design, PadsFor(level), art => Draw(art, level));

    /// <summary>
    /// Each level keeps the pads of the one below, in the same order, and appends two more: 2, 4,
    /// then 6. The last arm takes any level other than 1 or 2, so a level 4 would get level 3's six
    /// pads.
    /// </summary>
    static SKPoint[] PadsFor(int level) => level switch
    {
        1 => [new(52, 124), new(108, 124)],
        2 => [new(52, 124), new(108, 124), new(50, 40), new(110, 40)],
        _ => [new(52, 124), new(108, 124), new(50, 40), new(110, 40), new(46, 82), new(114, 82)],
    };

    static void Draw(ArtCanvas art, int level)
    {
        float outline = BossParts.Outline, seam = BossParts.Seam;
        // The treads go first because the hull, 32 to 128 across, overlaps the inner 4 units of
        // each and hides the join.
        foreach (float x in new[] { 4f, 124f }) CraftParts.Tread(art, x, 8, 32, 144, outline, corner: 0.25f, plateLine: 1.8f, rimInset: 0.36f);
        if (level >= 2) Skirts(art);
        using var hull = Shapes.RoundedPolygon(8, new(40, 14), new(120, 14), new(128, 26), new(128, 136), new(116, 150), new(44, 150), new(32, 136), new(32, 26));
        art.Shape(hull, Fill.Lit(Paint), outline);
        art.Within(hull, () =>
        {
            // The glacis rectangle is larger than the nose, reaching y 154 where the hull ends at
            // 150, and the stripes run from x 26 to 130. Drawing inside the hull trims the
            // overshoot to its bevelled corners.
            EnemyShapes.HazardGlacis(art, Paint, new SKRect(28, 134, 132, 154), stripeTop: 142, stripeBottom: 150, stripes: 14, firstX: 26, pitch: 8, width: 4, slant: 3);
        });
        using var frontLine = EnemyShapes.Segments((34, 134, 126, 134));
        art.Line(frontLine, seam, Tone.Alpha(Palette.Ink, 0.6f));
        foreach (float x in new[] { 62f, 98f })
        {
            using var lamp = Shapes.Circle(x, 139, 3.4f);
            art.Shape(lamp, Fill.Round(EnemyPalette.HotCore), seam * 0.7f);
        }
        // The engine deck at the back: two grilles and the exhaust stacks.
        foreach (float x in new[] { 58f, 86f })
        {
            using var deck = Shapes.RoundRect(new SKRect(x, 18, x + 16, 34), 2.5f);
            art.Shape(deck, Fill.Vertical(Tone.Darker(Paint, 0.5f), Tone.Darker(Paint, 0.3f)), seam);
            // Four slats 3.7 apart, starting 2.5 in, sit centred in the 16-wide grille: for x = 58
            // they fall at 60.5, 64.2, 67.9 and 71.6.
            using var slats = EnemyShapes.Segments([.. Enumerable.Range(0, 4).Select(i => (x + 2.5f + i * 3.7f, 20f, x + 2.5f + i * 3.7f, 32f))]);
            art.Line(slats, 1.1f, Tone.Alpha(Palette.Ink, 0.55f));
        }
        int stacks = level >= 2 ? 4 : 2;
        for (int i = 0; i < stacks; i++)
        {
            // Two stacks stand at 44 and 116. With four, i % 2 steps within a pair and i / 2, an
            // integer division, jumps to the other side: 40, 48, 112, 120.
            float x = stacks == 2 ? 44 + i * 72 : 40 + (i % 2) * 8 + (i / 2) * 72;
            using var stack = Shapes.Circle(x, 22, 3.4f);
            art.Shape(stack, Fill.Round(Palette.Charcoal), seam);
            using var mouth = Shapes.Circle(x, 22, 1.8f);
            art.Paint(mouth, Fill.Flat(Palette.Ink));
        }
        art.Gloss(hull, 0.22f, 0.25f, 0.05f);
        if (level >= 2)
            foreach (var (x, y) in new[] { (36f, 96f), (112f, 96f), (36f, 56f), (112f, 56f) })
                BossParts.Plate(art, new SKRect(x, y, x + 12, y + 14), EnemyPalette.Gunmetal);
        if (level >= 3)
        {
            using var rim = EnemyShapes.Segments((36, 131, 124, 131), (34, 30, 34, 126), (126, 30, 126, 126));
            BossParts.Trim(art, rim, 1.5f);
        }
        // The pads come after the plates and trims so that nothing on the hull covers them, and
        // before the turret, which stands above them.
        BossParts.Pads(art, PadsFor(level), Paint);
        Turret(art, level, outline, seam);
        CraftParts.Rivets(art, 1.1f, Paint, new(40, 20), new(120, 20), new(40, 144), new(120, 144));
        if (level >= 3) Ram(art);
    }

    static void Turret(ArtCanvas art, int level, float outline, float seam)
    {
        var metal = EnemyPalette.Gunmetal;
        // The barrel starts at 88, under the ring and dome drawn later, so its root never shows.
        // It ends at 156, 6 units past the hull's nose and still inside the 160-unit design.
        CraftParts.Barrel(art, Mid, 88, 68, 11, outline, metal);
        if (level >= 2)
        {
            using var sleeve = Shapes.RoundRect(new SKRect(Mid - 7.5f, 118, Mid + 7.5f, 128), 2.5f);
            art.Shape(sleeve, Fill.Tube(EnemyPalette.Iron), seam);
        }
        if (level >= 3)
        {
            using var band = EnemyShapes.Segments((Mid - 5.5f, 140, Mid + 5.5f, 140));
            BossParts.Trim(art, band, 1.4f);
        }
        using var mantlet = Shapes.RoundRect(new SKRect(Mid - 13, 84, Mid + 13, 100), 5);
        art.Shape(mantlet, Fill.Tube(Tone.Darker(Paint, 0.25f)), seam);
        using var ring = Shapes.Circle(Mid, 66, 33);
        art.Shape(ring, Fill.Vertical(Tone.Darker(Paint, 0.45f), Tone.Darker(Paint, 0.3f)), seam);
        using var dome = Shapes.RoundedPolygon(8, new(Mid - 20, 40), new(Mid + 20, 40), new(Mid + 30, 60), new(Mid + 24, 88), new(Mid - 24, 88), new(Mid - 30, 60));
        art.Shape(dome, Fill.Round(Paint), outline);
        using var hatch = Shapes.Circle(Mid - 10, 56, 8);
        art.Shape(hatch, Fill.Round(Tone.Lighter(Paint, 0.15f)), seam);
        // The commander looks out of the hatch; his scope points at the panda.
        GoblinHead.Draw(art, Mid - 10, 56, 4.6f);
        using var scope = Shapes.RoundRect(new SKRect(Mid + 8, 50, Mid + 18, 62), 2);
        art.Shape(scope, Fill.Lit(EnemyPalette.Iron), seam);
        using var lens = EnemyShapes.Segments((Mid + 10, 60, Mid + 16, 60));
        art.Line(lens, 1.6f, EnemyPalette.Lens);
        art.Gloss(dome, 0.32f, 0.4f, 0.1f);
        CraftParts.Rivets(art, 1f, Paint, new(Mid + 22, 70), new(Mid - 22, 70), new(Mid + 14, 82), new(Mid - 14, 82));
        // Angle 0 points down the screen, so -90 turns the right spike outwards and 90 the left
        // one. They sit at 29 from the middle, just inside the dome's widest points at 30, so
        // their roots meet the metal.
        if (level >= 3)
            foreach (float side in new[] { -1f, 1f })
                BossParts.Spike(art, new(Mid + side * 29, 60), -side * 90, 6, 3.6f);
    }

    /// <summary>Level 2's side skirts: plates hung over the outer half of each tread.</summary>
    static void Skirts(ArtCanvas art)
    {
        for (int i = 0; i < 4; i++)
        {
            // Plates 26 long at a step of 30 leave gaps of 4, covering y 24 to 140 of a tread that
            // runs from 8 to 152.
            float y = 24 + i * 30;
            BossParts.Plate(art, new SKRect(2, y, 18, y + 26), EnemyPalette.Gunmetal);
            BossParts.Plate(art, new SKRect(142, y, 158, y + 26), EnemyPalette.Gunmetal);
        }
    }

    /// <summary>Level 3's spiked ram across the front, and spikes on the tread ends.</summary>
    static void Ram(ArtCanvas art)
    {
        // The two rows start and end at the hull's front corners, 44 and 116, and leave 66 to 94
        // open for the gun barrel, which passes over the nose there.
        BossParts.SpikeRow(art, new(44, 150), new(66, 150), 3, 0, 7, 4);
        BossParts.SpikeRow(art, new(94, 150), new(116, 150), 3, 0, 7, 4);
        foreach (float x in new[] { 20f, 140f }) BossParts.Spike(art, new(x, 150), 0, 6, 4);
    }
}

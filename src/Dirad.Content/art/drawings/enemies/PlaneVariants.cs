using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin plane dressed for special waves: one with a see-through shield plate held out in
/// front, one with buzz saws spinning at its wing tips, one with a laser cannon along its nose.
/// </summary>
public static class PlaneVariants
{
    const float Span = 2.6f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/ShieldedPlane", Span * 1.1f, new SKSize(110, 126), Shielded, new SKPoint(55, 55))),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/BladePlane", Span * 1.3f, new SKSize(130, 110), Bladed)),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/LaserPlane", Span * 1.1f, new SKSize(110, 126), Laser, new SKPoint(55, 55))),
    ];

    static void Shielded(ArtCanvas art)
    {
        float outline = art.OutlineFor(100);
        // Struts from the wings out to the plate's frame.
        using var struts = EnemyShapes.Segments((35, 62, 30, 100), (75, 62, 80, 100));
        art.Line(struts, outline * 2.4f, Palette.Ink);
        art.Line(struts, outline * 1.1f, EnemyPalette.Gunmetal);
        art.At(5, 0, 1, 0, () => GoblinPlane.Draw(art, EnemyPalette.ShieldPlane, EnemyPalette.Hazard));
        using var plate = ShieldPlate();
        var glass = EnemyPalette.Electric;
        art.Glow(plate, Tone.Alpha(glass, 0.5f), 2.5f);
        art.Outline(plate, outline * 0.7f, Tone.Darker(glass, 0.6f));
        art.Paint(plate, Fill.Vertical(Tone.Alpha(Tone.Lighter(glass, 0.6f), 0.75f), Tone.Alpha(glass, 0.4f), Tone.Alpha(Tone.Darker(glass, 0.2f), 0.6f)));
        art.Within(plate, () =>
        {
            // A bright rim along the top edge and two slanted reflections across the glass.
            using var lowered = Shapes.Moved(plate, 0, 3.5f);
            using var edge = Shapes.Subtract(plate, lowered);
            art.Paint(edge, Fill.Flat(Tone.Alpha(SKColors.White, 0.85f)));
            using var shine = EnemyShapes.Segments((24, 112, 32, 94), (32, 113, 38, 99), (72, 114, 78, 99));
            art.Line(shine, 2.6f, Tone.Alpha(SKColors.White, 0.55f));
        });
        CraftParts.Rivets(art, 1.8f, EnemyPalette.Gunmetal, new(30, 101), new(80, 101));
    }

    /// <summary>A broad curved plate below the nose, bulging toward the player.</summary>
    static SKPath ShieldPlate()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(8, 92);
        b.QuadTo(55, 110, 102, 92);
        b.LineTo(100, 104);
        b.QuadTo(55, 124, 10, 104);
        b.Close();
        using var sharp = b.Detach();
        return Shapes.Rounded(sharp, 4);
    }

    static void Bladed(ArtCanvas art)
    {
        art.At(15, 5, 1, 0, () => GoblinPlane.Draw(art, EnemyPalette.BladePlane, EnemyPalette.Hazard));
        foreach (float x in new[] { 15f, 115f }) Saw(art, x, 55, 14);
    }

    /// <summary>A buzz saw spinning on a wing tip: toothed steel behind a pale blur of its speed.</summary>
    static void Saw(ArtCanvas art, float cx, float cy, float r)
    {
        float outline = art.OutlineFor(r * 2.5f);
        using var teeth = EnemyShapes.Toothed(cx, cy, r, r * 0.78f, 12, 0.7f, r * 0.06f);
        art.Shape(teeth, Fill.Round(Palette.Steel, 1.2f), outline);
        using var blur = Shapes.Circle(cx, cy, r * 0.98f);
        art.Paint(blur, Fill.Flat(Tone.Alpha(SKColors.White, 0.3f)));
        using var ring = Shapes.Circle(cx, cy, r * 0.62f);
        art.Line(ring, r * 0.08f, Tone.Alpha(Palette.Ink, 0.35f));
        using var hub = Shapes.Circle(cx, cy, r * 0.3f);
        art.Shape(hub, Fill.Round(EnemyPalette.Hazard), outline * 0.6f);
        // Speed streaks curving around the blade.
        using var streaks = EnemyShapes.Arcs(cx, cy, r * 0.82f, (200, 70), (20, 70));
        art.Line(streaks, r * 0.1f, Tone.Alpha(SKColors.White, 0.85f));
    }

    static void Laser(ArtCanvas art)
    {
        art.At(5, 0, 1, 0, () => GoblinPlane.Draw(art, EnemyPalette.LaserPlane, EnemyPalette.Hazard));
        float outline = art.OutlineFor(100) * 0.8f;
        // The cannon rides on top of the nose and reaches past the propeller.
        using var housing = Shapes.RoundRect(new SKRect(47, 52, 63, 84), 5);
        art.Shape(housing, Fill.Tube(EnemyPalette.Iron), outline);
        using var barrel = Shapes.RoundRect(new SKRect(50.5f, 80, 59.5f, 112), 2.5f);
        art.Shape(barrel, Fill.Tube(EnemyPalette.Gunmetal), outline);
        foreach (float y in new[] { 86f, 93f, 100f })
        {
            using var coil = Shapes.RoundRect(new SKRect(48.5f, y, 61.5f, y + 3.6f), 1.6f);
            art.Shape(coil, Fill.Tube(EnemyPalette.Copper), outline * 0.5f);
        }
        using var lens = Shapes.Circle(55, 114, 5.5f);
        art.Glow(lens, Tone.Alpha(EnemyPalette.Danger, 0.8f), 3.5f, 1.5f);
        art.Shape(lens, Fill.Round(Tone.Lighter(EnemyPalette.Danger, 0.2f)), outline * 0.6f);
        using var hot = Shapes.Circle(54.2f, 113.2f, 2.4f);
        art.Paint(hot, Fill.Flat(EnemyPalette.HotCore));
        using var vents = EnemyShapes.Segments((51, 58, 59, 58), (51, 63, 59, 63), (51, 68, 59, 68));
        art.Line(vents, 1.4f, Tone.Alpha(EnemyPalette.Danger, 0.9f));
    }
}

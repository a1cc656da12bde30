/*
 * Paints the sentinel drone in layers, from the gun and the four fans up to the hull, plate and
 * eye. The hull hides the inner ends of the gun and fan arms, so it has to come after them.
 * Recipes pairs the drawing with its hit version and passes no pivot.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The sentinel: a chunky armoured drone that drifts slowly, four ducted fans at its corners,
/// hazard-striped plating, a big red eye looking down the screen and a gun under it.
/// </summary>
public static class SentinelDrone
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Sentinel", 3.1f, new SKSize(100, 100), Draw));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var armour = EnemyPalette.Sentinel;
        // The barrel begins at y 70, inside the hull, whose lower edge is at 80, so only the part
        // below that shows.
        CraftParts.Barrel(art, 50, 70, 24, 9, seam, EnemyPalette.Iron);
        foreach (var (x, y) in new[] { (20f, 22f), (80f, 22f), (20f, 74f), (80f, 74f) })
        {
            // Every arm starts from (50, 48), under the hull, and its outer end is covered by the
            // duct drawn next.
            using var arm = EnemyShapes.Segments((50, 48, x, y));
            art.Line(arm, 9 + outline * 2, Palette.Ink);
            art.Line(arm, 9, EnemyPalette.Iron);
            using var duct = Shapes.Circle(x, y, 17);
            art.Shape(duct, Fill.Round(armour), outline);
            using var hole = Shapes.Circle(x, y, 12.5f);
            art.Paint(hole, Fill.Vertical(Tone.Darker(armour, 0.75f), Tone.Darker(armour, 0.5f)));
            using var blur = Shapes.Circle(x, y, 11.5f);
            art.Paint(blur, Fill.Flat(Tone.Alpha(SKColors.White, 0.28f)));
            // Two strokes at right angles make four blades. Each tip is about 10.4 units from the
            // hub, inside the 11.5 blur disc and the 12.5 hole.
            using var blades = EnemyShapes.Segments((x - 10, y - 3, x + 10, y + 3), (x - 3, y + 10, x + 3, y - 10));
            art.Line(blades, 3, Tone.Alpha(Palette.Charcoal, 0.55f));
            using var hub = Shapes.Circle(x, y, 3.2f);
            art.Shape(hub, Fill.Round(EnemyPalette.Hazard), seam * 0.6f);
        }
        using var hull = Shapes.RoundedPolygon(9, new(34, 20), new(66, 20), new(78, 40), new(74, 70), new(60, 80), new(40, 80), new(26, 70), new(22, 40));
        art.Shape(hull, Fill.Lit(armour), outline);
        art.Within(hull, () =>
        {
            for (int i = 0; i < 7; i++)
            {
                // Stripes start every 9 units and are 4.5 wide, so bare armour shows between them.
                // They run from x 22 to 76, past the hull's top edge of 34 to 66, and Within trims
                // the excess; even ones are hazard-coloured, odd ones ink.
                float x = 22 + i * 9;
                using var stripe = Shapes.Polygon(new(x, 20), new(x + 4.5f, 20), new(x + 0.5f, 28), new(x - 4, 28));
                art.Paint(stripe, Fill.Flat(i % 2 == 0 ? EnemyPalette.Hazard : Palette.Ink));
            }
        });
        using var plate = Shapes.RoundedPolygon(5, new(36, 33), new(64, 33), new(70, 48), new(64, 70), new(36, 70), new(30, 48));
        art.Shape(plate, Fill.Lit(Tone.Lighter(armour, 0.2f)), seam);
        // Comes after the plate so that the sheen falls across both plate and hull.
        art.Gloss(hull, 0.35f, 0.38f, 0.06f);
        CraftParts.Rivets(art, 1.5f, armour, new(38, 37), new(62, 37), new(38, 66), new(62, 66));
        using var socket = Shapes.Circle(50, 52, 13);
        art.Shape(socket, Fill.Round(EnemyPalette.Iron), seam);
        // Centres step down from socket (52) to eye (53) to pupil (55), which turns the gaze down
        // the screen.
        using var eye = Shapes.Circle(50, 53, 9);
        // The glow is laid before the eye is painted, so the eye's own colour stays crisp on top
        // of it.
        art.Glow(eye, Tone.Alpha(EnemyPalette.Danger, 0.85f), 3.5f, 1);
        art.Paint(eye, Fill.Round(EnemyPalette.Danger, 1.2f));
        using var pupil = Shapes.Circle(50, 55, 3.8f);
        art.Paint(pupil, Fill.Flat(EnemyPalette.HotCore));
        art.Glint(46.5f, 49.5f, 2.6f, 1.5f, -40, 0.9f);
    }
}

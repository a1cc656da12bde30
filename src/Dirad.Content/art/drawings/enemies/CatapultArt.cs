/*
 * Draws the catapult in one pass from the ground up: wheels, timber frame, throwing arm, axle,
 * then cup and rock. The order matters, since each part hides the end of the one it rests on. Beam
 * supplies the timbers, which are merged into one frame before painting, and WithHit wraps the
 * finished recipe.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A goblin catapult from above: a timber frame on four wheels, the throwing arm cocked back up the
/// screen with a rock in its cup, ready to fling it down at the player.
/// </summary>
public static class CatapultArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Catapult", 3f, new SKSize(100, 110), Draw));

    static void Draw(ArtCanvas art)
    {
        // The 100 is the design width given in Recipes; change the two together.
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var wood = EnemyPalette.Wood;
        foreach (var (x, y) in new[] { (14f, 30f), (86f, 30f), (14f, 86f), (86f, 86f) })
        {
            using var wheel = Shapes.RoundRect(new SKRect(x - 6, y - 12, x + 6, y + 12), 4);
            art.Shape(wheel, Fill.Tube(Tone.Darker(wood, 0.45f)), outline * 0.8f);
            using var tyre = EnemyShapes.Segments((x - 6, y - 6, x + 6, y - 6), (x - 6, y, x + 6, y), (x - 6, y + 6, x + 6, y + 6));
            art.Line(tyre, 1.4f, Tone.Alpha(Palette.Ink, 0.55f));
        }
        using var rails = Shapes.Union(Beam(20, 14, 30, 100), Beam(70, 14, 80, 100));
        using var cross = Shapes.Union(Beam(20, 22, 80, 30), Beam(20, 82, 80, 92), Beam(18, 58, 82, 66));
        // Merging the beams gives the frame a single outline; shaped one by one, they would show
        // an outline across each joint.
        using var frame = Shapes.Union(rails, cross);
        art.Shape(frame, Fill.Lit(wood), outline);
        using var grain = EnemyShapes.Segments((25, 16, 25, 98), (75, 16, 75, 98), (22, 26, 78, 26), (22, 87, 78, 87), (20, 62, 80, 62));
        art.Line(grain, 1.1f, Tone.Alpha(Tone.Darker(wood, 0.6f), 0.5f));
        // The rivets sit where the centre lines of rails and cross beams meet, so they must move
        // with the beams.
        CraftParts.Rivets(art, 1.5f, EnemyPalette.Iron, new(25, 26), new(75, 26), new(25, 87), new(75, 87), new(25, 62), new(75, 62));
        // The arm runs from the axle up to its cup.
        using var arm = Shapes.RoundRect(new SKRect(45, 20, 55, 66), 3);
        art.Shape(arm, Fill.Tube(Tone.Lighter(wood, 0.1f)), outline * 0.8f);
        using var rope = EnemyShapes.Segments((45, 40, 55, 44), (45, 44, 55, 48));
        art.Line(rope, 1.8f, EnemyPalette.Canvas);
        using var axle = Shapes.RoundRect(new SKRect(30, 60, 70, 65), 2);
        art.Shape(axle, Fill.Tube(EnemyPalette.Iron), seam);
        // The cup, 13 in radius, covers the arm's top end at y 20, just as the axle covers its
        // lower part.
        using var cup = Shapes.Circle(50, 18, 13);
        art.Shape(cup, Fill.Round(Tone.Darker(wood, 0.2f)), outline * 0.8f);
        using var stone = EnemyShapes.Lump(50, 18, 10, 7, 0.2f, 5);
        art.Shape(stone, Fill.Round(EnemyPalette.Rock), seam);
        art.Glint(47, 14.5f, 2.6f, 1.6f, -40, 0.6f);
    }

    /// <summary>
    /// Takes two opposite corners, not a width and height: Beam(20, 14, 30, 100) is 10 wide and 86
    /// long.
    /// </summary>
    static SKPath Beam(float x0, float y0, float x1, float y1) => Shapes.RoundRect(new SKRect(x0, y0, x1, y1), 2);
}

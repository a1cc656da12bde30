/*
 * Paints the jetpack goblin from back to front in one method, and Recipes pairs that drawing with
 * its hit version. Later shapes hide the rough ends of earlier ones, so the order of the calls
 * matters: flames, tanks, arms, legs and fists, jacket, then the head.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A goblin strapped to a two-tank jetpack, facing the player: flames roar up the screen behind
/// him, his arms are flung wide and his boots dangle.
/// </summary>
public static class JetpackGoblin
{
    /// <summary>
    /// The pivot lies 8 units below the middle of the 116-unit design (58), on the goblin's torso.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Jetpack", 2.3f, new SKSize(100, 116), Draw, new SKPoint(50, 66)));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var vest = Tone.Mix(EnemyPalette.Leather, EnemyPalette.Canvas, 0.15f);
        foreach (float x in new[] { 31f, 69f }) CraftParts.Flame(art, x, 24, 23, 15);
        foreach (float x in new[] { 31f, 69f })
        {
            // The nozzle runs down to 32 but the tank starts at 28, so the tank drawn next covers
            // the join.
            using var nozzle = Shapes.RoundRect(new SKRect(x - 7.5f, 22, x + 7.5f, 32), 3);
            art.Shape(nozzle, Fill.Tube(EnemyPalette.Iron), seam);
            using var tank = Shapes.RoundRect(new SKRect(x - 12, 28, x + 12, 74), 11);
            art.Shape(tank, Fill.Tube(EnemyPalette.Danger), outline);
            art.Within(tank, () =>
            {
                using var band = Shapes.RoundRect(new SKRect(x - 12, 40, x + 12, 45), 0);
                art.Paint(band, Fill.Tube(EnemyPalette.Brass));
            });
            art.Gloss(tank, 0.45f, 0.5f, 0.12f);
        }
        // Each arm is two segments meeting at the elbow, such as (22, 84) on the left.
        using var arms = EnemyShapes.Segments((38, 70, 22, 84), (22, 84, 14, 96), (62, 70, 78, 84), (78, 84, 86, 96));
        // The wider ink stroke goes first, so the skin stroke on top leaves a border one outline
        // wide on each side.
        art.Line(arms, 9 + outline * 2, Palette.Ink);
        art.Line(arms, 9, EnemyPalette.GoblinSkin);
        foreach (float side in new[] { -1f, 1f })
        {
            // Side is -1 or 1, giving legs at x 42 and 58. The same factor pushes the boots
            // outward and puts the fists at x 14 and 86, where the arms end.
            float x = 50 + side * 8;
            using var leg = Shapes.RoundRect(new SKRect(x - 4.5f, 88, x + 4.5f, 104), 3);
            art.Shape(leg, Fill.Tube(EnemyPalette.Iron), seam);
            using var boot = Shapes.Oval(new SKRect(x - 7 + side * 1.5f, 100, x + 7 + side * 1.5f, 112));
            art.Shape(boot, Fill.Round(EnemyPalette.Leather), seam);
            using var fist = Shapes.Circle(50 + side * 36, 97, 6.5f);
            art.Shape(fist, Fill.Round(EnemyPalette.GoblinSkin), seam);
        }
        // Spans x 35 to 65, overlapping the inner edge of each tank by 8 units and hiding the
        // shoulders and the tops of the legs.
        using var jacket = Shapes.RoundRect(new SKRect(35, 62, 65, 94), 12);
        art.Shape(jacket, Fill.Lit(vest), outline);
        art.Within(jacket, () =>
        {
            using var belly = Shapes.Oval(new SKRect(43, 66, 57, 92));
            art.Paint(belly, Fill.Round(EnemyPalette.GoblinSkin));
            using var belt = Shapes.RoundRect(new SKRect(35, 84, 65, 89), 0);
            art.Paint(belt, Fill.Flat(EnemyPalette.Iron));
        });
        // Drawn outside the jacket's Within block and one unit taller than the belt at top and
        // bottom, so it stands proud of it.
        using var buckle = Shapes.RoundRect(new SKRect(46.5f, 83, 53.5f, 90), 1.5f);
        art.Shape(buckle, Fill.Round(EnemyPalette.Brass), seam * 0.6f);
        GoblinHead.Draw(art, 50, 50, 15);
    }
}

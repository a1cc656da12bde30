/*
 * Draws the rocket around x = 30 in a 60-unit frame, which the recipe shifts into a wider 72-unit
 * design. Draw inks one outline round the joined parts and then paints each part over it, with
 * Nose supplying the tip.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>A small red rocket flying nose down the screen, fins and a flame at the top.</summary>
public static class RocketArt
{
    /// <summary>
    /// Shifting by 6 moves the centre line from 30 to 36, which is the pivot's x; change the two
    /// together.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Rocket", 0.8f, new SKSize(72, 140), art => art.At(6, 0, 1, 0, () => Draw(art)), new SKPoint(36, 80)));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(60), seam = outline * 0.6f;
        CraftParts.Flame(art, 30, 40, 36, 16);
        using var finHalf = Shapes.RoundedPolygon(2, new(30, 44), new(50, 54), new(52, 68), new(30, 62));
        using var fins = Shapes.Symmetric(finHalf, 30);
        using var body = Shapes.RoundRect(new SKRect(20, 38, 40, 110), 8);
        using var nose = Nose();
        // Outlining the union keeps ink off the joins between fins, body and nose.
        using var whole = Shapes.Union(fins, body, nose);
        art.Outline(whole, outline);
        art.Paint(fins, Fill.Lit(EnemyPalette.Iron));
        art.Paint(body, Fill.Tube(EnemyPalette.Danger));
        // Must follow the body: the nose starts at y 104 and covers the body's rounded end, which
        // runs to 110.
        art.Paint(nose, Fill.Tube(Palette.PandaWhite));
        art.Within(body, () =>
        {
            using var band = Shapes.RoundRect(new SKRect(18, 90, 42, 96), 0);
            art.Paint(band, Fill.Tube(EnemyPalette.Hazard));
        });
        using var finLine = EnemyShapes.Segments((30, 44, 30, 78));
        art.Line(finLine, seam * 1.4f, Tone.Darker(EnemyPalette.Iron, 0.4f));
        using var nozzle = Shapes.RoundRect(new SKRect(22, 34, 38, 41), 2.5f);
        art.Shape(nozzle, Fill.Tube(EnemyPalette.Iron), seam);
        art.Glint(25, 60, 2, 8, 0, 0.55f);
    }

    /// <summary>
    /// The control points mirror each other about x = 30, and the sides leave y 104 vertically to
    /// run flush with the body. The caller disposes the returned path.
    /// </summary>
    static SKPath Nose()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(20, 104);
        b.LineTo(40, 104);
        b.CubicTo(40, 118, 34, 128, 30, 131);
        b.CubicTo(26, 128, 20, 118, 20, 104);
        b.Close();
        return b.Detach();
    }
}

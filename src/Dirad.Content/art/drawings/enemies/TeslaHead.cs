using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A floating tesla coil head: a chrome ring over a copper winding round a face with glowing eyes,
/// three electrodes sparking round it, and a cold blue glow.
/// </summary>
public static class TeslaHead
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/TeslaHead", 2.4f, new SKSize(100, 100), Draw));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var spark = EnemyPalette.Electric;
        using var aura = Shapes.Circle(50, 50, 34);
        art.Glow(aura, Tone.Alpha(spark, 0.45f), 6);
        // Three electrodes, one straight up and two down to the sides, with glowing tips.
        foreach (float deg in new[] { -90f, 30f, 150f })
        {
            float a = deg * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
            using var rod = EnemyShapes.Segments((50 + c * 30, 50 + s * 30, 50 + c * 41, 50 + s * 41));
            art.Line(rod, 6 + outline * 2, Palette.Ink);
            art.Line(rod, 6, EnemyPalette.Gunmetal);
            using var knob = Shapes.Circle(50 + c * 42, 50 + s * 42, 5.2f);
            art.Glow(knob, Tone.Alpha(spark, 0.8f), 3, 1.5f);
            art.Shape(knob, Fill.Round(Tone.Lighter(spark, 0.55f)), seam);
        }
        // The chrome ring of the coil's top, a copper winding inside it, and the face in the middle.
        using var rim = Shapes.Circle(50, 50, 34);
        using var rimHole = Shapes.Circle(50, 50, 24);
        using var ring = Shapes.Subtract(rim, rimHole);
        art.Shape(ring, Fill.Round(Palette.Steel, 1.3f), outline);
        using var shine = EnemyShapes.Arcs(50, 50, 29, (200, 70));
        art.Line(shine, 3.2f, Tone.Alpha(SKColors.White, 0.85f));
        using var coil = Shapes.Circle(50, 50, 24);
        art.Shape(coil, Fill.Round(EnemyPalette.Copper), seam);
        using var turns = EnemyShapes.Segments([.. Enumerable.Range(0, 28).Select(i =>
        {
            float a = i * MathF.Tau / 28, c = MathF.Cos(a), s = MathF.Sin(a);
            return (50 + c * 17, 50 + s * 17, 50 + c * 23, 50 + s * 23);
        })]);
        art.Line(turns, 1.2f, Tone.Alpha(Tone.Darker(EnemyPalette.Copper, 0.6f), 0.85f));
        using var face = Shapes.Circle(50, 50, 16.5f);
        art.Shape(face, Fill.Round(EnemyPalette.Iron, 1.2f), seam);
        foreach (float side in new[] { -1f, 1f })
        {
            // Angry slanted eyes, lit from inside.
            using var eye = Shapes.RoundedPolygon(1.2f, new(50 + side * 2.5f, 49), new(50 + side * 12, 44), new(50 + side * 11.5f, 52), new(50 + side * 3.5f, 54));
            art.Glow(eye, Tone.Alpha(spark, 0.9f), 2.5f, 1);
            art.Paint(eye, Fill.Flat(Tone.Lighter(spark, 0.6f)));
        }
        using var grille = EnemyShapes.Segments((44, 59, 56, 59), (46, 62.5f, 54, 62.5f));
        art.Line(grille, 1.6f, Tone.Alpha(spark, 0.8f));
        art.Glint(43, 43, 3, 1.8f, -40, 0.6f);
        Arcs(art);
    }

    /// <summary>Bright jagged sparks jumping between the electrodes round the outside.</summary>
    static void Arcs(ArtCanvas art)
    {
        int seed = 3;
        foreach (var (a0, a1) in new[] { (-90f, 30f), (30f, 150f), (150f, 270f) })
        {
            float m = (a0 + a1) / 2 * MathF.PI / 180;
            var from = Polar(a0 + 12, 44);
            var to = Polar(a1 - 12, 44);
            var mid = new SKPoint(50 + MathF.Cos(m) * 47, 50 + MathF.Sin(m) * 47);
            using var first = EnemyShapes.Zigzag(from, mid, 2, 3.5f, seed++);
            using var second = EnemyShapes.Zigzag(mid, to, 2, 3.5f, seed++);
            foreach (var bolt in new[] { first, second })
            {
                art.Line(bolt, 3.6f, Tone.Alpha(EnemyPalette.Electric, 0.7f));
                art.Line(bolt, 1.4f, SKColors.White);
            }
        }
    }

    static SKPoint Polar(float degrees, float r)
    {
        float a = degrees * MathF.PI / 180;
        return new SKPoint(50 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r);
    }
}

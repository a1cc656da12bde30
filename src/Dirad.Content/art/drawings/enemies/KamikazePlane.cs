using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A small, fast dart of a plane with a big bomb lashed to its nose, diving down the screen: red
/// delta wings with hazard stripes, a rocket flame behind and a goblin with a wild grin.
/// </summary>
public static class KamikazePlane
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Kamikaze", 2f, new SKSize(100, 118), art => art.At(0, 8, 1, 0, () => Draw(art)), new SKPoint(50, 64)));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var body = EnemyPalette.Kamikaze;
        CraftParts.Flame(art, 50, 12, 19, 12);
        using var half = Shapes.RoundedPolygon(3, new(50, 22), new(88, 40), new(93, 50), new(56, 70), new(50, 74));
        using var wings = Shapes.Symmetric(half, 50);
        using var hull = Shapes.RoundRect(new SKRect(41, 12, 59, 80), 9);
        using var fin = Shapes.RoundedPolygon(2, new(50, 16), new(68, 6), new(70, 12), new(54, 28));
        using var fins = Shapes.Symmetric(fin, 50);
        using var frame = Shapes.Union(wings, hull, fins);
        art.Outline(frame, outline);
        art.Paint(fins, Fill.Lit(EnemyPalette.Iron));
        art.Paint(wings, Fill.Lit(body));
        art.Within(wings, () =>
        {
            // Yellow-and-black warning stripes across the wing tips.
            for (int i = 0; i < 3; i++)
            {
                float x = 80 + i * 6;
                using var stripe = Shapes.Polygon(new(x, 30), new(x + 3, 30), new(x - 8, 70), new(x - 11, 70));
                using var mirrored = Shapes.MirrorX(stripe, 50);
                using var both = Shapes.Union(stripe, mirrored);
                art.Paint(both, Fill.Flat(i % 2 == 0 ? EnemyPalette.Hazard : Palette.Ink));
            }
        });
        art.Gloss(wings, 0.35f, 0.4f, 0.04f);
        art.Paint(hull, Fill.Tube(Tone.Darker(body, 0.15f)));
        using var exhaust = Shapes.RoundRect(new SKRect(44, 10, 56, 17), 2.5f);
        art.Shape(exhaust, Fill.Tube(EnemyPalette.Iron), seam);
        GoblinHead.Draw(art, 50, 36, 11);
        Bomb(art, 50, 80, 13, seam);
    }

    /// <summary>A round black bomb, nose down, with a red band and a lit fuse at the top.</summary>
    static void Bomb(ArtCanvas art, float cx, float cy, float r, float seam)
    {
        using var bomb = Shapes.Oval(new SKRect(cx - r, cy - r * 1.25f, cx + r, cy + r * 1.25f));
        art.Shape(bomb, Fill.Round(EnemyPalette.Iron, 1.1f), seam * 1.4f);
        art.Within(bomb, () =>
        {
            using var band = Shapes.RoundRect(new SKRect(cx - r, cy - r * 0.2f, cx + r, cy + r * 0.15f), 0);
            art.Paint(band, Fill.Tube(EnemyPalette.Danger));
        });
        using var straps = EnemyShapes.Segments((cx - r * 1.05f, cy - r * 0.75f, cx + r * 1.05f, cy - r * 0.75f));
        art.Line(straps, 2.6f, EnemyPalette.Leather);
        art.Glint(cx - r * 0.4f, cy - r * 0.6f, r * 0.28f, r * 0.16f, -50, 0.7f);
        using var tip = Shapes.Circle(cx, cy + r * 1.15f, r * 0.3f);
        art.Shape(tip, Fill.Round(EnemyPalette.Brass), seam * 0.6f);
    }
}

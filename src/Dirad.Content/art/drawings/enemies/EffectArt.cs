using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Small battle effects: a smoke puff, a spark, an electric segment for line renderers, and the red warning chevron.</summary>
public static class EffectArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        EnemySprite.Designed("Fx/Smoke", 1.5f, new SKSize(100, 100), Smoke),
        EnemySprite.Designed("Fx/Spark", 0.4f, new SKSize(100, 100), Spark),
        EnemySprite.Designed("Fx/Lightning", 1f, new SKSize(100, 30), Lightning),
        EnemySprite.Designed("Fx/WarningArrow", 1.2f, new SKSize(100, 100), WarningArrow),
    ];

    /// <summary>A soft grey puff, pale on top; tinted and faded by whoever shows it.</summary>
    static void Smoke(ArtCanvas art)
    {
        using var puff = EnemyShapes.Cloud(50, 52, 38, 7, 61, 0.5f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        Fill.Vertical(new SKColor(0xE4, 0xE6, 0xEC), EnemyPalette.Smoke, Tone.Darker(EnemyPalette.Smoke, 0.2f)).Apply(paint, puff.Bounds);
        art.Canvas.DrawPath(puff, paint);
    }

    /// <summary>A four-pointed white star in a yellow glow.</summary>
    static void Spark(ArtCanvas art)
    {
        using var star = Shapes.Star(50, 50, 44, 0.22f, 4, 0.04f);
        art.Glow(star, Tone.Alpha(EnemyPalette.HotCore, 0.8f), 5, 2);
        art.Paint(star, Fill.Round(EnemyPalette.HotCore));
        using var core = Shapes.Circle(50, 50, 12);
        art.Paint(core, Fill.Flat(SKColors.White));
    }

    /// <summary>
    /// A jagged bolt across the frame, entering and leaving at mid height so copies end to end
    /// along a line join up: a cyan glow round a white core.
    /// </summary>
    static void Lightning(ArtCanvas art)
    {
        using var bolt = EnemyShapes.Zigzag(new SKPoint(-2, 15), new SKPoint(102, 15), 5, 7, 71);
        art.Line(bolt, 9, Tone.Alpha(EnemyPalette.Electric, 0.35f));
        art.Line(bolt, 5, Tone.Alpha(EnemyPalette.Electric, 0.85f));
        art.Line(bolt, 2.2f, SKColors.White);
    }

    /// <summary>A fat red chevron pointing down the screen, rimmed in yellow, for "danger coming".</summary>
    static void WarningArrow(ArtCanvas art)
    {
        using var chevron = Shapes.RoundedPolygon(5, new(8, 28), new(30, 28), new(50, 52), new(70, 28), new(92, 28), new(50, 80));
        float outline = art.OutlineFor(100);
        art.Glow(chevron, Tone.Alpha(EnemyPalette.Danger, 0.55f), 5, 2);
        art.Outline(chevron, outline * 2.2f);
        art.Outline(chevron, outline * 1.2f, EnemyPalette.Hazard);
        art.Paint(chevron, Fill.Lit(EnemyPalette.Danger, 1.2f));
        art.Gloss(chevron, 0.4f, 0.45f, 0.05f);
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Enemy bullets: round ones with a white-hot core and a coloured rim that read on any terrain
/// (red-orange for plain shots, magenta for aimed ones), and a long red-orange bolt.
/// </summary>
public static class EnemyShotArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        EnemySprite.Designed("EnemyShot/Round", 0.8f, new SKSize(100, 100), art => Round(art, EnemyPalette.Danger, EnemyPalette.Flame)),
        EnemySprite.Designed("EnemyShot/Aimed", 0.8f, new SKSize(100, 100), art => Round(art, EnemyPalette.Magenta, new SKColor(0xFF, 0x8C, 0xF0))),
        EnemySprite.Designed("EnemyShot/Long", 0.6f, new SKSize(60, 260), Long),
    ];

    /// <summary>A ball 0.7 across in a 0.8 frame: a thin dark edge, the coloured rim, a hot core.</summary>
    static void Round(ArtCanvas art, SKColor rim, SKColor inner)
    {
        using var ball = Shapes.Circle(50, 50, 40);
        art.Glow(ball, Tone.Alpha(rim, 0.6f), 3.5f, 2);
        art.Outline(ball, 3.5f, Tone.Darker(rim, 0.65f));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(46, 46), 42,
                [SKColors.White, Tone.Lighter(EnemyPalette.HotCore, 0.3f), inner, rim, Tone.Darker(rim, 0.2f)],
                [0f, 0.32f, 0.52f, 0.8f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawPath(ball, paint);
        art.Glint(38, 36, 8, 4.5f, -40, 0.9f);
    }

    /// <summary>A bolt 0.5 × 2.5: a capsule glowing red-orange with a white core line down its length.</summary>
    static void Long(ArtCanvas art)
    {
        var rim = EnemyPalette.Danger;
        using var bolt = Shapes.RoundRect(new SKRect(10, 10, 50, 250), 20);
        art.Glow(bolt, Tone.Alpha(rim, 0.6f), 3.5f, 1.5f);
        art.Outline(bolt, 3.5f, Tone.Darker(rim, 0.65f));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(10, 0), new SKPoint(50, 0),
                [rim, EnemyPalette.Flame, EnemyPalette.HotCore, SKColors.White, EnemyPalette.HotCore, EnemyPalette.Flame, rim],
                [0f, 0.2f, 0.36f, 0.5f, 0.64f, 0.8f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawPath(bolt, paint);
        using var core = Shapes.RoundRect(new SKRect(25, 22, 35, 238), 5);
        art.Paint(core, Fill.Flat(SKColors.White));
    }
}

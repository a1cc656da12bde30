using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Floating mines: the plain spiked one with a blinking red lamp, and the countdown mine that
/// wears a red digital display on its face.
/// </summary>
public static class MineArt
{
    const float Size = 1.4f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        EnemySprite.Designed("Enemy/AirMine", Size, new SKSize(100, 100), AirMine),
        EnemySprite.Designed("Enemy/CountdownMine", Size, new SKSize(100, 100), CountdownMine),
    ];

    static void AirMine(ArtCanvas art)
    {
        SpikedBall.Draw(art, 50, 50, 27, 8, EnemyPalette.Gunmetal, MathF.PI / 8);
        using var lamp = Shapes.Circle(50, 50, 8);
        art.Glow(lamp, Tone.Alpha(EnemyPalette.Danger, 0.9f), 4, 2);
        art.Shape(lamp, Fill.Round(EnemyPalette.Danger, 1.2f), art.OutlineFor(20));
        art.Glint(47.5f, 47.5f, 2.6f, 1.6f, -40, 0.95f);
    }

    static void CountdownMine(ArtCanvas art)
    {
        SpikedBall.Draw(art, 50, 50, 27, 8, EnemyPalette.Iron, MathF.PI / 8);
        var screen = new SKRect(33, 40, 67, 62);
        using var bezel = Shapes.RoundRect(screen, 4);
        art.Glow(bezel, Tone.Alpha(EnemyPalette.Danger, 0.55f), 4);
        art.Shape(bezel, Fill.Vertical(new SKColor(0x2A, 0x08, 0x10), new SKColor(0x48, 0x0C, 0x14)), art.OutlineFor(40));
        // Two dim segment digits make it read as a display; the count itself is the game's to show.
        foreach (float x in new[] { 37.5f, 51.5f })
        {
            using var ghost = SegmentDigit(x, 43.5f, 11, 15);
            art.Line(ghost, 2.6f, Tone.Alpha(EnemyPalette.Danger, 0.28f));
        }
        using var glow = Shapes.RoundRect(new SKRect(screen.Left + 2, screen.Top + 2, screen.Right - 2, screen.Top + 6), 2);
        art.Paint(glow, Fill.Flat(Tone.Alpha(SKColors.White, 0.18f)));
        using var top = Shapes.Circle(50, 28, 4);
        art.Shape(top, Fill.Round(EnemyPalette.Danger, 1.2f), art.OutlineFor(20) * 0.6f);
    }

    /// <summary>An "8" of seven segments, as lines, in a box from (x, y).</summary>
    static SKPath SegmentDigit(float x, float y, float w, float h) => EnemyShapes.Segments(
        (x + 1, y, x + w - 1, y), (x + 1, y + h / 2, x + w - 1, y + h / 2), (x + 1, y + h, x + w - 1, y + h),
        (x, y + 1, x, y + h / 2 - 1), (x + w, y + 1, x + w, y + h / 2 - 1),
        (x, y + h / 2 + 1, x, y + h - 1), (x + w, y + h / 2 + 1, x + w, y + h - 1));
}

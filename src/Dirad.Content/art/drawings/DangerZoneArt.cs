using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The red glow round the screen's edges when the panda is in danger: deep red at the rim, fading
/// to a clear middle. It is all blur, so it is baked at a quarter of the usual density.
/// </summary>
public static class DangerZoneArt
{
    /// <summary>Bitmap pixels per virtual-screen pixel: 270 × 480 for the whole screen.</summary>
    public const float Density = 0.5f;

    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/DangerZone", 540, 960, Draw, Density);

    static void Draw(ArtCanvas art)
    {
        var screen = new SKRect(0, 0, art.Width, art.Height);
        // Red everywhere, then the middle wiped clear through a wide blur.
        art.Canvas.SaveLayer();
        using var red = Shapes.RoundRect(screen, 0);
        art.Paint(red, Fill.Glow((0f, Tone.Alpha(Palette.Danger, 0.5f)), (0.75f, Tone.Alpha(Palette.Danger, 0.7f)), (1f, Tone.Alpha(Tone.Darker(Palette.Danger, 0.25f), 0.85f))));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
        using var wipe = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, MaskFilter = blur, Color = SKColors.Black };
        art.Canvas.DrawRoundRect(new SKRect(44, 44, art.Width - 44, art.Height - 44), 90, 90, wipe);
        art.Canvas.Restore();
        // A hotter glow hugging the rim.
        using var hot = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, MaskFilter = hot, Color = Tone.Alpha(new SKColor(0xFF, 0x50, 0x30), 0.5f) };
        art.Canvas.DrawRect(screen, line);
    }
}

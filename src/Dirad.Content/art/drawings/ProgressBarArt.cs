using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The loading bar: a frame with a dark channel, and the fill that sits in that channel. Both share
/// one frame size, so the fill laid over the frame at the same size lines up; its colour runs the
/// same all along, so an image cut off at any horizontal fill amount still reads as a bar.
/// </summary>
public static class ProgressBarArt
{
    public const float Width = 400, Height = 56;
    const float Outline = 4, Drop = 4, Rim = 7;

    /// <summary>The frame's own box inside the sprite, clear of its outline and shadow.</summary>
    static readonly SKRect Body = ArtCanvas.Fit(new SKRect(0, 0, Width, Height), Outline, Drop);

    /// <summary>The channel the fill occupies, in the frame's virtual pixels from its top left.</summary>
    public static readonly SKRect Channel = new(Body.Left + Rim, Body.Top + Rim, Body.Right - Rim, Body.Bottom - Rim);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.Screen("UI/ProgressBarFrame", Width, Height, DrawFrame),
        SpriteRecipe.Screen("UI/ProgressBarFill", Width, Height, DrawFill),
    ];

    static void DrawFrame(ArtCanvas art)
    {
        art.Panel(new SKRect(0, 0, Width, Height), Body.Height / 2, Fill.Lit(Palette.PandaWhite), Outline, Drop, 0.4f);
        using var channel = Shapes.RoundRect(Channel, Channel.Height / 2);
        art.Shape(channel, Fill.Vertical(Tone.Darker(Palette.BarChannel, 0.45f), Palette.BarChannel, Tone.Lighter(Palette.BarChannel, 0.12f)), 1.5f);
    }

    static void DrawFill(ArtCanvas art)
    {
        using var bar = Shapes.RoundRect(Channel, Channel.Height / 2);
        var c = Palette.BarFill;
        art.Paint(bar, Fill.Vertical(Tone.Lighter(c, 0.5f), c, Tone.Darker(c, 0.3f)));
        art.Within(bar, () =>
        {
            // Slanted stripes, evenly spaced, so a cut anywhere looks the same.
            using var paint = new SKPaint { IsAntialias = true, Color = Tone.Alpha(SKColors.White, 0.16f) };
            for (float x = Channel.Left - 20; x < Channel.Right + 20; x += 22)
            {
                using var stripe = Shapes.Polygon(new(x, Channel.Bottom), new(x + 10, Channel.Bottom), new(x + 22, Channel.Top), new(x + 12, Channel.Top));
                art.Canvas.DrawPath(stripe, paint);
            }
        });
        var shine = new SKRect(Channel.Left + 6, Channel.Top + 3, Channel.Right - 6, Channel.Top + 9);
        using var shinePath = Shapes.RoundRect(shine, 3);
        art.Paint(shinePath, Fill.Flat(Tone.Alpha(SKColors.White, 0.45f)));
    }
}

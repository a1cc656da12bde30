using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>A round white dot fading smoothly to nothing: the particle every glow and spark is tinted from.</summary>
public static class SoftDotArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.World("Fx/SoftDot", 1.5f, 1.5f, Draw);

    static void Draw(ArtCanvas art)
    {
        float r = art.Width / 2;
        // A bell-shaped fall-off: a bright core, then a long soft tail.
        float[] stops = [0f, 0.2f, 0.45f, 0.7f, 1f];
        SKColor[] colors = [.. new[] { 1f, 0.85f, 0.45f, 0.15f, 0f }.Select(a => Tone.Alpha(SKColors.White, a))];
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, colors, stops, SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawCircle(r, r, r, paint);
    }
}

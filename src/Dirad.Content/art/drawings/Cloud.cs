using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>A soft puffy cloud: round puffs on a flat base, sunlit on top, blue-grey underneath.</summary>
public static class Cloud
{
    /// <summary>Puffs as (x, y, radius) within a 100 × 60 box; the base runs along y = 50.</summary>
    static readonly (float X, float Y, float R)[] Puffs =
    [
        (20, 38, 14), (36, 28, 18), (56, 22, 22), (74, 32, 16), (86, 41, 11), (46, 40, 16), (66, 42, 14),
    ];

    /// <summary>Draws the cloud filling <paramref name="box"/>; softness is the edge blur in the canvas's units.</summary>
    public static void Draw(ArtCanvas art, SKRect box, float softness, float alpha = 1f, bool flip = false)
    {
        art.Canvas.Save();
        art.Canvas.Translate(box.Left, box.Top);
        art.Canvas.Scale(box.Width / 100f, box.Height / 60f);
        if (flip) art.Canvas.Scale(-1, 1, 50, 0);
        float s = softness * 100f / box.Width;
        using var shape = Shape();
        using var body = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = body,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 54),
                [Tone.Alpha(SKColors.White, alpha), Tone.Alpha(new SKColor(0xF4, 0xF8, 0xFF), alpha), Tone.Alpha(Palette.CloudShade, alpha)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawPath(shape, paint);
        // Sunlit tops: the puffs again, smaller and up-left, brighter.
        using var lit = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 1.6f);
        using var light = new SKPaint { IsAntialias = true, MaskFilter = lit, Color = Tone.Alpha(SKColors.White, 0.8f * alpha) };
        foreach (var (x, y, r) in Puffs) art.Canvas.DrawCircle(x - r * 0.22f, y - r * 0.25f, r * 0.6f, light);
        art.Canvas.Restore();
    }

    static SKPath Shape()
    {
        var parts = Puffs.Select(p => Shapes.Circle(p.X, p.Y, p.R)).Append(Shapes.RoundRect(new SKRect(14, 36, 92, 52), 8)).ToArray();
        var union = Shapes.Union(parts);
        foreach (var p in parts) p.Dispose();
        return union;
    }
}

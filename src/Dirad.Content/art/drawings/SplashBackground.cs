using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The start-up screen's backdrop: a high bright sky with the sun up to the left, clouds drifting
/// past, and far below, through the haze, green hills.
/// </summary>
public static class SplashBackground
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("Splash/Background", 540, 960, Draw) with { Backdrop = true };

    static void Draw(ArtCanvas art)
    {
        Sky(art);
        SunRays(art);
        // Far, small, faint clouds high up; bigger, brighter ones lower down and nearer.
        Cloud.Draw(art, new SKRect(300, 120, 470, 220), 3, 0.55f);
        Cloud.Draw(art, new SKRect(-40, 300, 170, 420), 3, 0.6f, flip: true);
        Cloud.Draw(art, new SKRect(330, 470, 600, 620), 4, 0.75f);
        Hills(art);
        Cloud.Draw(art, new SKRect(-110, 830, 250, 1010), 3.5f, 0.95f);
        Cloud.Draw(art, new SKRect(260, 860, 660, 1060), 3.5f, 1f, flip: true);
    }

    static readonly SKPoint Sun = new(40, 60);

    static void Sky(ArtCanvas art)
    {
        using var sky = Shapes.RoundRect(new SKRect(0, 0, art.Width, art.Height), 0);
        art.Paint(sky, Fill.Vertical(Palette.SkyHigh, Palette.SkyMid, Palette.SkyLow, Tone.Lighter(Palette.SkyLow, 0.4f)));
        // The sun's halo fades through the sky's own pale blue, so it brightens the sky instead of greying it.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(Sun, 520,
                [SKColors.White, Tone.Alpha(new SKColor(0xFF, 0xFD, 0xF0), 0.95f), Tone.Alpha(new SKColor(0xDC, 0xF4, 0xFF), 0.6f), Tone.Alpha(Palette.SkyMid, 0.25f), Tone.Alpha(Palette.SkyMid, 0f)],
                [0f, 0.07f, 0.22f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawRect(0, 0, art.Width, art.Height, paint);
    }

    /// <summary>Broad faint beams of light fanning out from the sun, fading with distance.</summary>
    static void SunRays(ArtCanvas art)
    {
        var sun = Sun;
        var beams = new[] { 14f, 31f, 47f, 63f, 79f };
        var colors = new List<SKColor>();
        var stops = new List<float>();
        foreach (float deg in beams)
        {
            foreach (var (offset, alpha) in new[] { (-7f, 0f), (-3f, 0.13f), (3f, 0.13f), (7f, 0f) })
            {
                stops.Add((deg + offset) / 360f);
                colors.Add(Tone.Alpha(SKColors.White, alpha));
            }
        }
        using var sweep = SKShader.CreateSweepGradient(sun, [.. colors], [.. stops]);
        using var fade = SKShader.CreateRadialGradient(sun, 1100, [SKColors.Transparent, SKColors.White, SKColors.Transparent], [0f, 0.16f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateBlend(SKBlendMode.DstIn, sweep, fade) };
        art.Canvas.DrawRect(0, 0, art.Width, art.Height, paint);
    }

    /// <summary>Three ranges of hills, paler with distance, under a band of haze.</summary>
    static void Hills(ArtCanvas art)
    {
        var far = new SKColor(0x8C, 0xC8, 0xC8);
        var mid = new SKColor(0x6C, 0xB8, 0x82);
        var near = new SKColor(0x4E, 0xA0, 0x58);
        Range(art, 715, 22, 1.6f, 1.3f, Fill.Vertical(far, Tone.Mix(far, Palette.SkyLow, 0.5f)));
        Range(art, 765, 30, 1.2f, 0.2f, Fill.Vertical(mid, Tone.Mix(mid, far, 0.6f)));
        Woods(art, 820, 34, 0.9f, 2.4f, near);
        using var haze = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 660), new SKPoint(0, 960),
                [SKColors.Transparent, Tone.Alpha(Palette.SkyLow, 0.35f), Tone.Alpha(SKColors.White, 0.5f)], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawRect(0, 660, art.Width, 300, haze);
    }

    /// <summary>A rolling ridge: <paramref name="humps"/> gentle humps across the screen.</summary>
    static void Range(ArtCanvas art, float baseline, float height, float humps, float phase, Fill fill)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, art.Height);
        for (float x = 0; x <= art.Width + 6; x += 6) b.LineTo(x, RidgeY(art, x, baseline, height, humps, phase));
        b.LineTo(art.Width + 6, art.Height);
        b.Close();
        using var path = b.Detach();
        art.Paint(path, fill);
    }

    static float RidgeY(ArtCanvas art, float x, float baseline, float height, float humps, float phase)
    {
        float t = x / art.Width * MathF.Tau * humps;
        return baseline - height * (0.7f * MathF.Sin(t + phase) + 0.3f * MathF.Sin(t * 2.3f + phase * 1.7f));
    }

    /// <summary>The nearest ridge, wooded: round tree tops crowd along its crest.</summary>
    static void Woods(ArtCanvas art, float baseline, float height, float humps, float phase, SKColor green)
    {
        var rng = new Random(7);
        using var trees = new SKPathBuilder();
        for (float x = -10; x < art.Width + 20; x += 11 + rng.NextSingle() * 7)
        {
            float r = 9 + rng.NextSingle() * 6;
            trees.AddCircle(x, RidgeY(art, x, baseline, height, humps, phase) + 4 - r * 0.3f, r);
        }
        using var tops = trees.Detach();
        art.Paint(tops, Fill.Vertical(Tone.Lighter(green, 0.15f), Tone.Mix(green, new SKColor(0x6C, 0xB8, 0x82), 0.4f)));
        Range(art, baseline + 8, height, humps, phase, Fill.Vertical(Tone.Darker(green, 0.05f), Tone.Mix(green, new SKColor(0x6C, 0xB8, 0x82), 0.5f)));
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Light around the panda's plane: the engine glow under it, the bubble shield (and its flash when
/// a bullet hits it) and the magnet's violet aura. All soft, drawn from gradients, no outline.
/// </summary>
public static class AuraArt
{
    static readonly SKColor GlowCyan = new(0x9C, 0xF2, 0xFF);
    static readonly SKColor MagnetLight = new(0xE4, 0xC8, 0xFF);
    static readonly SKColor MagnetDeep = new(0xA4, 0x48, 0xFF);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.World("Plane/Ellipse", 2.6f, 1.6f, EngineGlow),
        SpriteRecipe.World("Plane/Shield", 5.4f, 5.4f, art => Shield(art, hit: false)),
        SpriteRecipe.World("Plane/ShieldHit", 5.4f, 5.4f, art => Shield(art, hit: true)),
        SpriteRecipe.World("Plane/Magnet", 6.4f, 6.4f, Magnet),
    ];

    /// <summary>A white-hot middle fading through cyan to nothing: reads as added light on any ground.</summary>
    static void EngineGlow(ArtCanvas art) => art.Halo(art.Width / 2, art.Height / 2, 1.2f, 0.7f,
        (0f, SKColors.White), (0.22f, Tone.Alpha(Tone.Lighter(GlowCyan, 0.5f), 0.9f)),
        (0.5f, Tone.Alpha(GlowCyan, 0.55f)), (0.78f, Tone.Alpha(Palette.ShieldCyan, 0.2f)), (1f, Tone.Alpha(Palette.ShieldCyan, 0)));

    /// <summary>
    /// A bubble 5 units across: nearly clear inside, thickening to a bright cyan rim with a soft
    /// halo outside it, a curved sheen at the upper left. Hit, the whole bubble flares up.
    /// </summary>
    static void Shield(ArtCanvas art, bool hit)
    {
        float c = art.Width / 2, r = 2.5f, halo = 2.68f;
        float k = r / halo;
        var rim = hit ? Tone.Lighter(Palette.ShieldCyan, 0.7f) : Palette.ShieldCyan;
        float inner = hit ? 0.4f : 0.1f;
        art.Halo(c, c, halo, halo,
            (0f, Tone.Alpha(Palette.ShieldCyan, inner * 0.2f)),
            (0.6f * k, Tone.Alpha(Palette.ShieldCyan, inner * 0.6f)),
            (0.86f * k, Tone.Alpha(rim, inner + 0.12f)),
            (0.95f * k, Tone.Alpha(rim, hit ? 0.85f : 0.55f)),
            (0.985f * k, Tone.Alpha(Tone.Lighter(rim, 0.7f), hit ? 1f : 0.9f)),
            (k, Tone.Alpha(rim, hit ? 0.8f : 0.6f)),
            (k + (1 - k) * 0.4f, Tone.Alpha(rim, hit ? 0.35f : 0.2f)),
            (1f, Tone.Alpha(rim, 0)));
        // The sheen: a crescent of light hugging the rim at the upper left, and a small glint.
        using var arc = Shapes.Arc(c, c, r * 0.86f, 196, 62);
        using var sheen = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 0.16f,
            Color = Tone.Alpha(SKColors.White, hit ? 0.95f : 0.75f), MaskFilter = sheen,
        };
        art.Canvas.DrawPath(arc, paint);
        art.Glint(c - r * 0.36f, c - r * 0.68f, 0.13f, 0.08f, -30, hit ? 1f : 0.85f);
        using var low = Shapes.Arc(c, c, r * 0.88f, 20, 50);
        paint.StrokeWidth = 0.08f;
        paint.Color = Tone.Alpha(SKColors.White, hit ? 0.6f : 0.35f);
        art.Canvas.DrawPath(low, paint);
    }

    /// <summary>A soft violet ring about 6 units across with brighter swirls of field running round it.</summary>
    static void Magnet(ArtCanvas art)
    {
        float c = art.Width / 2, r = 3f, outer = 3.18f, k = r / outer;
        art.Halo(c, c, outer, outer,
            (0f, Tone.Alpha(MagnetDeep, 0)),
            (0.6f * k, Tone.Alpha(MagnetDeep, 0.06f)),
            (0.84f * k, Tone.Alpha(MagnetDeep, 0.32f)),
            (0.95f * k, Tone.Alpha(MagnetLight, 0.75f)),
            (k, Tone.Alpha(MagnetDeep, 0.55f)),
            (1f, Tone.Alpha(MagnetDeep, 0)));
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, MaskFilter = soft };
        for (int i = 0; i < 4; i++)
        {
            float start = i * 90 + 20;
            // Each swirl is three strokes, thinning and fading towards its tail.
            for (int s = 0; s < 3; s++)
            {
                using var arc = Shapes.Arc(c, c, r * (0.9f - 0.035f * (i % 2)), start + s * 14, 40 - s * 12);
                paint.StrokeWidth = 0.14f - s * 0.035f;
                paint.Color = Tone.Alpha(s == 0 ? MagnetLight : SKColors.White, 0.5f + s * 0.2f);
                art.Canvas.DrawPath(arc, paint);
            }
        }
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The super weapons' own pictures: the beam's cross-section for line renderers, a spinning
/// blade, the bomb's shock ring; and the two sheets that scroll over terrain, glints on water
/// and the slow glow of lava. The sheets repeat across every edge, so they scroll seamlessly.
/// </summary>
public static class WeaponFxArt
{
    /// <summary>Size of a scrolling sheet: one terrain piece.</summary>
    public const float SheetWidth = 36f, SheetHeight = 30f;
    const float SheetDensity = 10f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.World("Fx/BeamStrip", 2f, 1f, BeamStrip),
        EnemySprite.Designed("Weapon/Blade", 2.4f, new SKSize(70, 70), Blade),
        SpriteRecipe.World("Fx/Ring", 4f, 4f, Ring),
        SpriteRecipe.World("Fx/WaterGlints", SheetWidth, SheetHeight, WaterGlints, SheetDensity),
        SpriteRecipe.World("Fx/LavaGlow", SheetWidth, SheetHeight, LavaGlow, SheetDensity),
    ];

    /// <summary>White across its length, soft across its height: a line drawn with it has a hot core and a glowing rim.</summary>
    static void BeamStrip(ArtCanvas art)
    {
        float h = art.Height;
        float[] stops = [0f, 0.25f, 0.42f, 0.5f, 0.58f, 0.75f, 1f];
        SKColor[] colors = [.. new[] { 0f, 0.25f, 0.8f, 1f, 0.8f, 0.25f, 0f }.Select(a => Tone.Alpha(SKColors.White, a))];
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), colors, stops, SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawRect(0, 0, art.Width, h, paint);
    }

    static void Blade(ArtCanvas art) => art.At(35, 35, 1f, 0, () => PickupIcons.Blades(art, Palette.Ink));

    /// <summary>A bright ring fading inwards and outwards: the bomb's shock front.</summary>
    static void Ring(ArtCanvas art)
    {
        float r = art.Width / 2;
        float[] stops = [0f, 0.6f, 0.82f, 0.9f, 1f];
        SKColor[] colors = [Tone.Alpha(SKColors.White, 0), Tone.Alpha(SKColors.White, 0.08f), Tone.Alpha(SKColors.White, 0.85f), Tone.Alpha(SKColors.White, 0.5f), Tone.Alpha(SKColors.White, 0)];
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, colors, stops, SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawCircle(r, r, r, paint);
    }

    /// <summary>Short bright ripples and sparkles, thin enough to lay over land and water alike.</summary>
    static void WaterGlints(ArtCanvas art)
    {
        var rng = new Random(41);
        using var b = new SKPathBuilder();
        for (int i = 0; i < 70; i++)
        {
            float x = Next(rng, 0, art.Width), y = Next(rng, 0, art.Height), len = Next(rng, 0.4f, 1.1f);
            Tiled(art, x, y, len, (cx, cy) =>
            {
                b.MoveTo(cx - len, cy);
                b.QuadTo(cx, cy - len * 0.4f, cx + len, cy);
            });
        }
        using var ripples = b.Detach();
        art.Line(ripples, 0.14f, Tone.Alpha(SKColors.White, 0.55f));
        for (int i = 0; i < 26; i++)
        {
            float x = Next(rng, 0, art.Width), y = Next(rng, 0, art.Height), r = Next(rng, 0.12f, 0.3f);
            Tiled(art, x, y, r * 3, (cx, cy) => art.Halo(cx, cy, r * 3, r * 3, SKColors.White, 0.7f));
        }
    }

    /// <summary>Warm blotches of heat and a sprinkle of embers, for an additive sheet over lava.</summary>
    static void LavaGlow(ArtCanvas art)
    {
        var rng = new Random(57);
        var heat = new SKColor(0xFF, 0x7A, 0x1A);
        for (int i = 0; i < 16; i++)
        {
            float x = Next(rng, 0, art.Width), y = Next(rng, 0, art.Height), r = Next(rng, 2.5f, 5.5f);
            Tiled(art, x, y, r, (cx, cy) => art.Halo(cx, cy, r, r * 0.7f, heat, 0.32f));
        }
        var ember = new SKColor(0xFF, 0xD0, 0x50);
        for (int i = 0; i < 60; i++)
        {
            float x = Next(rng, 0, art.Width), y = Next(rng, 0, art.Height), r = Next(rng, 0.1f, 0.25f);
            Tiled(art, x, y, r * 3, (cx, cy) => art.Halo(cx, cy, r * 3, r * 3, ember, 0.85f));
        }
    }

    // Draws at the point and at its copies across each edge it comes near, so the sheet tiles.
    static void Tiled(ArtCanvas art, float x, float y, float reach, Action<float, float> draw)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                float cx = x + dx * art.Width, cy = y + dy * art.Height;
                if (cx + reach < 0 || cx - reach > art.Width || cy + reach < 0 || cy - reach > art.Height) continue;
                draw(cx, cy);
            }
    }

    static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}

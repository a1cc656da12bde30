using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A wide bank of cloud that hides the ground at the start of a run and then parts: solid white in
/// the middle, billowing puffs along its edges, sunlit on top and blue-grey underneath. Soft, so it
/// is baked at a third of the world density.
/// </summary>
public static class CloudBankArt
{
    public const float Width = 30, Height = 12, Density = 16;

    public static SpriteRecipe Recipe { get; } = SpriteRecipe.World("Fx/CloudBank", Width, Height, Draw, Density);

    sealed record Puff(float X, float Y, float R);

    static void Draw(ArtCanvas art)
    {
        var puffs = Puffs();
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(2.2f, 3.2f, Width - 2.2f, Height - 3f), 2.5f, 2.5f);
        foreach (var p in puffs) body.AddCircle(p.X, p.Y, p.R);
        using var shape = body.Detach();
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.22f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = soft };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0.6f), new SKPoint(0, Height - 0.6f),
            [SKColors.White, new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0xDC, 0xE8, 0xF8), Palette.CloudShade], [0f, 0.45f, 0.75f, 1f], SKShaderTileMode.Clamp);
        art.Canvas.DrawPath(shape, paint);
        // Sunlit tops on the upper puffs, each a little up and to the left.
        using var lit = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.5f);
        paint.Shader = null;
        paint.MaskFilter = lit;
        paint.Color = Tone.Alpha(SKColors.White, 0.85f);
        foreach (var p in puffs.Where(p => p.Y < Height / 2))
            art.Canvas.DrawCircle(p.X - p.R * 0.22f, p.Y - p.R * 0.25f, p.R * 0.6f, paint);
    }

    /// <summary>Billows of mixed sizes along the top and bottom edges and at both ends, biggest towards the middle.</summary>
    static List<Puff> Puffs()
    {
        const float margin = 0.7f;
        var rng = new Random(30);
        var puffs = new List<Puff>();
        foreach (bool top in new[] { true, false })
        {
            for (float x = 3.4f + (top ? 0 : 1.3f); x < Width - 3.2f; x += 2.1f + rng.NextSingle() * 1.3f)
            {
                float middle = 1 - MathF.Abs(x / Width - 0.5f) * 1.3f;
                float r = (1.4f + rng.NextSingle() * 1.1f) * (0.65f + 0.4f * middle) * 0.85f;
                float inset = MathF.Max(margin + r, (top ? 3.9f : 3f) + (rng.NextSingle() - 0.3f) * 1.2f);
                puffs.Add(new Puff(x, top ? inset : Height - inset, r));
            }
        }
        // A few big domes rising out of the top, so its skyline is not a row of beads.
        for (int i = 0; i < 4; i++)
        {
            float r = 2.4f + rng.NextSingle() * 1f;
            puffs.Add(new Puff(6.5f + i * 5.6f + (rng.NextSingle() - 0.5f) * 2, margin + r + rng.NextSingle() * 0.5f, r));
        }
        puffs.Add(new Puff(margin + 2.3f, Height / 2 - 0.4f, 2.3f));
        puffs.Add(new Puff(Width - margin - 2.5f, Height / 2 + 0.2f, 2.5f));
        return puffs;
    }
}

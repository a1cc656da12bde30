using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The panda's bolts, flying nose up: a white-hot core in a coloured body, a brighter head and a
/// soft glow, so they read over any terrain without an outline. The main gun's bolt grows a little
/// with each look; the wing bolts are cyan, the side bolts small and orange. And the muzzle flash.
/// </summary>
public static class ShotArt
{
    /// <summary>A bolt's size (world units) and its body and glow colours.</summary>
    sealed record Bolt(float Width, float Length, SKColor Body, SKColor Glow);

    static readonly SKColor WarmBody = new(0xFF, 0xE8, 0x5A), WarmGlow = new(0xFF, 0xA8, 0x24);
    static readonly SKColor CoolBody = new(0x8C, 0xF4, 0xFF), CoolGlow = new(0x22, 0xB8, 0xFF);
    static readonly SKColor SideBody = new(0xFF, 0xB0, 0x4A), SideGlow = new(0xFF, 0x62, 0x10);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. Enumerable.Range(0, 4).Select(i => Recipe($"Plane/ShotMain{i + 1}", new Bolt(0.3f + 0.04f * i, 1.2f + 0.08f * i, WarmBody, WarmGlow))),
        Recipe("Plane/ShotWing", new Bolt(0.26f, 1.05f, CoolBody, CoolGlow)),
        Recipe("Plane/ShotSide", new Bolt(0.22f, 0.72f, SideBody, SideGlow)),
        SpriteRecipe.World("Plane/MuzzleFlash", 0.9f, 0.9f, MuzzleFlash),
    ];

    static SpriteRecipe Recipe(string name, Bolt bolt) =>
        SpriteRecipe.World(name, bolt.Width * 2.6f, bolt.Length + bolt.Width * 1.2f, art => Draw(art, bolt));

    static void Draw(ArtCanvas art, Bolt bolt)
    {
        float cx = art.Width / 2, cy = art.Height / 2, w = bolt.Width, top = cy - bolt.Length / 2, bottom = cy + bolt.Length / 2;
        art.Halo(cx, cy, art.Width / 2, art.Height / 2,
            (0f, Tone.Alpha(bolt.Glow, 0.7f)), (0.5f, Tone.Alpha(bolt.Glow, 0.38f)), (0.8f, Tone.Alpha(bolt.Glow, 0.12f)), (1f, Tone.Alpha(bolt.Glow, 0)));
        using var body = Teardrop(cx, top, bottom, w);
        art.Paint(body, Fill.Horizontal(Tone.Mix(bolt.Body, bolt.Glow, 0.45f), bolt.Body, Tone.Lighter(bolt.Body, 0.5f), bolt.Body, Tone.Mix(bolt.Body, bolt.Glow, 0.55f)));
        using var core = Teardrop(cx, top + w * 0.16f, bottom - bolt.Length * 0.22f, w * 0.46f);
        art.Paint(core, Fill.Vertical(SKColors.White, SKColors.White, Tone.Alpha(SKColors.White, 0.55f)));
        // The head burns brightest.
        art.Halo(cx, top + w * 0.5f, w * 0.7f, w * 0.7f, SKColors.White, 0.7f);
    }

    /// <summary>A round head at the top tapering to a point at the bottom: a bolt's body.</summary>
    static SKPath Teardrop(float cx, float top, float bottom, float width)
    {
        float r = width / 2, headY = top + r, waist = top + (bottom - top) * 0.5f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r, headY);
        b.ArcTo(new SKRect(cx - r, top, cx + r, top + width), 180, 180, false);
        b.CubicTo(cx + r, waist, cx + r * 0.35f, bottom - (bottom - top) * 0.1f, cx, bottom);
        b.CubicTo(cx - r * 0.35f, bottom - (bottom - top) * 0.1f, cx - r, waist, cx - r, headY);
        b.Close();
        return b.Detach();
    }

    /// <summary>A short star of flame bursting up out of the muzzle, white in the middle.</summary>
    static void MuzzleFlash(ArtCanvas art)
    {
        float cx = art.Width / 2, cy = art.Height * 0.6f, r = 0.42f;
        art.Halo(cx, cy - 0.06f, r, r, WarmGlow, 0.75f);
        // Spikes as (angle from straight up in degrees, length, width).
        (float Angle, float Length, float Width)[] spikes = [(0, 0.5f, 0.24f), (-30, 0.36f, 0.16f), (30, 0.36f, 0.16f), (-72, 0.26f, 0.12f), (72, 0.26f, 0.12f), (-130, 0.16f, 0.1f), (130, 0.16f, 0.1f)];
        using var flame = Spikes(cx, cy, spikes, 1f);
        art.Paint(flame, Fill.Glow((0f, SKColors.White), (0.35f, WarmBody), (1f, Tone.Alpha(WarmGlow, 0.85f))));
        using var hot = Spikes(cx, cy, spikes, 0.55f);
        art.Paint(hot, Fill.Flat(Tone.Alpha(SKColors.White, 0.9f)));
        art.Halo(cx, cy, 0.11f, 0.11f, (0f, SKColors.White), (0.6f, SKColors.White), (1f, Tone.Alpha(SKColors.White, 0)));
    }

    static SKPath Spikes(float cx, float cy, (float Angle, float Length, float Width)[] spikes, float scale)
    {
        var parts = new List<SKPath> { Shapes.Circle(cx, cy, 0.14f * scale) };
        foreach (var (angle, length, width) in spikes)
        {
            float a = angle * MathF.PI / 180, l = length * scale, hw = width * scale / 2;
            var dir = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
            var side = new SKPoint(-dir.Y * hw, dir.X * hw);
            var tip = new SKPoint(cx + dir.X * l, cy + dir.Y * l);
            parts.Add(Shapes.Polygon(new(cx + side.X, cy + side.Y), tip, new(cx - side.X, cy - side.Y)));
        }
        var flame = Shapes.Union([.. parts]);
        foreach (var p in parts) p.Dispose();
        return flame;
    }
}

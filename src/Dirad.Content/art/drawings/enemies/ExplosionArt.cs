using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// A cartoon explosion in four frames on the same 3-unit frame: a white flash with spikes, a
/// fireball, a bigger billow with smoke creeping in, and thinning smoke with the last embers.
/// </summary>
public static class ExplosionArt
{
    public const float Size = 3f;

    /// <summary>The comic shows the third frame 150 pixels across.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        [.. Enumerable.Range(1, 4).Select(frame => EnemySprite.Designed($"Fx/Explosion{frame}", Size, new SKSize(100, 100), art => Draw(art, frame)) is var r && frame == 3 ? r.ShownLargeOnScreens() : r)];

    static readonly SKColor Yellow = new(0xFF, 0xD8, 0x3A);

    static void Draw(ArtCanvas art, int frame)
    {
        switch (frame)
        {
            case 1: Flash(art); break;
            case 2: Fireball(art, 31, 1f, 0f); break;
            case 3: Fireball(art, 38, 0.95f, 0.45f); break;
            default: Smoke(art); break;
        }
    }

    static void Flash(ArtCanvas art)
    {
        using var burst = EnemyShapes.Toothed(50, 50, 30, 14, 8, 0.5f, 1.5f, 0.2f);
        art.Glow(burst, Tone.Alpha(Yellow, 0.7f), 5, 3);
        art.Shape(burst, Fill.Round(Yellow), 2.2f, EnemyPalette.Flame);
        using var core = Shapes.Circle(50, 50, 14);
        art.Glow(core, Tone.Alpha(SKColors.White, 0.9f), 3, 1);
        art.Paint(core, Fill.Flat(SKColors.White));
    }

    /// <summary>
    /// A lumpy ball of fire of radius r: dark red rim, orange, yellow, a white heart; smoke grey
    /// puffs take over its top as <paramref name="smoke"/> grows.
    /// </summary>
    static void Fireball(ArtCanvas art, float r, float alpha, float smoke)
    {
        if (smoke > 0)
        {
            // Smoke billows up behind the fire.
            using var puffs = EnemyShapes.Puffs([(50 - r * 0.55f, 50 - r * 0.55f, r * 0.38f), (50, 50 - r * 0.75f, r * 0.42f), (50 + r * 0.6f, 50 - r * 0.5f, r * 0.34f)]);
            art.Shape(puffs, Fill.Round(Tone.Alpha(Tone.Lighter(EnemyPalette.Smoke, 0.2f), smoke * 2)), 2f, Tone.Alpha(Palette.Charcoal, smoke * 1.4f));
        }
        using var outer = EnemyShapes.Cloud(50, 52, r, 8, 17);
        art.Glow(outer, Tone.Alpha(EnemyPalette.Flame, 0.5f * alpha), r * 0.12f);
        art.Shape(outer, Fill.Round(Tone.Alpha(EnemyPalette.Flame, alpha)), 2.4f, Tone.Alpha(new SKColor(0x9A, 0x1E, 0x12), alpha));
        using var mid = EnemyShapes.Cloud(49, 54, r * 0.72f, 7, 23);
        art.Paint(mid, Fill.Round(Tone.Alpha(Yellow, alpha)));
        using var heart = EnemyShapes.Cloud(48, 55, r * 0.4f, 6, 29);
        art.Paint(heart, Fill.Flat(Tone.Alpha(EnemyPalette.HotCore, alpha)));
        Embers(art, r * 1.12f, alpha, 31);
    }

    static void Smoke(ArtCanvas art)
    {
        using var cloud = EnemyShapes.Cloud(50, 50, 44, 9, 41, 0.5f);
        art.Paint(cloud, Fill.Round(Tone.Alpha(EnemyPalette.Smoke, 0.55f)));
        art.Line(cloud, 1.6f, Tone.Alpha(Palette.Charcoal, 0.3f));
        using var hole = EnemyShapes.Cloud(52, 54, 20, 6, 43);
        art.Paint(hole, Fill.Flat(Tone.Alpha(Tone.Lighter(EnemyPalette.Smoke, 0.4f), 0.4f)));
        using var ember = EnemyShapes.Cloud(50, 56, 9, 5, 47);
        art.Paint(ember, Fill.Round(Tone.Alpha(EnemyPalette.Flame, 0.9f)));
        Embers(art, 44, 0.7f, 53);
    }

    /// <summary>Bright four-pointed flecks flung out round the blast.</summary>
    static void Embers(ArtCanvas art, float reach, float alpha, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            float a = (i + rng.NextSingle() * 0.6f) * MathF.Tau / 6, d = reach * (0.85f + rng.NextSingle() * 0.15f);
            float x = 50 + d * MathF.Cos(a), y = 50 + d * MathF.Sin(a), s = 3.5f + rng.NextSingle() * 2f;
            using var fleck = Shapes.Star(x, y, s, 0.35f, 4, 0.05f);
            art.Glow(fleck, Tone.Alpha(EnemyPalette.Flame, 0.8f * alpha), 1.5f);
            art.Paint(fleck, Fill.Flat(Tone.Alpha(EnemyPalette.HotCore, alpha)));
        }
    }
}

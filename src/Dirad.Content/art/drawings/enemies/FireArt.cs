using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Things that fall burning: the fireball (all glow, for additive drawing) and the meteor, a
/// cracked rock glowing from inside with its flames streaming up the screen behind it.
/// </summary>
public static class FireArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        EnemySprite.Designed("Enemy/Fireball", 1.3f, new SKSize(100, 160), Fireball, new SKPoint(50, 110)),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/Meteor", 2.9f, new SKSize(100, 136), Meteor, new SKPoint(50, 86))),
    ];

    /// <summary>A comet of fire: a white-hot core, rings of yellow and orange, a flickering tail.</summary>
    static void Fireball(ArtCanvas art)
    {
        Trail(art, 50, 110, 41, 100, 5);
        using var ball = Shapes.Circle(50, 110, 41);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(48, 112), 43,
                [SKColors.White, EnemyPalette.HotCore, new SKColor(0xFF, 0xC8, 0x3A), EnemyPalette.Flame, Tone.Alpha(EnemyPalette.Danger, 0.6f), Tone.Alpha(EnemyPalette.Danger, 0f)],
                [0f, 0.25f, 0.45f, 0.68f, 0.88f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawPath(ball, paint);
    }

    /// <summary>Tongues of flame streaming up from a burning body of radius r at (cx, cy).</summary>
    static void Trail(ArtCanvas art, float cx, float cy, float r, float length, int seed)
    {
        var rng = new Random(seed);
        using var outer = Tail(cx, cy, r * 1.0f, length);
        art.Glow(outer, Tone.Alpha(EnemyPalette.Danger, 0.45f), r * 0.2f);
        using var outerPaint = TailPaint(cy, length, EnemyPalette.Flame, EnemyPalette.Danger);
        art.Canvas.DrawPath(outer, outerPaint);
        for (int i = 0; i < 3; i++)
        {
            float dx = (i - 1) * r * 0.45f, reach = length * (0.55f + rng.NextSingle() * 0.25f);
            CraftParts.Flame(art, cx + dx, cy - r * 0.2f, reach, r * 0.7f, (i - 1) * 6);
        }
    }

    static SKPath Tail(float cx, float cy, float r, float length)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r, cy);
        b.CubicTo(cx - r, cy - length * 0.45f, cx - r * 0.2f, cy - length * 0.7f, cx, cy - length);
        b.CubicTo(cx + r * 0.2f, cy - length * 0.7f, cx + r, cy - length * 0.45f, cx + r, cy);
        b.Close();
        return b.Detach();
    }

    static SKPaint TailPaint(float cy, float length, SKColor root, SKColor tip) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy), new SKPoint(0, cy - length),
            [Tone.Alpha(root, 0.95f), Tone.Alpha(tip, 0.7f), Tone.Alpha(tip, 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
    };

    static void Meteor(ArtCanvas art)
    {
        float outline = art.OutlineFor(100);
        Trail(art, 50, 86, 44, 86, 9);
        using var rock = EnemyShapes.Lump(50, 86, 45, 10, 0.22f, 11);
        art.Glow(rock, Tone.Alpha(EnemyPalette.Flame, 0.7f), 5, 2);
        art.Shape(rock, Fill.Round(EnemyPalette.Rock, 1.1f), outline);
        art.Within(rock, () =>
        {
            // The glowing underside facing the way it falls.
            using var heat = Shapes.Circle(50, 128, 34);
            art.Glow(heat, Tone.Alpha(EnemyPalette.Flame, 0.75f), 8);
            foreach (var (x, y, r) in new[] { (36f, 72f, 8f), (62f, 96f, 6.5f), (66f, 70f, 4.5f) })
            {
                using var crater = Shapes.Circle(x, y, r);
                // Hollows are lit the other way round: dark at the top, pale at the bottom.
                art.Paint(crater, Fill.Vertical(Tone.Darker(EnemyPalette.Rock, 0.55f), Tone.Lighter(EnemyPalette.Rock, 0.15f)));
            }
            using var cracks = EnemyShapes.Zigzag(new SKPoint(26, 96), new SKPoint(56, 112), 3, 4, 2);
            using var cracks2 = EnemyShapes.Zigzag(new SKPoint(48, 80), new SKPoint(78, 88), 2, 3, 4);
            foreach (var crack in new[] { cracks, cracks2 })
            {
                art.Line(crack, 4.5f, Tone.Alpha(EnemyPalette.Flame, 0.8f));
                art.Line(crack, 1.8f, EnemyPalette.HotCore);
            }
        });
        art.Gloss(rock, 0.25f, 0.35f, 0.12f);
    }
}

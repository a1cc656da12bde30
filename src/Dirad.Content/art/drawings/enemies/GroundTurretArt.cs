/*
 * Draws two gun turrets as separate pad and gun sprites and lists their recipes. Pad draws either
 * base from two colours, while SingleGun and TwinGun lay their barrels first and then call
 * Mounting to cover the barrel roots. Static initialisers run from top to bottom, so the sizes,
 * Mount and FirstBase must stay above Recipes, which reads them.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Gun emplacements from above. Both kinds stand on the same eight-sided pad, so one white flash
/// ("Enemy/TurretHit") serves both; the guns are separate sprites that turn on their mount, and
/// point down the screen at rest.
/// </summary>
public static class GroundTurretArt
{
    const float PadWidth = 2.9f, GunWidth = 1.6f;
    static readonly SKSize PadDesign = new(100, 100), GunDesign = new(60, 110);
    /// <summary>
    /// Halfway across the 60-unit gun design, and passed as the pivot of both guns. The barrels and
    /// the mounting's rivets use plain numbers around 30, so moving this point means moving those
    /// too.
    /// </summary>
    static readonly SKPoint Mount = new(30, 30);

    /// <summary>
    /// Kept in a field because Recipes uses it twice: as the first pad and as the source of the
    /// shared hit flash.
    /// </summary>
    static readonly SpriteRecipe FirstBase =
        EnemySprite.Designed("Enemy/Turret1Base", PadWidth, PadDesign, art => Pad(art, EnemyPalette.Smoke, EnemyPalette.Hazard));

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        FirstBase,
        EnemySprite.Designed("Enemy/Turret2Base", PadWidth, PadDesign, art => Pad(art, Tone.Mix(EnemyPalette.Army, EnemyPalette.Smoke, 0.45f), EnemyPalette.Danger)),
        EnemySprite.Hit(FirstBase, "Enemy/TurretHit"),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/Turret1Gun", GunWidth, GunDesign, SingleGun, Mount)),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/Turret2Gun", GunWidth, GunDesign, TwinGun, Mount)),
    ];

    /// <summary>A concrete pad with warning-striped corners, bolts and a dark ring the gun turns in.</summary>
    static void Pad(ArtCanvas art, SKColor concrete, SKColor warning)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        using var pad = Octagon(50, 50, 46);
        art.Shape(pad, Fill.Lit(concrete), outline);
        art.Within(pad, () =>
        {
            for (int i = 0; i < 4; i++)
            {
                // The circles sit on the diagonals, 62 out with radius 22, so they reach in to 40
                // from the middle. The pad's flat sides lie about 42.5 out (46 × cos 22.5°), which
                // leaves a thin sliver of warning colour on four of them.
                float a = MathF.PI / 4 + i * MathF.PI / 2;
                using var corner = Shapes.Circle(50 + 62 * MathF.Cos(a), 50 + 62 * MathF.Sin(a), 22);
                art.Paint(corner, Fill.Flat(warning));
            }
        });
        using var inner = Octagon(50, 50, 36);
        art.Shape(inner, Fill.Lit(Tone.Darker(concrete, 0.15f)), seam);
        CraftParts.Rivets(art, 1.8f, concrete, [.. Enumerable.Range(0, 8).Select(i => Polar(50, 50, 31, (i + 0.5f) * 45))]);
        using var ring = Shapes.Circle(50, 50, 22);
        art.Shape(ring, Fill.Vertical(Tone.Darker(concrete, 0.75f), Tone.Darker(concrete, 0.5f)), seam);
        art.Gloss(pad, 0.25f, 0.3f, 0.06f);
    }

    /// <summary>
    /// Starting at 22.5 degrees puts flat sides, not points, at the top, bottom, left and right.
    /// </summary>
    static SKPath Octagon(float cx, float cy, float r) =>
        Shapes.RoundedPolygon(r * 0.1f, [.. Enumerable.Range(0, 8).Select(i => Polar(cx, cy, r, 22.5f + i * 45))]);

    /// <summary>
    /// Y grows down the screen, so angles run clockwise: 90 is below the centre and 270 above it.
    /// </summary>
    static SKPoint Polar(float cx, float cy, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    static void SingleGun(ArtCanvas art)
    {
        float outline = art.OutlineFor(100);
        CraftParts.Barrel(art, 30, 36, 68, 11, outline * 0.8f, EnemyPalette.Gunmetal);
        Mounting(art, EnemyPalette.Gunmetal, outline);
    }

    static void TwinGun(ArtCanvas art)
    {
        float outline = art.OutlineFor(100);
        // Eight units either side of the pivot's x of 30, which keeps the pair balanced as the gun
        // turns.
        foreach (float x in new[] { 22f, 38f }) CraftParts.Barrel(art, x, 36, 58, 8, outline * 0.7f, EnemyPalette.Iron);
        Mounting(art, Tone.Mix(EnemyPalette.Army, EnemyPalette.Gunmetal, 0.3f), outline);
    }

    /// <summary>The round armoured mount the barrels come out of, its middle on the pivot.</summary>
    static void Mounting(ArtCanvas art, SKColor metal, float outline)
    {
        using var mount = Shapes.Circle(Mount.X, Mount.Y, 21);
        art.Shape(mount, Fill.Round(metal), outline * 0.8f);
        using var cap = Shapes.Circle(Mount.X, Mount.Y, 10);
        art.Shape(cap, Fill.Round(Tone.Lighter(metal, 0.2f)), outline * 0.4f);
        // Radius 15.5 is midway between the cap (10) and the mount's rim (21); the three angles
        // keep the rivets on the half away from the barrels.
        CraftParts.Rivets(art, 1.5f, metal, Polar(30, 30, 15.5f, 200), Polar(30, 30, 15.5f, 270), Polar(30, 30, 15.5f, 340));
        art.Gloss(mount, 0.4f, 0.45f, 0.12f);
    }
}

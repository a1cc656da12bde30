/*
 * Draws the emitter, the main gun and the beam, and lists their recipes for BossArt to gather.
 * LaserGun and Gun each paint both the working and the wrecked look, chosen by the broken flag, so
 * the two share one silhouette. WithHit is applied to the working versions, while the damaged ones
 * and the beam are listed singly.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The weapon parts bolted onto the boss pads: the laser emitter with its red beam, and the heavy
/// main gun, each with a white hit flash and a burnt-out look for when it is destroyed.
/// </summary>
public static class BossWeaponArt
{
    /// <summary>
    /// Static fields initialise in written order, so these sizes must stay above the recipes that
    /// read them, and those above Recipes.
    /// </summary>
    static readonly SKSize EmitterDesign = new(60, 80), GunDesign = new(80, 110), BeamDesign = new(40, 200);

    static readonly SpriteRecipe Emitter = EnemySprite.Designed("Boss/LaserGun", 2.4f, EmitterDesign, art => LaserGun(art, broken: false));
    static readonly SpriteRecipe MainGun = EnemySprite.Designed("Boss/MainGun", 4f, GunDesign, art => Gun(art, broken: false));

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. EnemySprite.WithHit(Emitter),
        EnemySprite.Designed("Boss/LaserGunDamaged", 2.4f, EmitterDesign, art => LaserGun(art, broken: true)),
        .. EnemySprite.WithHit(MainGun),
        EnemySprite.Designed("Boss/MainGunDamaged", 4f, GunDesign, art => Gun(art, broken: true)),
        // the beam hangs from its top edge, so scaling it down the screen grows it from the muzzle
        EnemySprite.Designed("Boss/Beam", 1.2f, BeamDesign, Beam, new SKPoint(20, 0)),
    ];

    /// <summary>
    /// The barrel is painted over the housing here, and the lens after both. When broken, cracks
    /// replace the lens's glint, and the gloss still goes over everything.
    /// </summary>
    static void LaserGun(ArtCanvas art, bool broken)
    {
        float outline = art.OutlineFor(60);
        var metal = broken ? Palette.Charcoal : EnemyPalette.Gunmetal;
        using var housing = Shapes.RoundedPolygon(6, new(10, 6), new(50, 6), new(56, 40), new(44, 66), new(16, 66), new(4, 40));
        art.Shape(housing, Fill.Lit(metal), outline);
        CraftParts.Barrel(art, 30, 50, 26, 12, outline * 0.8f, broken ? Palette.Ink : EnemyPalette.Iron);
        using var lens = Shapes.Circle(30, 32, 11);
        art.Shape(lens, broken ? Fill.Flat(Palette.Ink) : Fill.Round(new SKColor(0xFF, 0x4A, 0x3A)), outline * 0.7f);
        if (!broken) art.Glint(26, 28, 4, 2.5f, -35, 0.8f);
        else Cracks(art, (12, 14, 26, 30), (46, 20, 38, 36), (20, 56, 30, 46));
        art.Gloss(housing, 0.25f, 0.35f, 0.06f);
    }

    static void Gun(ArtCanvas art, bool broken)
    {
        float outline = art.OutlineFor(80);
        var metal = broken ? Palette.Charcoal : EnemyPalette.Gunmetal;
        // Barrels come before the dome so that it covers their roots, from y 50 to 66. The wrecked
        // ones are 30 long instead of 56, leaving stumps that end at y 80 rather than 106.
        foreach (float x in new[] { 28f, 52f })
            CraftParts.Barrel(art, x, 50, broken ? 30 : 56, 13, outline * 0.8f, broken ? Palette.Ink : EnemyPalette.Iron);
        using var dome = Shapes.RoundedPolygon(10, new(14, 8), new(66, 8), new(76, 36), new(66, 66), new(14, 66), new(4, 36));
        art.Shape(dome, Fill.Round(metal), outline);
        using var eye = Shapes.Circle(40, 36, 12);
        art.Shape(eye, broken ? Fill.Flat(Palette.Ink) : Fill.Round(EnemyPalette.HotCore), outline * 0.7f);
        if (!broken)
        {
            using var stripe = EnemyShapes.Segments((16, 58, 64, 58));
            art.Line(stripe, 3.5f, EnemyPalette.Hazard);
            art.Gloss(dome, 0.3f, 0.4f, 0.06f);
        }
        else Cracks(art, (14, 20, 32, 40), (60, 16, 50, 40), (24, 60, 40, 48));
    }

    /// <summary>
    /// Each tuple is a start point and an end point in the calling weapon's design units. Callers
    /// run them inward to the dead lens or eye, so this must follow that shape or the ends would be
    /// painted over.
    /// </summary>
    static void Cracks(ArtCanvas art, params (float, float, float, float)[] lines)
    {
        using var cracks = EnemyShapes.Segments(lines);
        art.Line(cracks, 2f, Tone.Alpha(new SKColor(0xFF, 0x8A, 0x2A), 0.85f));
    }

    /// <summary>
    /// The colours vary across the beam and not along it, so stretching it lengthwise leaves them
    /// unchanged. The glow's edges are red at zero alpha, which lets it fade out without darkening,
    /// and the opaque core covers its middle 12 units.
    /// </summary>
    static void Beam(ArtCanvas art)
    {
        using var glow = Shapes.RoundRect(new SKRect(4, 0, 36, 200), 14);
        art.Paint(glow, Fill.Horizontal(new SKColor(0xFF, 0x30, 0x20, 0), new SKColor(0xFF, 0x40, 0x28, 0xD0), new SKColor(0xFF, 0x30, 0x20, 0)));
        using var core = Shapes.RoundRect(new SKRect(14, 0, 26, 200), 6);
        art.Paint(core, Fill.Horizontal(new SKColor(0xFF, 0xB0, 0x80), SKColors.White, new SKColor(0xFF, 0xB0, 0x80)));
    }
}

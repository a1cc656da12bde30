/*
 * Draws the tank as two sprites, body and turret, each registered through a recipe that also gets
 * a hit version. Both drawing methods paint from the bottom layer up, so the order of calls
 * decides what covers what. They share the army paint and one scale, which lets the turret fit the
 * ring drawn on the hull.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin tank from above, front down the screen: a hull on two treads, and a separate turret
/// whose pivot is the middle of its dome, so the game can turn it to aim. The turret sits on the
/// hull's centre.
/// </summary>
public static class TankArt
{
    /// <summary>
    /// Both recipes derive from this width to keep one scale: 2.7 over 100 design units and 1.62
    /// over 60 both give 0.027 per unit. Change a design width and its factor together.
    /// </summary>
    const float HullWidth = 2.7f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/TankBody", HullWidth, new SKSize(100, 116), Body)),
        .. EnemySprite.WithHit(EnemySprite.Designed("Enemy/TankTurret", HullWidth * 0.6f, new SKSize(60, 110), Turret, new SKPoint(30, 30))),
    ];

    static void Body(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var paint = EnemyPalette.Army;
        // The treads mirror each other about x 50, and the hull painted next covers their inner
        // edges.
        foreach (float x in new[] { 4f, 74f }) CraftParts.Tread(art, x, 6, 22, 104, outline, corner: 0.3f, plateLine: 2.4f, rimInset: 0.3f);
        using var hull = Shapes.RoundedPolygon(6, new(24, 12), new(76, 12), new(80, 24), new(80, 96), new(72, 108), new(28, 108), new(20, 96), new(20, 24));
        art.Shape(hull, Fill.Lit(paint), outline);
        // The plate's rectangle is wider than the hull (18 to 82 against 20 to 80), so it is
        // clipped to the hull's outline.
        art.Within(hull, () =>
        {
            EnemyShapes.HazardGlacis(art, paint, new SKRect(18, 92, 82, 110), stripeTop: 100, stripeBottom: 108, stripes: 8, firstX: 16, pitch: 10, width: 5, slant: 4);
        });
        using var frontLine = EnemyShapes.Segments((22, 92, 78, 92));
        art.Line(frontLine, seam, Tone.Alpha(Palette.Ink, 0.6f));
        // Engine deck at the back: a grille of slats.
        using var deck = Shapes.RoundRect(new SKRect(32, 16, 68, 30), 3);
        art.Shape(deck, Fill.Vertical(Tone.Darker(paint, 0.5f), Tone.Darker(paint, 0.3f)), seam);
        using var slats = EnemyShapes.Segments([.. Enumerable.Range(0, 6).Select(i => (36f + i * 5.6f, 18.5f, 36f + i * 5.6f, 27.5f))]);
        art.Line(slats, 2, Tone.Alpha(Palette.Ink, 0.55f));
        foreach (float x in new[] { 30f, 70f })
        {
            using var lamp = Shapes.Circle(x, 100, 3.6f);
            art.Shape(lamp, Fill.Round(EnemyPalette.HotCore), seam * 0.6f);
        }
        // Centred on the 100 by 116 design, with a radius of 24 to match half the dome's width.
        using var ring = Shapes.Circle(50, 58, 24);
        art.Shape(ring, Fill.Vertical(Tone.Darker(paint, 0.45f), Tone.Darker(paint, 0.25f)), seam);
        art.Gloss(hull, 0.25f, 0.3f, 0.05f);
        CraftParts.Rivets(art, 1.4f, paint, new(26, 38), new(74, 38), new(26, 80), new(74, 80));
    }

    static void Turret(ArtCanvas art)
    {
        // Uses 100, as the body does, although this design is 60 wide, so both parts get the same
        // line weight.
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        var paint = EnemyPalette.Army;
        // The barrel goes first so the mantlet and dome cover its root.
        CraftParts.Barrel(art, 30, 40, 66, 10, outline * 0.8f, EnemyPalette.Gunmetal);
        using var mantlet = Shapes.RoundRect(new SKRect(20, 40, 40, 56), 4);
        art.Shape(mantlet, Fill.Tube(Tone.Darker(paint, 0.25f)), seam);
        using var dome = Shapes.RoundedPolygon(6, new(12, 14), new(48, 14), new(54, 30), new(46, 48), new(14, 48), new(6, 30));
        art.Shape(dome, Fill.Round(paint), outline * 0.8f);
        using var hatch = Shapes.Circle(24, 26, 7);
        art.Shape(hatch, Fill.Round(Tone.Lighter(paint, 0.15f)), seam * 0.7f);
        CraftParts.Rivets(art, 1.3f, paint, new(40, 22), new(40, 38), new(14, 34));
        art.Gloss(dome, 0.35f, 0.42f, 0.1f);
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin gunboat from above, bow down the screen: an iron hull with a red waterline stripe,
/// a plank deck, a gun on the foredeck, the wheelhouse and a smoking funnel aft.
/// </summary>
public static class ShipArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
        EnemySprite.WithHit(EnemySprite.Designed("Enemy/Ship", 2.5f, new SKSize(100, 216), Draw));

    static void Draw(ArtCanvas art)
    {
        float outline = art.OutlineFor(100), seam = outline * 0.6f;
        using var hull = Hull(0);
        art.Shape(hull, Fill.Tube(EnemyPalette.Iron), outline);
        using var stripe = Hull(5);
        art.Paint(stripe, Fill.Tube(EnemyPalette.Danger));
        using var deck = Hull(10);
        art.Paint(deck, Fill.Tube(EnemyPalette.Wood, 0.6f));
        art.Within(deck, () =>
        {
            using var planks = EnemyShapes.Segments([.. Enumerable.Range(0, 8).Select(i => (22f + i * 8f, 0f, 22f + i * 8f, 216f))]);
            art.Line(planks, 1.1f, Tone.Alpha(Tone.Darker(EnemyPalette.Wood, 0.6f), 0.55f));
        });
        art.Line(deck, seam, Tone.Alpha(Palette.Ink, 0.7f));
        // Aft: the funnel, then the wheelhouse with its windows looking forward.
        using var funnel = Shapes.Oval(new SKRect(41, 18, 59, 38));
        art.Shape(funnel, Fill.Round(Palette.Charcoal), seam * 1.2f);
        using var mouth = Shapes.Oval(new SKRect(45, 21, 55, 33));
        art.Paint(mouth, Fill.Vertical(Palette.Ink, Tone.Lighter(Palette.Ink, 0.15f)));
        using var band = EnemyShapes.Segments((42, 32, 58, 32));
        art.Within(funnel, () => art.Line(band, 3, EnemyPalette.Hazard));
        using var house = Shapes.RoundRect(new SKRect(29, 40, 71, 78), 7);
        art.Shape(house, Fill.Lit(EnemyPalette.Canvas), seam * 1.3f);
        using var roof = Shapes.RoundRect(new SKRect(32, 42, 68, 68), 5);
        art.Shape(roof, Fill.Lit(EnemyPalette.Army), seam);
        art.Gloss(roof, 0.3f, 0.45f, 0.08f);
        using var windows = EnemyShapes.Segments((35, 73, 42, 73), (46.5f, 73, 53.5f, 73), (58, 73, 65, 73));
        art.Line(windows, 4.5f, Palette.Ink);
        art.Line(windows, 2.8f, Palette.Glass);
        using var lamp = Shapes.Circle(60, 52, 4.5f);
        art.Shape(lamp, Fill.Round(EnemyPalette.Brass), seam * 0.7f);
        // A life ring and crates on deck.
        using var buoy = Shapes.Circle(50, 92, 6);
        art.Shape(buoy, Fill.Round(LifeRing), seam);
        using var buoyHole = Shapes.Circle(50, 92, 2.8f);
        art.Paint(buoyHole, Fill.Flat(Tone.Darker(EnemyPalette.Wood, 0.4f)));
        foreach (var (x, y) in new[] { (26f, 104f), (64f, 110f) })
        {
            using var crate = Shapes.RoundRect(new SKRect(x, y, x + 11, y + 11), 1.5f);
            art.Shape(crate, Fill.Lit(Tone.Lighter(EnemyPalette.Wood, 0.15f)), seam);
            using var slat = EnemyShapes.Segments((x + 1, y + 1, x + 10, y + 10));
            art.Line(slat, 1.4f, Tone.Darker(EnemyPalette.Wood, 0.4f));
        }
        // The foredeck gun, pointing down at the player.
        CraftParts.Barrel(art, 50, 150, 42, 9, seam * 1.2f, EnemyPalette.Gunmetal);
        using var mount = Shapes.Circle(50, 148, 14);
        art.Shape(mount, Fill.Round(EnemyPalette.Gunmetal), seam * 1.3f);
        using var shield = Shapes.RoundRect(new SKRect(39, 150, 61, 160), 3);
        art.Shape(shield, Fill.Tube(EnemyPalette.Army), seam);
        art.Gloss(mount, 0.4f, 0.45f, 0.12f);
    }

    static readonly SKColor LifeRing = new(0xFF, 0xF4, 0xEE);

    /// <summary>The hull outline shrunk by <paramref name="inset"/>: a square stern up the screen, a pointed bow down it.</summary>
    static SKPath Hull(float inset)
    {
        float l = 10 + inset, r = 90 - inset, top = 8 + inset, bow = 210 - inset * 1.6f;
        using var b = new SKPathBuilder();
        b.MoveTo(l + 6, top);
        b.LineTo(r - 6, top);
        b.QuadTo(r, top, r, top + 8);
        b.LineTo(r, 130);
        b.CubicTo(r, 160, 62, 190, 50, bow);
        b.CubicTo(38, 190, l, 160, l, 130);
        b.LineTo(l, top + 8);
        b.QuadTo(l, top, l + 6, top);
        b.Close();
        return b.Detach();
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin battleship from above, bow down the screen: an iron hull with a red waterline, a plank
/// deck, the bridge and funnels amidships and fixed gun houses fore (and, from level 2, aft).
/// Level 2 bolts armour belts along the sides; level 3 trims the deck in gold and red and spikes the bow.
/// </summary>
public static class BattleshipArt
{
    static readonly SKSize Design = new(140, 200);
    const float Mid = 70;

    public static BossBody Body(int level) => new($"Boss/Ship{level}", Design, PadsFor(level), art => Draw(art, level));

    static SKPoint[] PadsFor(int level) => level switch
    {
        1 => [new(40, 92), new(100, 92)],
        2 => [new(40, 92), new(100, 92), new(36, 40), new(104, 40)],
        _ => [new(40, 92), new(100, 92), new(36, 40), new(104, 40), new(34, 132), new(106, 132)],
    };

    static void Draw(ArtCanvas art, int level)
    {
        float outline = BossParts.Outline, seam = BossParts.Seam;
        var deckColour = EnemyPalette.Wood;
        using var hull = Hull(0);
        art.Shape(hull, Fill.Tube(EnemyPalette.Iron), outline);
        using var stripe = Hull(4);
        art.Paint(stripe, Fill.Tube(EnemyPalette.Danger));
        using var deck = Hull(8);
        art.Paint(deck, Fill.Tube(deckColour, 0.6f));
        art.Within(deck, () =>
        {
            using var planks = EnemyShapes.Segments([.. Enumerable.Range(0, 14).Select(i => (18f + i * 8f, 0f, 18f + i * 8f, 200f))]);
            art.Line(planks, 0.8f, Tone.Alpha(Tone.Darker(deckColour, 0.6f), 0.5f));
        });
        art.Line(deck, seam, Tone.Alpha(Palette.Ink, 0.7f));
        if (level >= 2) ArmourBelts(art);
        if (level >= 3) BossParts.Trim(art, deck, 1.2f);

        GunHouse(art, Mid, 142, level, down: true);
        if (level >= 2) GunHouse(art, Mid, 40, level, down: false);
        Bridge(art, level, seam);
        BossParts.Pads(art, PadsFor(level), EnemyPalette.Gunmetal);
        if (level >= 3) BowSpikes(art);
        // The anchor chain run to the bow, and the ship's lamps.
        using var chain = EnemyShapes.Segments((62, 178, 66, 186), (78, 178, 74, 186));
        art.Line(chain, 1.4f, Tone.Alpha(Palette.Ink, 0.6f));
        foreach (var p in new SKPoint[] { new(20, 16), new(120, 16) })
        {
            using var lamp = Shapes.Circle(p.X, p.Y, 2.6f);
            art.Shape(lamp, Fill.Round(EnemyPalette.HotCore), seam * 0.6f);
        }
    }

    /// <summary>The bridge block with its windows looking forward, and the funnels behind it.</summary>
    static void Bridge(ArtCanvas art, int level, float seam)
    {
        var paint = EnemyPalette.Army;
        int funnels = level >= 3 ? 3 : 2;
        for (int i = 0; i < funnels; i++)
        {
            float x = funnels == 2 ? 58 + i * 24 : 50 + i * 20;
            using var funnel = Shapes.Oval(new SKRect(x - 8, 62, x + 8, 78));
            art.Shape(funnel, Fill.Round(Palette.Charcoal), seam * 1.2f);
            using var mouth = Shapes.Oval(new SKRect(x - 5, 65, x + 5, 75));
            art.Paint(mouth, Fill.Vertical(Palette.Ink, Tone.Lighter(Palette.Ink, 0.15f)));
            using var band = EnemyShapes.Segments((x - 8, 74, x + 8, 74));
            art.Within(funnel, () => art.Line(band, 2.4f, level >= 3 ? Palette.Gold : EnemyPalette.Hazard));
        }
        using var house = Shapes.RoundRect(new SKRect(48, 82, 92, 118), 6);
        art.Shape(house, Fill.Lit(EnemyPalette.Canvas), seam * 1.3f);
        using var roof = Shapes.RoundRect(new SKRect(51, 84, 89, 108), 4);
        art.Shape(roof, Fill.Lit(paint), seam);
        art.Gloss(roof, 0.3f, 0.45f, 0.08f);
        using var mast = Shapes.Circle(Mid, 95, 4);
        art.Shape(mast, Fill.Round(EnemyPalette.Brass), seam * 0.8f);
        using var yards = EnemyShapes.Segments((58, 95, 66, 95), (74, 95, 82, 95));
        art.Line(yards, 1.2f, Palette.Ink);
        using var windows = EnemyShapes.Segments((53, 113, 60, 113), (66.5f, 113, 73.5f, 113), (80, 113, 87, 113));
        art.Line(windows, 4f, Palette.Ink);
        art.Line(windows, 2.4f, Palette.Glass);
        if (level >= 2) BossParts.Plate(art, new SKRect(54, 118, 86, 126), EnemyPalette.Gunmetal);
    }

    /// <summary>A fixed gun house of two barrels (three from level 3) pointing up or down the screen.</summary>
    static void GunHouse(ArtCanvas art, float x, float y, int level, bool down)
    {
        int barrels = level >= 3 ? 3 : 2;
        float spread = 6;
        art.At(x, y, 1, down ? 0 : 180, () =>
        {
            for (int i = 0; i < barrels; i++)
                CraftParts.Barrel(art, (i - (barrels - 1) / 2f) * spread, 4, 22, 3.6f, BossParts.Seam, EnemyPalette.Gunmetal);
            using var house = Shapes.RoundRect(new SKRect(-13, -12, 13, 10), 7, 7, 4, 4);
            art.Shape(house, Fill.Round(level >= 3 ? EnemyPalette.Army : EnemyPalette.Gunmetal), BossParts.Seam * 1.3f);
            using var hatch = Shapes.Circle(-4, -3, 3.2f);
            art.Shape(hatch, Fill.Round(EnemyPalette.Iron), BossParts.Seam * 0.6f);
        });
        art.Glint(x - 6, y - 6, 3, 1.6f, -35, 0.55f);
    }

    /// <summary>Level 2's armour belts: plates along both sides of the hull amidships.</summary>
    static void ArmourBelts(ArtCanvas art)
    {
        for (int i = 0; i < 5; i++)
        {
            float y = 56 + i * 18;
            BossParts.Plate(art, new SKRect(9, y, 17, y + 15), EnemyPalette.Gunmetal);
            BossParts.Plate(art, new SKRect(123, y, 131, y + 15), EnemyPalette.Gunmetal);
        }
    }

    static void BowSpikes(ArtCanvas art)
    {
        BossParts.Spike(art, new(Mid, 193), 0, 9, 5);
        foreach (float side in new[] { -1f, 1f })
        {
            BossParts.Spike(art, new(Mid + side * 27, 170), -side * 48, 6, 3.4f);
            BossParts.Spike(art, new(Mid + side * 46, 150), -side * 62, 6, 3.4f);
            BossParts.Spike(art, new(Mid + side * 62, 30), -side * 90, 6, 3.4f);
        }
    }

    /// <summary>The hull outline shrunk by <paramref name="inset"/>: a rounded stern up the screen, a pointed bow down it.</summary>
    static SKPath Hull(float inset)
    {
        float l = 6 + inset, r = 134 - inset, top = 6 + inset, bow = 196 - inset * 1.6f;
        using var b = new SKPathBuilder();
        b.MoveTo(l + 14, top);
        b.LineTo(r - 14, top);
        b.QuadTo(r, top, r, top + 14);
        b.LineTo(r, 118);
        b.CubicTo(r, 150, 84, 180, Mid, bow);
        b.CubicTo(56, 180, l, 150, l, 118);
        b.LineTo(l, top + 14);
        b.QuadTo(l, top, l + 14, top);
        b.Close();
        return b.Detach();
    }
}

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
        foreach (float x in new[] { 24f, 116f }) Lifeboat(art, x, 54);

        GunHouse(art, Mid, 142, level, down: true);
        if (level >= 2) GunHouse(art, Mid, 40, level, down: false);
        Bridge(art, level, seam);
        BossParts.Pads(art, PadsFor(level), EnemyPalette.Gunmetal);
        if (level >= 3) BowSpikes(art);
        // The anchor chain run to the bow, and the ship's lamps.
        using var chain = EnemyShapes.Segments((62, 178, 66, 186), (78, 178, 74, 186));
        art.Line(chain, 1.4f, Tone.Alpha(Palette.Ink, 0.6f));
        foreach (var p in new SKPoint[] { new(26, 16), new(114, 16) })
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
        var armour = Tone.Mix(EnemyPalette.Gunmetal, Palette.Steel, 0.55f);
        for (int i = 0; i < 4; i++)
        {
            float y = 46 + i * 18;
            BossParts.Plate(art, new SKRect(9, y, 17, y + 15), armour);
            BossParts.Plate(art, new SKRect(123, y, 131, y + 15), armour);
        }
    }

    static void BowSpikes(ArtCanvas art)
    {
        BossParts.Spike(art, new(Mid, 189), 0, 8, 5);
        foreach (float side in new[] { -1f, 1f })
        {
            BossParts.Spike(art, new(Mid + side * 22, 170), -side * 40, 6, 3.4f);
            BossParts.Spike(art, new(Mid + side * 43, 146), -side * 58, 6, 3.4f);
            BossParts.Spike(art, new(Mid + side * 62, 96), -side * 90, 6, 3.4f);
        }
    }

    /// <summary>The hull outline shrunk by <paramref name="inset"/>: a round stern up the screen, a long pointed bow down it.</summary>
    static SKPath Hull(float inset)
    {
        float l = 6 + inset, r = 134 - inset, top = 4 + inset, bow = 197 - inset * 1.6f, tuck = 8 - inset * 0.3f, corner = 22 - inset * 0.5f;
        // The stern is tucked in a little, the sides swell to their widest amidships.
        using var b = new SKPathBuilder();
        b.MoveTo(l + tuck + corner, top);
        b.LineTo(r - tuck - corner, top);
        b.QuadTo(r - tuck, top, r - tuck, top + corner);
        b.CubicTo(r - tuck * 0.3f, top + corner + 20, r, 70, r, 96);
        b.CubicTo(r, 140, Mid + 24, 172, Mid, bow);
        b.CubicTo(Mid - 24, 172, l, 140, l, 96);
        b.CubicTo(l, 70, l + tuck * 0.3f, top + corner + 20, l + tuck, top + corner);
        b.QuadTo(l + tuck, top, l + tuck + corner, top);
        b.Close();
        return b.Detach();
    }

    /// <summary>A white lifeboat slung along the deck edge, its canvas cover laced down.</summary>
    static void Lifeboat(ArtCanvas art, float x, float y)
    {
        using var boat = Shapes.RoundRect(new SKRect(x - 5, y, x + 5, y + 26), 5);
        art.Shape(boat, Fill.Tube(new SKColor(0xF4, 0xF0, 0xE6)), BossParts.Seam);
        using var cover = Shapes.RoundRect(new SKRect(x - 3, y + 3, x + 3, y + 23), 3);
        art.Paint(cover, Fill.Tube(EnemyPalette.Canvas));
        using var laces = EnemyShapes.Segments((x - 3, y + 9, x + 3, y + 9), (x - 3, y + 17, x + 3, y + 17));
        art.Line(laces, 0.7f, Tone.Alpha(Palette.Ink, 0.5f));
    }
}

/*
 * Lists the menu sprites as recipes, each joining a name, a canvas size and a method that paints
 * on the canvas it is given. The methods share no mutable state and mostly follow one path: build
 * shapes, merge them into one outline, then lay down shadow, filled shape and gloss in that order,
 * since later paint covers earlier. Some measure from the canvas size, while Note, StarPile and
 * Finger use fixed coordinates, so changing their size in the list means moving their points too.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The small pictures of the menus: the plus of a buy button, level pips, the notice badge, the
/// lock of a stage not reached, the settings gear, speaker and note with the cross that turns
/// them off, the arrow of a list, the name plate and the pile of stars of the big daily reward.
/// </summary>
public static class MenuIconArt
{
    /// <summary>
    /// Pip and Notice serve two entries apiece through lambdas, so a change to either shape alters
    /// both sprites and keeps the pairs the same size.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.Screen("UI/Plus", 48, 48, Plus),
        SpriteRecipe.Screen("UI/Pip", 22, 30, art => Pip(art, Palette.BarFill)),
        SpriteRecipe.Screen("UI/PipSlot", 22, 30, art => Pip(art, Palette.BarChannel)),
        SpriteRecipe.Screen("UI/Notice", 44, 44, art => Notice(art, mark: true)),
        SpriteRecipe.Screen("UI/CountDisc", 44, 44, art => Notice(art, mark: false)),
        SpriteRecipe.Screen("UI/Lock", 56, 64, Lock),
        SpriteRecipe.Screen("UI/Gear", 64, 64, Gear),
        SpriteRecipe.Screen("UI/Speaker", 64, 64, Speaker),
        SpriteRecipe.Screen("UI/Note", 64, 64, Note),
        SpriteRecipe.Screen("UI/CrossOut", 64, 64, CrossOut),
        SpriteRecipe.Screen("UI/Close", 64, 64, Close),
        SpriteRecipe.Screen("UI/Arrow", 64, 64, Arrow),
        SpriteRecipe.Screen("UI/Plate", 240, 64, Plate),
        SpriteRecipe.Screen("UI/StarPile", 128, 112, StarPile),
        SpriteRecipe.Screen("UI/Finger", 64, 64, Finger),
    ];

    static SKColor Ink => Palette.Ink;

    static void Plus(ArtCanvas art)
    {
        // On the 48 pixel canvas c is 24, arm 16.32 and half 5.76, so the plus runs from 7.68 to
        // 40.32. The same c serves both axes, which needs a square canvas.
        float c = art.Width / 2, arm = art.Width * 0.34f, half = art.Width * 0.12f;
        using var h = Shapes.RoundRect(new SKRect(c - arm, c - half, c + arm, c + half), half * 0.6f);
        using var v = Shapes.RoundRect(new SKRect(c - half, c - arm, c + half, c + arm), half * 0.6f);
        // Merging the bars first keeps the ink outline from crossing the middle of the plus.
        using var plus = Shapes.Union(h, v);
        art.Shadow(plus, 2, 1.5f, 0.35f);
        art.Shape(plus, Fill.Vertical(SKColors.White, new SKColor(0xE8, 0xEE, 0xF4)), 3f, Ink);
    }

    static void Pip(ArtCanvas art, SKColor color)
    {
        // The 2 pixel inset leaves room for the outline at the canvas edge.
        using var pip = Shapes.RoundRect(new SKRect(2, 2, art.Width - 2, art.Height - 2), 5);
        art.Shape(pip, Fill.Vertical(Tone.Lighter(color, 0.35f), color, Tone.Darker(color, 0.2f)), 2f, Ink);
        art.Gloss(pip, 0.35f, 0.45f, 0.12f);
    }

    static void Notice(ArtCanvas art, bool mark)
    {
        // The 3 pixels taken off the radius leave room for outline and shadow: 44 across gives c =
        // 22 and r = 19.
        float c = art.Width / 2, r = art.Width / 2 - 3;
        using var disc = Shapes.Circle(c, c, r);
        art.Shadow(disc, 2, 1.5f, 0.35f);
        art.Shape(disc, Fill.Round(Palette.Danger, 1.1f), 2.5f, Ink);
        if (mark)
        {
            // With r = 19 the bar runs from about y 10.2 to 25.8 and the dot is centred near 30.6
            // with radius 4, leaving a gap of under a pixel between them.
            using var bar = Shapes.RoundRect(new SKRect(c - 3.5f, c - r * 0.62f, c + 3.5f, c + r * 0.2f), 3);
            using var dot = Shapes.Circle(c, c + r * 0.45f, 4);
            using var sign = Shapes.Union(bar, dot);
            art.Paint(sign, Fill.Flat(SKColors.White));
        }
        // Comes after the mark so that the sheen lies over the white sign as well as the disc.
        art.Gloss(disc, 0.35f, 0.45f, 0.1f);
    }

    static void Lock(ArtCanvas art)
    {
        float w = art.Width, h = art.Height;
        // A sweep of 180 degrees from 180 goes over the top, as y points down. The arc ends at
        // 0.42 of the height, just below the body's top edge at 0.4, so the body painted later
        // hides the cut ends.
        using var shackle = Shapes.Stroked(Shapes.Arc(w / 2, h * 0.42f, w * 0.24f, 180, 180), 7);
        art.Shape(shackle, Fill.Lit(Palette.Steel), 2.5f, Ink);
        using var body = Shapes.RoundRect(new SKRect(w * 0.12f, h * 0.4f, w * 0.88f, h - 4), 8);
        art.Shadow(body, 2, 1.5f, 0.35f);
        art.Shape(body, Fill.Lit(Palette.Gold, 1.1f), 3f, Palette.GoldInk);
        using var hole = Shapes.Circle(w / 2, h * 0.64f, 5);
        art.Paint(hole, Fill.Flat(Palette.GoldInk));
        art.Gloss(body, 0.4f, 0.45f, 0.1f);
    }

    static void Gear(ArtCanvas art)
    {
        float c = art.Width / 2, r = art.Width * 0.36f;
        var teeth = new List<SKPath>();
        for (int i = 0; i < 8; i++)
        {
            // The tooth starts 7 pixels outside the ring and reaches 8 inside it. That overlap is
            // what makes the union one solid piece without gaps at the curved rim.
            var tooth = Shapes.RoundRect(new SKRect(c - 6, c - r - 7, c + 6, c - r + 8), 3);
            // Eight turns of 45 degrees about the centre fill the circle. The list keeps the
            // turned path, so the upright one can be disposed at once.
            teeth.Add(Shapes.Transformed(tooth, SKMatrix.CreateRotationDegrees(i * 45, c, c)));
            tooth.Dispose();
        }
        using var ring = Shapes.Circle(c, c, r);
        using var whole = Shapes.Union([ring, .. teeth]);
        // The teeth must live until the union has been built from them; after that the list's
        // paths are no longer needed.
        foreach (var t in teeth) t.Dispose();
        using var hole = Shapes.Circle(c, c, r * 0.38f);
        // The hole is cut out of the path itself, so the background shows through and the outline
        // follows the inner edge too.
        using var gear = Shapes.Subtract(whole, hole);
        art.Shadow(gear, 2, 1.5f, 0.35f);
        art.Shape(gear, Fill.Lit(new SKColor(0xF2, 0xF5, 0xFA), 1.1f), 3f, Ink);
    }

    static void Speaker(ArtCanvas art)
    {
        float h = art.Height;
        using var box = Shapes.Polygon(new(10, h * 0.38f), new(22, h * 0.38f), new(36, h * 0.2f), new(36, h * 0.8f), new(22, h * 0.62f), new(10, h * 0.62f));
        using var rounded = Shapes.Rounded(box, 3);
        art.Shape(rounded, Fill.Lit(new SKColor(0xF2, 0xF5, 0xFA)), 3f, Ink);
        for (int i = 0; i < 2; i++)
        {
            // The two waves share the centre (36, h / 2) on the speaker's mouth, with radii 9 and
            // 18, and open to the right from -45 to 45 degrees.
            using var wave = Shapes.Stroked(Shapes.Arc(36, h / 2, 9 + i * 9, -45, 90), 4.5f);
            art.Shape(wave, Fill.Flat(new SKColor(0xF2, 0xF5, 0xFA)), 2.5f, Ink);
        }
    }

    static void Note(ArtCanvas art)
    {
        // Stem, flag and head overlap on purpose: the flag starts at x 38 inside the stem, and the
        // stem ends at y 46 inside the head, so the union has a single outline.
        using var stem = Shapes.RoundRect(new SKRect(36, 10, 42, 46), 2);
        using var flag = Shapes.Polygon(new(38, 10), new(54, 16), new(54, 26), new(38, 20));
        using var head = Shapes.Oval(new SKRect(18, 38, 42, 56));
        using var note = Shapes.Union(stem, flag, head);
        art.Shadow(note, 2, 1.5f, 0.35f);
        art.Shape(note, Fill.Lit(new SKColor(0xF2, 0xF5, 0xFA)), 3f, Ink);
    }

    static void CrossOut(ArtCanvas art)
    {
        using var bar = Shapes.RoundRect(new SKRect(-5, -30, 5, 30), 5);
        // The bar is built round the origin so that it turns about its own middle; moving it
        // before turning would swing it off the canvas centre. The slash runs from upper right to
        // lower left.
        using var slash = Shapes.Transformed(bar, SKMatrix.CreateRotationDegrees(45).PostConcat(SKMatrix.CreateTranslation(art.Width / 2, art.Height / 2)));
        art.Shape(slash, Fill.Round(Palette.Danger), 2.5f, Ink);
    }

    static void Close(ArtCanvas art)
    {
        using var bar = Shapes.RoundRect(new SKRect(-6, -22, 6, 22), 6);
        // Shared by both bars and applied after their rotation, which makes them cross exactly at
        // the canvas centre.
        var centre = SKMatrix.CreateTranslation(art.Width / 2, art.Height / 2);
        using var a = Shapes.Transformed(bar, SKMatrix.CreateRotationDegrees(45).PostConcat(centre));
        using var b = Shapes.Transformed(bar, SKMatrix.CreateRotationDegrees(-45).PostConcat(centre));
        using var cross = Shapes.Union(a, b);
        art.Shadow(cross, 2, 1.5f, 0.35f);
        art.Shape(cross, Fill.Vertical(SKColors.White, new SKColor(0xDC, 0xE6, 0xF2)), 3f, Ink);
    }

    static void Arrow(ArtCanvas art)
    {
        float w = art.Width;
        // Points up. The base height also comes from the width, 0.62 * 64 = 39.7, so the
        // proportions do not follow a change of height.
        using var arrow = Shapes.RoundedPolygon(4, new(w / 2, 10), new(w - 8, w * 0.62f), new(8, w * 0.62f));
        art.Shadow(arrow, 2, 1.5f, 0.35f);
        art.Shape(arrow, Fill.Vertical(SKColors.White, new SKColor(0xDC, 0xE6, 0xF2)), 3f, Ink);
    }

    static void Plate(ArtCanvas art)
    {
        // The bottom margin is 5 against 3 elsewhere, to leave space for the shadow below.
        using var plate = Shapes.RoundRect(new SKRect(3, 3, art.Width - 3, art.Height - 5), 18);
        art.Shadow(plate, 2.5f, 2, 0.3f);
        art.Shape(plate, Fill.Vertical(SKColors.White, new SKColor(0xE4, 0xEA, 0xF2)), 3f, Ink);
        art.Gloss(plate, 0.4f, 0.45f, 0.08f);
    }

    static void StarPile(ArtCanvas art)
    {
        GoldStar.Draw(art, 34, 72, 28);
        GoldStar.Draw(art, 94, 72, 28);
        // Last, so the larger middle star overlaps the two lower ones, which stand evenly 30
        // pixels to either side of it.
        GoldStar.Draw(art, 64, 44, 36);
    }

    static void Finger(ArtCanvas art)
    {
        // Finger and palm are both centred on x 32 and overlap from y 30 to 40, so they merge into
        // one hand.
        using var finger = Shapes.RoundRect(new SKRect(26, 8, 38, 40), 6);
        using var palm = Shapes.RoundRect(new SKRect(16, 30, 48, 58), 10);
        using var hand = Shapes.Union(finger, palm);
        art.Shadow(hand, 2, 1.5f, 0.35f);
        art.Shape(hand, Fill.Lit(new SKColor(0xFF, 0xE0, 0xC4)), 3f, Ink);
    }
}

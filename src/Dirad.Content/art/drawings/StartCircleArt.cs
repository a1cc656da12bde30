/*
 * Paints a ring of light and a pointing hand in layers, from the halo at the back to the glint on
 * the finger. The ring is centred on the canvas, while the ripples and hand are placed from Tip,
 * so moving Tip moves both together. Ripples go down before the hand, which may then cover them.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// "Touch here" at the start of a run: a big ring of light with a white-gloved hand tapping in its
/// middle, two ripples spreading from the fingertip.
/// </summary>
public static class StartCircleArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/StartCircle", 200, 200, Draw);

    static readonly SKColor Light = new(0xA8, 0xF0, 0xFF);
    static readonly SKPoint Tip = new(98, 74);

    static void Draw(ArtCanvas art)
    {
        float c = art.Width / 2;
        // The brightest stop, 0.8 of 98, is a radius of about 78, inside the ring's band from 74
        // to 84; the light fades out 2 short of the canvas edge.
        art.Halo(c, c, 98, 98, (0f, Tone.Alpha(Light, 0)), (0.6f, Tone.Alpha(Light, 0.08f)), (0.8f, Tone.Alpha(Light, 0.55f)), (0.9f, Tone.Alpha(Light, 0.3f)), (1f, Tone.Alpha(Light, 0)));
        using var disc = Shapes.Circle(c, c, 74);
        art.Paint(disc, Fill.Glow((0f, Tone.Alpha(SKColors.White, 0.04f)), (0.8f, Tone.Alpha(SKColors.White, 0.12f)), (1f, Tone.Alpha(SKColors.White, 0.3f))));
        using var outer = Shapes.Circle(c, c, 84);
        using var ring = Shapes.Subtract(outer, disc);
        art.Shadow(ring, 3, 2, 0.3f);
        art.Shape(ring, Fill.Vertical(SKColors.White, Tone.Lighter(Light, 0.3f)), 3);
        art.Gloss(ring, 0.5f, 0.5f, 0.02f);
        Ripples(art);
        Hand(art);
    }

    static void Ripples(ArtCanvas art)
    {
        foreach (var (r, alpha) in new[] { (17f, 0.95f), (28f, 0.6f) })
        {
            // Skia measures angles clockwise from the right, so 205 to 335 degrees is an arc
            // centred on straight up, clear of the finger below.
            using var arc = Shapes.Arc(Tip.X, Tip.Y, r, 205, 130);
            // The wider dark line goes first and leaves a 1.5 rim on each side of the white one.
            art.Line(arc, 7, Tone.Alpha(Palette.Ink, alpha * 0.6f));
            art.Line(arc, 4, Tone.Alpha(SKColors.White, alpha));
        }
    }

    /// <summary>A cartoon glove pointing up: index finger out, the other fingers curled, thumb tucked in, a cuff.</summary>
    static void Hand(ArtCanvas art)
    {
        float x = Tip.X, y = Tip.Y;
        using var finger = Shapes.RoundRect(new SKRect(x - 10, y - 4, x + 10, y + 52), 10);
        using var palm = Shapes.RoundRect(new SKRect(x - 14, y + 30, x + 38, y + 80), 18);
        using var knuckle1 = Shapes.RoundRect(new SKRect(x + 8, y + 28, x + 24, y + 52), 8);
        using var knuckle2 = Shapes.RoundRect(new SKRect(x + 22, y + 33, x + 38, y + 57), 8);
        using var thumbBox = Shapes.RoundRect(new SKRect(x - 30, y + 46, x - 4, y + 64), 9);
        // The pivot lies just inside the palm's left edge, so the thumb stays joined to it while
        // its outer end swings down.
        using var thumb = Shapes.Transformed(thumbBox, SKMatrix.CreateRotationDegrees(-28, x - 12, y + 56));
        using var hand = Shapes.Union(finger, palm, knuckle1, knuckle2, thumb);
        using var cuff = Shapes.RoundRect(new SKRect(x - 8, y + 74, x + 36, y + 92), 6);
        art.Shadow(hand, 4, 3, 0.3f);
        // Drawn before the hand, so the palm overlaps the cuff's top 6 units.
        art.Shape(cuff, Fill.Lit(Palette.ButtonFace), 3);
        art.Shape(hand, Fill.Lit(Palette.PandaWhite, 0.7f), 3);
        // The union loses the edges between fingers, so these lines restore them mid-overlap:
        // finger and first knuckle share x + 8 to x + 10, hence x + 9.
        using var creases = new SKPathBuilder();
        creases.MoveTo(x + 9, y + 40); creases.LineTo(x + 9, y + 50);
        creases.MoveTo(x + 23, y + 44); creases.LineTo(x + 23, y + 54);
        using var lines = creases.Detach();
        art.Line(lines, 2.5f, Tone.Alpha(Palette.Ink, 0.7f));
        art.Gloss(finger, 0.5f, 0.5f, 0.15f);
        art.Glint(x - 4, y + 6, 2.5f, 4.5f, 0, 0.8f);
    }
}

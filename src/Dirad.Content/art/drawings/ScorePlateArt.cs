using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The plate behind the score: dark and see-through so the game shows through, with a crisp rim.</summary>
public static class ScorePlateArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/ScorePlate", 260, 56, Draw);

    static void Draw(ArtCanvas art)
    {
        var box = new SKRect(3, 3, art.Width - 3, art.Height - 3);
        using var plate = Shapes.RoundRect(box, box.Height / 2);
        art.Outline(plate, 2.5f);
        art.Paint(plate, Fill.Vertical(Tone.Alpha(Palette.Ink, 0.66f), Tone.Alpha(Palette.Ink, 0.5f)));
        using var inner = Shapes.RoundRect(new SKRect(box.Left + 2.5f, box.Top + 2.5f, box.Right - 2.5f, box.Bottom - 2.5f), box.Height / 2 - 2.5f);
        art.Line(inner, 1.5f, Tone.Alpha(SKColors.White, 0.22f));
        art.Gloss(plate, 0.16f, 0.45f, 0.06f);
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The gold star of the house style: a plump rounded star, a raised inner facet and a glint.</summary>
public static class GoldStar
{
    public static void Draw(ArtCanvas art, float cx, float cy, float radius)
    {
        using var star = Shapes.Star(cx, cy, radius, 0.52f, 5, 0.16f);
        float outline = art.OutlineFor(radius * 2);
        art.Shadow(star, radius * 0.1f, radius * 0.08f, 0.3f);
        art.Shape(star, Fill.Round(Palette.Gold, 1.1f), outline, Palette.GoldInk);
        using var facet = Shapes.Star(cx - radius * 0.04f, cy - radius * 0.05f, radius * 0.62f, 0.52f, 5, 0.2f);
        art.Paint(facet, Fill.Vertical(Tone.Lighter(Palette.Gold, 0.55f), Tone.Alpha(Tone.Lighter(Palette.Gold, 0.2f), 0.3f)));
        art.Gloss(star, 0.45f, 0.45f, 0.1f);
        art.Glint(cx - radius * 0.3f, cy - radius * 0.38f, radius * 0.12f, radius * 0.07f);
    }
}

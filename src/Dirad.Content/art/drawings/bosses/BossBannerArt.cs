using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The warning ribbon that opens a boss fight: a red band with hazard stripes along its edges, a
/// dark middle for the words the game writes over it, and chevrons at both ends pointing at them.
/// </summary>
public static class BossBannerArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/BossBanner", 480, 140, Draw);

    static void Draw(ArtCanvas art)
    {
        float outline = 3.5f;
        var body = new SKRect(14, 18, 466, 118);
        using var ribbon = Shapes.RoundedPolygon(6, new(body.Left, body.Top), new(body.Right, body.Top), new(body.Right - 14, body.MidY), new(body.Right, body.Bottom), new(body.Left, body.Bottom), new(body.Left + 14, body.MidY));
        art.Shadow(ribbon, 7, ArtCanvas.ShadowSoftness(7));
        art.Shape(ribbon, Fill.Lit(Palette.Danger), outline);
        var text = new SKRect(body.Left, body.Top + 20, body.Right, body.Bottom - 20);
        art.Within(ribbon, () =>
        {
            // Hazard stripes along the top and bottom edges.
            foreach (float top in new[] { body.Top, text.Bottom })
                for (float x = body.Left - 20; x < body.Right + 20; x += 20)
                {
                    using var stripe = Shapes.Polygon(new(x, top + 20), new(x + 10, top + 20), new(x + 20, top), new(x + 10, top));
                    art.Paint(stripe, Fill.Flat(Tone.Alpha(Palette.Ink, 0.85f)));
                }
            using var middle = Shapes.RoundRect(text, 0);
            art.Paint(middle, Fill.Vertical(new SKColor(0x3A, 0x0C, 0x10), new SKColor(0x18, 0x08, 0x12)));
            using var edges = EnemyShapes.Segments((body.Left, text.Top, body.Right, text.Top), (body.Left, text.Bottom, body.Right, text.Bottom));
            art.Line(edges, 2.5f, Palette.Ink);
            foreach (float side in new[] { -1f, 1f }) Chevrons(art, side, text);
        });
        art.Gloss(ribbon, 0.28f, 0.3f, 0.02f);
    }

    /// <summary>Three chevrons at one end of the dark band, pointing in at the words.</summary>
    static void Chevrons(ArtCanvas art, float side, SKRect band)
    {
        float h = band.Height * 0.36f, cy = band.MidY;
        for (int i = 0; i < 3; i++)
        {
            float x = side < 0 ? band.Left + 30 + i * 17 : band.Right - 30 - i * 17;
            float tip = x - side * 10;
            using var chevron = Shapes.Polygon(new(x, cy - h), new(x - side * 6, cy - h), new(tip - side * 6, cy), new(x - side * 6, cy + h), new(x, cy + h), new(tip, cy));
            art.Paint(chevron, Fill.Vertical(Tone.Lighter(Palette.Danger, 0.25f), Palette.Danger));
        }
    }
}

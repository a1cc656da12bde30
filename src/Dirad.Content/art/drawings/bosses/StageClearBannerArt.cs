using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The gold ribbon shown when a stage is won: a band with folded tails behind both ends, room in
/// the middle for the words the game writes over it, and three gold stars riding its top edge.
/// </summary>
public static class StageClearBannerArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/StageClearBanner", 480, 160, Draw);

    static readonly SKColor Ribbon = new(0xFF, 0xB8, 0x1C);

    static void Draw(ArtCanvas art)
    {
        float outline = 3.5f;
        var shade = new SKColor(0xE8, 0x8E, 0x10);
        foreach (float side in new[] { -1f, 1f })
        {
            // The tail folds behind the band and ends in a swallowtail notch.
            float inner = 240 + side * 180, outer = 240 + side * 228;
            using var tail = Shapes.RoundedPolygon(3, new(inner, 76), new(outer, 76), new(outer - side * 16, 104), new(outer, 132), new(inner, 132));
            art.Shape(tail, Fill.Lit(shade), outline, Palette.GoldInk);
            using var fold = Shapes.Polygon(new(inner - side * 4, 124), new(inner + side * 20, 132), new(inner - side * 4, 140));
            art.Shape(fold, Fill.Flat(Tone.Darker(shade, 0.45f)), outline * 0.6f, Palette.GoldInk);
        }
        using var band = Band();
        art.Shadow(band, 6, ArtCanvas.ShadowSoftness(6));
        art.Shape(band, Fill.Lit(Ribbon, 1.1f), outline, Palette.GoldInk);
        art.Within(band, () =>
        {
            using var edges = EnemyShapes.Segments((40, 72, 440, 72), (40, 124, 440, 124));
            art.Line(edges, 2, Tone.Alpha(Palette.GoldInk, 0.5f));
        });
        art.Gloss(band, 0.4f, 0.4f, 0.03f);
        GoldStar.Draw(art, 240, 38, 28);
        GoldStar.Draw(art, 176, 50, 19);
        GoldStar.Draw(art, 304, 50, 19);
        foreach (var (x, y, r) in new[] { (132f, 46f, 5f), (348f, 44f, 5f), (206f, 14f, 4f), (276f, 12f, 4f) })
            Sparkle(art, x, y, r);
    }

    static SKPath Band()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(44, 64);
        b.QuadTo(240, 52, 436, 64);
        b.LineTo(436, 132);
        b.QuadTo(240, 120, 44, 132);
        b.Close();
        return b.Detach();
    }

    /// <summary>A little four-pointed glint of light.</summary>
    static void Sparkle(ArtCanvas art, float x, float y, float r)
    {
        using var sparkle = Shapes.Star(x, y, r, 0.28f, 4, 0.05f);
        art.Paint(sparkle, Fill.Flat(Tone.Lighter(Palette.Gold, 0.7f)));
    }
}

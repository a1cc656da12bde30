using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>How one family's water looks: its deep and shallow tones, the light catching its ripples, the bank round it.</summary>
public sealed record WaterLook(SKColor Deep, SKColor Shallow, SKColor Ripple, SKColor Bank, int Ripples = 60, float RippleSize = 0.9f);

/// <summary>
/// Water seen from above: a deep tone with soft lighter and darker swirls, and short bright
/// ripples that catch the light. It repeats across the seam, so it serves as band ground too.
/// </summary>
public static class WaterSurface
{
    public static void Paint(ArtCanvas art, WaterLook look, int seed)
    {
        art.Canvas.DrawColor(look.Deep);
        TerrainKit.Patches(art, seed, 12, 3, 6, Tone.Mix(look.Deep, look.Shallow, 0.45f), Tone.Darker(look.Deep, 0.25f), 0.6f);
        Ripples(art, look, seed + 1);
    }

    /// <summary>A family's water, painted once over a whole piece for every pool, lake and river of the family to show through.</summary>
    public static TerrainImage Sheet(WaterLook look, int seed) => new(art => Paint(art, look, seed));

    /// <summary>The water of the sheet inside a shape, with a shallow rim and a bank of <see cref="WaterLook.Bank"/> round it.</summary>
    public static void Inside(ArtCanvas art, SKPath shape, WaterLook look, TerrainImage sheet, float bank = 0.45f)
    {
        art.Line(shape, bank * 2, look.Bank);
        art.Within(shape, () =>
        {
            sheet.Draw(art, shape.Bounds);
            Rim(art, shape, look);
        });
    }

    /// <summary>The shallow edge of water along a shoreline, drawn inside the water.</summary>
    public static void Rim(ArtCanvas art, SKPath shore, WaterLook look)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.25f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.4f, Color = Tone.Alpha(look.Shallow, 0.75f), MaskFilter = blur };
        art.Canvas.DrawPath(shore, paint);
        paint.MaskFilter = null;
        paint.StrokeWidth = 0.12f;
        paint.Color = Tone.Alpha(look.Ripple, 0.5f);
        art.Canvas.DrawPath(shore, paint);
    }

    /// <summary>Short bright arcs scattered over the water, repeating across the seam.</summary>
    public static void Ripples(ArtCanvas art, WaterLook look, int seed)
    {
        var rng = new Random(seed);
        using var b = new SKPathBuilder();
        for (int i = 0; i < look.Ripples; i++)
        {
            float x = rng.Next(0, TerrainKit.W), y = rng.Next(0, TerrainKit.H), len = look.RippleSize * rng.Next(0.6f, 1.4f);
            foreach (float dy in TerrainKit.Copies)
            {
                if (!TerrainKit.Shows(y + dy, 1)) continue;
                b.MoveTo(x - len, y + dy);
                b.QuadTo(x, y + dy - len * 0.35f, x + len, y + dy);
            }
        }
        using var path = b.Detach();
        art.Line(path, 0.12f, Tone.Alpha(look.Ripple, 0.36f));
    }
}

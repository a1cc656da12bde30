using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The pieces every gun on the panda's plane is built from, seen from above with the muzzle up:
/// a barrel, the fairing it rides in, a cooling jacket, a muzzle brake, trim bands and rivets. Sizes are in the plane's design units.
/// </summary>
public static class GunParts
{
    /// <summary>A round barrel from <paramref name="bottom"/> up to its muzzle at <paramref name="top"/>, with the dark bore showing at the tip.</summary>
    public static void Barrel(ArtCanvas art, float x, float top, float bottom, float width, float line, SKColor color)
    {
        using var tube = Shapes.RoundRect(new SKRect(x - width / 2, top, x + width / 2, bottom), width * 0.3f);
        art.Shape(tube, Fill.Tube(color, 1.1f), line);
        using var bore = Shapes.Oval(new SKRect(x - width * 0.28f, top + width * 0.08f, x + width * 0.28f, top + width * 0.42f));
        art.Paint(bore, Fill.Flat(Palette.Ink));
    }

    /// <summary>A cooling jacket: a row of vent slots down the barrel.</summary>
    public static void Vents(ArtCanvas art, float x, float top, float bottom, float width)
    {
        for (float y = top; y + width * 0.35f <= bottom; y += width * 0.75f)
        {
            using var slot = Shapes.RoundRect(new SKRect(x - width * 0.22f, y, x + width * 0.22f, y + width * 0.35f), width * 0.17f);
            art.Paint(slot, Fill.Flat(Tone.Alpha(Palette.Ink, 0.8f)));
        }
    }

    /// <summary>The block at the muzzle that spreads the blast: wider than the barrel, with side ports.</summary>
    public static void Brake(ArtCanvas art, float x, float top, float width, float line, SKColor color)
    {
        float w = width * 1.55f, h = width * 1.25f;
        using var block = Shapes.RoundRect(new SKRect(x - w / 2, top, x + w / 2, top + h), width * 0.3f);
        art.Shape(block, Fill.Tube(color, 1.1f), line);
        using var port = Shapes.RoundRect(new SKRect(x - w / 2 + line * 0.3f, top + h * 0.42f, x + w / 2 - line * 0.3f, top + h * 0.66f), h * 0.1f);
        art.Paint(port, Fill.Flat(Tone.Alpha(Palette.Ink, 0.75f)));
        using var bore = Shapes.Oval(new SKRect(x - width * 0.28f, top + width * 0.06f, x + width * 0.28f, top + width * 0.36f));
        art.Paint(bore, Fill.Flat(Palette.Ink));
    }

    /// <summary>A streamlined fairing, <paramref name="front"/> wide at the top and <paramref name="rear"/> wide at the back.</summary>
    public static void Fairing(ArtCanvas art, float x, float top, float bottom, float front, float rear, float line, SKColor color)
    {
        float r = MathF.Min(front, rear) * 0.45f;
        using var pod = Shapes.RoundedPolygon(r,
            new(x - front / 2, top), new(x + front / 2, top), new(x + rear / 2, top + (bottom - top) * 0.55f),
            new(x + rear / 2, bottom), new(x - rear / 2, bottom), new(x - rear / 2, top + (bottom - top) * 0.55f));
        art.Shape(pod, Fill.Tube(color, 1.15f), line);
        art.Glint(x - rear * 0.2f, top + (bottom - top) * 0.5f, rear * 0.1f, (bottom - top) * 0.16f, 0, 0.6f);
    }

    /// <summary>A coloured band around a pod or barrel (red, or gold on the top looks).</summary>
    public static void Band(ArtCanvas art, float x, float y, float width, float height, float line, SKColor color)
    {
        using var band = Shapes.RoundRect(new SKRect(x - width / 2, y, x + width / 2, y + height), MathF.Min(width, height) * 0.3f);
        art.Shape(band, Fill.Tube(color, 1.1f), line * 0.7f);
    }

    /// <summary>Steel rivets in a column.</summary>
    public static void Rivets(ArtCanvas art, float x, float top, float bottom, int count, float radius)
    {
        for (int i = 0; i < count; i++)
        {
            float y = count == 1 ? (top + bottom) / 2 : top + (bottom - top) * i / (count - 1);
            using var dot = Shapes.Circle(x, y, radius);
            art.Paint(dot, Fill.Round(Tone.Darker(Palette.Steel, 0.35f)));
            art.Glint(x - radius * 0.3f, y - radius * 0.35f, radius * 0.4f, radius * 0.3f, 0, 0.85f);
        }
    }
}

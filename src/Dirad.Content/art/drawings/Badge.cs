using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The round badge every pickup and timed-pickup indicator wears, 100 design units across and
/// centred on the origin: a soft shadow, a bevelled rim, a face sunk into it in the badge's colour,
/// the icon on the face, then a glassy gloss over the top and a glint at the upper left.
/// </summary>
public static class Badge
{
    public const float DesignSize = 100f;
    const float Rim = 46f, Face = 37f;

    /// <summary>Draws the badge; <paramref name="icon"/> paints within about 30 units of the centre.</summary>
    public static void Draw(ArtCanvas art, SKColor color, Action icon)
    {
        float outline = art.OutlineFor(DesignSize);
        using var disc = Shapes.Circle(0, 0, Rim);
        art.Shadow(disc, 4, 3, 0.35f);
        art.Shape(disc, Fill.Lit(Tone.Lighter(color, 0.2f), 1.1f), outline);
        using var face = Shapes.Circle(0, 0, Face);
        // Sunk into the rim: the face is darker where the rim's lip shades it, at the top.
        art.Shape(face, Fill.Vertical(Tone.Darker(color, 0.32f), color, Tone.Lighter(color, 0.18f)), outline * 0.4f, Tone.Darker(color, 0.55f));
        art.Within(face, () => art.Halo(-8, -10, Face * 0.9f, Face * 0.9f, Tone.Lighter(color, 0.4f), 0.35f));
        icon();
        art.Gloss(disc, 0.4f, 0.46f, 0.1f);
        art.Glint(-24, -28, 7, 3.6f, -40, 0.9f);
    }

    /// <summary>Outline of an icon on a badge of this colour: a deep shade of it, not plain ink.</summary>
    public static SKColor IconInk(SKColor color) => Tone.Darker(color, 0.7f);
}

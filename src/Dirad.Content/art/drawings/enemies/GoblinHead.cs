/*
 * Draws a goblin head from back to front: ears, head, strap, goggles, nose, then the grin. Later
 * shapes hide the edges of earlier ones, so the order matters. Sizes and offsets are multiples of
 * r around (cx, cy), which lets a caller place the head at any scale.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The goblin pilot's head, face to the viewer: green skin, long pointy ears, flying goggles on a
/// leather strap, a toothy grin. Every goblin craft seats one.
/// </summary>
public static class GoblinHead
{
    /// <summary>
    /// The ears reach 2.05 r to each side, far outside the head: at the helicopter's r of 10.5 that
    /// is about 21.5 units, more than the canopy's half-width of 16.
    /// </summary>
    public static void Draw(ArtCanvas art, float cx, float cy, float r)
    {
        float line = r * 0.17f;
        var skin = EnemyPalette.GoblinSkin;
        // The side factor mirrors x about cx, so both ears come from one set of numbers.
        foreach (float side in new[] { -1f, 1f })
        {
            using var ear = Shapes.RoundedPolygon(r * 0.14f,
                new(cx + side * r * 0.55f, cy - r * 0.5f), new(cx + side * r * 2.05f, cy - r * 0.95f), new(cx + side * r * 0.8f, cy + r * 0.3f));
            art.Shape(ear, Fill.Lit(skin), line);
            using var inner = Shapes.RoundedPolygon(r * 0.1f,
                new(cx + side * r * 0.85f, cy - r * 0.32f), new(cx + side * r * 1.7f, cy - r * 0.75f), new(cx + side * r * 0.95f, cy + r * 0.06f));
            art.Paint(inner, Fill.Flat(Tone.Mix(EnemyPalette.GoblinEar, skin, 0.35f)));
        }
        // Drawn after the ears so that it covers their inner corners.
        using var head = Shapes.Oval(new SKRect(cx - r, cy - r * 0.95f, cx + r, cy + r * 0.9f));
        art.Shape(head, Fill.Round(skin), line);
        art.Within(head, () =>
        {
            // Runs to 1.2 r, wider than the head, so that the clip trims its ends to the head's
            // outline.
            using var strap = Shapes.RoundRect(new SKRect(cx - r * 1.2f, cy - r * 0.46f, cx + r * 1.2f, cy - r * 0.12f), 0);
            art.Paint(strap, Fill.Vertical(Tone.Lighter(EnemyPalette.Leather, 0.15f), Tone.Darker(EnemyPalette.Leather, 0.2f)));
        });
        foreach (float side in new[] { -1f, 1f })
        {
            // Centred at 0.42 r with a radius of 0.37 r, the two rims leave a gap of 0.1 r between
            // them.
            float gx = cx + side * r * 0.42f, gy = cy - r * 0.28f;
            using var rim = Shapes.Circle(gx, gy, r * 0.37f);
            art.Shape(rim, Fill.Round(EnemyPalette.Brass), line * 0.7f);
            using var lens = Shapes.Circle(gx, gy, r * 0.25f);
            art.Paint(lens, Fill.Round(EnemyPalette.Lens, 1.2f));
            // The offset ignores side, so both lenses catch the light at their upper left.
            art.Glint(gx - r * 0.08f, gy - r * 0.09f, r * 0.1f, r * 0.06f, -40, 0.95f);
        }
        using var nose = Shapes.Oval(new SKRect(cx - r * 0.17f, cy - r * 0.02f, cx + r * 0.17f, cy + r * 0.34f));
        art.Paint(nose, Fill.Round(Tone.Darker(skin, 0.12f)));
        DrawGrin(art, cx, cy, r, line);
    }

    static void DrawGrin(ArtCanvas art, float cx, float cy, float r, float line)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r * 0.5f, cy + r * 0.4f);
        b.QuadTo(cx, cy + r * 0.52f, cx + r * 0.5f, cy + r * 0.4f);
        b.QuadTo(cx + r * 0.3f, cy + r * 0.8f, cx, cy + r * 0.8f);
        b.QuadTo(cx - r * 0.3f, cy + r * 0.8f, cx - r * 0.5f, cy + r * 0.4f);
        b.Close();
        using var mouth = b.Detach();
        art.Paint(mouth, Fill.Flat(EnemyPalette.Mouth));
        foreach (float side in new[] { -1f, 1f })
        {
            // The upper lip sags to about 0.445 r here, so the fangs start just under it.
            float x = cx + side * r * 0.25f, top = cy + r * 0.45f;
            using var fang = Shapes.Polygon(new(x - r * 0.1f, top), new(x + r * 0.1f, top), new(x, top + r * 0.2f));
            art.Paint(fang, Fill.Flat(EnemyPalette.Fang));
        }
        // Stroked last, so the lip line stays on top of the fangs.
        art.Line(mouth, line * 0.45f, Palette.Ink);
    }
}

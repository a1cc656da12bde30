using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The rounded panel behind every screen's content: a blue rim, a pale face, a thick outline.</summary>
public static class PanelArt
{
    public static SpriteRecipe Recipe { get; } = SpriteRecipe.Screen("UI/Panel", 480, 600, Draw);

    /// <summary>Outline of the big screen pieces, in virtual-screen pixels.</summary>
    public const float Outline = 5f;

    const float Drop = 9, Rim = 16;

    /// <summary>The pale face inside a panel drawn over <paramref name="frame"/>: what sits on the panel stays within it.</summary>
    public static SKRect FaceOf(SKRect frame) => Inset(ArtCanvas.Fit(frame, Outline, Drop), Rim);

    static void Draw(ArtCanvas art)
    {
        var frame = new SKRect(0, 0, art.Width, art.Height);
        art.Panel(frame, 38, Fill.Lit(Palette.PanelRim, 0.8f), Outline, Drop, 0.3f);
        var face = FaceOf(frame);
        using var facePath = Shapes.RoundRect(face, 26);
        art.Shape(facePath, Fill.Vertical(Tone.Lighter(Palette.PanelFace, 0.5f), Palette.PanelFace, Tone.Darker(Palette.PanelFace, 0.08f)), 2.5f, Tone.Darker(Palette.PanelRim, 0.45f));
        // A soft inner shadow under the rim's top edge makes the face sit in the frame.
        art.Within(facePath, () =>
        {
            using var around = Shapes.RoundRect(Inset(face, -40), 60);
            using var lowered = Shapes.Moved(facePath, 0, 7);
            using var rim = Shapes.Subtract(around, lowered);
            art.Glow(rim, Tone.Alpha(Tone.Darker(Palette.PanelRim, 0.4f), 0.35f), 5);
        });
    }

    static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}

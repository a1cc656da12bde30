using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The big button, normal and pressed. Both share one frame so a button can swap them in place:
/// pressed, the face sinks onto its lip and the shadow tightens. The shop's buy buttons come in
/// green (the stars can pay) and grey (they cannot).
/// </summary>
public static class ButtonArt
{
    sealed record Look(SKColor Face, SKColor Deep, SKColor Lip);

    static readonly Look Orange = new(Palette.ButtonFace, new SKColor(0xFF, 0x7A, 0x10), new SKColor(0xD4, 0x4E, 0x0A));
    static readonly Look Green = new(new SKColor(0x6C, 0xD8, 0x4A), new SKColor(0x2F, 0xA8, 0x3E), new SKColor(0x1C, 0x74, 0x2C));
    static readonly Look Gray = new(new SKColor(0xC4, 0xCA, 0xD4), new SKColor(0x93, 0x9B, 0xA8), new SKColor(0x62, 0x6A, 0x78));
    // Near white, so a tint gives it any colour: the hangar's buy buttons go green or grey by the
    // balance, the slow-time screen's use buttons yellow while a weapon is owned.
    static readonly Look White = new(new SKColor(0xFA, 0xFC, 0xFF), new SKColor(0xD6, 0xDE, 0xE8), new SKColor(0x9C, 0xA8, 0xB8));
    static readonly Look Blue = new(new SKColor(0x5C, 0xC4, 0xFF), new SKColor(0x2A, 0x86, 0xE8), new SKColor(0x1C, 0x56, 0xB0));

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.Screen("UI/Button", 320, 112, art => Draw(art, Orange, pressed: false)),
        SpriteRecipe.Screen("UI/ButtonPressed", 320, 112, art => Draw(art, Orange, pressed: true)),
        SpriteRecipe.Screen("UI/ButtonGreen", 320, 112, art => Draw(art, Green, pressed: false)),
        SpriteRecipe.Screen("UI/ButtonGray", 320, 112, art => Draw(art, Gray, pressed: false)),
        SpriteRecipe.Screen("UI/ButtonBlue", 320, 112, art => Draw(art, Blue, pressed: false)),
        SpriteRecipe.Screen("UI/ButtonWhite", 320, 112, art => Draw(art, White, pressed: false)),
        SpriteRecipe.Screen("UI/BuyButton", 100, 100, art => Draw(art, White, pressed: false)),
        SpriteRecipe.Screen("UI/RoundButton", 100, 100, art => Draw(art, Blue, pressed: false)),
        SpriteRecipe.Screen("UI/Card", 140, 176, art => Draw(art, Blue, pressed: false)),
    ];

    const float Lip = 10f, PressedLip = 3f, Radius = 34f, Drop = 6f, PressedDrop = 2f;

    static void Draw(ArtCanvas art, Look look, bool pressed)
    {
        // The frame holds the unpressed button with its lip and shadow; pressed sits inside it.
        var body = ArtCanvas.Fit(new SKRect(0, 0, art.Width, art.Height), PanelArt.Outline, Drop);
        float sink = pressed ? Lip - PressedLip : 0;
        var face = new SKRect(body.Left, body.Top + sink, body.Right, body.Bottom - Lip);
        var color = pressed ? Tone.Mix(look.Face, look.Deep, 0.3f) : look.Face;

        using var facePath = Shapes.RoundRect(face, Radius);
        using var lipPath = Shapes.Moved(facePath, 0, pressed ? PressedLip : Lip);
        using var whole = Shapes.Union(facePath, lipPath);
        float drop = pressed ? PressedDrop : Drop;
        art.Shadow(whole, drop, ArtCanvas.ShadowSoftness(drop) + 1, 0.4f);
        art.Outline(whole, PanelArt.Outline);
        var lip = Tone.Mix(color, look.Lip, 0.75f);
        art.Paint(lipPath, Fill.Vertical(lip, Tone.Darker(lip, 0.25f)));
        art.Paint(facePath, Fill.Vertical(Tone.Lighter(color, 0.45f), color, Tone.Mix(color, look.Deep, 0.55f)));
        art.Gloss(facePath, pressed ? 0.35f : 0.55f, 0.5f, 0.07f);
        art.Glint(face.Left + Radius * 0.75f, face.Top + 14, 9, 4.5f, -12, pressed ? 0.5f : 0.8f);
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The health and armour bars of the play screen. The frame is a small rounded panel with a dark
/// channel; the fill is exactly the channel's size, solid edge to edge, so an image over the channel
/// with a horizontal fill amount shows a clean vertical cut at just that share of the channel.
/// </summary>
public static class HudBarArt
{
    public const float Width = 220, Height = 34;
    const float Outline = 3, Drop = 2;

    /// <summary>The frame's own box, clear of its outline and shadow.</summary>
    static readonly SKRect Body = new(4, 4, 214, 27);

    /// <summary>Where the fill goes, in the frame's virtual pixels from its top left; the fill sprite is this size.</summary>
    public static readonly SKRect Channel = new(8, 8, 210, 23);

    static readonly SKColor HealthLeft = new(0x2E, 0xC0, 0x3E), HealthRight = new(0xB4, 0xE8, 0x3A);
    static readonly SKColor ArmorLeft = new(0x3C, 0x6C, 0xB0), ArmorRight = new(0x8C, 0xB8, 0xE8);

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        SpriteRecipe.Screen("UI/HealthBarFrame", Width, Height, art => Frame(art, Palette.PandaWhite)),
        SpriteRecipe.Screen("UI/HealthBarFill", Channel.Width, Channel.Height, art => Bar(art, HealthLeft, HealthRight)),
        SpriteRecipe.Screen("UI/ArmorBarFrame", Width, Height, art => Frame(art, Tone.Lighter(Palette.Steel, 0.5f))),
        SpriteRecipe.Screen("UI/ArmorBarFill", Channel.Width, Channel.Height, art => Bar(art, ArmorLeft, ArmorRight)),
    ];

    static void Frame(ArtCanvas art, SKColor face)
    {
        using var body = Shapes.RoundRect(Body, Body.Height / 2);
        art.Shadow(body, Drop, ArtCanvas.ShadowSoftness(Drop), 0.4f);
        art.Shape(body, Fill.Lit(face), Outline);
        art.Gloss(body, 0.45f, 0.45f, 0.05f);
        using var channel = Shapes.RoundRect(Channel, Channel.Height / 2);
        art.Shape(channel, Fill.Vertical(Tone.Darker(Palette.BarChannel, 0.45f), Palette.BarChannel, Tone.Lighter(Palette.BarChannel, 0.12f)), 1.2f);
    }

    /// <summary>The fill: a gradient along the bar, lit from above, with a shine along its top.</summary>
    static void Bar(ArtCanvas art, SKColor left, SKColor right)
    {
        var box = new SKRect(0, 0, art.Width, art.Height);
        using var bar = Shapes.RoundRect(box, box.Height / 2);
        art.Paint(bar, Fill.Horizontal(left, Tone.Mix(left, right, 0.5f), right));
        art.Within(bar, () =>
        {
            // Light on the upper half, shade along the bottom: the bar reads as a rounded tube.
            using var shade = Shapes.RoundRect(box, 0);
            art.Paint(shade, Fill.Vertical(Tone.Alpha(SKColors.White, 0.35f), Tone.Alpha(SKColors.White, 0.05f), Tone.Alpha(Palette.Ink, 0.05f), Tone.Alpha(Palette.Ink, 0.3f)));
        });
        var shine = new SKRect(box.Height / 2, 2.2f, box.Right - box.Height / 2, 5.2f);
        using var shinePath = Shapes.RoundRect(shine, 1.5f);
        art.Paint(shinePath, Fill.Flat(Tone.Alpha(SKColors.White, 0.55f)));
    }
}

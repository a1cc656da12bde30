/*
 * Builds four wide panel recipes, each pairing a name with a scene method. Nothing is drawn when
 * the list is made: a recipe's delegate runs at bake time, when Framed clips the canvas to a
 * rounded frame, lets the scene paint inside it and then draws the border. Scenes paint back to
 * front and place things by fixed offsets from the frame's edges. They keep no state between
 * calls, which matters because recipes are baked in parallel.
 */
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The story comic's panel backdrops, framed like a comic page: a calm day sky over the woods,
/// the storm the goblins bring, the blast of the secret weapon, and the dawn in the hangar.
/// The characters are the game's own sprites, laid over them by the scene.
/// </summary>
public static class ComicPanelArt
{
    public const float Width = 500, Height = 200;

    /// <summary>
    /// Names must be unique among the recipes baked together, since SpriteLibrary.Bake throws on a
    /// repeat.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        Panel("Comic/PanelDay", DaySky),
        Panel("Comic/PanelStorm", StormSky),
        Panel("Comic/PanelBlast", BlastSky),
        Panel("Comic/PanelDawn", DawnHangar),
    ];

    static SpriteRecipe Panel(string name, Action<ArtCanvas, SKRect> scene) =>
        SpriteRecipe.Screen(name, Width, Height, art => Framed(art, scene));

    static void Framed(ArtCanvas art, Action<ArtCanvas, SKRect> scene)
    {
        // Scenes get this inset rectangle, 4..496 by 4..196, not the whole canvas.
        var frame = new SKRect(4, 4, art.Width - 4, art.Height - 4);
        using var border = Shapes.RoundRect(frame, 14);
        art.Canvas.Save();
        art.Canvas.ClipPath(border, antialias: true);
        scene(art, frame);
        // Lifts the clip before the border is drawn, which would otherwise be cut along its own
        // path.
        art.Canvas.Restore();
        art.Outline(border, 6);
    }

    static void DaySky(ArtCanvas art, SKRect r)
    {
        using var sky = Shapes.RoundRect(r, 0);
        art.Paint(sky, Fill.Vertical(Palette.SkyHigh, Palette.SkyMid, Palette.SkyLow));
        using var sun = Shapes.Circle(r.Right - 60, r.Top + 46, 26);
        // The last stop stays at 0.9 alpha, so the sun keeps a definite edge instead of fading
        // out.
        art.Paint(sun, Fill.Glow((0f, SKColors.White), (0.6f, Palette.EnergyYellow), (1f, Tone.Alpha(Palette.EnergyYellow, 0.9f))));
        Cloud.Draw(art, new SKRect(r.Left + 20, r.Top + 20, r.Left + 150, r.Top + 80), 3, 0.8f);
        Cloud.Draw(art, new SKRect(r.Left + 250, r.Top + 60, r.Left + 360, r.Top + 110), 3, 0.6f, flip: true);
        Hills(art, r, new SKColor(0x6C, 0xB8, 0x82), new SKColor(0x4E, 0xA0, 0x58));
    }

    static void StormSky(ArtCanvas art, SKRect r)
    {
        using var sky = Shapes.RoundRect(r, 0);
        art.Paint(sky, Fill.Vertical(new SKColor(0x2A, 0x1E, 0x46), new SKColor(0x5A, 0x34, 0x5E), new SKColor(0x9A, 0x4E, 0x4A)));
        // Both clouds reach past the frame, and Framed's clip trims them.
        Cloud.Draw(art, new SKRect(r.Left - 30, r.Top - 10, r.Left + 200, r.Top + 70), 3, 0.35f);
        Cloud.Draw(art, new SKRect(r.Left + 260, r.Top - 20, r.Right + 40, r.Top + 60), 3, 0.3f, flip: true);
        using var bolt = Shapes.Polygon(new(r.Left + 120, r.Top + 40), new(r.Left + 104, r.Top + 92), new(r.Left + 122, r.Top + 90),
            new(r.Left + 96, r.Top + 150), new(r.Left + 140, r.Top + 80), new(r.Left + 122, r.Top + 82), new(r.Left + 136, r.Top + 40));
        art.Shape(bolt, Fill.Flat(Palette.EnergyYellow), 3);
        // Painted after the bolt, whose tip at y = 154 ends behind the far ridge, about y = 146
        // there.
        Hills(art, r, new SKColor(0x3E, 0x5A, 0x52), new SKColor(0x2C, 0x44, 0x3C));
    }

    static void BlastSky(ArtCanvas art, SKRect r)
    {
        using var sky = Shapes.RoundRect(r, 0);
        art.Paint(sky, Fill.Vertical(new SKColor(0x6A, 0x12, 0x1E), Palette.Danger, Palette.BombOrange));
        // rays burst from the middle, comic style
        var centre = new SKPoint(r.MidX, r.MidY);
        using var rays = new SKPathBuilder();
        for (int i = 0; i < 16; i++)
        {
            // Rays start 22.5° apart and are 9° wide, leaving gaps of 13.5°.
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 40;
            rays.MoveTo(centre);
            // 600 overshoots the corners, about 264 from the centre, so the clip ends each ray and
            // its outer edge never shows.
            rays.LineTo(centre.X + 600 * MathF.Cos(a0), centre.Y + 600 * MathF.Sin(a0));
            rays.LineTo(centre.X + 600 * MathF.Cos(a1), centre.Y + 600 * MathF.Sin(a1));
            rays.Close();
        }
        using var rayPath = rays.Detach();
        art.Paint(rayPath, Fill.Flat(Tone.Alpha(Palette.EnergyYellow, 0.45f)));
        // Painted over the rays to cover the point where they meet.
        using var flash = Shapes.Star(centre.X, centre.Y, 80, 0.55f, 12, 0.05f);
        art.Paint(flash, Fill.Glow((0f, SKColors.White), (0.5f, Palette.EnergyYellow), (1f, Palette.EnergyOrange)));
    }

    static void DawnHangar(ArtCanvas art, SKRect r)
    {
        using var sky = Shapes.RoundRect(r, 0);
        art.Paint(sky, Fill.Vertical(new SKColor(0x3A, 0x4E, 0x9C), new SKColor(0xF0, 0x9A, 0x7C), new SKColor(0xFF, 0xE0, 0x9C)));
        // the hangar's open door frames the sunrise
        using var wallLeft = Shapes.RoundRect(new SKRect(r.Left, r.Top, r.Left + 70, r.Bottom), 0);
        using var wallRight = Shapes.RoundRect(new SKRect(r.Right - 70, r.Top, r.Right, r.Bottom), 0);
        using var roof = Shapes.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 30), 0);
        var wall = Fill.Vertical(new SKColor(0x6A, 0x5A, 0x7A), new SKColor(0x4A, 0x3E, 0x5A));
        art.Shape(wallLeft, wall, 4);
        art.Shape(wallRight, wall, 4);
        art.Shape(roof, wall, 4);
        // Comes after the walls so that it covers their feet.
        using var floor = Shapes.RoundRect(new SKRect(r.Left, r.Bottom - 36, r.Right, r.Bottom), 0);
        art.Shape(floor, Fill.Vertical(new SKColor(0x8A, 0x7C, 0x8C), new SKColor(0x5A, 0x4E, 0x62)), 4);
        foreach (float x in new[] { r.Left + 110, r.Right - 110 })
        {
            using var star = Shapes.Star(x, r.Top + 62, 12);
            art.Shape(star, Fill.Round(Palette.Gold), 2.5f, Palette.GoldInk);
        }
    }

    static void Hills(ArtCanvas art, SKRect r, SKColor far, SKColor near)
    {
        // Far first: it swings between y = 132 and 160, the near one between 160 and 184, so the
        // near ridge never hides a far crest.
        Ridge(art, r, r.Bottom - 50, 14, 1.3f, Fill.Vertical(far, Tone.Darker(far, 0.1f)));
        Ridge(art, r, r.Bottom - 24, 12, 2.1f, Fill.Vertical(near, Tone.Darker(near, 0.15f)));
    }

    /// <summary>
    /// Fills from a sine skyline, one and a half waves across the frame, down to its bottom; phase
    /// shifts the crests so two ridges do not line up.
    /// </summary>
    static void Ridge(ArtCanvas art, SKRect r, float baseline, float height, float phase, Fill fill)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left, r.Bottom);
        // Runs one step past the right edge, to x = 502, so the closing side falls outside the
        // clip. Y grows downwards, so subtracting the sine raises the crests.
        for (float x = r.Left; x <= r.Right + 6; x += 6)
            b.LineTo(x, baseline - height * MathF.Sin((x - r.Left) / r.Width * MathF.Tau * 1.5f + phase));
        b.LineTo(r.Right + 6, r.Bottom);
        b.Close();
        using var path = b.Detach();
        art.Paint(path, fill);
    }
}

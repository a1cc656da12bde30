using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Small parts many enemy machines share: propellers, rivets, gun barrels, treads, exhaust flames.</summary>
public static class CraftParts
{
    /// <summary>A spinning propeller seen edge-on from above: a pale blurred disc, two blade streaks and a spinner.</summary>
    public static void Propeller(ArtCanvas art, float cx, float cy, float halfWidth, SKColor spinner, float seam)
    {
        float h = halfWidth * 0.16f;
        using var disc = Shapes.Oval(new SKRect(cx - halfWidth, cy - h, cx + halfWidth, cy + h));
        art.Paint(disc, Fill.Flat(Tone.Alpha(new SKColor(0xE8, 0xEE, 0xF6), 0.55f)));
        using var blades = EnemyShapes.Segments(
            (cx - halfWidth * 0.88f, cy, cx - halfWidth * 0.2f, cy),
            (cx + halfWidth * 0.2f, cy, cx + halfWidth * 0.88f, cy));
        art.Line(blades, h * 0.7f, Tone.Alpha(Palette.Charcoal, 0.5f));
        float s = halfWidth * 0.24f;
        using var hub = Shapes.Oval(new SKRect(cx - s, cy - s * 1.1f, cx + s, cy + s * 1.1f));
        art.Shape(hub, Fill.Round(spinner), seam);
        art.Glint(cx - s * 0.35f, cy - s * 0.45f, s * 0.32f, s * 0.2f, -40, 0.8f);
    }

    public static void Rivets(ArtCanvas art, float radius, SKColor metal, params SKPoint[] at)
    {
        foreach (var p in at)
        {
            using var dot = Shapes.Circle(p.X, p.Y, radius);
            art.Paint(dot, Fill.Round(Tone.Darker(metal, 0.35f)));
            art.Glint(p.X - radius * 0.3f, p.Y - radius * 0.35f, radius * 0.4f, radius * 0.3f, 0, 0.8f);
        }
    }

    /// <summary>A gun barrel from <paramref name="root"/> pointing straight down, with a darker muzzle ring.</summary>
    public static void Barrel(ArtCanvas art, float x, float root, float length, float width, float outline, SKColor metal)
    {
        using var barrel = Shapes.RoundRect(new SKRect(x - width / 2, root, x + width / 2, root + length), width * 0.3f);
        art.Shape(barrel, Fill.Tube(metal), outline);
        using var muzzle = Shapes.RoundRect(new SKRect(x - width * 0.62f, root + length - width * 0.7f, x + width * 0.62f, root + length), width * 0.25f);
        art.Shape(muzzle, Fill.Tube(Tone.Darker(metal, 0.3f)), outline * 0.6f);
    }

    /// <summary>
    /// A tread seen from above: a dark belt of cross plates with the wheels' bumps along it, the
    /// bumps' rim leaving <paramref name="rimInset"/> of the width free on either side.
    /// </summary>
    public static void Tread(ArtCanvas art, float x, float y, float w, float h, float outline,
        float corner, float plateLine, float rimInset)
    {
        using var belt = Shapes.RoundRect(new SKRect(x, y, x + w, y + h), w * corner);
        art.Shape(belt, Fill.Tube(EnemyPalette.Iron), outline);
        art.Within(belt, () =>
        {
            using var plates = EnemyShapes.Segments([.. Enumerable.Range(0, (int)(h / 6)).Select(i => (x, y + 3 + i * 6f, x + w, y + 3 + i * 6f))]);
            art.Line(plates, plateLine, Tone.Alpha(Palette.Ink, 0.6f));
            using var rim = Shapes.RoundRect(new SKRect(x + w * rimInset, y - 2, x + w * (1 - rimInset), y + h + 2), 2);
            art.Paint(rim, Fill.Tube(EnemyPalette.Gunmetal));
        });
    }

    /// <summary>
    /// A flame licking from (x, y) in the direction <paramref name="degrees"/> (0 = up the sprite),
    /// hot white at the root, orange, then red at the tip. Drawn soft, with no outline.
    /// </summary>
    public static void Flame(ArtCanvas art, float x, float y, float length, float width, float degrees = 0f)
    {
        art.Canvas.Save();
        art.Canvas.Translate(x, y);
        art.Canvas.RotateDegrees(degrees);
        using var outer = Tongue(length, width);
        art.Glow(outer, Tone.Alpha(EnemyPalette.Flame, 0.55f), width * 0.3f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -length),
                [EnemyPalette.HotCore, EnemyPalette.Flame, Tone.Alpha(EnemyPalette.Danger, 0.6f)], [0.1f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        art.Canvas.DrawPath(outer, paint);
        using var core = Tongue(length * 0.5f, width * 0.5f);
        art.Paint(core, Fill.Flat(Tone.Alpha(SKColors.White, 0.85f)));
        art.Canvas.Restore();
    }

    /// <summary>A teardrop from the origin upwards: round at the root, pointed at the tip.</summary>
    static SKPath Tongue(float length, float width)
    {
        float w = width / 2;
        using var b = new SKPathBuilder();
        b.MoveTo(0, -length);
        b.CubicTo(w * 0.4f, -length * 0.6f, w, -length * 0.3f, w, 0);
        b.CubicTo(w, w * 0.9f, -w, w * 0.9f, -w, 0);
        b.CubicTo(-w, -length * 0.3f, -w * 0.4f, -length * 0.6f, 0, -length);
        b.Close();
        return b.Detach();
    }
}

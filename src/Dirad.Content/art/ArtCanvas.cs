using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// The house style as painting calls over an SKCanvas. Coordinates are the recipe's own units
/// (world units for game sprites, virtual-screen pixels for UI); the canvas is already scaled to
/// the bake density, so outline rules can be stated in screen pixels. <paramref name="detail"/> is
/// the bake's share of the drawing's finest density: a coarser bake keeps every outline as wide on
/// screen as the finest one draws it.
/// </summary>
public sealed class ArtCanvas(SKCanvas canvas, float width, float height, float detail = 1f)
{
    /// <summary>The thinnest outline allowed: 2 px on the 540×960 screen, i.e. 4 px at the finest (2×) bake.</summary>
    public const float MinOutlineDevicePixels = 4f;

    /// <summary>Outlines are this share of a shape's size.</summary>
    public const float OutlineShare = 0.04f;

    public SKCanvas Canvas { get; } = canvas;
    public float Width { get; } = width;
    public float Height { get; } = height;

    /// <summary>Bitmap pixels per drawing unit under the current transform.</summary>
    public float PixelScale
    {
        get
        {
            var m = Canvas.TotalMatrix;
            return MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        }
    }

    /// <summary>Outline width for a shape of this size: about 4 % of it, never under 2 screen pixels.</summary>
    public float OutlineFor(float shapeSize) => MathF.Max(shapeSize * OutlineShare, MinOutline);

    public float MinOutline => MinOutlineDevicePixels * detail / PixelScale;

    /// <summary>A filled shape with a dark outline of the given width around it (outside the fill).</summary>
    public void Shape(SKPath path, Fill fill, float outline, SKColor? ink = null)
    {
        Outline(path, outline, ink);
        Paint(path, fill);
    }

    /// <summary>An outline of the given width just outside the path; draw it before the fills it frames.</summary>
    public void Outline(SKPath path, float width, SKColor? ink = null)
    {
        using var paint = Stroke(ink ?? Palette.Ink, width * 2);
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
    }

    public void Paint(SKPath path, Fill fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Apply(paint, path.Bounds);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A line centred on the path, round-capped: seams between parts, panel lines, motion streaks.</summary>
    public void Line(SKPath path, float width, SKColor color)
    {
        using var paint = Stroke(color, width);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow of the shape, dropped down and to the right (the light is upper left).</summary>
    public void Shadow(SKPath path, float drop, float softness, float alpha = 0.35f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Palette.Ink, alpha), MaskFilter = blur };
        Canvas.Save();
        Canvas.Translate(drop * 0.35f, drop);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    /// <summary>A soft halo of colour around (and under) the shape.</summary>
    public void Glow(SKPath path, SKColor color, float softness, float spread = 0f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        if (spread > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = spread * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A soft oval of light fading out from its centre: cheap where a blurred glow would be slow.</summary>
    public void Halo(float cx, float cy, float rx, float ry, params (float At, SKColor Color)[] ramp)
    {
        using var oval = Shapes.Oval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Paint(oval, Fill.Glow(ramp));
    }

    /// <summary>A halo of one colour: full strength in the middle, fading to nothing at the edge.</summary>
    public void Halo(float cx, float cy, float rx, float ry, SKColor color, float alpha) =>
        Halo(cx, cy, rx, ry, (0f, Tone.Alpha(color, alpha)), (0.35f, Tone.Alpha(color, alpha * 0.6f)), (0.7f, Tone.Alpha(color, alpha * 0.2f)), (1f, Tone.Alpha(color, 0)));

    /// <summary>A glossy band of white over the top of the shape, fading downwards.</summary>
    public void Gloss(SKPath shape, float alpha = 0.5f, float depth = 0.48f, float inset = 0.06f)
    {
        var b = shape.Bounds;
        float pad = MathF.Min(b.Width, b.Height) * inset;
        var band = new SKRect(b.Left + pad, b.Top + pad * 0.6f, b.Right - pad, b.Top + b.Height * depth);
        using var bandPath = RoundedBand(band);
        using var clipped = Shapes.Intersect(bandPath, shape);
        Paint(clipped, Fill.Vertical(Tone.Alpha(SKColors.White, alpha), Tone.Alpha(SKColors.White, alpha * 0.12f)));
    }

    static SKPath RoundedBand(SKRect band) => Shapes.RoundRect(band, band.Height * 0.5f);

    /// <summary>A small bright specular spot.</summary>
    public void Glint(float cx, float cy, float rx, float ry, float degrees = -35f, float alpha = 0.85f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Tone.Alpha(SKColors.White, alpha) };
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
        Canvas.Restore();
    }

    /// <summary>Softness of the shadow a panel or button of this drop casts.</summary>
    public static float ShadowSoftness(float drop) => drop * 0.6f;

    /// <summary>
    /// The largest box inside <paramref name="frame"/> that leaves room for an outline and a dropped
    /// shadow, so neither is cut off at the sprite's edge.
    /// </summary>
    public static SKRect Fit(SKRect frame, float outline, float drop)
    {
        float reach = 3 * ShadowSoftness(drop), side = drop * 0.35f;
        return new SKRect(
            frame.Left + MathF.Max(outline, reach - side) + 1,
            frame.Top + MathF.Max(outline, reach - drop) + 1,
            frame.Right - MathF.Max(outline, reach + side) - 1,
            frame.Bottom - MathF.Max(outline, reach + drop) - 1);
    }

    /// <summary>
    /// A rounded panel in the house look, as big as fits the frame: a soft drop shadow, a thick
    /// outline, the face with its gradient and a gloss along the top. Returns the panel's box.
    /// </summary>
    public SKRect Panel(SKRect frame, float radius, Fill face, float outline, float shadowDrop, float gloss = 0.35f)
    {
        var body = Fit(frame, outline, shadowDrop);
        using var path = Shapes.RoundRect(body, radius);
        if (shadowDrop > 0) Shadow(path, shadowDrop, ShadowSoftness(shadowDrop));
        Shape(path, face, outline);
        if (gloss > 0) Gloss(path, gloss, 0.42f, 0.03f);
        return body;
    }

    /// <summary>Whatever <paramref name="draw"/> paints, as one flat colour (hit flashes, ground shadows).</summary>
    public void Silhouette(SKColor color, Action draw, float softness = 0f)
    {
        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
        using var blur = softness > 0 ? SKImageFilter.CreateBlur(softness, softness) : null;
        using var paint = new SKPaint { ColorFilter = filter, ImageFilter = blur };
        Canvas.SaveLayer(paint);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws inside the shape only.</summary>
    public void Within(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, antialias: true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws in a moved, turned and scaled frame; the outline rules follow the new scale.</summary>
    public void At(float x, float y, float scale, float degrees, Action draw)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        draw();
        Canvas.Restore();
    }

    static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}

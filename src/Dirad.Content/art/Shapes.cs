using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Path builders for the shapes every drawing is made of.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect r, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, radius, radius);
        return b.Detach();
    }

    /// <summary>A rounded rectangle with its own radius at each corner (upper left, upper right, lower right, lower left).</summary>
    public static SKPath RoundRect(SKRect r, float upperLeft, float upperRight, float lowerRight, float lowerLeft)
    {
        var rr = new SKRoundRect();
        rr.SetRectRadii(r, [new(upperLeft, upperLeft), new(upperRight, upperRight), new(lowerRight, lowerRight), new(lowerLeft, lowerLeft)]);
        using var b = new SKPathBuilder();
        b.AddRoundRect(rr);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r);
        return b.Detach();
    }

    public static SKPath Oval(SKRect r)
    {
        using var b = new SKPathBuilder();
        b.AddOval(r);
        return b.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, close: true);
        return b.Detach();
    }

    /// <summary>The same outline with its sharp corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(path) ?? new SKPath(path);
    }

    /// <summary>A polygon with its corners rounded off.</summary>
    public static SKPath RoundedPolygon(float radius, params SKPoint[] points)
    {
        using var sharp = Polygon(points);
        return Rounded(sharp, radius);
    }

    /// <summary>A star with rounded tips, first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio = 0.5f, int points = 5, float roundness = 0.12f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : outer * innerRatio;
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return RoundedPolygon(outer * roundness, pts);
    }

    public static SKPath Union(params SKPath[] parts) => Combine(SKPathOp.Union, parts);

    /// <summary>The first shape with the others cut out of it.</summary>
    public static SKPath Subtract(SKPath from, params SKPath[] cuts) => Combine(SKPathOp.Difference, [from, .. cuts]);

    public static SKPath Intersect(SKPath a, SKPath b) => Combine(SKPathOp.Intersect, [a, b]);

    static SKPath Combine(SKPathOp op, SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], op) ?? throw new InvalidOperationException($"path {op} failed");
            result.Dispose();
            result = next;
        }
        return result;
    }

    /// <summary>The path mirrored across the vertical line x = axis.</summary>
    public static SKPath MirrorX(SKPath path, float axis)
    {
        var m = SKMatrix.CreateScale(-1, 1, axis, 0);
        var p = new SKPath(path);
        p.Transform(m);
        return p;
    }

    /// <summary>The path together with its mirror image across x = axis.</summary>
    /// <summary>A rounded polygon drawn for one side and mirrored across the vertical line x = axis (wings, tailplanes).</summary>
    public static SKPath MirroredPolygon(float axis, float radius, params SKPoint[] halfPoints)
    {
        using var half = RoundedPolygon(radius, halfPoints);
        return Symmetric(half, axis);
    }

    public static SKPath Symmetric(SKPath half, float axis)
    {
        using var mirror = MirrorX(half, axis);
        return Union(half, mirror);
    }

    /// <summary>The area a pen of this width covers along the path, as one clean shape to fill and outline.</summary>
    public static SKPath Stroked(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        using var raw = paint.GetFillPath(path) ?? new SKPath();
        // The pen's own overlaps would show as seams inside the outline.
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>A circular arc from <paramref name="startDegrees"/> (0 = right, clockwise) over <paramref name="sweepDegrees"/> (for lines).</summary>
    public static SKPath Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees)
    {
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDegrees, sweepDegrees);
        return b.Detach();
    }

    /// <summary>A smooth open curve from a point over a control point to another (for lines and strokes).</summary>
    public static SKPath Curve(SKPoint from, SKPoint control, SKPoint to)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        b.QuadTo(control, to);
        return b.Detach();
    }

    /// <summary>A straight segment (for lines, not fills).</summary>
    public static SKPath Segment(float x0, float y0, float x1, float y1)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
        return b.Detach();
    }

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var p = new SKPath(path);
        p.Offset(dx, dy);
        return p;
    }

    public static SKPath Transformed(SKPath path, SKMatrix m)
    {
        var p = new SKPath(path);
        p.Transform(m);
        return p;
    }
}

/*
 * Decides whether two world-placed shapes meet, working only from the shape values passed in.
 * Touch orders the pair by kind and hands it to one routine per combination. Discs and chains are
 * compared by squared distance against their radii, two boxes by separating axes. BoxContains
 * covers shapes lying wholly inside a box, which distances to its edges alone would miss.
 */
using System.Numerics;
using static Dirad.Engine.Geometry;

namespace Dirad.Engine;

/// <summary>Exact overlap of two placed shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Touch(in WorldShape a, in WorldShape b)
    {
        // Putting the lower kind first leaves one routine per mixed pair. The comparison is
        // strict, so equal kinds go straight on and the swap happens at most once.
        if (a.Kind > b.Kind) return Touch(in b, in a);
        return a.Kind switch
        {
            ShapeKind.Circle => b.Kind switch
            {
                ShapeKind.Circle => CircleCircle(a, b),
                ShapeKind.Box => DiscBox(a.Center, a.Radius, b),
                _ => CircleChain(a, b),
            },
            ShapeKind.Box => b.Kind == ShapeKind.Box ? BoxBox(a, b) : BoxChain(a, b),
            _ => ChainChain(a, b),
        };
    }

    static bool CircleCircle(in WorldShape a, in WorldShape b)
    {
        float r = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    /// <summary>A disc touches a box when its centre is inside or near enough to an edge.</summary>
    static bool DiscBox(Vector2 center, float radius, in WorldShape box)
    {
        // A small disc deep inside a large box is far from all four edges, so the centre is tested
        // first.
        if (BoxContains(box, center)) return true;
        float r2 = radius * radius;
        // The mask wraps the last edge from corner 3 back to corner 0.
        for (int i = 0; i < 4; i++)
            if (PointSegmentDistanceSquared(center, box.Corner(i), box.Corner((i + 1) & 3)) <= r2) return true;
        return false;
    }

    /// <summary>Point strictly inside or on a box that has an area (a flattened box has none).</summary>
    public static bool BoxContains(in WorldShape box, Vector2 p)
    {
        float det = Cross(box.HalfU, box.HalfV);
        // Avoids dividing by a vanishing area; a flattened box can still be met through the
        // callers' edge tests.
        if (MathF.Abs(det) < 1e-12f) return false;
        var d = p - box.Center;
        // Solves d = u * HalfU + v * HalfV. With HalfU (2, 0), HalfV (0, 1) and d (1, 0.5), det is
        // 2 and u and v are both 0.5, so the point is inside.
        float u = Cross(d, box.HalfV) / det;
        float v = Cross(box.HalfU, d) / det;
        return MathF.Abs(u) <= 1 && MathF.Abs(v) <= 1;
    }

    /// <summary>Separating axes: the edge normals of both boxes.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        return OverlapOn(Perp(a.HalfU), d, a, b) && OverlapOn(Perp(a.HalfV), d, a, b)
            && OverlapOn(Perp(b.HalfU), d, a, b) && OverlapOn(Perp(b.HalfV), d, a, b);
    }

    /// <summary>
    /// The axis needs no normalizing, as its length scales both sides alike. A zero axis from a
    /// flattened box compares 0 with 0 and separates nothing.
    /// </summary>
    static bool OverlapOn(Vector2 axis, Vector2 d, in WorldShape a, in WorldShape b) =>
        MathF.Abs(Vector2.Dot(d, axis)) <=
        MathF.Abs(Vector2.Dot(a.HalfU, axis)) + MathF.Abs(Vector2.Dot(a.HalfV, axis)) +
        MathF.Abs(Vector2.Dot(b.HalfU, axis)) + MathF.Abs(Vector2.Dot(b.HalfV, axis));

    static bool CircleChain(in WorldShape circle, in WorldShape chain)
    {
        var points = chain.ChainPoints;
        float r = circle.Radius + chain.Radius;
        float r2 = r * r;
        for (int i = 0; i < WorldShape.SegmentCount(points); i++)
        {
            WorldShape.Segment(points, i, out var a, out var b);
            if (PointSegmentDistanceSquared(circle.Center, a, b) <= r2) return true;
        }
        return false;
    }

    static bool BoxChain(in WorldShape box, in WorldShape chain)
    {
        var points = chain.ChainPoints;
        float r2 = chain.Radius * chain.Radius;
        for (int i = 0; i < WorldShape.SegmentCount(points); i++)
        {
            WorldShape.Segment(points, i, out var a, out var b);
            // One end is enough: a segment with only b inside crosses an edge, which the distance
            // test below finds as zero.
            if (BoxContains(box, a)) return true;
            for (int k = 0; k < 4; k++)
                if (SegmentSegmentDistanceSquared(a, b, box.Corner(k), box.Corner((k + 1) & 3)) <= r2) return true;
        }
        return false;
    }

    static bool ChainChain(in WorldShape x, in WorldShape y)
    {
        var px = x.ChainPoints;
        var py = y.ChainPoints;
        // Adding both radii lets the thickened chains be compared by their bare centre lines.
        float r = x.Radius + y.Radius;
        float r2 = r * r;
        for (int i = 0; i < WorldShape.SegmentCount(px); i++)
        {
            WorldShape.Segment(px, i, out var a, out var b);
            for (int k = 0; k < WorldShape.SegmentCount(py); k++)
            {
                WorldShape.Segment(py, k, out var c, out var d);
                if (SegmentSegmentDistanceSquared(a, b, c, d) <= r2) return true;
            }
        }
        return false;
    }
}

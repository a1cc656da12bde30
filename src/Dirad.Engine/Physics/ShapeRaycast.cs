/*
 * Casts a ray against one circle, box or chain and reports the distance and surface normal of the
 * nearest hit. Cast starts t at infinity and passes t and normal by reference through the helpers,
 * which overwrite them only for a nearer hit or a start inside. For boxes and chains, a t still
 * infinite at the end means a miss. The direction must have unit length, since the circle formula
 * relies on it and t is then a distance.
 */
using System.Numerics;
using static Dirad.Engine.Geometry;

namespace Dirad.Engine;

/// <summary>
/// Where a ray (unit direction) first meets a placed shape. A ray that starts inside a shape
/// hits it at once, with the normal facing back along the ray.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape s, Vector2 origin, Vector2 dir, out float t, out Vector2 normal)
    {
        t = float.PositiveInfinity;
        normal = default;
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                return Circle(s.Center, s.Radius, origin, dir, ref t, ref normal);
            case ShapeKind.Box:
                // Tested first, because the edges alone would report the far side as the hit.
                if (ShapeOverlap.BoxContains(s, origin)) return Inside(dir, ref t, ref normal);
                for (int i = 0; i < 4; i++) Segment(s.Corner(i), s.Corner((i + 1) & 3), origin, dir, ref t, ref normal);
                return !float.IsPositiveInfinity(t);
            default:
                var points = s.ChainPoints;
                for (int i = 0; i < WorldShape.SegmentCount(points); i++)
                {
                    WorldShape.Segment(points, i, out var a, out var b);
                    if (s.Radius > 0) Capsule(a, b, s.Radius, origin, dir, ref t, ref normal);
                    else Segment(a, b, origin, dir, ref t, ref normal);
                    // Nothing can be nearer than zero, so the remaining segments are skipped.
                    if (t == 0) break;
                }
                return !float.IsPositiveInfinity(t);
        }
    }

    static bool Inside(Vector2 dir, ref float t, ref Vector2 normal)
    {
        t = 0;
        normal = -dir;
        return true;
    }

    /// <summary>Keeps the nearer of the hit found so far and this circle's.</summary>
    static bool Circle(Vector2 c, float r, Vector2 origin, Vector2 dir, ref float t, ref Vector2 normal)
    {
        var m = origin - c;
        float b = Vector2.Dot(m, dir);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0) return Inside(dir, ref t, ref normal);
        float disc = b * b - cc;
        // The start is outside by now, so a positive b means the circle lies behind the ray.
        if (b > 0 || disc < 0) return false;
        // The smaller root is the entry point: from (-3, 0) along +x to a unit circle at the
        // origin, b = -3, cc = 8, disc = 1 and hit = 2.
        float hit = -b - MathF.Sqrt(disc);
        if (hit >= t) return false;
        t = hit;
        normal = Vector2.Normalize(origin + dir * hit - c);
        return true;
    }

    static void Segment(Vector2 a, Vector2 b, Vector2 origin, Vector2 dir, ref float t, ref Vector2 normal)
    {
        var e = b - a;
        float denom = Cross(dir, e);
        if (MathF.Abs(denom) < 1e-12f) return; // parallel: a ray along an edge meets the edges beside it
        var ao = a - origin;
        float hit = Cross(ao, e) / denom;
        float along = Cross(ao, dir) / denom;
        if (hit < 0 || along < 0 || along > 1 || hit >= t) return;
        t = hit;
        var n = Vector2.Normalize(Perp(e));
        // Turned against the ray, so the order of a and b does not matter.
        normal = Vector2.Dot(n, dir) > 0 ? -n : n;
    }

    /// <summary>A thick segment: two sides and two round ends.</summary>
    static void Capsule(Vector2 a, Vector2 b, float r, Vector2 origin, Vector2 dir, ref float t, ref Vector2 normal)
    {
        if (PointSegmentDistanceSquared(origin, a, b) <= r * r) { Inside(dir, ref t, ref normal); return; }
        var e = b - a;
        // A single-point chain gives a == b; normalizing that zero edge would yield NaN, so only
        // the circles are tested.
        if (e.LengthSquared() > 0)
        {
            var side = Vector2.Normalize(Perp(e)) * r;
            Segment(a + side, b + side, origin, dir, ref t, ref normal);
            Segment(a - side, b - side, origin, dir, ref t, ref normal);
        }
        Circle(a, r, origin, dir, ref t, ref normal);
        Circle(b, r, origin, dir, ref t, ref normal);
    }
}

using System.Numerics;

namespace Dirad.Engine;

/// <summary>Small plane-geometry helpers shared by the contact tests and the ray casts.</summary>
internal static class Geometry
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    public static float PointSegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>True when the segments cross at a point inside both (touching ends are left to the distance tests).</summary>
    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var ab = b - a;
        var cd = d - c;
        float d1 = Cross(ab, c - a), d2 = Cross(ab, d - a);
        float d3 = Cross(cd, a - c), d4 = Cross(cd, b - c);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    public static float SegmentSegmentDistanceSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (SegmentsCross(a, b, c, d)) return 0;
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSquared(a, c, d), PointSegmentDistanceSquared(b, c, d)),
            MathF.Min(PointSegmentDistanceSquared(c, a, b), PointSegmentDistanceSquared(d, a, b)));
    }

    /// <summary>True when the ray meets the box within maxDistance (slab test).</summary>
    public static bool RayMeetsBox(Vector2 origin, Vector2 dir, float maxDistance, Vector2 min, Vector2 max)
    {
        float near = 0, far = maxDistance;
        return Slab(origin.X, dir.X, min.X, max.X, ref near, ref far) && Slab(origin.Y, dir.Y, min.Y, max.Y, ref near, ref far);
    }

    static bool Slab(float o, float d, float lo, float hi, ref float near, ref float far)
    {
        if (d == 0) return o >= lo && o <= hi;
        float t0 = (lo - o) / d, t1 = (hi - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        near = MathF.Max(near, t0);
        far = MathF.Min(far, t1);
        return near <= far;
    }
}

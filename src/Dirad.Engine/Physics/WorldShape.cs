using System.Numerics;
using System.Runtime.InteropServices;

namespace Dirad.Engine;

internal enum ShapeKind : byte { Circle, Box, Chain }

/// <summary>
/// A collider's shape placed in the world's x-y plane: a circle, a box (a parallelogram once a
/// 3-D turn is flattened), or a chain of thick segments. Refreshed from the transform when used.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Circle or box centre.</summary>
    public Vector2 Center;
    /// <summary>Box half axes: the corners are Center ± HalfU ± HalfV.</summary>
    public Vector2 HalfU, HalfV;
    /// <summary>Circle radius, or the thickness around a chain's segments.</summary>
    public float Radius;
    /// <summary>A chain's points in the world.</summary>
    public List<Vector2>? Chain;
    public Vector2 Min, Max;
    /// <summary>Depth of the object: a smaller z is nearer the viewer.</summary>
    public float Z;

    public readonly ReadOnlySpan<Vector2> ChainPoints => CollectionsMarshal.AsSpan(Chain);

    /// <summary>Segments of a chain; a single point counts as one segment of no length.</summary>
    public static int SegmentCount(ReadOnlySpan<Vector2> points) => points.Length <= 1 ? points.Length : points.Length - 1;

    public static void Segment(ReadOnlySpan<Vector2> points, int i, out Vector2 a, out Vector2 b)
    {
        a = points[i];
        b = points.Length > 1 ? points[i + 1] : a;
    }

    /// <summary>Box corner 0 to 3, counter-clockwise for a box that is not mirrored.</summary>
    public readonly Vector2 Corner(int i) => i switch
    {
        0 => Center - HalfU - HalfV,
        1 => Center + HalfU - HalfV,
        2 => Center + HalfU + HalfV,
        _ => Center - HalfU + HalfV,
    };

    public static WorldShape Circle(Vector2 center, float radius) => new()
    {
        Kind = ShapeKind.Circle,
        Center = center,
        Radius = radius,
        Min = center - new Vector2(radius),
        Max = center + new Vector2(radius),
    };

    /// <summary>No extent to meet anything with: a chain without points, or a place that is not a number.</summary>
    public readonly bool IsEmpty => !(Min.X <= Max.X && Min.Y <= Max.Y);

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;
}

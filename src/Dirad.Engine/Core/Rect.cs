/*
 * Stores a corner and a size and derives the edges from them, which the point and overlap tests
 * and Encapsulate compare.
 */
using System.Numerics;

namespace Dirad.Engine;

/// <summary>An axis-aligned rectangle: X, Y is the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Corners are not reordered: min.X 3 with max.X 1 gives width −2.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;
    /// <summary>
    /// Touching edges count: x spans 0 to 2 and 2 to 4 meet.
    /// </summary>
    public bool Overlaps(Rect o) => o.XMin <= XMax && o.XMax >= XMin && o.YMin <= YMax && o.YMax >= YMin;

    /// <summary>
    /// A default rectangle still holds the origin, so adding (5, 3) gives corner (0, 0), size (5,
    /// 3).
    /// </summary>
    public Rect Encapsulate(Vector2 p) => FromMinMax(Vector2.Min(new(XMin, YMin), p), Vector2.Max(new(XMax, YMax), p));
}

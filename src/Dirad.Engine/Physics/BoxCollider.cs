/*
 * Turns a local size into a world parallelogram, held as a centre and two half-edge vectors, plus
 * the upright box around it.
 */
using System.Numerics;

namespace Dirad.Engine;

/// <summary>A rectangle of <see cref="Size"/> local units around the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size = Vector2.One;

    internal override void Place(in Matrix4x4 m, ref WorldShape s)
    {
        s.Kind = ShapeKind.Box;
        s.Center = ToWorld(m, Vector2.Zero);
        s.HalfU = new Vector2(m.M11, m.M12) * (Size.X * 0.5f);
        s.HalfV = new Vector2(m.M21, m.M22) * (Size.Y * 0.5f);
        // Corners lie at Center ± HalfU ± HalfV, so the summed absolute components reach the
        // furthest one.
        var reach = Vector2.Abs(s.HalfU) + Vector2.Abs(s.HalfV);
        s.Min = s.Center - reach;
        s.Max = s.Center + reach;
    }
}

using System.Numerics;

namespace Dirad.Engine;

/// <summary>A disc of <see cref="Radius"/> local units; it stays round under a squashing scale.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius = 0.5f;

    internal override void Place(in Matrix4x4 m, ref WorldShape s)
    {
        s.Kind = ShapeKind.Circle;
        s.Center = ToWorld(m, Vector2.Zero);
        s.Radius = MathF.Abs(Radius) * RoundScale(m);
        s.Min = s.Center - new Vector2(s.Radius);
        s.Max = s.Center + new Vector2(s.Radius);
    }
}

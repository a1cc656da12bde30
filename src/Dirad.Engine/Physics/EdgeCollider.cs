/*
 * Places a chain of local points in the world with a scaled radius and bounds, refilling one list
 * at each placement.
 */
using System.Numerics;

namespace Dirad.Engine;

/// <summary>A chain of segments through local points, thickened by <see cref="EdgeRadius"/>.</summary>
public sealed class EdgeCollider : Collider
{
    public List<Vector2> Points = [new(-0.5f, 0), new(0.5f, 0)];
    public float EdgeRadius;

    [RuntimeOnly] readonly List<Vector2> worldPoints = [];

    internal override void Place(in Matrix4x4 m, ref WorldShape s)
    {
        s.Kind = ShapeKind.Chain;
        // The shape holds this very list, so the next Place changes what an earlier copy of the
        // shape sees.
        s.Chain = worldPoints;
        s.Radius = MathF.Abs(EdgeRadius) * RoundScale(m);
        worldPoints.Clear();
        // With no points the bounds stay inverted, min above max.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < Points.Count; i++)
        {
            var p = ToWorld(m, Points[i]);
            worldPoints.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        s.Min = min - new Vector2(s.Radius);
        s.Max = max + new Vector2(s.Radius);
    }
}

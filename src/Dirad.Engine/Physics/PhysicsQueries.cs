using System.Numerics;

namespace Dirad.Engine;

/// <summary>Ray, point, circle and touch queries, against the colliders as they stand now (not as at the last step).</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along the ray within distance, or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        Raycast(origin, direction, distance, null);

    /// <summary>The nearest collider along the ray within distance that the filter accepts (all, without one), or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, Func<Collider, bool>? accept)
    {
        if (direction.LengthSquared() == 0 || distance < 0) return null;
        var dir = Vector2.Normalize(direction);
        RaycastHit2D? best = null;
        float bestDistance = distance;
        for (int s = 0; s < slotCount; s++)
        {
            var c = Placed(s);
            if (c == null || !Geometry.RayMeetsBox(origin, dir, bestDistance, c.shape.Min, c.shape.Max)) continue;
            if (accept != null && !accept(c)) continue;
            if (!ShapeRaycast.Cast(c.shape, origin, dir, out float t, out var normal)) continue;
            if (t > bestDistance || (best != null && t == bestDistance)) continue;
            bestDistance = t;
            best = new RaycastHit2D(c, origin + dir * t, t, normal);
        }
        return best;
    }

    /// <summary>The collider under a point, the nearest to the viewer (smallest z) first; or null.</summary>
    public Collider? OverlapPoint(Vector2 point) => OverlapCircle(point, 0);

    /// <summary>A collider touching the disc, the nearest to the viewer (smallest z) first; or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius)
    {
        var probe = WorldShape.Circle(center, radius);
        Collider? best = null;
        for (int s = 0; s < slotCount; s++)
        {
            var c = Placed(s);
            if (c != null && (best == null || c.shape.Z < best.shape.Z) && Touches(probe, c)) best = c;
        }
        return best;
    }

    /// <summary>Adds every collider touching the disc to results; returns how many were added.</summary>
    public int OverlapCircle(Vector2 center, float radius, List<Collider> results)
    {
        var probe = WorldShape.Circle(center, radius);
        int found = 0;
        for (int s = 0; s < slotCount; s++)
        {
            var c = Placed(s);
            if (c == null || !Touches(probe, c)) continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    /// <summary>
    /// The touch query: the collider under a virtual-screen point (origin lower left) as seen by
    /// the camera, on a layer it shows, from the camera's z up to maxDistance ahead; the nearest
    /// (smallest z) first, or null.
    /// </summary>
    public Collider? PickAt(Camera camera, Vector2 screenPoint, float maxDistance)
    {
        var from = camera.ScreenToWorldPoint(screenPoint);
        var probe = WorldShape.Circle(new Vector2(from.X, from.Y), 0);
        Collider? best = null;
        for (int s = 0; s < slotCount; s++)
        {
            var c = slots[s];
            if (c == null || !c.IsActiveAndEnabled || c.slot != s || !camera.Shows(c.GameObject.Layer)) continue;
            c.RefreshShape();
            float z = c.shape.Z;
            if (z < from.Z || z > from.Z + maxDistance || (best != null && z >= best.shape.Z)) continue;
            if (Touches(probe, c)) best = c;
        }
        return best;
    }

    /// <summary>The collider in a slot, freshly placed, if it is on.</summary>
    Collider? Placed(int slot)
    {
        var c = slots[slot];
        if (c == null || !c.IsActiveAndEnabled || c.slot != slot) return null;
        c.RefreshShape();
        return c;
    }

    static bool Touches(in WorldShape probe, Collider c) =>
        probe.BoundsOverlap(c.shape) && ShapeOverlap.Touch(probe, c.shape);
}

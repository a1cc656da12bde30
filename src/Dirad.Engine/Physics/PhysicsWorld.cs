using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// The world's trigger colliders. Each step places every collider that is on, finds the
/// overlapping pairs through a sort-and-sweep broad phase, compares them with the last step's
/// and delivers OnTriggerEnter / OnTriggerExit to both sides. Also answers ray, point, circle
/// and touch queries against the colliders as they stand.
/// </summary>
public sealed class PhysicsWorld
{
    Collider?[] slots = new Collider?[256];
    int slotCount;
    readonly List<int> freeSlots = new(64);
    // Slots of destroyed colliders are kept until their last contacts have ended.
    readonly List<int> leavingSlots = new(64);

    readonly LayerMatrix layers = new();
    readonly SweepBroadPhase broadPhase = new();
    readonly PairBuffer candidates = new(4096);
    readonly ContactSet contacts = new();
    readonly PairBuffer began = new(256), ended = new(256);
    readonly TriggerEvents events = new();

    internal PhysicsWorld(World world) { }

    /// <summary>Colliders registered (awake and not destroyed), on or off.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Colliders on these two layers never touch (or touch again, with ignore false).</summary>
    public void IgnoreLayerCollision(string a, string b, bool ignore = true) => layers.SetIgnored(a, b, ignore);

    public bool GetIgnoreLayerCollision(string a, string b) => layers.Ignores(a, b);

    internal void Register(Collider c)
    {
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots[^1];
            freeSlots.RemoveAt(freeSlots.Count - 1);
        }
        else
        {
            if (slotCount == slots.Length) Array.Resize(ref slots, slotCount * 2);
            slot = slotCount++;
        }
        slots[slot] = c;
        c.slot = slot;
        ColliderCount++;
    }

    internal void Unregister(Collider c)
    {
        if (c.slot < 0) return;
        leavingSlots.Add(c.slot);
        ColliderCount--;
    }

    /// <summary>The trigger contacts part of the frame.</summary>
    internal void Step()
    {
        broadPhase.Clear();
        for (int s = 0; s < slotCount; s++)
        {
            var c = slots[s];
            if (c == null || !c.IsActiveAndEnabled) continue;
            c.RefreshShape();
            if (c.shape.IsEmpty) continue;
            c.RefreshLayer(layers);
            broadPhase.Add(s, c.shape.Min, c.shape.Max);
        }

        candidates.Clear();
        broadPhase.FindOverlaps(candidates);
        var touching = contacts.Now;
        for (int i = 0; i < candidates.Count; i++)
        {
            ulong pair = candidates[i];
            if (Meet(slots[PairBuffer.First(pair)]!, slots[PairBuffer.Second(pair)]!)) touching.Add(pair);
        }

        contacts.Compare(began, ended);
        // Exits first: a bullet passing from one wing to the next leaves before it enters.
        Queue(ended, enter: false);
        Queue(began, enter: true);
        ReleaseLeavingSlots();
        events.Deliver();
    }

    bool Meet(Collider a, Collider b)
    {
        if (layers.Ignores(a.layerIndex, b.layerIndex)) return false;
        // Colliders of one object, or of an object and anything below it, are one body.
        var ta = a.Transform;
        var tb = b.Transform;
        if (ta.IsChildOf(tb) || tb.IsChildOf(ta)) return false;
        return ShapeOverlap.Touch(a.shape, b.shape);
    }

    void Queue(PairBuffer pairs, bool enter)
    {
        for (int i = 0; i < pairs.Count; i++)
            events.Add(slots[PairBuffer.First(pairs[i])]!, slots[PairBuffer.Second(pairs[i])]!, enter);
    }

    void ReleaseLeavingSlots()
    {
        foreach (int s in leavingSlots)
        {
            slots[s]!.slot = -1;
            slots[s] = null;
            freeSlots.Add(s);
        }
        leavingSlots.Clear();
    }

    // ---- queries, against the colliders as they stand now ----

    /// <summary>The nearest collider along the ray within distance, or null.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (direction.LengthSquared() == 0 || distance < 0) return null;
        var dir = Vector2.Normalize(direction);
        RaycastHit2D? best = null;
        float bestDistance = distance;
        for (int s = 0; s < slotCount; s++)
        {
            var c = Placed(s);
            if (c == null || !Geometry.RayMeetsBox(origin, dir, bestDistance, c.shape.Min, c.shape.Max)) continue;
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
            if (c == null || !c.IsActiveAndEnabled || !camera.Shows(c.GameObject.Layer)) continue;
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
        if (c == null || !c.IsActiveAndEnabled) return null;
        c.RefreshShape();
        return c;
    }

    static bool Touches(in WorldShape probe, Collider c) =>
        probe.BoundsOverlap(c.shape) && ShapeOverlap.Touch(probe, c.shape);
}

namespace Dirad.Engine;

/// <summary>
/// The world's trigger colliders. Each step places every collider that is on, finds the
/// overlapping pairs through a sort-and-sweep broad phase, compares them with the last step's
/// and delivers OnTriggerEnter / OnTriggerExit to both sides. Also answers ray, point, circle
/// and touch queries against the colliders as they stand.
/// </summary>
public sealed partial class PhysicsWorld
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
            if (c == null || !c.IsActiveAndEnabled || c.slot != s) continue;
            c.RefreshShape();
            if (c.shape.IsEmpty) continue;
            c.RefreshLayer(layers);
            broadPhase.Add(s, c.shape.Min, c.shape.Max, c.layerIndex);
        }

        candidates.Clear();
        broadPhase.FindOverlaps(candidates, layers);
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
        {
            var (first, second) = (PairBuffer.First(pairs[i]), PairBuffer.Second(pairs[i]));
            var (a, b) = (slots[first]!, slots[second]!);
            // a collider sent again in a reused copy has a new slot: what its old one ends is not its own
            events.Add(a, b, enter, a.slot == first, b.slot == second);
        }
    }

    void ReleaseLeavingSlots()
    {
        foreach (int s in leavingSlots)
        {
            if (slots[s]!.slot == s) slots[s]!.slot = -1;
            slots[s] = null;
            freeSlots.Add(s);
        }
        leavingSlots.Clear();
    }
}

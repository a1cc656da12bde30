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
    readonly List<int> freeSlots = new(1024);
    // Slots of destroyed colliders are kept until their last contacts have ended.
    readonly List<int> leavingSlots = new(1024);

    readonly LayerMatrix layers = new();
    readonly SweepBroadPhase broadPhase = new();
    readonly PairBuffer candidates = new(4096);
    readonly ContactSet contacts = new();
    readonly PairBuffer began = new(256), ended = new(256);
    readonly TriggerEvents events = new();
    long nextSerial;
    // one step's contacts in telling order: (first-come serial, later serial) and where each stands
    (long first, long second)[] tellKeys = new (long, long)[256];
    int[] tellOrder = new int[256];

    internal PhysicsWorld() { }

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
        c.serial = nextSerial++;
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

    // Told in the order the colliders came into the world, the earlier one first. Slots are handed
    // back and taken again, so their order carries what was destroyed before: a run played again
    // from its start would hear the contacts of one step in another order.
    void Queue(PairBuffer pairs, bool enter)
    {
        int n = pairs.Count;
        if (tellKeys.Length < n)
        {
            Array.Resize(ref tellKeys, Math.Max(n, tellKeys.Length * 2));
            Array.Resize(ref tellOrder, tellKeys.Length);
        }
        for (int i = 0; i < n; i++)
        {
            long a = slots[PairBuffer.First(pairs[i])]!.serial, b = slots[PairBuffer.Second(pairs[i])]!.serial;
            tellKeys[i] = a < b ? (a, b) : (b, a);
            tellOrder[i] = i;
        }
        Array.Sort(tellKeys, tellOrder, 0, n);
        for (int k = 0; k < n; k++)
        {
            ulong pair = pairs[tellOrder[k]];
            var (first, second) = (PairBuffer.First(pair), PairBuffer.Second(pair));
            var (a, b) = (slots[first]!, slots[second]!);
            // a collider sent again in a reused copy has a new slot: what its old one ends is not its own
            bool aHears = a.slot == first, bHears = b.slot == second;
            if (a.serial <= b.serial) events.Add(a, b, enter, aHears, bHears);
            else events.Add(b, a, enter, bHears, aHears);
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

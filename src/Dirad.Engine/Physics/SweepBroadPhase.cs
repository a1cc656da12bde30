using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// Sort and sweep: the boxes are sorted by their low edge along the axis the colliders spread
/// over most, and each box is compared only with the boxes that start before it ends. The
/// boxes start each step in the last step's order, so the sort finds them nearly sorted. The
/// sorted boxes are dealt out by layer and only layers that meet are swept together, so a
/// crowd of enemy bullets never walks through its own kind.
/// </summary>
internal sealed class SweepBroadPhase
{
    struct Entry
    {
        public float Lo, Hi, CrossLo, CrossHi;
        public int Slot, Layer;
    }

    // per collider slot: this step's box (min x, min y, max x, max y), its layer, and the step it was given
    Vector4[] boxes = new Vector4[256];
    int[] layerOf = new int[256];
    int[] addedAt = new int[256];
    int stamp;

    // the slots given this step, in slot order
    int[] added = new int[256];
    int addedCount;

    // the sweep order: the last step's until this step's is gathered
    Entry[] entries = new Entry[256];
    float[] keys = new float[256];
    int count;

    double sumX, sumXX, sumY, sumYY;

    public void Clear()
    {
        stamp++;
        addedCount = 0;
        sumX = sumXX = sumY = sumYY = 0;
    }

    // the sorted boxes of each layer, and the layers that have any this step
    Entry[][] byLayer = [];
    int[] layerCount = [];
    readonly List<int> layersSeen = new(32);

    public void Add(int slot, Vector2 min, Vector2 max, int layer)
    {
        if (slot >= boxes.Length)
        {
            int size = Math.Max(slot + 1, boxes.Length * 2);
            Array.Resize(ref boxes, size);
            Array.Resize(ref layerOf, size);
            Array.Resize(ref addedAt, size);
        }
        if (addedCount == added.Length)
        {
            Array.Resize(ref added, addedCount * 2);
            Array.Resize(ref entries, addedCount * 2);
            Array.Resize(ref keys, addedCount * 2);
        }
        boxes[slot] = new Vector4(min.X, min.Y, max.X, max.Y);
        layerOf[slot] = layer;
        addedAt[slot] = stamp;
        added[addedCount++] = slot;
        double cx = 0.5 * ((double)min.X + max.X), cy = 0.5 * ((double)min.Y + max.Y);
        sumX += cx; sumXX += cx * cx;
        sumY += cy; sumYY += cy * cy;
    }

    /// <summary>Adds every pair whose boxes overlap (touching included), of layers that meet.</summary>
    public void FindOverlaps(PairBuffer into, LayerMatrix layers)
    {
        bool alongY = sumYY - sumY * sumY / Math.Max(1, addedCount) > sumXX - sumX * sumX / Math.Max(1, addedCount);
        Gather(alongY);
        SortByLow();
        DealByLayer();
        for (int a = 0; a < layersSeen.Count; a++)
        {
            int la = layersSeen[a];
            var first = byLayer[la].AsSpan(0, layerCount[la]);
            if (!layers.Ignores(la, la)) Sweep(first, into);
            for (int b = a + 1; b < layersSeen.Count; b++)
            {
                int lb = layersSeen[b];
                if (!layers.Ignores(la, lb)) Sweep(first, byLayer[lb].AsSpan(0, layerCount[lb]), into);
            }
        }
    }

    // Insertion sort, as the boxes come nearly in order; a step that moved many far (the first,
    // or a change of axis) hands the rest to the general sort.
    void SortByLow()
    {
        long moves = 0, budget = 8L * count + 64;
        for (int i = 1; i < count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            if (entries[j].Lo <= e.Lo) continue;
            while (j >= 0 && entries[j].Lo > e.Lo)
            {
                entries[j + 1] = entries[j];
                j--;
                moves++;
            }
            entries[j + 1] = e;
            if (moves > budget)
            {
                for (int k = 0; k < count; k++) keys[k] = entries[k].Lo;
                Array.Sort(keys, entries, 0, count);
                return;
            }
        }
    }

    void DealByLayer()
    {
        foreach (int l in layersSeen) layerCount[l] = 0;
        layersSeen.Clear();
        for (int i = 0; i < count; i++)
        {
            int l = entries[i].Layer;
            if (l >= layerCount.Length)
            {
                Array.Resize(ref layerCount, l + 8);
                Array.Resize(ref byLayer, l + 8);
            }
            var list = byLayer[l] ??= new Entry[64];
            int n = layerCount[l];
            if (n == 0) layersSeen.Add(l);
            if (n == list.Length) Array.Resize(ref byLayer[l], n * 2);
            byLayer[l][n] = entries[i];
            layerCount[l] = n + 1;
        }
    }

    // every pair within one sorted list
    static void Sweep(ReadOnlySpan<Entry> sorted, PairBuffer into)
    {
        for (int i = 0; i < sorted.Length; i++)
        {
            ref readonly var e = ref sorted[i];
            for (int j = i + 1; j < sorted.Length; j++)
            {
                ref readonly var o = ref sorted[j];
                if (o.Lo > e.Hi) break;
                Test(e, o, into);
            }
        }
    }

    // every pair with one box from each of two sorted lists: whichever starts first is compared
    // with the other list's boxes that start before it ends
    static void Sweep(ReadOnlySpan<Entry> a, ReadOnlySpan<Entry> b, PairBuffer into)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (a[i].Lo <= b[j].Lo)
            {
                ref readonly var e = ref a[i++];
                for (int k = j; k < b.Length && b[k].Lo <= e.Hi; k++) Test(e, b[k], into);
            }
            else
            {
                ref readonly var e = ref b[j++];
                for (int k = i; k < a.Length && a[k].Lo <= e.Hi; k++) Test(e, a[k], into);
            }
        }
    }

    static void Test(in Entry e, in Entry o, PairBuffer into)
    {
        // '&', not '&&': the two halves are a coin toss each, their and is rarely true
        if ((o.CrossLo <= e.CrossHi) & (e.CrossLo <= o.CrossHi)) into.Add(e.Slot, o.Slot);
    }

    /// <summary>This step's boxes: those still here in last step's order, then the newcomers.</summary>
    void Gather(bool alongY)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            int s = entries[i].Slot;
            if (addedAt[s] != stamp) continue;
            addedAt[s] = -stamp; // gathered
            entries[n++] = Make(s, alongY);
        }
        for (int k = 0; k < addedCount; k++)
        {
            int s = added[k];
            if (addedAt[s] == stamp) entries[n++] = Make(s, alongY);
        }
        count = n;
    }

    Entry Make(int slot, bool alongY)
    {
        var b = boxes[slot];
        return alongY
            ? new Entry { Lo = b.Y, Hi = b.W, CrossLo = b.X, CrossHi = b.Z, Slot = slot, Layer = layerOf[slot] }
            : new Entry { Lo = b.X, Hi = b.Z, CrossLo = b.Y, CrossHi = b.W, Slot = slot, Layer = layerOf[slot] };
    }
}

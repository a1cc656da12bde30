using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// Sort and sweep: the boxes are sorted by their low edge along the axis the colliders spread
/// over most, and each box is compared only with the boxes that start before it ends. The
/// boxes start each step in the last step's order, so the sort finds them nearly sorted.
/// </summary>
internal sealed class SweepBroadPhase
{
    struct Entry
    {
        public float Lo, Hi, CrossLo, CrossHi;
        public int Slot;
    }

    // per collider slot: this step's box (min x, min y, max x, max y), and the step it was given
    Vector4[] boxes = new Vector4[256];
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

    public void Add(int slot, Vector2 min, Vector2 max)
    {
        if (slot >= boxes.Length)
        {
            int size = Math.Max(slot + 1, boxes.Length * 2);
            Array.Resize(ref boxes, size);
            Array.Resize(ref addedAt, size);
        }
        if (addedCount == added.Length)
        {
            Array.Resize(ref added, addedCount * 2);
            Array.Resize(ref entries, addedCount * 2);
            Array.Resize(ref keys, addedCount * 2);
        }
        boxes[slot] = new Vector4(min.X, min.Y, max.X, max.Y);
        addedAt[slot] = stamp;
        added[addedCount++] = slot;
        double cx = 0.5 * ((double)min.X + max.X), cy = 0.5 * ((double)min.Y + max.Y);
        sumX += cx; sumXX += cx * cx;
        sumY += cy; sumYY += cy * cy;
    }

    /// <summary>Adds every pair whose boxes overlap (touching included).</summary>
    public void FindOverlaps(PairBuffer into)
    {
        bool alongY = sumYY - sumY * sumY / Math.Max(1, addedCount) > sumXX - sumX * sumX / Math.Max(1, addedCount);
        Gather(alongY);
        for (int i = 0; i < count; i++) keys[i] = entries[i].Lo;
        Array.Sort(keys, entries, 0, count);

        var sorted = entries.AsSpan(0, count);
        for (int i = 0; i < sorted.Length; i++)
        {
            ref readonly var e = ref sorted[i];
            float hi = e.Hi, crossLo = e.CrossLo, crossHi = e.CrossHi;
            for (int j = i + 1; j < sorted.Length; j++)
            {
                ref readonly var o = ref sorted[j];
                if (o.Lo > hi) break;
                // '&', not '&&': the two halves are a coin toss each, their and is rarely true
                if ((o.CrossLo <= crossHi) & (crossLo <= o.CrossHi)) into.Add(e.Slot, o.Slot);
            }
        }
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
            ? new Entry { Lo = b.Y, Hi = b.W, CrossLo = b.X, CrossHi = b.Z, Slot = slot }
            : new Entry { Lo = b.X, Hi = b.Z, CrossLo = b.Y, CrossHi = b.W, Slot = slot };
    }
}

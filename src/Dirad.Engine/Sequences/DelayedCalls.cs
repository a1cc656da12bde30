namespace Dirad.Engine;

/// <summary>
/// Calls scheduled by method after a delay in scaled seconds, optionally repeating. They survive
/// their object's deactivation and end with their component.
/// </summary>
internal sealed class DelayedCalls(Clock clock)
{
    sealed class Entry
    {
        public Component Owner = null!;
        public Action Method = null!;
        public double Due;
        public float Interval; // below 0: once
        public bool Cancelled;
    }

    readonly List<Entry> entries = [];
    readonly List<Entry> due = [];
    // entries done with, taken again by later calls: a turret's shot schedules one each time
    readonly Stack<Entry> spent = new();

    public int Count => entries.Count;

    public void Add(Component owner, Action method, float delay, float interval)
    {
        var e = spent.Count > 0 ? spent.Pop() : new Entry();
        (e.Owner, e.Method, e.Due, e.Interval, e.Cancelled) = (owner, method, clock.Elapsed + Math.Max(0, delay), interval, false);
        entries.Add(e);
    }

    public void Cancel(Component owner, Action method)
    {
        foreach (var e in entries)
            if (e.Owner == owner && e.Method == method) e.Cancelled = true;
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    public bool IsPending(Component owner, Action? method)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (method == null || e.Method == method)) return true;
        return false;
    }

    public void Tick()
    {
        double now = clock.Elapsed + 1e-6;
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now) due.Add(e);
        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Interval < 0) e.Cancelled = true;
            else e.Due += Math.Max(e.Interval, 1e-4);
            e.Method();
        }
        due.Clear();
        // the cancelled ones leave, the others keep their order
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Cancelled) entries[kept++] = e;
            else
            {
                (e.Owner, e.Method) = (null!, null!);
                spent.Push(e);
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}

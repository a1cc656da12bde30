namespace Dirad.Engine;

/// <summary>
/// Calls scheduled by method after a delay in scaled seconds, optionally repeating. They survive
/// their object's deactivation and end with their component.
/// </summary>
internal sealed class DelayedCalls(Clock clock)
{
    sealed class Entry
    {
        public required Component Owner;
        public required Action Method;
        public double Due;
        public float Interval; // below 0: once
        public bool Cancelled;
    }

    readonly List<Entry> entries = [];
    readonly List<Entry> due = [];

    public int Count => entries.Count;

    public void Add(Component owner, Action method, float delay, float interval) =>
        entries.Add(new Entry { Owner = owner, Method = method, Due = clock.Elapsed + Math.Max(0, delay), Interval = interval });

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
        entries.RemoveAll(static e => e.Cancelled);
    }
}

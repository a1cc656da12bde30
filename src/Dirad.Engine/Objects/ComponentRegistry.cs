namespace Dirad.Engine;

/// <summary>
/// The world's awake components, in the lists each frame pass walks. A pass walks the entries
/// that were there when it began; removals leave a gap that is closed between passes.
/// </summary>
internal sealed class ComponentRegistry
{
    readonly List<Component?> updates = [], lateUpdates = [], fixedUpdates = [];
    readonly List<Component> startQueue = [], starting = [];
    readonly Dictionary<Type, List<Component>> byType = [];
    // per asked-for kind, the lists of byType whose type is one, kept up as new types wake
    readonly Dictionary<Type, List<List<Component>>> byKind = [];
    // components made ahead, out of play, since the scene opened: the lists keep room for them all awake at once
    readonly Dictionary<Type, int> aheadOfType = [];
    int updatesAhead, lateUpdatesAhead, fixedUpdatesAhead, startsAhead;
    bool hasGaps;

    public int Count { get; private set; }

    public void Add(Component c)
    {
        Count++;
        ListOfType(c.GetType()).Add(c);
        var info = c.TypeInfo;
        if (info.HasUpdate) updates.Add(c);
        if (info.HasLateUpdate) lateUpdates.Add(c);
        if (info.HasFixedUpdate) fixedUpdates.Add(c);
    }

    List<Component> ListOfType(Type type)
    {
        if (byType.TryGetValue(type, out var sameType)) return sameType;
        byType[type] = sameType = [];
        foreach (var (kind, lists) in byKind)
            if (kind.IsAssignableFrom(type)) lists.Add(sameType);
        return sameType;
    }

    /// <summary>
    /// Makes room in the lists for a component made ahead that has not woken, so that its waking,
    /// with every other one made ahead, grows none of them.
    /// </summary>
    public void MakeRoomFor(Component c)
    {
        var type = c.GetType();
        aheadOfType[type] = aheadOfType.GetValueOrDefault(type) + 1;
        var sameType = ListOfType(type);
        sameType.EnsureCapacity(sameType.Count + aheadOfType[type]);
        // they may all wake, and start, in one frame
        startQueue.EnsureCapacity(startQueue.Count + ++startsAhead);
        starting.EnsureCapacity(startsAhead);
        var info = c.TypeInfo;
        if (info.HasUpdate) updates.EnsureCapacity(updates.Count + ++updatesAhead);
        if (info.HasLateUpdate) lateUpdates.EnsureCapacity(lateUpdates.Count + ++lateUpdatesAhead);
        if (info.HasFixedUpdate) fixedUpdates.EnsureCapacity(fixedUpdates.Count + ++fixedUpdatesAhead);
    }

    /// <summary>A new scene makes its own copies ahead: the room counted for the old one's is kept, no longer added to.</summary>
    public void ForgetRoom()
    {
        aheadOfType.Clear();
        updatesAhead = lateUpdatesAhead = fixedUpdatesAhead = startsAhead = 0;
    }

    public void Remove(Component c)
    {
        Count--;
        // looked for from the end: the short-lived ones (shots, sparks) woke last
        if (byType.TryGetValue(c.GetType(), out var sameType))
        {
            int i = sameType.LastIndexOf(c);
            if (i >= 0) sameType.RemoveAt(i);
        }
        var info = c.TypeInfo;
        if (info.HasUpdate) Blank(updates, c);
        if (info.HasLateUpdate) Blank(lateUpdates, c);
        if (info.HasFixedUpdate) Blank(fixedUpdates, c);
    }

    void Blank(List<Component?> list, Component c)
    {
        int i = list.LastIndexOf(c);
        if (i >= 0) { list[i] = null; hasGaps = true; }
    }

    public void QueueStart(Component c) => startQueue.Add(c);

    /// <summary>The first awake component of exactly this type, in the order they woke.</summary>
    public Component? FirstOfType(Type type)
    {
        if (!byType.TryGetValue(type, out var sameType)) return null;
        foreach (var c in sameType)
            if (!c.IsDestroyed) return c;
        return null;
    }

    /// <summary>The lists of awake components of every type that is a <paramref name="kind"/> (it or one derived from it).</summary>
    public List<List<Component>> ListsOfKind(Type kind)
    {
        if (byKind.TryGetValue(kind, out var lists)) return lists;
        lists = [];
        foreach (var (type, sameType) in byType)
            if (kind.IsAssignableFrom(type)) lists.Add(sameType);
        byKind[kind] = lists;
        return lists;
    }

    public void RunStarts()
    {
        // Components enabled during a Start begin next frame.
        starting.AddRange(startQueue);
        startQueue.Clear();
        foreach (var c in starting) c.RunStart();
        starting.Clear();
    }

    public void RunFixedUpdates() => Run(fixedUpdates, static c => c.RunFixedUpdate());
    public void RunUpdates() => Run(updates, static c => c.RunUpdate());
    public void RunLateUpdates() => Run(lateUpdates, static c => c.RunLateUpdate());

    static void Run(List<Component?> list, Action<Component> call)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c != null && c.IsActiveAndEnabled && c.HasStarted) call(c);
        }
    }

    public void CloseGaps()
    {
        if (!hasGaps) return;
        Compact(updates);
        Compact(lateUpdates);
        Compact(fixedUpdates);
        hasGaps = false;
    }

    // the gaps left by removals go, the rest keep their order
    static void Compact(List<Component?> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }
}

namespace Dirad.Engine;

/// <summary>
/// Components a system walks every frame. A removal leaves a gap, closed at the start of the
/// system's next pass, so a component destroyed in the middle of a pass never shifts the list.
/// </summary>
internal sealed class ComponentList<T> where T : Component
{
    readonly List<T?> items = [];
    bool hasGaps;

    public List<T?> Items => items;

    public void Add(T c) => items.Add(c);

    public void Remove(T c)
    {
        int i = items.IndexOf(c);
        if (i >= 0) { items[i] = null; hasGaps = true; }
    }

    public void CloseGaps()
    {
        if (!hasGaps) return;
        items.RemoveAll(static c => c == null);
        hasGaps = false;
    }
}

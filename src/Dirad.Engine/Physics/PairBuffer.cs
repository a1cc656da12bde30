namespace Dirad.Engine;

/// <summary>A growable list of collider pairs, each packed into one number: lower slot high, higher slot low.</summary>
internal sealed class PairBuffer(int capacity)
{
    ulong[] items = new ulong[capacity];

    public int Count { get; private set; }

    public ulong this[int i] => items[i];

    public static int First(ulong pair) => (int)(pair >> 32);
    public static int Second(ulong pair) => (int)(uint)pair;

    public void Add(int a, int b) => Add(a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a);

    public void Add(ulong pair)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = pair;
    }

    public void Clear() => Count = 0;

    public void Sort() => Array.Sort(items, 0, Count);
}

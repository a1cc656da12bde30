/*
 * Numbers layer names in first-seen order and keeps a symmetric table of ignored pairs, stored row
 * by row and doubled in width when names outgrow it.
 */
namespace Dirad.Engine;

/// <summary>Which pairs of layers never meet. Layers get a number the first time they are seen.</summary>
internal sealed class LayerMatrix
{
    readonly Dictionary<string, int> indices = [];
    bool[] ignored = new bool[32 * 32];
    int stride = 32;

    public int IndexOf(string layer)
    {
        if (indices.TryGetValue(layer, out int i)) return i;
        i = indices.Count;
        indices.Add(layer, i);
        if (i >= stride) Grow();
        return i;
    }

    public bool Ignores(int a, int b) => ignored[a * stride + b];

    public bool Ignores(string a, string b) => Ignores(IndexOf(a), IndexOf(b));

    public void SetIgnored(string a, string b, bool ignore)
    {
        // Both lookups come before the writes, because either may grow the table and change the
        // stride.
        int ia = IndexOf(a), ib = IndexOf(b);
        ignored[ia * stride + ib] = ignore;
        ignored[ib * stride + ia] = ignore;
    }

    void Grow()
    {
        int wider = stride * 2;
        var next = new bool[wider * wider];
        // Rows are copied singly because their starts move: at the first growth row 1 goes from 32
        // to 64.
        for (int a = 0; a < stride; a++)
            Array.Copy(ignored, a * stride, next, a * wider, stride);
        ignored = next;
        stride = wider;
    }
}

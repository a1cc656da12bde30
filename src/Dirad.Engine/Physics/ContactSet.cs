namespace Dirad.Engine;

/// <summary>
/// The pairs touching this step beside those of the last step. Both are kept sorted, so one walk
/// down the two lists finds the contacts that began and those that ended.
/// </summary>
internal sealed class ContactSet
{
    PairBuffer last = new(1024), now = new(1024);

    /// <summary>Where this step's touching pairs are collected, in any order.</summary>
    public PairBuffer Now => now;

    /// <summary>Pairs touching as of the last comparison.</summary>
    public int Count => last.Count;

    public void Compare(PairBuffer began, PairBuffer ended)
    {
        began.Clear();
        ended.Clear();
        now.Sort();
        int i = 0, j = 0;
        while (i < last.Count || j < now.Count)
        {
            if (j == now.Count || (i < last.Count && last[i] < now[j])) ended.Add(last[i++]);
            else if (i == last.Count || now[j] < last[i]) began.Add(now[j++]);
            else { i++; j++; }
        }
        (last, now) = (now, last);
        now.Clear();
    }
}

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The screen rows painted by opaque bands that each span the screen's whole width, drawn before
/// anything else: when they paint every row, nothing of a clear beneath them would show, and
/// the clear (a full screen of pixels for a software renderer) can be left out.
/// </summary>
public sealed class OpaqueCover
{
    // pieces laid edge to edge meet only within rounding: a sliver this thin all but never holds a pixel's centre
    const float Seam = 0.01f;

    readonly List<(float top, float bottom)> bands = []; // kept in order of their tops

    public void Reset() => bands.Clear();

    public void Add(float top, float bottom)
    {
        int at = bands.Count;
        while (at > 0 && bands[at - 1].top > top) at--;
        bands.Insert(at, (top, bottom));
    }

    /// <summary>Every row from 0 to <paramref name="height"/> lies in a band, with no gap a pixel could show through.</summary>
    public bool Covers(float height)
    {
        float reach = 0;
        foreach (var (top, bottom) in bands)
        {
            if (top > reach + Seam) return false;
            reach = MathF.Max(reach, bottom);
            if (reach + Seam >= height) return true;
        }
        return false;
    }
}

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Places rectangles on one atlas page along its skyline: the top edge of what is placed so far,
/// as steps from left to right. A rectangle goes where its top comes lowest, leftmost of those, so
/// short pictures fill in beside tall ones instead of each opening a page-wide row of its own.
/// </summary>
public sealed class SkylinePacker(int width, int height)
{
    /// <summary>The steps of the skyline, left to right, covering the page's width.</summary>
    readonly List<Step> sky = [new(0, 0, width)];

    readonly record struct Step(int X, int Y, int Width);

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;

        int best = -1, bestTop = int.MaxValue;
        for (int i = 0; i < sky.Count && sky[i].X + w <= Width; i++)
        {
            int top = TopUnder(i, w);
            if (top + h <= Height && top < bestTop) (best, bestTop) = (i, top);
        }
        if (best < 0) return false;

        x = sky[best].X;
        y = bestTop;
        Raise(best, x, w, y + h);
        return true;
    }

    /// <summary>The highest step under a rectangle <paramref name="w"/> wide starting at step <paramref name="i"/>.</summary>
    int TopUnder(int i, int w)
    {
        int top = 0, right = sky[i].X + w;
        for (int j = i; j < sky.Count && sky[j].X < right; j++) top = Math.Max(top, sky[j].Y);
        return top;
    }

    /// <summary>The skyline over [x, x + w) rises to <paramref name="top"/>; the steps it covers go or are cut back.</summary>
    void Raise(int i, int x, int w, int top)
    {
        int right = x + w;
        while (i < sky.Count && sky[i].X < right)
        {
            var s = sky[i];
            int end = s.X + s.Width;
            if (end <= right) sky.RemoveAt(i);
            else
            {
                sky[i] = new Step(right, s.Y, end - right);
                break;
            }
        }
        sky.Insert(i, new Step(x, top, w));
        // neighbours at one height are one step
        if (i + 1 < sky.Count && sky[i + 1].Y == top)
        {
            sky[i] = sky[i] with { Width = sky[i].Width + sky[i + 1].Width };
            sky.RemoveAt(i + 1);
        }
        if (i > 0 && sky[i - 1].Y == top)
        {
            sky[i - 1] = sky[i - 1] with { Width = sky[i - 1].Width + sky[i].Width };
            sky.RemoveAt(i);
        }
    }
}

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Places rectangles on one atlas page in shelves: rows of fixed height, each filled left to
/// right. A rectangle goes on the open shelf that wastes the least height, else on a new shelf.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    readonly List<Shelf> shelves = [];
    int nextShelfY;

    struct Shelf
    {
        public int Y, Height, UsedWidth;
    }

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;

        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h || s.UsedWidth + w > Width) continue;
            if (best < 0 || s.Height < shelves[best].Height) best = i;
        }
        // a much taller shelf would waste its height: open a shelf that fits, while there is room
        if (best >= 0 && shelves[best].Height > h * 2 && nextShelfY + h <= Height) best = -1;

        if (best < 0)
        {
            if (nextShelfY + h > Height) return false;
            shelves.Add(new Shelf { Y = nextShelfY, Height = h });
            nextShelfY += h;
            best = shelves.Count - 1;
        }

        var shelf = shelves[best];
        x = shelf.UsedWidth;
        y = shelf.Y;
        shelf.UsedWidth += w;
        shelves[best] = shelf;
        return true;
    }
}

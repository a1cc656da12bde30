using System.Numerics;

namespace Dirad.Engine;

public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

/// <summary>Space kept free inside a layout's edges, in local units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>
/// Places the active children in cells, a fixed number of columns wide, filled row by row from
/// the start corner. The block of cells sits in the area of the <see cref="Graphic"/> on this
/// object (or around the object's origin without one), placed by <see cref="Alignment"/>.
/// It lays out again whenever the set of active children changes, and on <see cref="Rebuild"/>.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;
    public int Columns = 1;
    /// <summary>Where the first child goes; the rows fill away from it.</summary>
    public Corner StartCorner = Corner.UpperLeft;
    /// <summary>Where the block sits in the area, 0..1 from the lower left: (0.5, 0.5) centres it, (0, 1) puts it in the upper-left corner.</summary>
    public Vector2 Alignment = new(0.5f, 0.5f);
    public Padding Padding;

    // The children of the last layout, in order, to see cheaply whether anything changed.
    [RuntimeOnly] readonly List<Transform> laidOut = [];

    /// <summary>The block of cells the active children take, padding included.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var block = BlockSize(CountActive());
            return block + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        }
    }

    protected override void Awake() => World.Ui.Grids.Add(this);
    protected override void OnEnable() => Rebuild();
    protected override void OnDestroy() => World.Ui.Grids.Remove(this);
    // Children switched on or off in Update show in their cells in the frame's own drawing.
    protected override void LateUpdate() => RefreshIfChanged();

    internal void RefreshIfChanged()
    {
        int n = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            if (n >= laidOut.Count || laidOut[n] != child) { Rebuild(); return; }
            n++;
        }
        if (n != laidOut.Count) Rebuild();
    }

    /// <summary>Lays the active children out now (after a change of cell size, columns, …).</summary>
    public void Rebuild()
    {
        laidOut.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.ActiveSelf) laidOut.Add(t.GetChild(i));

        int count = laidOut.Count;
        if (count == 0) return;
        var (columns, usedColumns, rows) = Shape(count);
        var block = BlockSize(count);
        var (areaMin, areaMax) = GetComponent<Graphic>()?.LocalRect() ?? (Vector2.Zero, Vector2.Zero);
        var innerMin = areaMin + new Vector2(Padding.Left, Padding.Bottom);
        var innerSize = areaMax - new Vector2(Padding.Right, Padding.Top) - innerMin;
        var blockMin = innerMin + Alignment * (innerSize - block);
        float top = blockMin.Y + block.Y;
        bool fromLeft = StartCorner is Corner.UpperLeft or Corner.LowerLeft;
        bool fromTop = StartCorner is Corner.UpperLeft or Corner.UpperRight;
        var pitch = CellSize + Spacing;

        for (int i = 0; i < count; i++)
        {
            int column = i % columns, row = i / columns;
            int x = fromLeft ? column : usedColumns - 1 - column;
            int y = fromTop ? row : rows - 1 - row;
            var child = laidOut[i];
            float z = child.LocalPosition.Z;
            child.LocalPosition = new Vector3(
                blockMin.X + x * pitch.X + CellSize.X / 2,
                top - y * pitch.Y - CellSize.Y / 2,
                z);
        }
    }

    int CountActive()
    {
        int n = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    // A row narrower than the column count is only as wide as its children.
    (int columns, int usedColumns, int rows) Shape(int count)
    {
        int columns = Math.Max(1, Columns);
        return (columns, Math.Min(columns, count), (count + columns - 1) / columns);
    }

    Vector2 BlockSize(int count)
    {
        if (count == 0) return Vector2.Zero;
        var (_, usedColumns, rows) = Shape(count);
        return new Vector2(usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }
}

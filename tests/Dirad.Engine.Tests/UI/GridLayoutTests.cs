/*
 * Checks where GridLayout puts a panel's children, by stepping a world or calling Rebuild and then
 * reading the children's local positions. Each test opens its UiFixture first, so a world exists
 * before Grid creates scene objects, which take no world argument. Grid fixes the cell size and
 * spacing that the expected numbers are worked out from, and AssertAt compares cell centres to
 * three decimals.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Without an area the panel has no Image and the block is centred on the panel's origin; with
    /// one, the 400×300 Image gives the rectangle to align in.
    /// </summary>
    static (GridLayout grid, List<SceneObject> cells) Grid(int count, int columns, bool withArea = false)
    {
        var obj = UiFixture.Panel("Grid");
        if (withArea) obj.AddComponent<Image>().Size = new Vector2(400, 300);
        var grid = obj.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = columns;
        var cells = new List<SceneObject>();
        for (int i = 0; i < count; i++) cells.Add(UiFixture.Panel($"Cell{i}", obj));
        return (grid, cells);
    }

    static void AssertAt(SceneObject cell, float x, float y)
    {
        var p = cell.Transform.LocalPosition;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    // Cells 100×50 with 10×20 spacing, centred on the grid's origin.
    [Theory]
    [InlineData(1, 3, 0, 0, 0)]
    [InlineData(2, 3, 0, -55, 0)]      // a short row is only as wide as its cells
    [InlineData(2, 3, 1, 55, 0)]
    [InlineData(3, 3, 2, 110, 0)]
    [InlineData(4, 3, 0, -110, 35)]
    [InlineData(4, 3, 2, 110, 35)]
    [InlineData(4, 3, 3, -110, -35)]   // the second row starts at the left again
    [InlineData(5, 1, 0, 0, 140)]
    [InlineData(5, 1, 4, 0, -140)]
    [InlineData(6, 2, 5, 55, -70)]
    [InlineData(2, 0, 1, 0, -35)]      // no column count means one column
    public void CentredCellsFillRowsFromTheUpperLeft(int count, int columns, int index, float x, float y)
    {
        using var ui = new UiFixture();
        // Four cells in three columns make a block 3×100 + 2×10 = 320 wide and 2×50 + 20 = 120
        // high, so the first centre is at (-160 + 50, 60 - 25) = (-110, 35).
        var (_, cells) = Grid(count, columns);
        ui.Step();
        AssertAt(cells[index], x, y);
    }

    // Four cells in three columns, inside a 400×300 area padded 10 left, 20 right, 30 top, 40 bottom.
    [Theory]
    [InlineData(Corner.UpperLeft, 0f, 1f, 0, -140, 95)]
    [InlineData(Corner.UpperLeft, 0f, 1f, 3, -140, 25)]
    [InlineData(Corner.LowerRight, 1f, 0f, 0, 130, -85)]
    [InlineData(Corner.LowerRight, 1f, 0f, 3, 130, -15)]
    [InlineData(Corner.UpperRight, 0.5f, 0.5f, 0, 105, 40)]
    [InlineData(Corner.UpperRight, 0.5f, 0.5f, 3, 105, -30)]
    [InlineData(Corner.LowerLeft, 0f, 0f, 0, -140, -85)]
    [InlineData(Corner.LowerLeft, 0f, 0f, 3, -140, -15)]
    public void TheStartCornerAndAlignmentPlaceTheBlockInThePaddedArea(Corner corner, float alignX, float alignY, int index, float x, float y)
    {
        using var ui = new UiFixture();
        var (grid, cells) = Grid(4, 3, withArea: true);
        grid.StartCorner = corner;
        grid.Alignment = new Vector2(alignX, alignY);
        // The padding leaves x from -190 to 180 and y from -110 to 120. An upper left block
        // therefore starts at (-190 + 50, 120 - 25) = (-140, 95); from a lower corner the second
        // row goes up, from -85 to -15.
        grid.Padding = new Padding(Left: 10, Right: 20, Top: 30, Bottom: 40);
        grid.Rebuild();
        AssertAt(cells[index], x, y);
    }

    [Fact]
    public void AChildSwitchedOffInUpdateLeavesNoGapInThatFramesDrawing()
    {
        using var ui = new UiFixture();
        var (_, cells) = Grid(3, 1);
        var hider = new SceneObject("Hider").AddComponent<HideInUpdate>();
        // Target is still null, so nothing is hidden yet and the three rows stand at 70, 0 and
        // -70.
        ui.Step();
        AssertAt(cells[2], 0, -70);

        hider.Target = cells[1];
        ui.Step(); // its Update hides the cell; the grid's late pass closes the gap

        Assert.False(cells[1].ActiveSelf);
        AssertAt(cells[0], 0, 35);
        AssertAt(cells[2], 0, -35);
    }

    [Fact]
    public void DestroyedAddedAndReturningChildrenAreLaidOutAgain()
    {
        using var ui = new UiFixture();
        var (grid, cells) = Grid(3, 3);
        ui.Step();

        SceneObject.Destroy(cells[0]);
        ui.Step(); // destroyed at the end of this frame
        ui.Step();
        AssertAt(cells[1], -55, 0);
        AssertAt(cells[2], 55, 0);

        var added = UiFixture.Panel("Added", grid.GameObject);
        // One child joins as another goes inactive, so the active count stays at two and the
        // layout must still change.
        cells[1].SetActive(false);
        ui.Step();
        AssertAt(cells[2], -55, 0);
        AssertAt(added, 55, 0);

        cells[1].SetActive(true);
        ui.Step();
        // The returning cell takes its old place ahead of cells[2] instead of joining the end.
        AssertAt(cells[1], -110, 0);
        AssertAt(added, 110, 0);
    }

    [Fact]
    public void RebuildAppliesNewSettingsAndPreferredSizeMeasuresTheBlock()
    {
        using var ui = new UiFixture();
        var (grid, cells) = Grid(5, 2);
        // Equal padding on all sides enlarges the preferred size without moving the centred block.
        grid.Padding = Padding.All(5);
        ui.Step();
        // Two columns are 2×100 + 10 = 210 wide and three rows 3×50 + 2×20 = 190 high; padding
        // adds 5 on each side.
        Assert.Equal(new Vector2(210 + 10, 190 + 10), grid.PreferredSize);

        grid.CellSize = new Vector2(20, 20);
        grid.Spacing = Vector2.Zero;
        grid.Columns = 5;
        ui.Step();
        AssertAt(cells[4], -55, -70); // no child came or went, so the old layout stands until Rebuild
        grid.Rebuild();
        // Five touching cells of 20 span 100, so their centres run from -40 to 40.
        AssertAt(cells[0], -40, 0);
        AssertAt(cells[4], 40, 0);
        Assert.Equal(new Vector2(110, 30), grid.PreferredSize);
    }

    sealed class HideInUpdate : Component
    {
        public SceneObject? Target;
        protected override void Update() => Target?.SetActive(false);
    }
}

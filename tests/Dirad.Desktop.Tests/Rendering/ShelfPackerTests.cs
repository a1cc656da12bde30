/*
 * Checks where ShelfPacker puts rectangles on a fixed-size page and when TryPlace refuses them.
 * One test packs a repeatable random mix and compares the results pair by pair, while the others
 * use small pages whose outcome can be worked out by hand. Each test makes its own packer, since
 * every placement changes where the next one goes.
 */
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    readonly record struct Placed(int X, int Y, int W, int H)
    {
        /// <summary>
        /// Strict comparisons let rectangles share an edge: one ending at x 16 does not overlap one
        /// starting there.
        /// </summary>
        public bool Overlaps(Placed o) => X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;
    }

    [Fact]
    public void Pictures_of_mixed_sizes_never_overlap_and_stay_on_the_page()
    {
        var packer = new ShelfPacker(512, 512);
        var rng = new Random(7);
        var placed = new List<Placed>();
        // Sizes average 36.5 a side, so 400 of them come to about twice the page's area and some
        // must be refused.
        for (int i = 0; i < 400; i++)
        {
            int w = rng.Next(4, 70), h = rng.Next(4, 70);
            if (packer.TryPlace(w, h, out int x, out int y)) placed.Add(new Placed(x, y, w, h));
        }

        // Without this, a packer that refused everything would pass the checks below.
        Assert.True(placed.Count > 60, $"only {placed.Count} fitted");
        foreach (var p in placed)
        {
            Assert.InRange(p.X, 0, 512 - p.W);
            Assert.InRange(p.Y, 0, 512 - p.H);
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].Overlaps(placed[j]), $"{placed[i]} overlaps {placed[j]}");
    }

    [Fact]
    public void A_full_page_refuses_more()
    {
        var packer = new ShelfPacker(64, 64);
        // Sixteen 16×16 squares cover 64×64 exactly, so even a single pixel has to be refused
        // afterwards.
        for (int i = 0; i < 16; i++) Assert.True(packer.TryPlace(16, 16, out _, out _));

        Assert.False(packer.TryPlace(16, 16, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
    }

    [Theory]
    [InlineData(65, 10)]
    [InlineData(10, 65)]
    [InlineData(0, 10)]
    public void A_picture_that_cannot_fit_is_refused(int w, int h)
    {
        Assert.False(new ShelfPacker(64, 64).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_short_picture_goes_beside_others_on_a_shelf_that_fits_it()
    {
        var packer = new ShelfPacker(256, 256);
        packer.TryPlace(100, 40, out _, out _);   // shelf 1: 40 high
        packer.TryPlace(100, 15, out _, out _);   // under half of shelf 1: shelf 2, 15 high
        packer.TryPlace(50, 14, out int x, out int y);
        packer.TryPlace(50, 30, out int x2, out int y2);

        Assert.Equal((100, 40), (x, y));          // on the 15-high shelf, not wasting the 40-high one
        Assert.Equal((100, 0), (x2, y2));         // tall enough for shelf 1: beside the first
    }
}

/*
 * Checks where SkylinePacker puts rectangles on a fixed-size page, when TryPlace refuses them and
 * how well it fills a large page. The random tests use fixed seeds so that a failure can be
 * repeated, and the small ones have positions that can be worked out by hand. Order matters within
 * a test, as each placement raises the outline that the next one rests on.
 */
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class SkylinePackerTests
{
    readonly record struct Placed(int X, int Y, int W, int H)
    {
        /// <summary>
        /// Neighbours that merely touch do not count as overlapping, as the comparisons are strict.
        /// </summary>
        public bool Overlaps(Placed o) => X < o.X + o.W && o.X < X + W && Y < o.Y + o.H && o.Y < Y + H;
    }

    [Fact]
    public void Pictures_of_mixed_sizes_never_overlap_and_stay_on_the_page()
    {
        var packer = new SkylinePacker(512, 512);
        var rng = new Random(7);
        var placed = new List<Placed>();
        for (int i = 0; i < 400; i++)
        {
            int w = rng.Next(4, 70), h = rng.Next(4, 70);
            if (packer.TryPlace(w, h, out int x, out int y)) placed.Add(new Placed(x, y, w, h));
        }

        // Guards the loops below from passing on an empty or nearly empty list.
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
        var packer = new SkylinePacker(64, 64);
        // The squares fill the page with no gap, four rows of four, so nothing of any size may
        // follow.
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
        Assert.False(new SkylinePacker(64, 64).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_picture_goes_where_its_top_comes_lowest_leftmost_first()
    {
        var packer = new SkylinePacker(256, 256);
        packer.TryPlace(100, 40, out _, out _);   // (0, 0)
        packer.TryPlace(100, 15, out _, out _);   // beside it: (100, 0)
        packer.TryPlace(50, 14, out int x, out int y);
        // At x 0 its top would reach 40 + 30 = 70, at x 100 it reaches 15 + 30 = 45, and from x
        // 200 it would run past the page's 256.
        packer.TryPlace(100, 30, out int x2, out int y2);
        // The outline is now 40 high up to x 100 and 45 high up to x 200. Every start that fits
        // crosses the 45-high part, so the top comes to 55 wherever it goes and the leftmost place
        // wins.
        packer.TryPlace(120, 10, out int x3, out int y3);

        Assert.Equal((200, 0), (x, y));           // the floor still showing at the right
        Assert.Equal((100, 15), (x2, y2));        // on top of the short one, lower than the tall one
        Assert.Equal((0, 45), (x3, y3));          // too wide for either alone: over both, on the higher
    }

    [Fact]
    public void Pictures_of_the_game_s_mixed_sizes_arriving_in_any_order_fill_most_of_a_page()
    {
        // glyphs, shots, icons and a few big panels, in the order a game would draw them
        var rng = new Random(11);
        var packer = new SkylinePacker(2048, 1024);
        long area = 0;
        for (int i = 0; i < 2000; i++)
        {
            int w, h;
            // Half the pictures are small, four in ten are medium and one in ten is large.
            switch (rng.Next(10))
            {
                case < 5: w = rng.Next(8, 40); h = rng.Next(20, 44); break;
                case < 9: w = rng.Next(30, 160); h = rng.Next(30, 160); break;
                default: w = rng.Next(200, 480); h = rng.Next(150, 400); break;
            }
            // Refused pictures add nothing. The sizes offered come to roughly twelve times the
            // page, so a low total means wasted room and not a lack of pictures.
            if (packer.TryPlace(w, h, out _, out _)) area += (long)w * h;
        }
        Assert.True(area > 2048L * 1024 * 3 / 4, $"{area / (2048.0 * 1024):P0} of the page filled");
    }
}

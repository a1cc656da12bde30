using Dirad.Desktop.Text;

namespace Dirad.Desktop.Tests.Text;

public class GlyphOutlineTests
{
    static byte At(byte[] outline, int width, int x, int y) => outline[y * width + x];

    [Fact]
    public void A_dot_shifted_a_whole_number_of_pixels_leaves_eight_dots_around_where_it_was()
    {
        var outline = GlyphOutline.Of([255], 1, 1, 2, out int w, out int h);

        // margin 3: the dot sits at (3, 3); nothing is drawn under the glyph's own place, the fill covers that
        Assert.Equal((7, 7), (w, h));
        var drawn = Enumerable.Range(0, w * h).Where(i => outline[i] > 0).Select(i => (i % w, i / w)).ToHashSet();
        Assert.Equal([(1, 1), (3, 1), (5, 1), (1, 3), (5, 3), (1, 5), (3, 5), (5, 5)], drawn);
        Assert.All(drawn, p => Assert.Equal(255, At(outline, w, p.Item1, p.Item2)));
    }

    public static TheoryData<string, byte[], int, int, float, int, int, byte> Overlaps() => new()
    {
        // a point one copy reaches shows that copy's coverage
        { "one half-covered copy", [128], 1, 1, 1, 3, 2, 128 },
        // two copies of half coverage over one point: 1 - 0.5 × 0.5 of the colour, as two blended copies give
        { "two half-covered copies", [128, 128], 2, 1, 1, 2, 1, 192 },
        // a shift of half a pixel reads between pixels: the four straight copies give half each, the four diagonal a quarter
        { "a fractional shift", [255], 1, 1, 0.5f, 2, 2, 250 },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Copies_over_one_point_combine_as_blended_copies_of_one_colour(string what, byte[] coverage, int width, int height, float shift, int x, int y, byte expected)
    {
        var outline = GlyphOutline.Of(coverage, width, height, shift, out int w, out _);

        Assert.True(Math.Abs(At(outline, w, x, y) - expected) <= 1, $"{what}: {At(outline, w, x, y)} at ({x}, {y}), not {expected}");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(3.84f)]
    public void A_solid_block_grows_by_the_shift_on_every_side_and_the_margin_past_it_stays_clear(float shift)
    {
        var block = Enumerable.Repeat((byte)255, 10 * 10).ToArray();

        var outline = GlyphOutline.Of(block, 10, 10, shift, out int w, out int h);

        int margin = GlyphOutline.Margin(shift);
        Assert.Equal((10 + 2 * margin, 10 + 2 * margin), (w, h));
        int middle = margin + 5, reach = (int)MathF.Floor(shift);
        // solid under the block and out to the whole pixels the shift reaches, along each side
        foreach (int along in new[] { margin - reach, margin, middle, margin + 9, margin + 9 + reach })
        {
            Assert.Equal(255, At(outline, w, along, middle));
            Assert.Equal(255, At(outline, w, middle, along));
        }
        // the outermost ring never shows anything, so smooth filtering has nothing to pull in at the picture's edge
        for (int i = 0; i < w; i++)
            Assert.True(outline[i] == 0 && outline[(h - 1) * w + i] == 0 && At(outline, w, 0, i) == 0 && At(outline, w, w - 1, i) == 0);
    }

    [Fact]
    public void A_coverage_map_of_the_wrong_size_is_refused()
    {
        Assert.Throws<ArgumentException>(() => GlyphOutline.Of(new byte[5], 2, 2, 1, out _, out _));
    }
}

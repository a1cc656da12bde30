using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Rendering;

public class VisibleBoxTests
{
    /// <summary>A clear picture with the given pixels (x, y from the top left) drawn at the given alpha.</summary>
    static SpriteImage Drawn(int w, int h, byte alpha, params (int x, int y)[] pixels)
    {
        var rgba = new byte[w * h * 4];
        foreach (var (x, y) in pixels) rgba[(y * w + x) * 4 + 3] = alpha;
        return new SpriteImage("shape", w, h, rgba);
    }

    static (int x, int y)[] Block(int x0, int y0, int x1, int y1) =>
        [.. from y in Enumerable.Range(y0, y1 - y0) from x in Enumerable.Range(x0, x1 - x0) select (x, y)];

    public static TheoryData<string, SpriteImage, VisibleBox> Shapes() => new()
    {
        // one texel of clear kept round what is drawn: smooth filtering reaches that far
        { "a block in the middle", Drawn(20, 10, 255, Block(8, 3, 12, 6)), new VisibleBox(7, 2, 13, 7) },
        { "a faint pixel counts as drawn", Drawn(20, 10, 1, (5, 5)), new VisibleBox(4, 4, 7, 7) },
        { "two specks far apart: the box holds both", Drawn(20, 10, 255, (2, 1), (17, 8)), new VisibleBox(1, 0, 19, 10) },
        { "drawn to every edge: the whole picture", Drawn(20, 10, 255, (0, 0), (19, 9)), new VisibleBox(0, 0, 20, 10) },
        { "a corner pixel: the margin stops at the edge", Drawn(20, 10, 255, (19, 0)), new VisibleBox(18, 0, 20, 2) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_short_picture_is_one_box_round_every_pixel_with_any_alpha_and_the_texel_filtering_reaches_past_it(string what, SpriteImage picture, VisibleBox expected)
    {
        Assert.True(VisibleBox.Of(picture, picture.Width, picture.Height) is [var box] && box == expected, what);
    }

    [Fact]
    public void A_tall_picture_is_told_in_bands_that_follow_its_outline()
    {
        // a plane seen from above: a narrow body the whole height, wings across rows 48..63
        var plane = Drawn(64, 128, 255, [.. Block(28, 0, 36, 128), .. Block(0, 48, 64, 64)]);

        var boxes = VisibleBox.Of(plane, 64, 128);

        // bands of 32 rows, each as wide as its rows and the row either side of it; the two wing bands are one box
        Assert.Equal([new VisibleBox(27, 0, 37, 32), new VisibleBox(0, 32, 64, 96), new VisibleBox(27, 96, 37, 128)], boxes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_boxes_of_any_shape_hold_every_texel_a_sample_of_a_drawn_pixel_reads_and_never_overlap(int seed)
    {
        // blobs scattered over a tall picture and over a wide sheet, clear gaps between some of them
        foreach (var (w, h, blobs) in new[] { (48, 300, 12), (360, 300, 60) })
            Boxes_hold_every_sampled_texel_and_never_overlap(new Random(seed), w, h, blobs);
    }

    static void Boxes_hold_every_sampled_texel_and_never_overlap(Random random, int w, int h, int blobs)
    {
        var drawn = new List<(int x, int y)>();
        for (int i = 0; i < blobs; i++)
        {
            int cx = random.Next(w), cy = random.Next(h), radius = random.Next(1, 9);
            for (int y = Math.Max(0, cy - radius); y < Math.Min(h, cy + radius); y++)
                for (int x = Math.Max(0, cx - radius); x < Math.Min(w, cx + radius); x++)
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) < radius * radius) drawn.Add((x, y));
        }
        var picture = Drawn(w, h, 200, [.. drawn]);

        var boxes = VisibleBox.Of(picture, w, h);

        bool Inside(int x, int y) => boxes.Any(b => b.Left <= x && x + 1 <= b.Right && b.Top <= y && y + 1 <= b.Bottom);
        foreach (var (x, y) in drawn)
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (x + dx >= 0 && x + dx < w && y + dy >= 0 && y + dy < h)
                        Assert.True(Inside(x + dx, y + dy), $"texel ({x + dx}, {y + dy}) next to drawn ({x}, {y}) is in no box");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.True(boxes[i].Bottom <= boxes[j].Top || (boxes[i].Top == boxes[j].Top && boxes[i].Right <= boxes[j].Left),
                    $"boxes {i} and {j} overlap or are out of order");
        Assert.InRange(boxes.Length, 1, VisibleBox.MostBoxes);
        Assert.True(boxes.Sum(b => (b.Right - b.Left) * (b.Bottom - b.Top)) < w * h * 0.9f, "the boxes leave the clear parts in");
    }

    [Fact]
    public void A_wide_band_leaves_out_the_clear_gaps_worth_a_quad_and_keeps_the_narrow_ones()
    {
        // three specks across one band (rows 4..31 with their margins): 98 clear columns between the first two, 8 between the last two
        var sheet = Drawn(240, 40, 255, [.. Block(10, 10, 20, 20), .. Block(120, 25, 130, 30), .. Block(138, 5, 150, 12)]);

        var boxes = VisibleBox.Of(sheet, 240, 40);

        Assert.Equal([new VisibleBox(9, 4, 21, 31), new VisibleBox(119, 4, 151, 31)], boxes);
    }

    [Fact]
    public void A_picture_with_nothing_drawn_has_no_box_and_an_empty_box_shows_no_part_of_a_quad()
    {
        var clear = Drawn(16, 16, 0, Block(0, 0, 16, 16));

        Assert.Empty(VisibleBox.Of(clear, 16, 16));
        Assert.True(new VisibleBox(4, 4, 4, 9).Within(new Rect(0, 0, 16, 16)).IsEmpty);
    }

    [Fact]
    public void A_finer_bake_tells_its_box_in_the_pixels_of_the_picture_it_stands_for()
    {
        // a 20×10 picture baked twice as fine: a block at 16..24 × 6..12 of the 40×20 bake
        var bake = Drawn(40, 20, 255, Block(16, 6, 24, 12));

        Assert.Equal([new VisibleBox(7.5f, 2.5f, 12.5f, 6.5f)], VisibleBox.Of(bake, 20, 10));
    }

    // a block in the top right quarter of a 10×10 picture: box 6..8 across, 1..3 down
    static readonly VisibleBox TopRight = new(6, 1, 8, 3);

    public static TheoryData<string, bool, bool, QuadPart> Mirrorings() => new()
    {
        { "as it is: right, and up (the quad's y runs up)", false, false, new QuadPart(0.6f, 0.8f, 0.7f, 0.9f) },
        { "mirrored across: left", true, false, new QuadPart(0.2f, 0.4f, 0.7f, 0.9f) },
        { "mirrored up: down", false, true, new QuadPart(0.6f, 0.8f, 0.1f, 0.3f) },
        { "mirrored both ways: lower left", true, true, new QuadPart(0.2f, 0.4f, 0.1f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Mirrorings))]
    public void The_part_of_the_quad_drawn_follows_the_sprite_s_mirroring(string what, bool flipX, bool flipY, QuadPart expected)
    {
        var part = TopRight.Within(new Rect(0, 0, 10, 10), flipX, flipY);

        Assert.True(Near(expected, part), $"{what}: expected {expected}, got {part}");
    }

    public static TheoryData<string, Rect, QuadPart> SpriteRects() => new()
    {
        { "the right half: the block fills its top", new Rect(5, 0, 5, 10), new QuadPart(0.2f, 0.6f, 0.7f, 0.9f) },
        { "the lower half: the block lies outside it", new Rect(0, 5, 10, 5), QuadPart.Nothing },
        { "a part wholly inside the box: all of it", new Rect(6.5f, 1.5f, 1, 1), QuadPart.Whole },
    };

    [Theory]
    [MemberData(nameof(SpriteRects))]
    public void A_sprite_showing_part_of_a_picture_is_cut_to_the_box_within_its_own_rectangle(string what, Rect pixelRect, QuadPart expected)
    {
        var part = TopRight.Within(pixelRect);

        Assert.True(expected.IsEmpty ? part.IsEmpty : Near(expected, part), $"{what}: expected {expected}, got {part}");
    }

    [Fact]
    public void A_picture_drawn_to_its_edges_leaves_its_quad_exactly_whole()
    {
        // an uncut edge must land exactly on the quad's corner, flipped or not, so the picture does not shift
        var whole = new VisibleBox(0, 0, 30, 7);

        foreach (var (flipX, flipY) in new[] { (false, false), (true, false), (false, true), (true, true) })
            Assert.Equal(QuadPart.Whole, whole.Within(new Rect(0, 0, 30, 7), flipX, flipY));
    }

    static bool Near(QuadPart a, QuadPart b) =>
        MathF.Abs(a.X0 - b.X0) < 1e-5f && MathF.Abs(a.X1 - b.X1) < 1e-5f && MathF.Abs(a.Y0 - b.Y0) < 1e-5f && MathF.Abs(a.Y1 - b.Y1) < 1e-5f;
}

/*
 * Checks the mapping from window points, measured from the upper left, to a virtual screen of 540
 * by 960 with its origin at the lower left. The picture takes the largest scale that fits both
 * ways, and the rest of the window is split into two equal bars.
 */
using System.Numerics;
using Dirad.Desktop.Input;

namespace Dirad.Desktop.Tests.Input;

public class LetterboxTests
{
    /// <summary>
    /// For 1000 by 600 the scale is 600 / 960 = 0.625 and the left bar (1000 - 337.5) / 2 = 331.25,
    /// so x 500 becomes 168.75 / 0.625 = 270 and y 300 becomes 960 - 480 = 480.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 500, 300, 270, 480)]   // wide window: bars left and right
    [InlineData(540, 960, 0, 0, 0, 960)]          // exact fit: only y turns over
    [InlineData(540, 960, 540, 960, 540, 0)]
    [InlineData(800, 800, 400, 400, 270, 480)]    // square: bars left and right
    [InlineData(1080, 1920, 108, 192, 54, 864)]   // twice the size
    [InlineData(540, 1960, 270, 500, 270, 960)]   // tall window: bar above, the screen's top edge at y 500
    public void Window_points_map_to_virtual_pixels_from_the_lower_left(int w, int h, float x, float y, float vx, float vy)
    {
        var v = Letterbox.For(w, h).ToVirtual(new Vector2(x, y));

        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    [Theory]
    [InlineData(1000, 600, 0.625, 331.25, 0)]
    [InlineData(540, 1960, 1, 0, 500)]
    [InlineData(1920, 1080, 1.125, 656.25, 0)]
    [InlineData(300, 2000, 0.5555556, 0, 733.3333)]
    public void The_picture_keeps_9_by_16_with_even_bars(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 2);
        Assert.Equal(oy, box.OffsetY, 2);
        Assert.Equal(540f / 960f, box.Width / box.Height, 4);
        Assert.Equal(w, box.Width + 2 * box.OffsetX, 2);
        Assert.Equal(h, box.Height + 2 * box.OffsetY, 2);
    }

    [Fact]
    public void A_point_on_a_bar_falls_outside_the_virtual_screen()
    {
        var box = Letterbox.For(1000, 600);

        // Points are not clamped: x 100 gives -370 and x 900 gives 910.
        Assert.True(box.ToVirtual(new Vector2(100, 300)).X < 0);
        Assert.True(box.ToVirtual(new Vector2(900, 300)).X > 540);
    }

    [Fact]
    public void A_window_of_no_size_maps_everything_to_the_origin()
    {
        // A scale of zero must not turn into infinity or NaN.
        Assert.Equal(Vector2.Zero, Letterbox.For(0, 0).ToVirtual(new Vector2(10, 10)));
    }
}

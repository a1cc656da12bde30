using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class ScreenAreaTests
{
    [Theory]
    // a window's framebuffer: GL counts rows from the bottom
    [InlineData(false, 0, 100, 860)]    // the top band of a 960-row framebuffer
    [InlineData(false, 860, 100, 0)]    // the bottom band
    [InlineData(false, 300, 1, 659)]    // one row
    // a target held top row first: the game's rows are GL's
    [InlineData(true, 0, 100, 0)]
    [InlineData(true, 860, 100, 860)]
    [InlineData(true, 300, 1, 300)]
    public void Rows_are_given_to_GL_in_the_order_the_framebuffer_holds_them(bool topRowFirst, int top, int height, int glY)
    {
        var area = new ScreenArea(0, 0, 540, 960, 540, 960, topRowFirst);

        Assert.Equal(glY, area.GlY(top, height));
    }
}

using System.Numerics;
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class AtlasScaleTests
{
    [Theory]
    [InlineData(480, 1f)]   // smaller than the screen: still the screen's own bake
    [InlineData(870, 1f)]   // 85 % of a 1024-pixel monitor
    [InlineData(960, 1f)]
    [InlineData(961, 1.5f)] // just past it: the next step up, never coarser than shown
    [InlineData(1080, 1.5f)]
    [InlineData(1440, 1.5f)]
    [InlineData(1441, 2f)]
    [InlineData(2160, 2f)]  // a 4K monitor: the finest the art is made for
    public void A_window_bakes_its_pictures_at_the_first_step_at_least_as_fine_as_it_shows_them(int areaHeight, float scale)
    {
        Assert.Equal(scale, TextureAtlas.ScaleFor(areaHeight));
    }

    [Fact]
    public void A_picture_placed_finer_than_itself_is_still_addressed_in_its_own_pixels()
    {
        // a 10×20 picture placed as its 15×30 finer bake at (100, 200) on a 1000×1000 page
        var region = new AtlasRegion(null!, 1, 100, 200, 10, 20, 1000, 1000, placedWidth: 15, placedHeight: 30);
        Assert.Equal(new Vector2(0.1f, 0.2f), region.Uv(0, 0));
        var far = region.Uv(10, 20);
        Assert.Equal(0.115f, far.X, 5);
        Assert.Equal(0.23f, far.Y, 5);
        Assert.Equal(0.1075f, region.CentreUv.X, 5);
    }
}

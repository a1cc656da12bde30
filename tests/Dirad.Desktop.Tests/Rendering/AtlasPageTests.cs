using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class AtlasPageTests
{
    // each picture takes 3 pixels more each way on a page: its repeated edge all round and a gap
    public static TheoryData<(int, int)[], int, int> Groups() => new()
    {
        // a stage family's terrain: seven pieces and a shorter tile; two rows of three fill the first page
        { [.. Enumerable.Repeat((576, 480), 7), (576, 384)], 3 * 579, 2 * 483 },
        // what is left of it once those six are placed: one row, the tile beside the piece
        { [(576, 480), (576, 384)], 2 * 579, 483 },
        { [(100, 50)], 103, 53 },
        // a picture taller than a page has no place on one: the page is sized for the others
        { [(200, 2000), (300, 100)], 303, 103 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_group_page_is_cut_to_the_pictures_it_still_has_to_place((int, int)[] pictures, int width, int height)
    {
        Assert.Equal((width, height), TextureAtlas.PageFor(pictures));
    }

    [Fact]
    public void Pictures_placed_on_a_page_of_the_size_given_all_fit_in_any_order_of_one_height()
    {
        var pictures = Enumerable.Repeat((576, 480), 6).ToArray();
        var (w, h) = TextureAtlas.PageFor(pictures);
        var packer = new SkylinePacker(w, h);
        Assert.All(pictures, p => Assert.True(packer.TryPlace(p.Item1 + 3, p.Item2 + 3, out _, out _)));
        Assert.False(packer.TryPlace(579, 483, out _, out _));
    }
}

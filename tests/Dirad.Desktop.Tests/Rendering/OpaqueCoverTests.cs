/*
 * Checks when OpaqueCover reports that bands hide all 960 rows of the screen. A case lists its
 * bands as top and bottom pairs, added in the order given, since the answer must not depend on
 * that order.
 */
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class OpaqueCoverTests
{
    /// <summary>
    /// A gap of about 0.00006, left by rounding, counts as closed; a gap of 1 does not.
    /// </summary>
    public static TheoryData<string, float[], bool> Cases() => new()
    {
        { "one band over the whole height", [-10, 970], true },
        { "two bands meeting edge to edge", [0, 480, 480, 960], true },
        { "two bands a rounding apart", [-478.40002f, 241.59998f, 241.60004f, 961.6f], true },
        { "added bottom first, overlapping", [500, 960, 0, 520], true },
        { "a band inside another changes nothing", [0, 960, 100, 200], true },
        { "a gap of a pixel between them", [0, 480, 481, 960], false },
        { "a gap among three, whatever their order", [700, 960, 0, 300, 310, 700], false },
        { "the top rows uncovered", [2, 960], false },
        { "the bottom rows uncovered", [0, 950], false },
        { "nothing at all", [], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bands_cover_the_screen_only_with_no_gap_a_pixel_could_show_through(string what, float[] bands, bool covers)
    {
        var cover = new OpaqueCover();
        cover.Add(1, 2); // what the frame before held is forgotten
        cover.Reset();
        // [0, 480, 481, 960] adds 0 to 480, then 481 to 960.
        for (int i = 0; i < bands.Length; i += 2) cover.Add(bands[i], bands[i + 1]);

        Assert.True(cover.Covers(960) == covers, what);
    }
}

/*
 * Checks that QuadBatch.MissesScreen picks out just the quads that no part of the 540×960 screen
 * could show.
 */
using System.Numerics;
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class QuadBatchTests
{
    // corners of a quad in virtual pixels (540×960, origin top left), counter-clockwise
    public static TheoryData<string, float[], bool> Quads() => new()
    {
        { "inside", [10, 10, 10, 50, 50, 50, 50, 10], false },
        { "over the left edge", [-20, 10, -20, 50, 5, 50, 5, 10], false },
        { "over the bottom edge", [10, 950, 10, 990, 50, 990, 50, 950], false },
        { "bigger than the screen all round", [-100, -100, -100, 1100, 700, 1100, 700, -100], false },
        { "turned, reaching in at a corner", [-30, 0, 0, -30, 30, 0, 0, 30], false },
        { "wholly left", [-60, 10, -60, 50, -1, 50, -1, 10], true },
        { "wholly right", [541, 10, 541, 50, 600, 50, 600, 10], true },
        { "wholly above, a label's line waiting to come down", [100, -80, 100, -40, 300, -40, 300, -80], true },
        { "wholly below", [100, 961, 100, 999, 300, 999, 300, 961], true },
    };

    /// <summary>
    /// Having no corner on the screen is not enough: the quad from (-100, -100) to (700, 1100)
    /// covers it all and must be kept. Those left out lie wholly past one edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_a_quad_wholly_off_the_screen_is_left_out(string what, float[] xy, bool misses)
    {
        // P(2) reads xy[4] and xy[5], which is (-1, 50) for "wholly left".
        Vector2 P(int i) => new(xy[2 * i], xy[2 * i + 1]);

        Assert.True(QuadBatch.MissesScreen(P(0), P(1), P(2), P(3)) == misses, what);
    }
}

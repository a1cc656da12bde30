/*
 * Checks that a Course, chained from From through To, Hold and Through, adds up its leg times and
 * gives the right position from At. Each test builds one course and samples it at leg boundaries
 * or over short spans to judge speed.
 */
using System.Numerics;
using Dirad.Content;

namespace Dirad.Content.Tests.Waves;

public class CourseTests
{
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Legs_add_up_in_time_and_pass_through_their_points()
    {
        // The times sum to 0.5 + 1.2 + 0.5 + 2 = 4.2 s, the first leg ending at 1.7 s. Asking for
        // 9 s gives the end point.
        var c = Course.From(-9, 3, start: 0.5f).To(1.2f, 8, -8).Hold(0.5f).Through(2f, (0, -20), (0, -30));

        Assert.Equal(4.2f, c.Time, 4);
        Assert.Equal(new Vector2(0, -30), c.End);
        Near(new(-9, 3), c.At(0f)); // it waits at its start until its first leg
        Near(new(-9, 3), c.At(0.5f));
        Near(new(8, -8), c.At(1.7f));
        Near(new(0, -30), c.At(9f));
    }

    [Fact]
    public void A_halt_holds_the_point_and_the_craft_eases_into_and_out_of_it()
    {
        // Speed is compared as distance covered in equal spans of 0.1 s.
        var c = Course.From(0, 0).To(1f, 10, 0).Hold(1f).To(1f, 20, 0);

        foreach (var t in new[] { 1f, 1.3f, 1.5f, 1.8f, 2f }) Near(new(10, 0), c.At(t));
        // slow near the halt, quick between
        float arriving = c.At(1f).X - c.At(0.9f).X, cruising = c.At(0.55f).X - c.At(0.45f).X;
        Assert.True(arriving < cruising / 2, $"{arriving} against {cruising}");
        float leaving = c.At(2.1f).X - c.At(2f).X;
        Assert.True(leaving < cruising / 2, $"{leaving} against {cruising}");
    }

    [Fact]
    public void A_sweep_through_points_keeps_an_even_pace()
    {
        // 3 units then 9 units: a quarter of the time for the first
        var c = Course.From(0, 0).Through(4f, (3, 0), (3, -9));

        Near(new(3, 0), c.At(1f));
        Near(new(3, -9), c.At(4f));
    }
}

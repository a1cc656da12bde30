/*
 * Checks the triangles RadialFill makes for a clockwise sweep over a unit square whose y points
 * up. Fill gets the triangles; Area and Covers measure them by size and by single points.
 */
using System.Numerics;
using Dirad.Desktop.Rendering;

namespace Dirad.Desktop.Tests.Rendering;

public class RadialFillTests
{
    /// <summary>
    /// The count is in triangles, so the first count * 3 corners are the ones to read.
    /// </summary>
    static (int count, Vector2[] corners) Fill(float amount)
    {
        var corners = new Vector2[RadialFill.MaxTriangles * 3];
        return (RadialFill.Triangles(amount, corners), corners);
    }

    static float Area(float amount)
    {
        var (n, c) = Fill(amount);
        float area = 0;
        for (int t = 0; t < n; t++)
        {
            var a = c[t * 3]; var b = c[t * 3 + 1]; var d = c[t * 3 + 2];
            // Half the cross product, made positive so winding does not matter: (0.5, 0.5), (0.5,
            // 1), (1, 1) gives 0.125, one eighth.
            area += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    static bool Covers(float amount, Vector2 p)
    {
        var (n, c) = Fill(amount);
        for (int t = 0; t < n; t++)
            if (InTriangle(p, c[t * 3], c[t * 3 + 1], c[t * 3 + 2])) return true;
        return false;
    }

    /// <summary>
    /// The point is inside when the three cross products do not mix signs, so either winding works
    /// and a point on an edge counts as inside.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>
    /// Area matches the fill at eighths alone: 0.1 sweeps 36° and shows 0.125 × tan 36°, about
    /// 0.091.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.875f, 0.875f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]     // more than full is full
    [InlineData(-0.2f, 0f)]
    public void At_each_eighth_the_shown_share_of_the_square_is_the_fill(float amount, float area)
    {
        Assert.Equal(area, Area(amount), 4);
    }

    [Theory]
    [InlineData(0.25f, 0.75f, 0.75f, true)]    // a quarter: the upper-right quarter
    [InlineData(0.25f, 0.25f, 0.75f, false)]
    [InlineData(0.25f, 0.75f, 0.25f, false)]
    [InlineData(0.5f, 0.75f, 0.25f, true)]     // a half: the right half
    [InlineData(0.5f, 0.25f, 0.25f, false)]
    [InlineData(0.1f, 0.55f, 0.95f, true)]     // just right of straight up
    [InlineData(0.1f, 0.45f, 0.95f, false)]    // just left of it: the very end of the sweep
    [InlineData(0.98f, 0.45f, 0.95f, false)]  // 352.8° of sweep stops short of 353.7°
    [InlineData(0.99f, 0.3f, 0.9f, true)]
    public void The_fill_sweeps_clockwise_from_the_top(float amount, float x, float y, bool covered)
    {
        Assert.Equal(covered, Covers(amount, new Vector2(x, y)));
    }

    [Fact]
    public void Every_corner_lies_on_the_centre_or_the_square_edge()
    {
        // 0.7 sweeps 252°, ending between the bottom-left corner (225°) and the middle of the left
        // edge (270°), so the last corner has to be worked out along that edge.
        var (n, c) = Fill(0.7f);
        for (int i = 0; i < n * 3; i++)
        {
            var p = c[i];
            bool centre = p == new Vector2(0.5f, 0.5f);
            bool edge = MathF.Abs(p.X) < 1e-5f || MathF.Abs(p.X - 1) < 1e-5f || MathF.Abs(p.Y) < 1e-5f || MathF.Abs(p.Y - 1) < 1e-5f;
            Assert.True(centre || edge, $"{p} is inside the square");
        }
    }
}

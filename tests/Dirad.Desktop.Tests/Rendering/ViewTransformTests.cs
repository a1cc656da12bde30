/*
 * Checks how ViewTransform turns world positions, and points on a plane placed by a matrix, into
 * pixels of the 540×960 virtual screen. ToScreen is tested directly, while Through joins a
 * placement matrix to the view and gives a map whose Map and IsUpright are tested. The tests share
 * one view that is never changed.
 */
using System.Numerics;
using Dirad.Desktop.Rendering;
using Dirad.Engine;

namespace Dirad.Desktop.Tests.Rendering;

public class ViewTransformTests
{
    // the main camera: orthographic size 20 at the origin, 22.5 × 40 units, 24 pixels a unit
    static readonly ViewTransform View = new(new Rect(-11.25f, -20, 22.5f, 40));

    [Theory]
    [InlineData(0, 0, 270, 480)]
    [InlineData(-11.25f, 20, 0, 0)]       // top left of the view
    [InlineData(11.25f, -20, 540, 960)]   // bottom right
    [InlineData(5, 4, 390, 384)]          // 10 × 4 units wide panel's upper-right corner, say
    public void The_view_fills_the_virtual_screen_with_y_down(float x, float y, float sx, float sy)
    {
        // For (5, 4) this is 270 + 5 × 24 = 390 across and 480 - 4 × 24 = 384 down.
        var p = View.ToScreen(x, y);

        Assert.Equal(sx, p.X, 3);
        Assert.Equal(sy, p.Y, 3);
    }

    [Fact]
    public void A_turn_about_y_squashes_the_plane_sideways()
    {
        var m = Matrix4x4.CreateFromYawPitchRoll(MathF.PI / 3, 0, 0); // 60° about y

        var map = View.Through(m);

        Assert.Equal(270 + 24 * 0.5f, map.Map(1, 0).X, 3);    // cos 60° = ½
        Assert.Equal(480, map.Map(1, 0).Y, 3);
        Assert.Equal(480 - 24, map.Map(0, 1).Y, 3);          // height unchanged
    }

    [Fact]
    public void Position_rotation_and_scale_all_reach_the_screen()
    {
        // System.Numerics applies the leftmost matrix first: scale, then turn, then move. The z of
        // 7 must not affect the pixel.
        var m = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 2, 7);

        var p = View.Through(m).Map(1, 0);    // local x turns to world +y, doubled: world (1, 4)

        Assert.Equal(270 + 24, p.X, 3);
        Assert.Equal(480 - 4 * 24, p.Y, 3);
    }

    /// <summary>
    /// Even 0.01 radians counts as turned, since it moves the far end of a 540-pixel edge by about
    /// 5 pixels. In the last row neither turn is about z, yet together they lift the end of the
    /// local x axis by sin² 0.5, about 0.23, so its rectangles slant.
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool> Placements() => new()
    {
        { "moved and scaled", Matrix4x4.CreateScale(3, 2, 1) * Matrix4x4.CreateTranslation(4, -2, 5), true },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 1), true },
        { "banked about y: squashed, still a rectangle", Matrix4x4.CreateRotationY(MathF.PI / 3), true },
        { "turned about z", Matrix4x4.CreateRotationZ(0.01f), false },
        { "tipped about x and turned about y", Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateRotationX(0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_plane_is_upright_only_while_its_rectangles_stay_rectangles_on_screen(string what, Matrix4x4 m, bool upright)
    {
        Assert.True(View.Through(m).IsUpright == upright, what);
    }
}

using Dirad.Content.Art;
using SkiaSharp;

namespace Dirad.Content.Tests.Art;

public sealed class ArtCanvasTests
{
    [Theory]
    // World sprites at their finest (48 px per unit): 4 % of a 3.2-unit plane, and the 2-screen-pixel floor for a small one.
    [InlineData(48f, 1f, 1f, 3.2f, 0.128f)]
    [InlineData(48f, 1f, 1f, 1f, 4f / 48)]
    // The same floor holds inside a scaled frame (a design drawn 100 units wide into 3.2 world units).
    [InlineData(48f, 1f, 0.032f, 100f, 4f)]
    [InlineData(48f, 1f, 0.032f, 20f, 4f / (48 * 0.032f))]
    // Baked for a 540×960 window (24 px per unit, half the finest), an outline is as wide in units as at the finest.
    [InlineData(24f, 0.5f, 1f, 1f, 4f / 48)]
    [InlineData(24f, 0.5f, 0.032f, 20f, 4f / (48 * 0.032f))]
    // Screen sprites (2 px per virtual pixel at the finest, 1 for a 540×960 window).
    [InlineData(2f, 1f, 1f, 300f, 12f)]
    [InlineData(2f, 1f, 1f, 20f, 2f)]
    [InlineData(1f, 0.5f, 1f, 20f, 2f)]
    public void Outlines_are_four_percent_of_the_shape_but_never_under_two_screen_pixels(float density, float detail, float frameScale, float shapeSize, float expected)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(density);
        canvas.Scale(frameScale);
        var art = new ArtCanvas(canvas, 8, 8, detail);
        Assert.Equal(expected, art.OutlineFor(shapeSize), 4);
    }

    [Fact]
    public void A_fitted_panel_leaves_room_for_its_outline_and_shadow_on_every_side()
    {
        var frame = new SKRect(0, 0, 400, 300);
        const float outline = 5, drop = 9;
        var body = ArtCanvas.Fit(frame, outline, drop);
        float reach = 3 * ArtCanvas.ShadowSoftness(drop);
        Assert.True(body.Left >= outline && body.Top >= outline, $"{body}");
        Assert.True(frame.Bottom - body.Bottom >= drop + reach, $"{body}");
        Assert.True(frame.Right - body.Right >= reach, $"{body}");
        Assert.True(body.Width > 0 && body.Height > 0);
    }
}

/*
 * Checks that baked sprites hold straight alpha, where colour is not multiplied by alpha. Three
 * tests draw a simple shape through Bake and read single pixels back: a half-transparent fill, an
 * antialiased edge and the clear pixels beside an edge. The last test calls
 * StraightAlpha.FromPremultiplied directly on one pixel, which pins down the rounding without any
 * drawing.
 */
using Dirad.Content.Art;
using SkiaSharp;

namespace Dirad.Content.Tests.Art;

public sealed class StraightAlphaTests
{
    static readonly SKColor Teal = new(30, 200, 160);

    /// <summary>
    /// The size is in pixels, but the recipe and the drawing use units of two pixels. Size 40 gives
    /// a canvas 20 units wide, so a shape drawn at unit 5 begins at pixel 10.
    /// </summary>
    static Dirad.Engine.SpriteImage Bake(Action<ArtCanvas> draw, int size = 40) =>
        SpriteBaker.Bake(SpriteRecipe.Screen("Test/Fixture", size / 2f, size / 2f, draw), SpriteRecipe.FinestScale).Image;

    [Fact]
    public void A_half_transparent_fill_keeps_its_colour_instead_of_darkening()
    {
        var image = Bake(art => art.Canvas.DrawRect(0, 0, 20, 20, new SKPaint { Color = new SKColor(200, 40, 90, 128) }));
        // Premultiplied, red 200 at alpha 128 is stored as about 100, and dividing back gives
        // about 199. Hence the ranges of one step either way; without the division red would read
        // near 100.
        var (r, g, b, a) = Pixels.At(image, 20, 20);
        Assert.Equal(128, a);
        Assert.InRange(r, 199, 201);
        Assert.InRange(g, 39, 41);
        Assert.InRange(b, 89, 91);
    }

    [Fact]
    public void Soft_edge_pixels_keep_the_colour_of_the_shape()
    {
        var image = Bake(art => art.Canvas.DrawCircle(10, 10, 7.3f, new SKPaint { IsAntialias = true, Color = Teal }));
        int partial = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, a) = Pixels.At(image, x, y);
                // Clear pixels have no visible colour and solid ones need no division, so neither
                // says anything about soft edges.
                if (a is 0 or 255) continue;
                partial++;
                // Low alphas hold fewer colour steps; the error stays under one step of the screen result.
                int tolerance = 2 + 255 / a;
                // At alpha 10 the tolerance is 2 + 25 = 27 steps, at alpha 254 it is 3.
                Assert.InRange(r, Teal.Red - tolerance, Teal.Red + tolerance);
                Assert.InRange(g, Teal.Green - tolerance, Teal.Green + tolerance);
                Assert.InRange(b, Teal.Blue - tolerance, Teal.Blue + tolerance);
            }
        // Without this count the test would pass on a picture with no soft pixels at all.
        Assert.True(partial > 20, $"only {partial} soft edge pixels");
    }

    [Fact]
    public void Clear_pixels_beside_an_edge_carry_its_colour_and_far_ones_stay_empty()
    {
        // A square from pixel 10 to 29; the clear ring just outside it takes its colour.
        var image = Bake(art => art.Canvas.DrawRect(5, 5, 10, 10, new SKPaint { Color = Teal }));
        // The square ends at pixel 29, so row 31 is the second clear row below it and the colour
        // must spread at least that far. Pixel (1, 1) lies nine pixels off and must get none.
        Assert.Equal((Teal.Red, Teal.Green, Teal.Blue, (byte)0), Pixels.At(image, 9, 20));
        Assert.Equal((Teal.Red, Teal.Green, Teal.Blue, (byte)0), Pixels.At(image, 20, 31));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), Pixels.At(image, 1, 1));
    }

    /// <summary>
    /// Halves round up: 5 at alpha 10 is 127.5 and becomes 128. Solid pixels come back unchanged,
    /// and alpha 0 must give zeros, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(128, 0, 0, 128, 255, 0, 0)]
    [InlineData(64, 32, 16, 128, 128, 64, 32)]
    [InlineData(10, 5, 0, 10, 255, 128, 0)]
    [InlineData(90, 80, 70, 255, 90, 80, 70)]
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    public void Premultiplied_colour_is_divided_by_alpha(byte r, byte g, byte b, byte a, byte sr, byte sg, byte sb)
    {
        byte[] px = [r, g, b, a];
        // The array is rewritten in place, so the same px is compared afterwards.
        StraightAlpha.FromPremultiplied(px);
        Assert.Equal(new[] { sr, sg, sb, a }, px);
    }
}

using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

public sealed class BandedBakeTests
{
    [Theory]
    [InlineData(1080, 1920, 12)]
    [InlineData(960, 1200, 8)]
    [InlineData(1000, 540, 1)]
    [InlineData(168, 168, 1)]
    public void Only_big_sprites_are_drawn_in_bands(int width, int height, int bands)
    {
        Assert.Equal(bands, SpriteBaker.BandsFor(width, height));
    }

    [Theory]
    [InlineData("Splash/Background")]
    [InlineData("UI/Panel")]
    public void A_big_sprite_drawn_in_bands_looks_like_the_same_sprite_drawn_whole(string name)
    {
        var recipe = BakedArt.Recipe(name);
        // only a large window's bake is big enough to be banded
        float scale = SpriteRecipe.FinestScale;
        int bands = SpriteBaker.BandsFor(recipe.PixelWidthAt(scale), recipe.PixelHeightAt(scale));
        Assert.True(bands > 1);
        var whole = SpriteBaker.Bake(recipe, scale, 1).Image;
        var banded = SpriteBaker.Bake(recipe, scale, bands).Image;
        var (off, worstRow) = Compare(whole, banded);
        // No seam (a row that differs as a whole) and at most a rare edge pixel anti-aliased another way.
        Assert.True(worstRow < 0.25, $"{name}: a row differs by {worstRow:F2} on average");
        Assert.True(off < 0.0005, $"{name}: {off:P3} of pixels differ");
    }

    /// <summary>Share of pixels that differ by more than 2 levels as they show on screen (colour × alpha), and the worst row's mean difference.</summary>
    static (double Off, double WorstRow) Compare(SpriteImage a, SpriteImage b)
    {
        long off = 0;
        double worstRow = 0;
        for (int y = 0; y < a.Height; y++)
        {
            long row = 0;
            for (int x = 0; x < a.Width; x++)
            {
                int i = (y * a.Width + x) * 4, aa = a.Pixels[i + 3], ba = b.Pixels[i + 3], d = Math.Abs(aa - ba);
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a.Pixels[i + c] * aa - b.Pixels[i + c] * ba) / 255);
                if (d > 2) off++;
                row += d;
            }
            worstRow = Math.Max(worstRow, row / (double)a.Width);
        }
        return (off / (double)(a.Width * a.Height), worstRow);
    }
}

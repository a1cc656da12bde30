/*
 * Exports the shared baked art to a temporary folder and reads it back, checking the file count,
 * each sprite's path, its size and its centre pixel. A second test checks only how a sprite's name
 * becomes a path.
 */
using Dirad.Content.Art;
using SkiaSharp;

namespace Dirad.Content.Tests.Art;

[Collection(BakedArtCollection.Name)]
public sealed class ArtExportTests(BakedArt art) : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "dirad-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The path test writes nothing, so the folder may not exist, and deleting a missing one
        // throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Every_sprite_is_written_as_one_png_that_decodes_to_its_size_and_pixels()
    {
        ArtExport.WriteAll(art.Library, folder);

        var files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories);
        // Equal counts rule out stray files; the loop then finds each sprite's own.
        Assert.Equal(art.Library.All.Count, files.Length);
        foreach (var sprite in art.Library.All)
        {
            var path = ArtExport.PathFor(folder, sprite.Name);
            Assert.True(File.Exists(path), path);
            var info = new SKImageInfo(sprite.Image.Width, sprite.Image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var decoded = SKBitmap.Decode(path, info);
            Assert.NotNull(decoded);
            Assert.Equal((sprite.Image.Width, sprite.Image.Height), (decoded.Width, decoded.Height));
            int cx = sprite.Image.Width / 2, cy = sprite.Image.Height / 2;
            var (r, g, b, a) = Pixels.At(sprite.Image, cx, cy);
            var c = decoded.GetPixel(cx, cy);
            Assert.Equal((r, g, b, a), (c.Red, c.Green, c.Blue, c.Alpha));
        }
    }

    [Theory]
    [InlineData("Plane/DiradPlane", "Plane", "DiradPlane.png")]
    [InlineData("Splash/Background", "Splash", "Background.png")]
    public void A_slash_in_a_name_makes_a_subfolder(string name, string sub, string file)
    {
        Assert.Equal(Path.Combine(folder, sub, file), ArtExport.PathFor(folder, name));
    }
}

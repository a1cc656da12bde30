using Dirad.Content.Art;
using Dirad.Engine;

namespace Dirad.Content.Tests.Art;

/// <summary>The whole art set, baked once for every test that looks at it.</summary>
public sealed class BakedArt
{
    public SpriteLibrary Library { get; } = SpriteLibrary.BakeAll();

    public static TheoryData<string> Names() => [.. ArtCatalog.All.Select(r => r.Name)];

    public static SpriteRecipe Recipe(string name) => ArtCatalog.All.Single(r => r.Name == name);
}

[CollectionDefinition(Name)]
public sealed class BakedArtCollection : ICollectionFixture<BakedArt>
{
    public const string Name = "Baked art";
}

/// <summary>Reading pixels of a baked image.</summary>
public static class Pixels
{
    public static byte Alpha(SpriteImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3];

    public static (byte R, byte G, byte B, byte A) At(SpriteImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        var p = image.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>The smallest pixel box holding every pixel at least this opaque (x0, y0, x1, y1 inclusive).</summary>
    public static (int X0, int Y0, int X1, int Y1) OpaqueBounds(SpriteImage image, byte minAlpha = 128)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Alpha(image, x, y) >= minAlpha)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        return (x0, y0, x1, y1);
    }
}

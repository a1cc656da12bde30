/*
 * Bakes the sprite library, or takes one already baked, and saves each sprite's pixels as a PNG
 * under a folder, creating subfolders as needed.
 */
using System.Runtime.InteropServices;
using Dirad.Engine;
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>Writes every sprite as NAME.png (names with a slash go into subfolders) for review.</summary>
public static class ArtExport
{
    public static void WriteAll(string folder) => WriteAll(SpriteLibrary.BakeAll(), folder);

    public static void WriteAll(SpriteLibrary library, string folder)
    {
        foreach (var sprite in library.All) Write(sprite.Image, PathFor(folder, sprite.Name));
        Log.Info($"Art: wrote {library.All.Count} PNGs to {folder}");
    }

    /// <summary>
    /// Folder "out" and sprite "hud/star" give out/hud/star.png, with the platform's own separator.
    /// </summary>
    public static string PathFor(string folder, string spriteName) =>
        Path.Combine(folder, Path.Combine(spriteName.Split('/')) + ".png");

    static void Write(SpriteImage image, string path)
    {
        // File.Create makes no missing folders, so this must come first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Unpremul matches the straight alpha the baker leaves; Premul would misread soft edges.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

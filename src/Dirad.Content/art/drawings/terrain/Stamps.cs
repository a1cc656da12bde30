using System.Collections.Concurrent;
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Small things a piece shows hundreds of times (tree crowns, boulders) are painted once into a
/// little image and stamped from there: a forest of crowns then costs a few blits instead of
/// hundreds of gradient fills. Stamps are kept for the whole process and shared by every piece.
/// </summary>
public static class Stamps
{
    /// <summary>Stamp pixels per unit at the stamp's full size; it is only ever drawn the same size or smaller.</summary>
    const float Density = TerrainPiece.Density * 1.25f;

    static readonly ConcurrentDictionary<string, Lazy<SKImage>> made = new(StringComparer.Ordinal);

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Draws the thing <paramref name="paint"/> paints round (0, 0) at radius <paramref name="size"/>,
    /// scaled to radius r at (x, y). <paramref name="reach"/> is how far past its radius it may paint.
    /// </summary>
    public static void Draw(ArtCanvas art, string key, float size, float reach, Action<ArtCanvas, float> paint, float x, float y, float r)
    {
        var clip = art.Canvas.LocalClipBounds;
        float half = r * reach;
        if (x + half < clip.Left || x - half > clip.Right || y + half < clip.Top || y - half > clip.Bottom) return;
        var image = made.GetOrAdd(key, _ => new Lazy<SKImage>(() => Make(size, reach, paint))).Value;
        art.Canvas.DrawImage(image, new SKRect(x - half, y - half, x + half, y + half), Smooth);
    }

    static SKImage Make(float size, float reach, Action<ArtCanvas, float> paint)
    {
        float half = size * reach;
        int px = (int)MathF.Ceiling(2 * half * Density);
        using var surface = SKSurface.Create(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(px / (2 * half));
        canvas.Translate(half, half);
        paint(new ArtCanvas(canvas, 2 * half, 2 * half), size);
        canvas.Flush();
        return surface.Snapshot();
    }
}

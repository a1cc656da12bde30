using System.Runtime.InteropServices;
using Dirad.Engine;
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Draws a recipe into RGBA pixels (straight alpha, rows from the top) and wraps them as an engine
/// sprite. Big sprites (backdrops, panels) are drawn in horizontal bands at once, each band on its
/// own canvas over its own rows of the one pixel buffer, so a full-screen backdrop takes little
/// longer than a small sprite. Small, crisp sprites are drawn whole: a band edge can change how Skia
/// anti-aliases an outline, and on a small sprite that would be a visible pixel.
/// </summary>
public static class SpriteBaker
{
    /// <summary>Sprites of this many pixels or more are drawn in bands.</summary>
    public const int BandedFromPixels = 1 << 20;

    /// <summary>Rows per band.</summary>
    public const int BandRows = 160;

    /// <summary>The sprite as a 540×960 window shows it.</summary>
    public static Sprite Bake(SpriteRecipe recipe) => Bake(recipe, SpriteRecipe.BaseScale);

    /// <summary>The sprite for a window showing the screen at <paramref name="scale"/> window pixels per screen pixel.</summary>
    public static Sprite Bake(SpriteRecipe recipe, float scale) =>
        Bake(recipe, scale, BandsFor(recipe.PixelWidthAt(scale), recipe.PixelHeightAt(scale)));

    /// <summary>The sprite as a 540×960 window would show it, its size alone: for a world that is never drawn.</summary>
    public static Sprite SizeOnly(SpriteRecipe recipe)
    {
        int w = recipe.PixelWidth, h = recipe.PixelHeight;
        return new Sprite(SpriteImage.SizeOnly(recipe.Name, w, h), new Rect(0, 0, w, h), recipe.Pivot, recipe.DensityAt(SpriteRecipe.BaseScale));
    }

    internal static int BandsFor(int width, int height) =>
        width * height >= BandedFromPixels ? (height + BandRows - 1) / BandRows : 1;

    internal static Sprite Bake(SpriteRecipe recipe, float scale, int bands)
    {
        int w = recipe.PixelWidthAt(scale), h = recipe.PixelHeightAt(scale);
        var pixels = new byte[w * h * 4];
        Draw(recipe, scale, bands, pixels, w, h);
        return new Sprite(new SpriteImage(recipe.Name, w, h, pixels), new Rect(0, 0, w, h), recipe.Pivot, recipe.DensityAt(scale));
    }

    /// <summary>
    /// The sprite as a 540×960 window shows it, kept packed until it is first shown: drawn into a
    /// reused room, so baking many leaves no trail of full-size pictures behind.
    /// </summary>
    public static Sprite BakePacked(SpriteRecipe recipe)
    {
        int w = recipe.PixelWidth, h = recipe.PixelHeight;
        var room = BakeRooms.Rent(w * h * 4);
        try
        {
            Draw(recipe, SpriteRecipe.BaseScale, BandsFor(w, h), room, w, h);
            return new Sprite(SpriteImage.Packed(recipe.Name, w, h, room), new Rect(0, 0, w, h), recipe.Pivot, recipe.DensityAt(SpriteRecipe.BaseScale));
        }
        finally
        {
            BakeRooms.Return(room);
        }
    }

    /// <summary>Draws the recipe into the first <c>w × h × 4</c> bytes of <paramref name="pixels"/>, whatever they held.</summary>
    static void Draw(SpriteRecipe recipe, float scale, int bands, byte[] pixels, int w, int h)
    {
        float density = recipe.DensityAt(scale);
        bands = Math.Clamp(bands, 1, h);
        pixels.AsSpan(0, w * h * 4).Clear();
        // Pinned only while drawn, so every band's canvas can draw straight into its rows; kept
        // unpinned afterwards, so the heap can close up the space once the pixels are let go.
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var origin = pin.AddrOfPinnedObject();
            int rows = (h + bands - 1) / bands;
            if (bands == 1) DrawRows(recipe, density, pixels, origin, w, 0, h);
            else Parallel.For(0, bands, b =>
            {
                int top = b * rows, count = Math.Min(rows, h - top);
                if (count > 0) DrawRows(recipe, density, pixels, origin, w, top, count);
            });
        }
        finally
        {
            pin.Free();
        }
        EdgeBleed.Apply(pixels, w, h);
    }

    static void DrawRows(SpriteRecipe recipe, float density, byte[] pixels, IntPtr origin, int width, int top, int count)
    {
        DrawBand(recipe, density, origin + top * width * 4, width, top, count);
        StraightAlpha.FromPremultiplied(pixels.AsSpan(top * width * 4, count * width * 4));
    }

    static void DrawBand(SpriteRecipe recipe, float density, IntPtr rows, int width, int top, int count)
    {
        // Premultiplied drawing is Skia's fast path; the pixels are made straight afterwards.
        var info = new SKImageInfo(width, count, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        bitmap.InstallPixels(info, rows, width * 4);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(0, -top);
        canvas.Scale(density);
        recipe.Draw(new ArtCanvas(canvas, recipe.Width, recipe.Height, density / recipe.FinestDensity));
        canvas.Flush();
    }
}

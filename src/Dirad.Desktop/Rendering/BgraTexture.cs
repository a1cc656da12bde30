using Raylib_cs;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Textures stored blue-green-red-alpha, the order of the window's own pixels. Mesa's software
/// renderer has a fast path for upright rectangles that only reads textures and writes targets
/// stored this way; raylib makes red-first ones, so the storage is asked for again through the
/// system's GL library (raylib keeps its bookkeeping, and uploads red-first pixels, which GL
/// turns round). Without that library the textures stay red-first.
/// </summary>
public static class BgraTexture
{
    /// <summary>An empty texture of this size, sampled bilinear or nearest, clamped at its edges.</summary>
    public static unsafe uint Create(int width, int height, bool bilinear)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableTexture(id);
        SystemGl.StoreBoundTextureBlueFirst(width, height);
        Rlgl.DisableTexture();
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }
}

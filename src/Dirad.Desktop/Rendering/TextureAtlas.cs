using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Every picture the renderer meets, packed into a few large textures, so whole layers draw in
/// one batch. A picture is uploaded the first time it is drawn and remembered in its
/// <see cref="SpriteImage.BackendData"/>. Its edge pixels are repeated one pixel outwards, so
/// smooth filtering never pulls in a neighbour. The window's atlas lets a picture's pixels go once
/// they are uploaded: the game has one atlas, and the texture holds them from then on.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    const int Border = 1; // repeated edge pixels around each picture
    const int Gap = 1;    // empty pixels between neighbours

    readonly List<Page> pages = [];
    byte[] scratch = [];

    sealed class Page(Texture2D texture, ShelfPacker packer)
    {
        public Texture2D Texture { get; } = texture;
        public ShelfPacker Packer { get; } = packer;
    }

    readonly bool releaseUploaded;

    public TextureAtlas(bool releaseUploaded = false)
    {
        this.releaseUploaded = releaseUploaded;
        var white = new byte[4 * 4 * 4];
        Array.Fill(white, (byte)255);
        White = RegionOf(new SpriteImage("white", 4, 4, white));
        SoftDot = RegionOf(MakeSoftDot(32));
    }

    /// <summary>A small white patch: plain rectangles and lines are drawn from its middle.</summary>
    public AtlasRegion White { get; }

    /// <summary>A white dot fading out to its rim: particles without a sprite.</summary>
    public AtlasRegion SoftDot { get; }

    static SpriteImage MakeSoftDot(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float t = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(t * t * (3 - 2 * t) * 255);
            }
        return new SpriteImage("soft dot", size, size, pixels);
    }

    public AtlasRegion RegionOf(SpriteImage image)
    {
        if (image.BackendData is AtlasRegion r && r.Atlas == this) return r;
        r = Add(image);
        image.BackendData = r;
        if (releaseUploaded && r != White) image.ReleasePixels();
        return r;
    }

    AtlasRegion Add(SpriteImage image)
    {
        // a picture let go by another atlas has nothing left to upload
        if (image.Width == 0 || image.Height == 0 || image.PixelsReleased) return White;
        int w = image.Width + 2 * Border, h = image.Height + 2 * Border;
        Page? page = null;
        int x = 0, y = 0;
        foreach (var p in pages)
            if (p.Packer.TryPlace(w + Gap, h + Gap, out x, out y)) { page = p; break; }
        if (page == null)
        {
            page = NewPage(Math.Max(PageSize, w + Gap), Math.Max(PageSize, h + Gap));
            page.Packer.TryPlace(w + Gap, h + Gap, out x, out y);
        }
        UploadExtruded(page.Texture, image, x, y);
        return new AtlasRegion(this, page.Texture.Id, x + Border, y + Border, image.Width, image.Height, page.Texture.Width, page.Texture.Height, IsOpaque(image));
    }

    static bool IsOpaque(SpriteImage image)
    {
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    Page NewPage(int width, int height)
    {
        RlImage blank = GenImageColor(width, height, RlColor.Blank);
        var texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture, new ShelfPacker(width, height));
        pages.Add(page);
        return page;
    }

    void UploadExtruded(Texture2D texture, SpriteImage image, int x, int y)
    {
        int w = image.Width + 2 * Border, h = image.Height + 2 * Border;
        int bytes = w * h * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        var dst = scratch.AsSpan(0, bytes);
        var src = image.Pixels;
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Clamp(row - Border, 0, image.Height - 1);
            for (int col = 0; col < w; col++)
            {
                int sx = Math.Clamp(col - Border, 0, image.Width - 1);
                src.AsSpan((sy * image.Width + sx) * 4, 4).CopyTo(dst.Slice((row * w + col) * 4, 4));
            }
        }
        UpdateTextureRec<byte>(texture, new Rectangle(x, y, w, h), dst);
    }

    public void Dispose()
    {
        foreach (var p in pages) UnloadTexture(p.Texture);
        pages.Clear();
    }
}

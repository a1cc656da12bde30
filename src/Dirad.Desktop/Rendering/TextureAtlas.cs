using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Every picture the renderer meets, packed into a few large textures, so whole layers draw in
/// one batch. A picture is uploaded the first time it is drawn and remembered in its
/// <see cref="SpriteImage.BackendData"/>. Its edge pixels are repeated one pixel outwards, so
/// smooth filtering never pulls in a neighbour. The window's atlas lets a picture's pixels go once
/// they are uploaded: the game has one atlas, and the texture holds them from then on.
/// With the game's art as its source: the pictures are baked for a 540×960 window, and when the
/// window grows past that each is baked again, finer, the next time it is drawn (never coarser
/// again); the pictures of a group (a stage family's terrain) share pages of their own, cut to
/// what the group still has to place, which the next group takes over once the game has let the
/// first go (or lets go, when they are too small for it).
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    /// <summary>Window scales are rounded up to this step, so a resize does not bake again pixel by pixel.</summary>
    public const float ScaleStep = 0.5f;

    /// <summary>The finest the game's pictures are ever baked: twice the 540×960 screen.</summary>
    public const float MostScale = 2f;

    /// <summary>
    /// The largest page. A texture costs all of its pixels whatever it holds (a software GL keeps
    /// them in memory), so pages are added half a square at a time as pictures come (a stage's own
    /// pictures fit one), and a group's pages are cut to the pictures it still has to place (a stage
    /// family's terrain takes one for six pieces and a smaller one for the rest).
    /// </summary>
    public const int PageWidth = 2048, PageHeight = 1024;
    const int Border = 1; // repeated edge pixels around each picture
    const int Gap = 1;    // empty pixels between neighbours

    readonly List<Page> pages = [];
    long placedPixels;
    byte[] scratch = [];

    sealed class Page(Texture2D texture, int width, int height, string? group)
    {
        public Texture2D Texture { get; } = texture;
        public SkylinePacker Packer { get; private set; } = new(width, height);
        public string? Group { get; private set; } = group;
        /// <summary>The group's pictures placed on the page since it last changed hands.</summary>
        public HashSet<string> Names { get; } = new(StringComparer.Ordinal);
        /// <summary>Held by every region placed on the page since it last changed hands.</summary>
        public AtlasRegion.Lease Lease { get; private set; } = new();

        /// <summary>The page goes: every region on it is void from now on.</summary>
        public void Retire() => Lease.Void();

        /// <summary>The page goes to another group: every region on it is void from now on.</summary>
        public void HandOver(string group)
        {
            Lease.Void();
            Lease = new();
            Packer = new(Packer.Width, Packer.Height);
            Names.Clear();
            Group = group;
        }
    }

    readonly bool releaseUploaded;
    readonly IArtSource? art;

    /// <param name="releaseUploaded">Let each picture's pixels go once uploaded.</param>
    /// <param name="art">The game's art: finer bakes for a large window, groups, and pictures baked again after their page went to another group.</param>
    public TextureAtlas(bool releaseUploaded = false, IArtSource? art = null)
    {
        this.releaseUploaded = releaseUploaded;
        this.art = art;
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

    /// <summary>Window pixels per pixel of the 540×960 screen the pictures are baked for: 1 until the window grows past 960 pixels high.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Bakes finer from now on if a window area this many pixels high shows the pictures coarser than they are baked.</summary>
    public void Fit(int areaHeight) => Scale = MathF.Max(Scale, ScaleFor(areaHeight));

    /// <summary>The bake scale a window area this many pixels high asks for.</summary>
    public static float ScaleFor(int areaHeight) =>
        Math.Clamp(MathF.Ceiling(areaHeight / (float)Screen.Height / ScaleStep - 0.001f) * ScaleStep, 1f, MostScale);

    public AtlasRegion RegionOf(SpriteImage image)
    {
        if (image.BackendData is AtlasRegion r && r.Atlas == this && r.Held.Valid)
        {
            if (r.Scale == Scale) return r;
            // the window grew since it was placed: the game's own pictures come out finer now
            if (art != null && art.FinerAt(image.Name, r.Scale, Scale) && art.Bake(image.Name, Scale) is { } finer) r = Add(image, finer);
        }
        else
        {
            // new here, or its page went to another group since: from its own pixels while they are there and fine enough
            bool bakeAgain = image.PixelsReleased || (Scale > 1 && art != null && art.FinerAt(image.Name, 1f, Scale));
            r = Add(image, bakeAgain ? art?.Bake(image.Name, Scale) : null);
            if (releaseUploaded && r != White) image.ReleasePixels();
        }
        r.Scale = Scale;
        image.BackendData = r;
        return r;
    }

    /// <summary>Places the picture, or the bake of it given, on a page of its group.</summary>
    AtlasRegion Add(SpriteImage image, SpriteImage? bake)
    {
        var placed = bake ?? image;
        // a picture let go by another atlas, and not the game's to bake again, has nothing left to upload
        if (placed.Width == 0 || placed.Height == 0 || placed.PixelsReleased) return White;
        int w = placed.Width + 2 * Border, h = placed.Height + 2 * Border;
        var group = art?.GroupOf(image.Name);
        Page? page = null;
        int x = 0, y = 0;
        foreach (var p in pages)
            if (p.Group == group && p.Packer.TryPlace(w + Gap, h + Gap, out x, out y)) { page = p; break; }
        if (page == null)
        {
            var (pageWidth, pageHeight) = group == null ? (PageWidth, PageHeight) : PageFor(StillToPlace(group, image.Name));
            pageWidth = Math.Max(pageWidth, w + Gap);
            pageHeight = Math.Max(pageHeight, h + Gap);
            page = group != null ? TakeFreePage(group, pageWidth, pageHeight) : null;
            page ??= NewPage(pageWidth, pageHeight, group);
            page.Packer.TryPlace(w + Gap, h + Gap, out x, out y);
        }
        if (group != null) page.Names.Add(image.Name);
        UploadExtruded(page.Texture, placed, x, y);
        placedPixels += (long)w * h;
        return new AtlasRegion(this, page.Texture.Id, x + Border, y + Border, image.Width, image.Height, page.Texture.Width, page.Texture.Height,
            IsOpaque(placed), placed.Width, placed.Height, VisibleBox.Of(placed, image.Width, image.Height)) { Held = page.Lease };
    }

    static bool IsOpaque(SpriteImage image)
    {
        var pixels = image.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    /// <summary>The group's pictures not yet on its pages, this one included, as sized for the present bake scale.</summary>
    IEnumerable<(int Width, int Height)> StillToPlace(string group, string name)
    {
        var placedNames = pages.Where(p => p.Group == group).SelectMany(p => p.Names).ToHashSet(StringComparer.Ordinal);
        var rest = art!.PicturesOf(group, Scale).Where(p => !placedNames.Contains(p.Name)).Select(p => (p.Width, p.Height)).ToList();
        if (rest.Count == 0) rest.Add((1, 1)); // not one of the group's known pictures after all: the caller sizes the page for it
        return rest;
    }

    /// <summary>
    /// The size of a page for these pictures: as wide and as tall as they come out placed on a full
    /// page, tallest first; those that would not fit wait for a page of their own.
    /// </summary>
    internal static (int Width, int Height) PageFor(IEnumerable<(int Width, int Height)> pictures)
    {
        var packer = new SkylinePacker(PageWidth, PageHeight);
        int right = 1, bottom = 1;
        foreach (var (pw, ph) in pictures.OrderByDescending(p => p.Height).ThenByDescending(p => p.Width))
        {
            int w = pw + 2 * Border + Gap, h = ph + 2 * Border + Gap;
            if (!packer.TryPlace(w, h, out int x, out int y)) continue;
            right = Math.Max(right, x + w);
            bottom = Math.Max(bottom, y + h);
        }
        return (right, bottom);
    }

    /// <summary>
    /// A page of a group no longer shown, handed to this group if it is big enough; the other pages
    /// of groups no longer shown go, as a texture costs all its pixels whatever it holds.
    /// </summary>
    Page? TakeFreePage(string group, int width, int height)
    {
        Page? taken = null;
        foreach (var p in pages.Where(p => p.Group != null && p.Group != group && !art!.InUse(p.Group)).ToList())
        {
            if (taken == null && p.Texture.Width >= width && p.Texture.Height >= height)
            {
                p.HandOver(group);
                taken = p;
                continue;
            }
            p.Retire();
            UnloadTexture(p.Texture);
            pages.Remove(p);
        }
        return taken;
    }

    Page NewPage(int width, int height, string? group)
    {
        // made empty: no blank picture to make and copy in first
        uint id = BgraTexture.Create(width, height, bilinear: true);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var page = new Page(texture, width, height, group);
        pages.Add(page);
        return page;
    }

    /// <summary>
    /// The picture's own rows go up as they are; its edge rows and columns, repeated, go up beside
    /// them from a room one edge long, so no copy of the whole picture is ever made or kept.
    /// </summary>
    void UploadExtruded(Texture2D texture, SpriteImage image, int x, int y)
    {
        int w = image.Width, h = image.Height;
        var src = image.Pixels;
        UpdateTextureRec<byte>(texture, new Rectangle(x + Border, y + Border, w, h), src);
        int edge = Math.Max(w + 2 * Border, h) * 4;
        if (scratch.Length < edge) scratch = new byte[edge];
        for (int side = 0; side < 2; side++)
        {
            // the top or bottom row, its end pixels repeated into the corners
            int sy = side == 0 ? 0 : h - 1;
            var row = scratch.AsSpan(0, (w + 2 * Border) * 4);
            for (int col = 0; col < w + 2 * Border; col++)
                src.AsSpan((sy * w + Math.Clamp(col - Border, 0, w - 1)) * 4, 4).CopyTo(row.Slice(col * 4, 4));
            for (int b = 0; b < Border; b++)
                UpdateTextureRec<byte>(texture, new Rectangle(x, side == 0 ? y + b : y + Border + h + b, w + 2 * Border, 1), row);
            // the left or right column
            int sx = side == 0 ? 0 : w - 1;
            var column = scratch.AsSpan(0, h * 4);
            for (int r = 0; r < h; r++) src.AsSpan((r * w + sx) * 4, 4).CopyTo(column.Slice(r * 4, 4));
            for (int b = 0; b < Border; b++)
                UpdateTextureRec<byte>(texture, new Rectangle(side == 0 ? x + b : x + Border + w + b, y + Border, 1, h), column);
        }
    }

    public void Dispose()
    {
        if (pages.Count > 0)
            Log.Detail($"Atlas: {pages.Count} pages ({pages.Sum(p => (long)p.Texture.Width * p.Texture.Height) / 1e6:F1} Mpx), {placedPixels / 1e6:F1} Mpx of pictures placed on them, bake scale {Scale}");
        foreach (var p in pages) UnloadTexture(p.Texture);
        pages.Clear();
    }
}

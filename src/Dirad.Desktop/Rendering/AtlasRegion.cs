using System.Numerics;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// Where one picture sits on an atlas page: its texture and its pixels there. The page may hold
/// the picture baked finer than the picture itself (for a large window); texture coordinates are
/// still asked for in the picture's own pixels.
/// </summary>
public sealed class AtlasRegion(TextureAtlas atlas, uint textureId, int x, int y, int width, int height, int pageWidth, int pageHeight,
    bool opaque = false, int placedWidth = 0, int placedHeight = 0, VisibleBox[]? visible = null)
{
    /// <summary>Every pixel of the picture is fully opaque.</summary>
    public bool Opaque { get; } = opaque;
    public TextureAtlas Atlas { get; } = atlas;
    public uint TextureId { get; } = textureId;
    /// <summary>The picture's top-left pixel on the page.</summary>
    public int X { get; } = x;
    public int Y { get; } = y;
    /// <summary>The picture's own size in pixels.</summary>
    public int Width { get; } = width;
    public int Height { get; } = height;
    /// <summary>The parts of the picture that show anything, top to bottom (all of it unless told; none for a clear picture).</summary>
    public VisibleBox[] Visible { get; } = visible ?? [new VisibleBox(0, 0, width, height)];
    /// <summary>The atlas's bake scale this region was last checked against.</summary>
    internal float Scale { get; set; } = 1f;

    /// <summary>The page's hold on the region: void once the page has gone to other pictures.</summary>
    internal Lease Held { get; init; } = Lease.Always;

    internal sealed class Lease
    {
        public static readonly Lease Always = new();
        public bool Valid { get; private set; } = true;
        public void Void() => Valid = false;
    }
    readonly float stepX = (placedWidth > 0 ? placedWidth / (float)width : 1f) / pageWidth;
    readonly float stepY = (placedHeight > 0 ? placedHeight / (float)height : 1f) / pageHeight;
    readonly float invPageWidth = 1f / pageWidth, invPageHeight = 1f / pageHeight;

    /// <summary>Texture coordinates of a point given in the picture's pixels (from its top left).</summary>
    public Vector2 Uv(float px, float py) => new(X * invPageWidth + px * stepX, Y * invPageHeight + py * stepY);

    /// <summary>The middle of the picture, for flat colours drawn from a white patch.</summary>
    public Vector2 CentreUv => Uv(Width / 2f, Height / 2f);
}

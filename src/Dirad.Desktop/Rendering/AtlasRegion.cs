using System.Numerics;

namespace Dirad.Desktop.Rendering;

/// <summary>Where one picture sits on an atlas page: its texture and its pixels there.</summary>
public sealed class AtlasRegion(TextureAtlas atlas, uint textureId, int x, int y, int width, int height, int pageWidth, int pageHeight, bool opaque = false)
{
    /// <summary>Every pixel of the picture is fully opaque.</summary>
    public bool Opaque { get; } = opaque;
    public TextureAtlas Atlas { get; } = atlas;
    public uint TextureId { get; } = textureId;
    /// <summary>The picture's top-left pixel on the page.</summary>
    public int X { get; } = x;
    public int Y { get; } = y;
    public int Width { get; } = width;
    public int Height { get; } = height;
    readonly float invPageWidth = 1f / pageWidth, invPageHeight = 1f / pageHeight;

    /// <summary>Texture coordinates of a point given in the picture's pixels (from its top left).</summary>
    public Vector2 Uv(float px, float py) => new((X + px) * invPageWidth, (Y + py) * invPageHeight);

    /// <summary>The middle of the picture, for flat colours drawn from a white patch.</summary>
    public Vector2 CentreUv => Uv(Width / 2f, Height / 2f);
}

using System.Numerics;

namespace Dirad.Engine;

/// <summary>A picture in memory: straight-alpha RGBA pixels, rows from the top.</summary>
[Shared]
public sealed class SpriteImage
{
    public SpriteImage(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels.Length == width * height * 4 ? pixels : throw new ArgumentException($"{name}: {pixels.Length} bytes for {width}×{height} pixels");
    }

    SpriteImage(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = [];
    }

    /// <summary>A picture known by its size alone, for a world that is never drawn.</summary>
    public static SpriteImage SizeOnly(string name, int width, int height) => new(name, width, height);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, straight alpha, rows from the top; empty once released (or for a picture known by its size alone).</summary>
    public byte[] Pixels { get; private set; }

    public bool PixelsReleased => Pixels.Length == 0 && Width * Height > 0;

    /// <summary>Lets the pixels go once the backend holds its own copy (a texture on the graphics card).</summary>
    public void ReleasePixels() => Pixels = [];

    /// <summary>The backend's own handle (a texture or an atlas place).</summary>
    public object? BackendData { get; set; }
}

/// <summary>
/// A part of an image shown in the world: its pixel rectangle (from the image's top left), its
/// pivot (0..1 from the lower left) and how many pixels make one world unit.
/// </summary>
[Shared]
public sealed class Sprite(SpriteImage image, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public Sprite(SpriteImage image, float pixelsPerUnit = 100f)
        : this(image, new Rect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit) { }

    public SpriteImage Image { get; } = image;
    public Rect PixelRect { get; } = pixelRect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public string Name => Image.Name;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelRect.Width / PixelsPerUnit, PixelRect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

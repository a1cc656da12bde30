using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// A picture in memory: straight-alpha RGBA pixels, rows from the top. A picture waiting to be
/// shown may be kept packed (losslessly compressed, a fifth of the bytes for most of the game's
/// art) and is unpacked the first time its pixels are read.
/// </summary>
[Shared]
public sealed class SpriteImage
{
    readonly Lock unpacking = new();
    byte[] pixels;
    byte[]? packed;

    public SpriteImage(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels.Length == width * height * 4 ? pixels : throw new ArgumentException($"{name}: {pixels.Length} bytes for {width}×{height} pixels");
    }

    SpriteImage(string name, int width, int height, byte[] pixels, byte[]? packed)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        this.packed = packed;
    }

    /// <summary>A picture known by its size alone, for a world that is never drawn.</summary>
    public static SpriteImage SizeOnly(string name, int width, int height) => new(name, width, height, [], null);

    /// <summary>A picture kept packed: the first <c>width × height × 4</c> bytes of <paramref name="rgba"/>, which the caller may reuse at once.</summary>
    public static SpriteImage Packed(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        int length = width * height * 4;
        if (rgba.Length < length) throw new ArgumentException($"{name}: {rgba.Length} bytes for {width}×{height} pixels");
        return new(name, width, height, [], PixelPacking.Pack(rgba[..length]));
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, straight alpha, rows from the top; empty once released (or for a picture known by its size alone).</summary>
    public byte[] Pixels
    {
        get
        {
            if (packed == null) return pixels;
            lock (unpacking)
            {
                if (packed != null)
                {
                    pixels = PixelPacking.Unpack(packed, Width * Height * 4);
                    packed = null;
                }
                return pixels;
            }
        }
    }

    /// <summary>Bytes the picture holds now: its pixels, or their packed form.</summary>
    public int HeldBytes => packed?.Length ?? pixels.Length;

    public bool PixelsReleased => packed == null && pixels.Length == 0 && Width * Height > 0;

    /// <summary>Lets the pixels go once the backend holds its own copy (a texture on the graphics card).</summary>
    public void ReleasePixels()
    {
        lock (unpacking)
        {
            pixels = [];
            packed = null;
        }
    }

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

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Dirad.Desktop.Tests.Rendering;

/// <summary>A PNG read back for checking (raylib decodes images without a window).</summary>
public sealed class Picture : IDisposable
{
    RlImage image;

    public Picture(string path)
    {
        image = LoadImage(path);
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a picture raylib can read");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    /// <summary>The colour at a pixel, channels 0..1.</summary>
    public Vector4 At(int x, int y)
    {
        var c = GetImageColor(image, x, y);
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }

    /// <summary>The pixel that shows a world point of the main camera (24 pixels a unit, origin in the middle).</summary>
    public Vector4 AtWorld(float x, float y) => At((int)MathF.Round(270 + x * 24), (int)MathF.Round(480 - y * 24));

    /// <summary>How many pixels of a rectangle are close to a colour.</summary>
    public int Count(int x0, int y0, int x1, int y1, Vector4 color, float tolerance = 0.15f)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Close(At(x, y), color, tolerance)) n++;
        return n;
    }

    public int DistinctColors()
    {
        var seen = new HashSet<Vector4>();
        for (int y = 0; y < Height; y += 3)
            for (int x = 0; x < Width; x += 3)
                seen.Add(At(x, y));
        return seen.Count;
    }

    public static bool Close(Vector4 a, Vector4 b, float tolerance = 0.06f) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance && MathF.Abs(a.W - b.W) <= tolerance;

    public void Dispose()
    {
        if (image.Width != 0) UnloadImage(image);
        image = default;
    }
}

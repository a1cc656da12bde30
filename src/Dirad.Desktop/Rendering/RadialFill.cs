using System.Numerics;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// The shown part of a radially filled picture, clockwise from the top: up to eight triangles
/// from the centre, in the picture's own unit square (0..1 from the lower left). Angles are
/// taken in that square, so a quarter fill is always the upper-right quarter.
/// </summary>
public static class RadialFill
{
    public const int MaxTriangles = 8;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes three corners per triangle into <paramref name="corners"/>; returns the triangle count.</summary>
    public static int Triangles(float amount, Span<Vector2> corners)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float end = amount * 360f;
        int count = 0;
        for (int k = 0; k < MaxTriangles; k++)
        {
            float from = k * 45f, to = Math.Min(from + 45f, end);
            if (to <= from) break;
            corners[count * 3] = Centre;
            corners[count * 3 + 1] = OnEdge(from);
            corners[count * 3 + 2] = OnEdge(to);
            count++;
        }
        return count;
    }

    /// <summary>Where a ray from the centre, at this angle clockwise from straight up, leaves the square.</summary>
    static Vector2 OnEdge(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(r), MathF.Cos(r));
        return Centre + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}

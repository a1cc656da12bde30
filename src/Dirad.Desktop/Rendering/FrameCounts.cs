using System.Numerics;
using Dirad.Engine;

namespace Dirad.Desktop.Rendering;

/// <summary>
/// What one drawn frame cost the graphics card: draw calls, texture and blend changes, quads,
/// and the virtual pixels they covered (on the screen only), against the pixels the screen has.
/// </summary>
public struct FrameCounts
{
    public int DrawCalls;
    public int TextureSwitches;
    public int BlendChanges;
    public int Quads;
    /// <summary>Pictures copied in as they are, row by row, without drawing (the ground).</summary>
    public int Copies;
    public double PixelsDrawn;

    /// <summary>Pixels drawn per pixel shown: 1 is every pixel painted once.</summary>
    public readonly double Overdraw => PixelsDrawn / (Screen.Width * Screen.Height);

    public void Add(in FrameCounts other)
    {
        DrawCalls += other.DrawCalls;
        TextureSwitches += other.TextureSwitches;
        BlendChanges += other.BlendChanges;
        Quads += other.Quads;
        Copies += other.Copies;
        PixelsDrawn += other.PixelsDrawn;
    }

    /// <summary>The area a quad covers inside the virtual screen, in pixels.</summary>
    public static float CoveredArea(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Span<Vector2> ring = stackalloc Vector2[12], next = stackalloc Vector2[12];
        ring[0] = a; ring[1] = b; ring[2] = c; ring[3] = d;
        int n = 4;
        // Sutherland–Hodgman against the screen's four edges
        n = Clip(ring, n, next, 0, 0, false); n = Clip(next, n, ring, 0, Screen.Width, true);
        n = Clip(ring, n, next, 1, 0, false); n = Clip(next, n, ring, 1, Screen.Height, true);
        float twice = 0;
        for (int i = 0; i < n; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % n];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) / 2;
    }

    static int Clip(ReadOnlySpan<Vector2> from, int n, Span<Vector2> to, int axis, float edge, bool keepBelow)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % n];
            float pv = axis == 0 ? p.X : p.Y, qv = axis == 0 ? q.X : q.Y;
            bool pIn = keepBelow ? pv <= edge : pv >= edge, qIn = keepBelow ? qv <= edge : qv >= edge;
            if (pIn) to[m++] = p;
            if (pIn != qIn) to[m++] = Vector2.Lerp(p, q, (edge - pv) / (qv - pv));
        }
        return m;
    }
}

using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// Chunky letter shapes for the title, 100 units tall, drawn from rounded rectangles and
/// polygons (no font), with their left edge at x = 0.
/// </summary>
public static class LogoLetters
{
    const float Stroke = 31;

    /// <summary>The letter's outline and how far the next letter starts.</summary>
    public static (SKPath Path, float Advance) Letter(char c) => c switch
    {
        'D' => (D(), 80),
        'I' => (I(), 33),
        'R' => (R(), 84),
        'A' => (A(), 94),
        _ => throw new ArgumentException($"no logo letter for '{c}'"),
    };

    static SKPath D()
    {
        using var outer = Shapes.RoundRect(new SKRect(0, 0, 80, 100), 10, 48, 48, 10);
        using var counter = Shapes.RoundRect(new SKRect(Stroke, 27, 80 - 27, 73), 3, 13, 13, 3);
        return Shapes.Subtract(outer, counter);
    }

    static SKPath I() => Shapes.RoundRect(new SKRect(0, 0, 33, 100), 10);

    static SKPath R()
    {
        using var stem = Shapes.RoundRect(new SKRect(0, 0, Stroke + 2, 100), 10, 0, 10, 10);
        using var bowl = Shapes.RoundRect(new SKRect(0, 0, 78, 63), 10, 31, 31, 0);
        using var counter = Shapes.RoundRect(new SKRect(Stroke, 23, 78 - 27, 40), 3, 8, 8, 3);
        using var leg = Shapes.RoundedPolygon(7, new(30, 48), new(60, 48), new(86, 100), new(53, 100));
        using var open = Shapes.Subtract(bowl, counter);
        return Shapes.Union(stem, open, leg);
    }

    static SKPath A()
    {
        using var outer = Shapes.RoundedPolygon(9, new(0, 100), new(31, 0), new(63, 0), new(94, 100));
        using var notch = Shapes.RoundedPolygon(3, new(32, 101), new(47, 66), new(62, 101));
        using var counter = Shapes.RoundedPolygon(2, new(39.5f, 43), new(47, 18), new(54.5f, 43));
        return Shapes.Subtract(outer, notch, counter);
    }
}

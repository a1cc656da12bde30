using SkiaSharp;
using static Dirad.Content.Art.TerrainKit;

namespace Dirad.Content.Art;

/// <summary>
/// The open water a land family keeps for the ship boss: a wide river nearly edge to edge whose
/// banks wind once per piece, so its pieces stack like the land's. Its lake sets a point and a
/// couple of islets on it; its shores join it to the land, where the family's own line (a path,
/// a road, a river) comes down to the water.
/// </summary>
public sealed class WideWater(float phase)
{
    float LeftBank(float y) => 2.6f + 0.8f * Wave(y, 1, phase + 1) + 0.5f * Wave(y, 3, phase);
    float RightBank(float y) => W - 2.6f + 0.8f * Wave(y, 1, phase + 2.5f) + 0.5f * Wave(y, 4, phase + 1);

    SKPath River() => Between(LeftBank, RightBank, -3, H + 3);

    public TerrainLayout Band() => new TerrainLayout().Area(AreaKind.Deep, River());

    public TerrainLayout Lake(int seed)
    {
        var rng = new Random(seed);
        // A wooded point pushes in from one bank and a couple of islets sit out on the water.
        var layout = new TerrainLayout().Area(AreaKind.Deep,
            Between(y => LeftBank(y) + Freedom(y) * 4.5f * MathF.Pow(MathF.Sin(Along(y) * MathF.PI), 3),
                    y => RightBank(y) - Freedom(y) * 2f * MathF.Sin(Along(y) * MathF.PI * 2), -3, H + 3));
        layout.Area(AreaKind.Land, Blob(24, 10, 2.6f, 1.8f, rng.Next()));
        layout.Area(AreaKind.Land, Blob(11, 21, 1.8f, 1.4f, rng.Next()));
        layout.Prop(new TerrainProp(PropKind.Rocks, 28.5f, 21.5f, 0, 0.8f, rng.Next()));
        return layout;
    }

    /// <summary>
    /// Land on one side of a winding shore, the water on the other (above it if
    /// <paramref name="waterAbove"/>). The family's line, when it has one, runs along
    /// <paramref name="lineX"/> from the land's edge of the piece to the shore; a trail or a road
    /// ends on a landing stage, a river runs on into the water.
    /// </summary>
    public TerrainLayout Shore(bool waterAbove, int seed, Func<float, float> lineX, (RibbonKind Kind, float Width)? line)
    {
        var rng = new Random(seed);
        float mid = waterAbove ? 13.5f : 16.5f, sign = waterAbove ? -1 : 1;
        float ShoreY(float x) => mid + 1.6f * MathF.Sin(x / W * MathF.Tau + phase) + 0.7f * MathF.Sin(x / W * MathF.Tau * 2.3f + 1);
        using var river = River();
        var side = Across(ShoreY);
        side.Add(new SKPoint(W + 3, waterAbove ? -5 : H + 5));
        side.Add(new SKPoint(-3, waterAbove ? -5 : H + 5));
        using var b = new SKPathBuilder();
        b.AddPoly([.. side], close: true);
        using var waterSide = b.Detach();
        var open = Shapes.Intersect(river, waterSide);
        var layout = new TerrainLayout();
        float landing = lineX(mid);
        if (line is var (kind, width))
        {
            bool flows = kind == RibbonKind.Stream;
            // a river runs on into the water, one with it; a path stops at its landing stage
            float shoreY = ShoreY(landing) + sign * (flows ? 2f : -0.8f);
            var course = waterAbove ? Course(lineX, shoreY, H + 3) : Course(lineX, -3, shoreY);
            if (flows)
            {
                using var bed = SmoothLine(course);
                using var mouth = Stroked(bed, width);
                using var lake = open;
                open = Shapes.Union(lake, mouth);
            }
            else
            {
                layout.Ribbon(kind, course, width);
                var end = waterAbove ? course[0] : course[^1];
                layout.Prop(new TerrainProp(PropKind.Jetty, end.X, end.Y, waterAbove ? 0 : 180, 4.5f));
            }
        }
        layout.Area(AreaKind.Deep, open);
        layout.Prop(new TerrainProp(PropKind.Rocks, landing + 8 * (rng.Next(2) * 2 - 1), ShoreY(landing + 8) - sign * 0.6f, 0, 0.9f, rng.Next()));
        layout.Prop(new TerrainProp(PropKind.Rocks, landing - 11, ShoreY(landing - 11) - sign * 0.4f, 0, 0.7f, rng.Next()));
        return layout;
    }
}

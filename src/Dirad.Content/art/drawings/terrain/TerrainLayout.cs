using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>What a patch of a piece is: the family decides how each kind looks.</summary>
public enum AreaKind
{
    /// <summary>Open ground: a clearing, a meadow, a plain, a dry lake.</summary>
    Open,
    /// <summary>A lake, a pool, the sea around an island, a lava pool.</summary>
    Water,
    /// <summary>Open water a ship sails: the wide water of a land family's boss part.</summary>
    Deep,
    /// <summary>Dry land inside water: an island, a sandbank, a wooded point.</summary>
    Land,
    /// <summary>A hollow: a crater, a crevasse field.</summary>
    Hollow,
}

public enum RibbonKind
{
    /// <summary>A path or road on the ground.</summary>
    Trail,
    /// <summary>A stream or river (of water, or of lava).</summary>
    Stream,
}

public enum PropKind { Bridge, Jetty, Wreck, Rocks, Ruin, Stones }

public sealed record TerrainArea(AreaKind Kind, SKPath Shape, int Seed);

public sealed record TerrainRibbon(RibbonKind Kind, List<SKPoint> Course, float Width)
{
    public bool Near(float x, float y, float margin) => TerrainKit.DistanceToLine(Course, x, y) < Width / 2 + margin;
}

/// <summary>A placed object: where it sits, which way it points (degrees, 0 = along the screen's up) and how long it is.</summary>
public sealed record TerrainProp(PropKind Kind, float X, float Y, float Degrees, float Size, int Seed = 0);

/// <summary>The features of one piece: patches, lines across it and things placed on it.</summary>
public sealed class TerrainLayout : IDisposable
{
    public List<TerrainArea> Areas { get; } = [];
    public List<TerrainRibbon> Ribbons { get; } = [];
    public List<TerrainProp> Props { get; } = [];

    public TerrainLayout Area(AreaKind kind, SKPath shape, int seed = 0)
    {
        Areas.Add(new TerrainArea(kind, shape, seed));
        return this;
    }

    public TerrainLayout Ribbon(RibbonKind kind, List<SKPoint> course, float width)
    {
        Ribbons.Add(new TerrainRibbon(kind, course, width));
        return this;
    }

    public TerrainLayout Prop(TerrainProp prop)
    {
        Props.Add(prop);
        return this;
    }

    public IEnumerable<TerrainArea> Of(AreaKind kind) => Areas.Where(a => a.Kind == kind);

    public IEnumerable<TerrainRibbon> Of(RibbonKind kind) => Ribbons.Where(r => r.Kind == kind);

    /// <summary>The kind of the last listed area under this point (later areas lie on top), or null on the plain ground.</summary>
    public AreaKind? KindAt(float x, float y)
    {
        for (int i = Areas.Count - 1; i >= 0; i--)
            if (Areas[i].Shape.Contains(x, y)) return Areas[i].Kind;
        return null;
    }

    /// <summary>Whether a round thing of radius r at (x, y) stands wholly on plain ground or on land: not in any other area, not on a ribbon.</summary>
    public bool OnGround(float x, float y, float r)
    {
        foreach (var ribbon in Ribbons)
            if (ribbon.Near(x, y, r * 0.7f)) return false;
        float d = r * 0.7f;
        return Ground(x, y) && Ground(x - d, y) && Ground(x + d, y) && Ground(x, y - d) && Ground(x, y + d);
    }

    bool Ground(float x, float y) => KindAt(x, y) is null or AreaKind.Land;

    public void Dispose()
    {
        foreach (var a in Areas) a.Shape.Dispose();
    }
}

namespace Dirad.Content.Art;

/// <summary>
/// One terrain family: how it paints a piece from a layout, the plain ground of its band, and the
/// layouts of its pieces. Every piece is the one painting over a different layout, so the band,
/// the blend and the middle all look alike. A land family also keeps water for the ship boss: a
/// water band, a lake piece and two shore pieces that join its land band to its water band. A
/// family at sea is water to every edge already, and keeps a sandbank for the tank boss instead.
/// </summary>
public abstract class TerrainFamily
{
    /// <summary>Differently drawn middles per family.</summary>
    public const int Middles = 4;

    /// <summary>The family's name in its sprites' names: Terrain/NAME1 … NAME4, NAMEArena.</summary>
    public abstract string Name { get; }

    /// <summary>The whole piece, as the layout has it.</summary>
    public abstract void Paint(ArtCanvas art, TerrainLayout layout);

    /// <summary>The bare ground under every feature, the same on every piece of the family; it repeats across the seam.</summary>
    protected abstract void PaintGround(ArtCanvas art);

    readonly Lazy<TerrainImage> ground;

    protected TerrainFamily() => ground = new(() => new TerrainImage(PaintGround));

    /// <summary>Lays the family's bare ground over the piece, painted once for all of its pieces.</summary>
    protected void Ground(ArtCanvas art) => ground.Value.Draw(art);

    /// <summary>The plain ground along every edge of the family's land pieces.</summary>
    public abstract TerrainLayout Band();

    /// <summary>Middle number <paramref name="seed"/> (1 … <see cref="Middles"/>).</summary>
    public abstract TerrainLayout Middle(int seed);

    /// <summary>An open stretch where a big boss reads well.</summary>
    public abstract TerrainLayout Arena();

    /// <summary>Whether the family has water pieces.</summary>
    public virtual bool HasWater => false;

    /// <summary>The plain ground along every edge of a water piece: water nearly edge to edge.</summary>
    public virtual TerrainLayout WaterBand() => throw new NotSupportedException($"{Name} has no water pieces");

    /// <summary>Water across most of the piece, for the ship boss.</summary>
    public virtual TerrainLayout Lake() => throw new NotSupportedException($"{Name} has no water pieces");

    /// <summary>Land on one side of a shore, water on the other: above it if <paramref name="waterAbove"/>.</summary>
    public virtual TerrainLayout Shore(bool waterAbove) => throw new NotSupportedException($"{Name} has no water pieces");

    /// <summary>Whether the family is sea to the edge of every piece, with a sandbank for a boss that needs ground.</summary>
    public virtual bool AtSea => false;

    /// <summary>A broad island, where a tank boss fights at sea.</summary>
    public virtual TerrainLayout Sandbank() => throw new NotSupportedException($"{Name} is not at sea");

    public string SpriteName(string piece) => $"Terrain/{Name}{piece}";

    /// <summary>Every piece of the family, baked together when a stage of the family is built, and let go together.</summary>
    public IEnumerable<SpriteRecipe> Recipes() => Pieces().Select(r => r with { Group = Name });

    IEnumerable<SpriteRecipe> Pieces()
    {
        var land = new TerrainImage(Painter(Band), TerrainPiece.BandParts);
        for (int i = 1; i <= Middles; i++)
        {
            int seed = i;
            yield return TerrainPiece.Recipe(SpriteName($"{i}"), land, land, Painter(() => Middle(seed)));
        }
        yield return TerrainPiece.Recipe(SpriteName("Arena"), land, land, Painter(Arena));
        if (AtSea) yield return TerrainPiece.Recipe(SpriteName("Sandbank"), land, land, Painter(Sandbank));
        if (!HasWater) yield break;
        var water = new TerrainImage(Painter(WaterBand), TerrainPiece.BandParts);
        yield return TerrainPiece.Recipe(SpriteName("Water"), water, water, Painter(Lake));
        yield return TerrainPiece.Recipe(SpriteName("Bridge"), water, land, Painter(() => Shore(waterAbove: true)));
        yield return TerrainPiece.Recipe(SpriteName("Bridge2"), land, water, Painter(() => Shore(waterAbove: false)));
    }

    Action<ArtCanvas> Painter(Func<TerrainLayout> layout) => art =>
    {
        using var l = layout();
        Paint(art, l);
    };
}

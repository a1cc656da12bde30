using System.Numerics;
using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>
/// One boss body at one level: drawn in a design box of <see cref="DesignPerUnit"/> units per world
/// unit, with the flat mounting pads where its separate weapon parts are fixed.
/// </summary>
public sealed record BossBody(string Name, SKSize Design, IReadOnlyList<SKPoint> PadCentres, Action<ArtCanvas> Draw)
{
    public const float DesignPerUnit = 10f;

    /// <summary>Bosses are huge, so they bake at the 540×960 screen's own 24 pixels per unit at most, even in a large window.</summary>
    public const float Density = 24f;

    public SpriteRecipe Recipe => SpriteRecipe.World(Name, Design.Width / DesignPerUnit, Design.Height / DesignPerUnit,
        art => art.At(0, 0, 1 / DesignPerUnit, 0, () => Draw(art)), Density);

    /// <summary>The pads' centres in world units from the sprite's centre, y up the screen.</summary>
    public IReadOnlyList<Vector2> Pads =>
        [.. PadCentres.Select(p => new Vector2((p.X - Design.Width / 2) / DesignPerUnit, (Design.Height / 2 - p.Y) / DesignPerUnit))];
}

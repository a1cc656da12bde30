using System.Numerics;

namespace Dirad.Content.Art;

/// <summary>
/// How to draw one sprite: its name, its size in its own units, how many pixels of the 540×960
/// screen one of those units covers, the finest density (bitmap pixels per unit) the drawing is
/// made for, and the drawing itself. A sprite is baked at the density its window shows it, never
/// finer than its finest.
/// </summary>
public sealed record SpriteRecipe(string Name, float Width, float Height, float ShownPixelsPerUnit, float FinestDensity, Action<ArtCanvas> Draw)
{
    /// <summary>The 540×960 screen shows 40 world units in its 960 pixels.</summary>
    public const float WorldPixelsPerUnit = 24f;

    /// <summary>The finest detail a drawing is made for: twice the 540×960 screen, for a large window.</summary>
    public const float FinestScale = 2f;

    /// <summary>Bitmap pixels per pixel of the 540×960 screen for a window of that size.</summary>
    public const float BaseScale = 1f;

    /// <summary>0..1 from the lower left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Covers its whole frame (a full-screen backdrop), so its corners are not see-through.</summary>
    public bool Backdrop { get; init; }

    /// <summary>
    /// Sprites shown only together (a stage family's terrain): baked when the first of them is
    /// asked for, and let go when another group is. Null for sprites baked at start-up and kept.
    /// </summary>
    public string? Group { get; init; }

    /// <summary>Bitmap pixels per unit when the screen is shown at <paramref name="scale"/> window pixels per screen pixel.</summary>
    public float DensityAt(float scale) => MathF.Min(FinestDensity, ShownPixelsPerUnit * scale);

    public int PixelWidthAt(float scale) => (int)MathF.Ceiling(Width * DensityAt(scale) - 0.01f);
    public int PixelHeightAt(float scale) => (int)MathF.Ceiling(Height * DensityAt(scale) - 0.01f);

    /// <summary>The size baked for a 540×960 window.</summary>
    public int PixelWidth => PixelWidthAt(BaseScale);
    public int PixelHeight => PixelHeightAt(BaseScale);

    /// <summary>
    /// The same drawing, for a world sprite that screens also show large (the hangar's plane, the
    /// shop's pickups): baked at its finest whatever the window, so it stays crisp there.
    /// </summary>
    public SpriteRecipe ShownLargeOnScreens() => this with { ShownPixelsPerUnit = FinestDensity };

    /// <summary>
    /// A sprite for the game world, drawn in world units. Soft or very big sprites may be made
    /// for a coarser <paramref name="finest"/> density; they still show at their size in units.
    /// </summary>
    public static SpriteRecipe World(string name, float width, float height, Action<ArtCanvas> draw, float finest = WorldPixelsPerUnit * FinestScale) =>
        new(name, width, height, WorldPixelsPerUnit, finest, draw);

    /// <summary>A sprite for the GUI camera, drawn in virtual-screen pixels.</summary>
    public static SpriteRecipe Screen(string name, float width, float height, Action<ArtCanvas> draw, float finest = FinestScale) =>
        new(name, width, height, 1f, finest, draw);
}

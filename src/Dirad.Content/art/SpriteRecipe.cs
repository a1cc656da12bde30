using System.Numerics;

namespace Dirad.Content.Art;

/// <summary>
/// How to draw one sprite: its name, its size in its own units, how many bitmap pixels make one of
/// those units, how many pixels make one unit where it is shown, and the drawing itself.
/// </summary>
public sealed record SpriteRecipe(string Name, float Width, float Height, float Density, float PixelsPerUnit, Action<ArtCanvas> Draw)
{
    /// <summary>World sprites are baked at twice the screen's 24 pixels per unit, so they stay crisp in a large window.</summary>
    public const float WorldPixelsPerUnit = 48f;

    /// <summary>UI sprites are baked at twice the 540×960 virtual screen.</summary>
    public const float ScreenDensity = 2f;

    /// <summary>0..1 from the lower left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Covers its whole frame (a full-screen backdrop), so its corners are not see-through.</summary>
    public bool Backdrop { get; init; }

    public int PixelWidth => (int)MathF.Ceiling(Width * Density - 0.01f);
    public int PixelHeight => (int)MathF.Ceiling(Height * Density - 0.01f);

    /// <summary>
    /// A sprite for the game world, drawn in world units. Very big sprites may bake at a lower
    /// <paramref name="density"/> (bitmap pixels per unit); they still show at their size in units.
    /// </summary>
    public static SpriteRecipe World(string name, float width, float height, Action<ArtCanvas> draw, float density = WorldPixelsPerUnit) =>
        new(name, width, height, density, density, draw);

    /// <summary>A sprite for the GUI camera, drawn in virtual-screen pixels.</summary>
    public static SpriteRecipe Screen(string name, float width, float height, Action<ArtCanvas> draw) =>
        new(name, width, height, ScreenDensity, ScreenDensity, draw);
}

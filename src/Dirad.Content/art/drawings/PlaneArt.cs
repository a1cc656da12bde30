using SkiaSharp;

namespace Dirad.Content.Art;

/// <summary>The panda's plane sprites: three armour looks, the white hit flash and the ground shadow.</summary>
public static class PlaneArt
{
    /// <summary>Wing tip to wing tip in world units.</summary>
    public const float Span = 3.2f;

    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        Plane("Plane/DiradPlane", art => PandaPlane.Draw(art, 1)),
        Plane("Plane/DiradPlaneArmor2", art => PandaPlane.Draw(art, 2)),
        Plane("Plane/DiradPlaneArmor3", art => PandaPlane.Draw(art, 3)),
        Plane("Plane/DiradPlaneHit", art => art.Silhouette(SKColors.White, () => PandaPlane.Draw(art, 1))),
        Plane("Plane/DiradPlaneShadow", art => art.Silhouette(Tone.Alpha(Palette.Ink, 0.45f), () => PandaPlane.Draw(art, 1), 2.5f)),
    ];

    /// <summary>
    /// A sprite in the plane's own frame: the same canvas and pivot as the plane, drawn in the plane's
    /// design units, so a part placed at the plane's centre lands where it was drawn.
    /// </summary>
    internal static SpriteRecipe Plane(string name, Action<ArtCanvas> draw) =>
        // the hangar shows the plane and its guns 190 pixels across
        SpriteRecipe.World(name, Span + 0.3f, Span + 0.3f, art => art.At(art.Width / 2, art.Height / 2, Span / PandaPlane.DesignSpan, 0, () => draw(art))).ShownLargeOnScreens();
}

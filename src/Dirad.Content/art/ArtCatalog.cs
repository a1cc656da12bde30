namespace Dirad.Content.Art;

/// <summary>Every sprite the game draws, as recipes; the library bakes them all at start-up.</summary>
public static class ArtCatalog
{
    public static IReadOnlyList<SpriteRecipe> All { get; } =
    [
        SplashBackground.Recipe,
        SplashLogo.Recipe,
        .. ProgressBarArt.Recipes,
        PanelArt.Recipe,
        .. ButtonArt.Recipes,
        StarIconArt.Recipe,
        .. PlaneArt.Recipes,
        CloudArt.Recipe,
        SoftDotArt.Recipe,
        .. EnemyArt.Recipes,
    ];
}

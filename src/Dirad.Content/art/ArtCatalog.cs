/*
 * Gathers the recipes of the separate art classes into one list. The list is built once, when this
 * class is first used, so an exception from any of those classes surfaces here as a type
 * initialisation failure.
 */
namespace Dirad.Content.Art;

/// <summary>Every sprite the game draws, as recipes (see <see cref="Sprites"/> for when each is baked).</summary>
public static class ArtCatalog
{
    /// <summary>
    /// The spreads keep each group's own order, so list order follows the lines below; a new
    /// drawing joins the list only when added here.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> All { get; } =
    [
        SplashBackground.Recipe,
        SplashLogo.Recipe,
        .. ComicPanelArt.Recipes,
        .. ProgressBarArt.Recipes,
        PanelArt.Recipe,
        .. ButtonArt.Recipes,
        StarIconArt.Recipe,
        .. MenuIconArt.Recipes,
        .. GunIconArt.Recipes,
        .. PlaneArt.Recipes,
        .. GunArt.Recipes,
        .. ShotArt.Recipes,
        .. AuraArt.Recipes,
        .. DamageArt.Recipes,
        .. PickupArt.Recipes,
        .. HudBarArt.Recipes,
        .. HudIconArt.Recipes,
        ScorePlateArt.Recipe,
        StartCircleArt.Recipe,
        DangerZoneArt.Recipe,
        CloudArt.Recipe,
        CloudBankArt.Recipe,
        WoodsTileArt.Recipe,
        SoftDotArt.Recipe,
        .. WeaponFxArt.Recipes,
        .. EnemyArt.Recipes,
        .. TerrainArt.Recipes,
        .. BossArt.Recipes,
    ];
}

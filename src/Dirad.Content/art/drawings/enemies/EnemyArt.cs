/*
 * Joins the recipe lists of the separate drawing classes into a single list, built once when the
 * type is initialised. The spreads keep the order written here, and a drawing class without its
 * own entry adds nothing to the result.
 */
namespace Dirad.Content.Art;

/// <summary>Every enemy, hazard, enemy shot and battle effect sprite.</summary>
public static class EnemyArt
{
    public static IReadOnlyList<SpriteRecipe> Recipes { get; } =
    [
        .. CraftArt.Recipes,
        .. PlaneVariants.Recipes,
        .. JetpackGoblin.Recipes,
        .. GoblinHelicopter.Recipes,
        .. KamikazePlane.Recipes,
        .. MaceGoblin.Recipes,
        .. TeslaHead.Recipes,
        .. SentinelDrone.Recipes,
        .. MineArt.Recipes,
        .. RocketArt.Recipes,
        .. FireArt.Recipes,
        .. TankArt.Recipes,
        .. GroundTurretArt.Recipes,
        .. CatapultArt.Recipes,
        .. ShipArt.Recipes,
        .. EnemyShotArt.Recipes,
        .. ExplosionArt.Recipes,
        .. EffectArt.Recipes,
    ];
}

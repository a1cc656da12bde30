using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// The layer of the ground and sea targets. They lie under the plane's flight: the plane's shots
/// and weapons reach them, but its hull flies over them, and the enemies' own shots and hazards,
/// the craft above and the pickups pass them by.
/// </summary>
public static class GroundLayer
{
    public const string Name = "Ground";

    public static void Install(World world)
    {
        foreach (var other in new[] { Layers.Player, Layers.EnemyBullet, Layers.EnemyPlane, Layers.Collectable, SceneRig.UiLayer, Name })
            world.Physics.IgnoreLayerCollision(Name, other);
    }
}

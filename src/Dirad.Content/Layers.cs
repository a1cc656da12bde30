using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The layers of the game and which of them never touch.</summary>
public static class Layers
{
    public const string Player = "Player", PlayerBullet = "PlayerBullet", EnemyBullet = "EnemyBullet", EnemyPlane = "EnemyPlane", Collectable = "Collectable", Spawner = "Spawner",
        // ground and sea targets: the plane's shots reach them, its hull and the enemies' shots pass over
        Ground = "Ground";

    static readonly string[] all = ["Default", Player, PlayerBullet, EnemyBullet, EnemyPlane, Collectable, Spawner, Ground, SceneRig.UiLayer];

    public static void Install(World world)
    {
        // the screen's touch targets only answer touch queries
        foreach (var l in all) world.Physics.IgnoreLayerCollision(SceneRig.UiLayer, l);
        world.Physics.IgnoreLayerCollision(PlayerBullet, PlayerBullet);
        world.Physics.IgnoreLayerCollision(PlayerBullet, Player);
        world.Physics.IgnoreLayerCollision(EnemyBullet, EnemyBullet);
        world.Physics.IgnoreLayerCollision(EnemyBullet, EnemyPlane);
        // spawners in the terrain only meet the view's "Spawn" and "EnemyKill" triggers
        foreach (var l in all)
            if (l != Spawner) world.Physics.IgnoreLayerCollision(Spawner, l);
        foreach (var l in new[] { Player, EnemyBullet, EnemyPlane, Collectable, Ground }) world.Physics.IgnoreLayerCollision(Ground, l);
        // stars and pickups only meet the plane (and its magnet)
        foreach (var l in new[] { PlayerBullet, EnemyBullet, EnemyPlane, Collectable }) world.Physics.IgnoreLayerCollision(Collectable, l);
    }
}

using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Puts every scene and template of the game into a world.</summary>
public static class GameContent
{
    /// <summary>The scene the program starts in (build index 0).</summary>
    public const string StartScene = "SplashScene";

    static Task? prepared;

    /// <summary>
    /// Starts making the drawn sprites and the synthesised clips in the background, side by side
    /// (once per process). Once both are made, one thorough collection hands what the making
    /// left behind back to the system: a pause of a frame or two while the start-up screen shows.
    /// </summary>
    public static void Prepare() => prepared ??= Task.WhenAll(Art.Sprites.Prepare(), Sound.SoundLibrary.Prepare())
        .ContinueWith(_ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true), TaskScheduler.Default);

    public static void Install(World world)
    {
        Prepare();
        TextResources.Install(world);
        Layers.Install(world);
        BulletPools.Register(world);
        BulletPools.RegisterTutorial(world);
        Rewards.Register(world);
        EnemyWaves.Register(world);
        BossWeapons.Register(world);
        Bosses.Register(world);
        TutorialBoss.Register(world);
        WarpZone.Register(world);
        HouseAdScreens.Register(world);
        GroundGroups.Register(world);
        StageMap.Register(world);
        foreach (var scene in SceneCatalog.All) world.Scenes.Define(scene);
    }
}

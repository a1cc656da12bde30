using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Puts every scene and template of the game into a world.</summary>
public static class GameContent
{
    /// <summary>The scene the program starts in (build index 0).</summary>
    public const string StartScene = "SplashScene";

    static Task? prepared;

    static Task? soundsPrepared;

    /// <summary>
    /// Starts making the drawn sprites in the background (once per process). Once they are made,
    /// one thorough collection hands what the making left behind back to the system: a pause of a
    /// frame or two while the start-up screen shows.
    /// </summary>
    public static void Prepare() => prepared ??= Art.Sprites.Prepare().ContinueWith(_ => HandBack(), TaskScheduler.Default);

    /// <summary>
    /// Starts synthesising every clip in the background (once per process), for a program with a
    /// sound device to hear them: without one a clip's length is all the game asks of it. A
    /// thorough collection follows, as after the sprites.
    /// </summary>
    public static void PrepareSounds() => soundsPrepared ??= Sound.SoundLibrary.Prepare().ContinueWith(_ => HandBack(), TaskScheduler.Default);

    static void HandBack() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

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

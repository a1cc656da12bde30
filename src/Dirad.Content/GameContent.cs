using Dirad.Engine;

namespace Dirad.Content;

/// <summary>Puts every scene and template of the game into a world.</summary>
public static class GameContent
{
    /// <summary>The scene the program starts in (build index 0).</summary>
    public const string StartScene = "SplashScene";

    /// <summary>Starts making the drawn sprites and the synthesised clips in the background, side by side (once per process).</summary>
    public static void Prepare()
    {
        Art.Sprites.Prepare();
        Sound.SoundLibrary.Prepare();
    }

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

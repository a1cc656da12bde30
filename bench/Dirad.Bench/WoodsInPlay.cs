using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// "Woods" in play with every gun group at level 10 and the audio of the start-up scene kept, as
/// the benches start it: each from the program-wide values of a fresh launch, so a bench run
/// after others measures what it does alone.
/// </summary>
public static class WoodsInPlay
{
    public static World Start(ScriptedInput finger, int planeBossLevel = 1)
    {
        ProgramState.NewApplication();
        LevelGenerator.currentBossPlaneLevel = planeBossLevel;
        var world = new World(new WorldOptions { Seed = 1, Input = finger });
        GameContent.Install(world);
        // the audio comes from the start-up scene and stays, as in the game
        SceneObject.DontDestroyOnLoad(SoundManagerBuilder.Build());
        DiradPlane.mainGunLvl = DiradPlane.wingGunLvl = DiradPlane.sideGunLvl = 10;
        DiradPlane.FillDerivedValues();
        DiradPlane.SavePlaneState();
        LevelGenerator.currentStage = 1;
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = 1.4f;
        world.Step(1f / 60);
        PlaneManager.Instance!.StartPlaying();
        return world;
    }
}

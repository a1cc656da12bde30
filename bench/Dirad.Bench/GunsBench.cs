using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Bench;

/// <summary>
/// The first game scene in steady play with every gun group at level 10: the finger held and
/// weaving, three pools firing at their fastest rhythm with their sound, the view scrolling.
/// </summary>
public sealed class GunsBench : IFrameBench
{
    World world = null!;
    readonly ScriptedInput finger = new();
    int frame;

    public string Name => "GunsLevel10";

    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1, Input = finger });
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
        finger.Press(270, 500);
    }

    public void Frame()
    {
        // a slow weave, so the plane banks and the camera follows
        frame++;
        finger.Move(270 + 150 * MathF.Sin(frame * 0.02f), 500);
        world.Step(1f / 60);
    }
}

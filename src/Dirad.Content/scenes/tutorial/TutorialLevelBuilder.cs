using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "TutorialLevel": Rikuto-Sensei's lesson over the woods. The game scene's rig with the
/// tutorial's plane, shots and speech box, the script "Tutorial", one start piece that carries
/// the tutorial's spawners over an endless woods backdrop, and the sensei's header and forced
/// weapon box.
/// </summary>
public static class TutorialLevelBuilder
{
    public const int BuildIndex = SceneCatalog.MainSceneIndex + 1;
    public static readonly SceneDefinition Definition = new("TutorialLevel", BuildIndex, _ => Build());

    /// <summary>The seconds of the script at which the view's spawn trigger meets each spawner: eight waves before Wizmaz comes.</summary>
    public static readonly float[] WaveSeconds = [3, 7, 11, 15, 20, 26, 33, 38];

    static void Build()
    {
        var woods = StageFamily.Woods;
        GameSceneRig.Build("Terrain/WoodsTile", woods.Sky, tutorial: true);
        Terrain();
        new SceneObject(ObjectNames.Tutorial.Script).AddComponent<TutorialEvents>();
        // Wizmaz comes after the script, which wakes first to start the tutorial afresh; it
        // finds him by name and keeps him hidden until second 43
        SceneObject.Instantiate(Resources.Load(TutorialBoss.Path)!, null);
    }

    // The sequencer lays nothing after "TerrainPreset3", which shows no ground of its own (the
    // backdrop's woods run on under it without a seam): it carries a spawner for each wave, where
    // the view's spawn trigger meets it at its second of the script.
    static void Terrain()
    {
        var sequencer = new SceneObject("LevelGenerator");
        var generator = sequencer.AddComponent<LevelGenerator>();
        generator.tutorial = true;
        // beaten, Wizmaz leaves the warp zone to the next stage
        generator.warpZone = Resources.Load(WarpZone.Path);
        var start = new SceneObject(LevelGenerator.StartPiece, sequencer);
        float pieceY = StageTerrain.PieceHeight / 2 - SceneRig.WorldHalfHeight;
        start.Transform.LocalPosition = new Vector3(0, pieceY, 40);
        new SceneObject(ObjectNames.Parts.SnapObject, start).At(0, StageTerrain.PieceHeight);
        for (int i = 0; i < WaveSeconds.Length; i++)
        {
            float y = SpawnTriggerY + ScrollSpeed * WaveSeconds[i] - pieceY;
            var spawner = new SceneObject("Spawner" + i, start).WithLayer(Layers.Spawner).At(0, y, 0);
            spawner.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
            spawner.AddComponent<SetEnemyWave>().tutorial = true;
        }
    }

    // the rig climbs from 0 at the scroll speed; its spawn trigger rides 21 above it
    const float SpawnTriggerY = 21f, ScrollSpeed = 4f;
}

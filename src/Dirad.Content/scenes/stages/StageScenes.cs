using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The seven game scenes, build indexes 1 to 7: each one stage of a family's terrain with the
/// plane, its screens and its enemies. "Woods" (1) is where stage 1 starts. The seventh,
/// "Wilds", holds the eighth family too: dark woods on odd stages, jungle on even ones.
/// </summary>
public static class StageScenes
{
    static readonly (string scene, Func<StageFamily> family)[] scenes =
    [
        ("Woods", () => StageFamily.Woods),
        ("Ice", () => StageFamily.Ice),
        ("Lava", () => StageFamily.Lava),
        ("Sea", () => StageFamily.Sea),
        ("Tropic", () => StageFamily.Tropic),
        ("Wasteland", () => StageFamily.Wasteland),
        ("Wilds", () => LevelGenerator.currentStage % 2 == 0 ? StageFamily.Jungle : StageFamily.DarkWoods),
    ];

    public static IEnumerable<SceneDefinition> All =>
        scenes.Select((s, i) => new SceneDefinition(s.scene, i + 1, _ =>
        {
            var family = s.family();
            GameSceneRig.Build(backdropTile: null, family.Sky);
            StageTerrain.Build(family);
        }));
}

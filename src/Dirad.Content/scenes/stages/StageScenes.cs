using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// The seven game scenes, build indexes 1 to 7: each one stage of a family's terrain with the
/// plane, its screens and its enemies. "Woods" (1) is where stage 1 starts.
/// </summary>
public static class StageScenes
{
    static readonly StageFamily[] families =
    [
        StageFamily.Woods, StageFamily.Ice, StageFamily.Lava, StageFamily.Sea,
        StageFamily.Tropic, StageFamily.Wasteland, StageFamily.DarkWoods,
    ];

    public static IEnumerable<SceneDefinition> All =>
        families.Select((family, i) => new SceneDefinition(family.Name, i + 1, _ =>
        {
            GameSceneRig.Build(backdropTile: null, family.Sky);
            StageTerrain.Build(family);
        }));
}

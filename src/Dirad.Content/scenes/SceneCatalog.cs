using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// Every scene of the game with its build index: 0 the start-up scene, 1 to 7 the game scenes
/// (1 is "Woods", where stage 1 starts), then the menu, the tutorial and the comic.
/// </summary>
public static class SceneCatalog
{
    public const int MainSceneIndex = 8;
    /// <summary>Development scenes come after the game's own.</summary>
    public const int WaveGalleryIndex = 20, BossGalleryIndex = 21, WeaponGalleryIndex = 22, TutorialBossGalleryIndex = 23;

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        SplashSceneBuilder.Definition,
        .. StageScenes.All,
        MainSceneBuilder.Definition,
        TutorialLevelBuilder.Definition,
        ComicSceneBuilder.Definition,
        WaveGallerySceneBuilder.Definition,
        BossGallery.Definition,
        TutorialBossGallery.Definition,
        WeaponGallerySceneBuilder.Definition,
    ];
}

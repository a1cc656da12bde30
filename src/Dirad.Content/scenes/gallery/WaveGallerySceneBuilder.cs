using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>A development scene ("--scene WaveGallery"): every wave in turn over the woods, with its path drawn.</summary>
public static class WaveGallerySceneBuilder
{
    public static readonly SceneDefinition Definition = new("WaveGallery", SceneCatalog.WaveGalleryIndex, _ =>
    {
        var caption = GalleryStage("WaveName", 26);
        var director = new SceneObject("WaveGallery").AddComponent<WaveGallery>();
        director.paths = EnemyWaves.AllPaths.ToList();
        director.caption = caption;
    });

    /// <summary>A game scene over the looping woods with no start circle, and a caption at the top for what is shown.</summary>
    public static Label GalleryStage(string captionName, float captionSize)
    {
        GameSceneRig.Build("Terrain/WoodsTile", new Color(0.2f, 0.32f, 0.18f));
        var gui = SceneObject.Find(ObjectNames.Stage.GuiCamera)!;
        var caption = Ui.Label(captionName, gui, 0, 330, "", captionSize, Color.White, order: 20);
        caption.GameObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 330, 10);
        SceneObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
        return caption;
    }
}

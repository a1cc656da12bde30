using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>A development scene ("--scene WaveGallery"): every wave in turn over the woods, with its path drawn.</summary>
public static class WaveGallerySceneBuilder
{
    public static readonly SceneDefinition Definition = new("WaveGallery", SceneCatalog.WaveGalleryIndex, _ =>
    {
        GameSceneRig.Build("Terrain/WoodsTile", new Color(0.2f, 0.32f, 0.18f));
        var gui = SceneObject.Find(ObjectNames.Stage.GuiCamera)!;
        var caption = Ui.Label("WaveName", gui, 0, 330, "", 26, Color.White, order: 20);
        caption.GameObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 330, 10);
        var director = new SceneObject("WaveGallery").AddComponent<WaveGallery>();
        director.paths = EnemyWaves.AllPaths.ToList();
        director.caption = caption;
        SceneObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
    });
}

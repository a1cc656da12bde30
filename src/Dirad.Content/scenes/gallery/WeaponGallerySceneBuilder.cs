using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>A development scene ("--scene WeaponGallery"): each super weapon set off into a wave, at level 1 and at level 10.</summary>
public static class WeaponGallerySceneBuilder
{
    public static readonly SceneDefinition Definition = new("WeaponGallery", SceneCatalog.WeaponGalleryIndex, _ =>
    {
        GameSceneRig.Build("Terrain/WoodsTile", new Color(0.2f, 0.32f, 0.18f));
        var gui = SceneObject.Find(ObjectNames.Stage.GuiCamera)!;
        var caption = Ui.Label("WeaponName", gui, 0, 330, "", 30, Color.White, order: 20);
        caption.GameObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 330, 10);
        new SceneObject("WeaponGallery").AddComponent<WeaponGallery>().caption = caption;
        SceneObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
    });
}

using Dirad.Engine;

namespace Dirad.Content;

/// <summary>A development scene ("--scene WeaponGallery"): each super weapon set off into a wave, at level 1 and at level 10.</summary>
public static class WeaponGallerySceneBuilder
{
    public static readonly SceneDefinition Definition = new("WeaponGallery", SceneCatalog.WeaponGalleryIndex, _ =>
        new SceneObject("WeaponGallery").AddComponent<WeaponGallery>().caption = WaveGallerySceneBuilder.GalleryStage("WeaponName", 30));
}

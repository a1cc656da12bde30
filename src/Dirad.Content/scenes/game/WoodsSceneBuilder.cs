using Dirad.Engine;

namespace Dirad.Content;

/// <summary>"Woods", build index 1: where stage 1 starts. Terrain pieces come with the stage sequencer; for now the woods scroll by as one looping ground.</summary>
public static class WoodsSceneBuilder
{
    public static readonly SceneDefinition Definition = new("Woods", 1, _ =>
        GameSceneRig.Build("Terrain/WoodsTile", new Color(0.2f, 0.32f, 0.18f)));
}

using Dirad.Engine;

namespace Dirad.Content;

/// <summary>The main menu scene. For now it shows the title; the menu screens come later.</summary>
public static class MainSceneBuilder
{
    public static readonly SceneDefinition Definition = new("MainScene", SceneCatalog.MainSceneIndex, Build);

    static void Build(Scene scene)
    {
        SceneRig.MainCamera(new Color(0.36f, 0.7f, 0.95f));
        SceneRig.GuiCamera();
        var canvas = Ui.Node("Canvas");
        TitleArt.Add(canvas);
    }
}

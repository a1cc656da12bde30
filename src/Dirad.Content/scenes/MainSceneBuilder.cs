using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The main menu scene. For now the title with one play button that starts a run at stage 1.</summary>
public static class MainSceneBuilder
{
    public static readonly SceneDefinition Definition = new("MainScene", SceneCatalog.MainSceneIndex, Build);

    static void Build(Scene scene)
    {
        SceneRig.MainCamera(new Color(0.36f, 0.7f, 0.95f));
        SceneRig.GuiCamera();
        var canvas = Ui.Node("Canvas");
        TitleArt.Add(canvas);

        var map = Ui.Node("PlayButtonHolder", canvas, 0, -250);
        var play = map.AddComponent<PlayButton>();
        var face = Ui.Image("PlayButton", map, 0, 0, 320, 112, Color.White, Sprites.Get("UI/Button"), order: 5);
        Ui.Label("PlayText", face.GameObject, 0, 6, "PLAY", 52, Color.White, order: 6);
        face.GameObject.AddComponent<Button>().Calls(play.GameObject, nameof(PlayButton.StartLoadingScreenAnimation));

        LoadingCurtain.Build("LoadingHolder", canvas);
    }
}

/*
 * Sets up the scene with build index 0 through the callback held in its definition. The cameras
 * come first, then the canvas with the art and the bar, and last the objects for sound, services,
 * language and the scene's own component.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>The start-up scene: the title art over the sky, and the progress bar "ProgressBar".</summary>
public static class SplashSceneBuilder
{
    public static readonly SceneDefinition Definition = new("SplashScene", 0, Build);

    static void Build(Scene scene)
    {
        SceneRig.MainCamera(new Color(0.36f, 0.7f, 0.95f));
        SceneRig.GuiCamera();

        var canvas = Ui.Node(ObjectNames.Stage.Canvas);
        TitleArt.Add(canvas);

        var bar = Ui.Node("ProgressBarHolder", canvas, 0, -300);
        Ui.Image("ProgressBarFrame", bar, 0, 0, 400, 56, Color.White, Sprites.Get("UI/ProgressBarFrame"), order: 2);
        var fill = Ui.Image(ObjectNames.Splash.ProgressBar, bar, 0, 0, 400, 56, Color.White, Sprites.Get("UI/ProgressBarFill"), order: 3);
        // Starts empty, drawn over the frame by its higher order.
        fill.FillAmount = 0;
        Ui.Label("LoadingText", bar, 0, -62, "Loading…", 30, Color.White);

        SoundManagerBuilder.Build();
        ServicesBuilder.Build();
        new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        // Added last, when the objects above already exist.
        new SceneObject("SplashScene").AddComponent<SplashScene>();
    }
}

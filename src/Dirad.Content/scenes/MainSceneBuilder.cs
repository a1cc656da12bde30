using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The main menu scene: under "Canvas" the main menu, the hangar, the stage map, the daily
/// reward, the free-stars screen, the rating prompt, the update panel, the notice of a damaged
/// save, the settings panel, the sensei's hangar tip and the loading curtain, over the sky.
/// </summary>
public static class MainSceneBuilder
{
    public static readonly SceneDefinition Definition = new("MainScene", SceneCatalog.MainSceneIndex, Build);

    static void Build(Scene scene)
    {
        SceneRig.MainCamera(new Color(0.36f, 0.7f, 0.95f));
        SceneRig.GuiCamera();
        var canvas = Ui.Node(ObjectNames.Stage.Canvas);
        Ui.Image("Background", canvas, 0, 0, Screen.Width, Screen.Height, Color.White, Sprites.Get("Splash/Background"), order: -10);
        var menus = canvas.AddComponent<MenuManager>();
        var references = Ui.Node("References", canvas);

        var hangar = HangarScreen.Build(canvas, references);
        var map = StageMap.Build(canvas);
        var settings = SettingsPanel.Build(canvas);
        var tutorial = TutorialChoicePanel.Build(canvas);
        var main = MainMenuScreen.Build(canvas, map, settings, hangar, tutorial);
        SceneObject.Find("HangarBackButton", includeInactive: true)!.GetComponent<Button>()!.Calls(canvas, nameof(MenuManager.ShowMenu), main);
        FreeStarsScreen.Build(canvas, main);
        DailyRewardPanel.Build(canvas, references);
        RatePrompt.Build(canvas);
        menus.updatePanel = UpdatePanel.Build(canvas);
        menus.saveNotice = SaveNoticePanel.Build(canvas);
        var sensei = SenseiHangarTip.Build(canvas);
        LoadingCurtain.Build("LoadingHolder", canvas);

        menus.CurrentMenu = main;
        menus.disabledObjects = [references, sensei];
    }
}

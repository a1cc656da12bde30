/*
 * Builds the canvas that carries MenuManager and PopUpHandler, then each screen of the run in
 * turn. Every screen method returns its Menu, which Build stores in the handler, and the buttons
 * call the handler's methods by name on the canvas object. So the canvas must have its components
 * before any screen is attached, and a button's target must be the object that holds the method it
 * names. The loading curtain hangs from the GUI object beside the canvas and not under it, so it
 * doesn't depend on the canvas or its menus.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// "Canvas" on the GUI camera, with the screen controller and the run's pop-ups: the empty screen
/// and the resume overlay of play, the slow-time shop, pause, keep playing, game over, and the
/// loading curtain that closes over the screen when the run is left.
/// </summary>
public static class PopUpScreens
{
    public static void Build(SceneObject gui)
    {
        var canvas = Ui.Node(ObjectNames.Stage.Canvas, gui);
        canvas.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 10);
        var menus = canvas.AddComponent<MenuManager>();
        var popups = canvas.AddComponent<PopUpHandler>();

        var (empty, _) = ScreenKit.Screen("EmptyMenu", canvas, dim: false);
        // The empty screen is also made the current one, so the manager begins the run with a real
        // menu in hand that shows nothing over the play.
        menus.EmptyMenu = menus.CurrentMenu = empty;
        popups.resume = ResumeOverlay(canvas);
        popups.slowTimeMenu = SlowTimeShop.Build(canvas);
        popups.GreenButton = ButtonLook(canvas, "GreenButton", "UI/ButtonGreen");
        popups.GrayButton = ButtonLook(canvas, "GrayButton", "UI/ButtonGray");
        popups.pauseMenu = PauseScreen(canvas);
        popups.keepPlayingMenu = KeepPlayingScreen(canvas);
        popups.gameOverMenu = GameOverScreen(canvas);
        LoadingCurtain.Build(ObjectNames.Stage.LoadingCurtain, gui);
    }

    // The images whose sprites the shop puts on its buy buttons; never shown themselves.
    static Image ButtonLook(SceneObject canvas, string name, string sprite)
    {
        var image = Ui.Image(name, canvas, 0, 0, 1, 1, Color.White, Art.Sprites.Get(sprite));
        image.GameObject.SetActive(false);
        return image;
    }

    // Play goes on under it: only the pause button in the top corner.
    static Menu ResumeOverlay(SceneObject canvas)
    {
        var (menu, content) = ScreenKit.Screen(ObjectNames.Stage.ResumeMenu, canvas, dim: false);
        // The upper edge, 318 + 42 = 360, stays below the HUD's armour row, whose icon reaches
        // down to 394 - 20 = 374.
        var pause = ScreenKit.BigButton(content, "PauseButton", -222, 318, 88, 84, "II", captionSize: 40)
            .Calls(canvas, nameof(PopUpHandler.ShowPauseScreen));
        pause.Focusable = false; // the back key pauses; the keys keep steering
        return menu;
    }

    /// <summary>
    /// The control tiles in the middle belong to the interface and aren't children of this screen,
    /// so the two layouts must be kept in step by hand. ControlsMenu rests at y -10: its tiles, 104
    /// high, span 42 to -62, and its caption centres on 62, which just fits between RESUME, ending
    /// at 94, and what lies below.
    /// </summary>
    static Menu PauseScreen(SceneObject canvas)
    {
        var (menu, content) = ScreenKit.Screen("PausePopUp", canvas);
        ScreenKit.Panel(content, 0, 0, 470, 640);
        ScreenKit.Title(content, "PauseTitle", 255, "PAUSED");
        ScreenKit.BigButton(content, "ResumeButton", 0, 150, 320, 112, "RESUME", captionSize: 46)
            .Calls(canvas, nameof(PopUpHandler.ResumeGameFromPause));
        // the interface's control tiles ("MenuHolder/Menu") show in the gap between y 80 and -65
        ScreenKit.BigButton(content, "QuitButton", 0, -230, 300, 88, "QUIT", "UI/ButtonGray", 38)
            .Calls(canvas, nameof(PopUpHandler.OpenConfirmationMessagePopup));
        SettingsBox.Build(content, content);

        // QUIT only opens this question; leaving the run takes YES as well.
        var box = ScreenKit.MessageBox(content, "PopUpHolderConfirmationMessage", 420, 340);
        ScreenKit.Text(box, "QuitQuestion", 0, 80, "LEAVE THIS RUN?", 40, width: 380, order: 47);
        // leaving saves nothing: the stars picked up in this run go with the score
        ScreenKit.Text(box, "QuitNote", 0, 28, "Your score and the stars of\nthis run will be lost", 24, width: 380, order: 47).Size = new System.Numerics.Vector2(380, 64);
        // YES and NO are 160 wide and centred 88 either side of the middle, leaving 16 between
        // them. YES has the gray look and NO the default one.
        ScreenKit.BigButton(box, "YesButton", -88, -70, 160, 96, "YES", "UI/ButtonGray", 40, order: 47)
            .Calls(canvas, nameof(PopUpHandler.LoadMainScene));
        ScreenKit.BigButton(box, "NoButton", 88, -70, 160, 96, "NO", captionSize: 40, order: 47)
            .Calls(canvas, nameof(PopUpHandler.CloseConfirmationMessagePopup));
        return menu;
    }

    /// <summary>
    /// Offers two ways to go on, paying stars or watching a video; NO THANKS leads to the game over
    /// screen instead.
    /// </summary>
    static Menu KeepPlayingScreen(SceneObject canvas)
    {
        var (menu, content) = ScreenKit.Screen("KeepPlayingPopUp", canvas);
        ScreenKit.Panel(content, 0, 0, 460, 640);
        ScreenKit.Title(content, "KeepPlayingTitle", 240, "KEEP PLAYING?", 48);

        // The caption and the amount both hang from the bumper's node, so when it is animated the
        // whole balance moves as one.
        var balance = ScreenKit.Bumper(Ui.Node("CurrentStarsHolder", content, 0, 165), "Balance", 0, 0, "NotEnoughStars");
        // left of the middle, so a balance of seven or eight figures stays inside the panel
        ScreenKit.Text(balance, "YouHaveText", -95, 0, "YOU HAVE", 28, width: 200);
        ScreenKit.StarAmount(balance, "CurrentStarsTextKeep", 5, 0, 34, ScreenKit.Ink);

        // The outer node keeps the place and the inner one is free to be animated. Both offers and
        // the OR hang from the inner node, while the title, the balance and NO THANKS hang from
        // the screen and stay put.
        var offer = Ui.Node("AnimationHolder", Ui.Node("PopUpHolder", content));
        // Built without a caption because the face takes two rows, CONTINUE above and the star
        // price below. Both are children of the button and move with it.
        var pay = ScreenKit.BigButton(offer, ObjectNames.Stage.KeepPlayingButton, 0, 70, 340, 124, "", "UI/ButtonGreen");
        pay.Calls(canvas, nameof(PopUpHandler.Ressurect));
        ScreenKit.Text(pay.GameObject, "ContinueText", 0, 26, "CONTINUE", 34, Color.White, 300);
        ScreenKit.StarAmount(pay.GameObject, "StarsNumberTextKeepPlaying", -40, -18, 34);
        ScreenKit.Text(offer, "Or", 0, -15, "OR", 30, width: 200);
        ScreenKit.BigButton(offer, "WatchVideoButton", 0, -90, 340, 104, "WATCH VIDEO", captionSize: 36)
            .Calls(canvas, nameof(PopUpHandler.ShowWatchVideo));
        ScreenKit.BigButton(content, "NoThanksButton", 0, -210, 260, 88, "NO THANKS", "UI/ButtonGray", 32)
            .Calls(canvas, nameof(PopUpHandler.ShowGameOverScreen));

        var box = ScreenKit.MessageBox(content, "PopUpHolderNoVideo", 400, 300);
        ScreenKit.Text(box, "NoVideoText", 0, 60, "NO VIDEO RIGHT NOW", 34, width: 360, order: 47);
        ScreenKit.BigButton(box, "OkButton", 0, -60, 200, 96, "OK", captionSize: 40, order: 47)
            .Calls(canvas, nameof(PopUpHandler.CloseNoVideoAvailablePopUp));
        return menu;
    }

    /// <summary>
    /// The panel is centred at -70, so its 740 reach from 300 down to -440. WATCH RUN ends at -326
    /// - 40 = -366, which leaves 74 under it; another button below would need a taller panel.
    /// </summary>
    static Menu GameOverScreen(SceneObject canvas)
    {
        var (menu, content) = ScreenKit.Screen("GameOverPopUp", canvas);
        // tall enough for WATCH RUN under MENU
        ScreenKit.Panel(content, 0, -70, 460, 740);
        ScreenKit.Title(content, "GameOverTitle", 232, "GAME OVER", 60);
        ScreenKit.Text(content, "ScoreCaption", 0, 165, "SCORE", 30);
        ScreenKit.Text(content, "GameOverScoreText", 0, 112, "0", 64);
        ScreenKit.Text(content, "GameOverBestText", 0, 52, "BEST 0", 30);

        // The outer node holds the stamp at y -12 and the inner one is what the pulse scales and
        // turns, so the animation never disturbs the position.
        var best = Ui.Node("AnimationHolder", Ui.Node("HighScoreHolder", content, 0, -12));
        var stamp = Ui.Image("HighScoreStamp", best, 0, 0, 260, 76, new Color(1f, 0.42f, 0.4f), Art.Sprites.Get("UI/ButtonGray"), order: 37);
        ScreenKit.Text(stamp.GameObject, "StampText", 0, 2, "NEW BEST!", 36, Color.White, 240);
        var pulse = best.AddComponent<Animation>();
        // Doesn't start by itself; it waits for code that knows the score is a record. Scale and
        // angle end on the values they began with, 1 and -4 degrees, so the 0.8 s loop runs
        // without a jump.
        pulse.PlayAutomatically = false;
        pulse.Clip = new AnimationClip("HighScorePulse") { WrapMode = WrapMode.Loop }
            .Scale("", (0f, 1f), (0.4f, 1.12f), (0.8f, 1f))
            .Rotate("", (0f, -4f), (0.4f, 4f), (0.8f, -4f));
        pulse.Clips.Add(pulse.Clip);

        ScreenKit.BigButton(content, "RestartButton", 0, -110, 320, 108, "RESTART", "UI/ButtonGreen", 46)
            .Calls(canvas, nameof(PopUpHandler.RestartGame));
        // Carries two calls, with the interstitial registered ahead of the scene change; keep that
        // order, since loading the main scene leaves this screen behind. YES on the pause screen
        // loads the main scene with no interstitial.
        ScreenKit.BigButton(content, "MenuButton", 0, -222, 320, 96, "MENU", captionSize: 42)
            .Calls(canvas, nameof(PopUpHandler.ShowInterstitial))
            .Calls(canvas, nameof(PopUpHandler.LoadMainScene));
        var watch = ScreenKit.BigButton(content, "WatchRunButton", 0, -326, 320, 80, "WATCH RUN", "UI/ButtonGray", 34);
        // The offer lives on the button itself, so the click below targets the button's own object
        // and not the canvas as the other buttons do. The component has to stay on this object for
        // the call to find its method.
        watch.GameObject.AddComponent<RunReplayOffer>();
        watch.Calls(watch.GameObject, nameof(RunReplayOffer.WatchRun));
        return menu;
    }
}

/*
 * Builds the main menu and connects its buttons to screens that already exist. Build places the
 * star balance, settings gear, PLAY and TUTORIAL itself and leaves the logo, best score and hangar
 * button to its helpers. Buttons act by method name on a target object: the canvas for menu
 * changes and settings, the map for PLAY, the tutorial object for the lesson. The logo's arrival
 * clip also calls methods by name, on the LogoGlow beside its animator.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The main menu: the star balance and the settings gear on top, the logo flying in, the best
/// score, PLAY (the stage map), the hangar button with its count of affordable upgrades, and
/// TUTORIAL, which offers Rikuto-Sensei's lesson.
/// </summary>
public static class MainMenuScreen
{
    /// <summary>
    /// The map, settings, hangar and tutorial must be built first, since the buttons store them as
    /// targets or arguments here.
    /// </summary>
    public static Menu Build(SceneObject canvas, PlayButton map, Animator settings, Menu hangar, SceneObject tutorial)
    {
        var (menu, content) = ScreenKit.Screen(ObjectNames.Menu.MainMenu, canvas, dim: false);
        // StarPill returns the count's label, so StarBalance lands on the same object as the text.
        MenuKit.StarPill(content, "StarsNumberMenuText", -196, 420).GameObject.AddComponent<StarBalance>();
        MenuKit.IconButton(content, "ButtonSettings", 208, 420, "UI/Gear", 88)
            .Calls(canvas, nameof(MenuManager.PlayOpenAnimation), settings);

        Logo(content);
        BestScore(content);

        ScreenKit.BigButton(content, "ButtonPlay", 0, -120, 380, 132, "PLAY", captionSize: 60, order: 20)
            .Calls(map.GameObject, nameof(PlayButton.PlayButtonPressed));
        ShopButton(content, canvas, hangar);
        // the sensei's badge beside the gear: his lesson, offered again
        MenuKit.IconButton(content, "TutorialButton", 100, 420, "UI/SenseiFace", 88).Calls(tutorial, nameof(Tutorial_Choice.Offer));
        MenuKit.Caption(content, "TutorialCaption", 100, 362, "TUTORIAL", 20, Color.White, 120, order: 13);
        return menu;
    }

    static void Logo(SceneObject content)
    {
        // The holder keeps the logo's place at 215; the clips move the logo from zero inside it,
        // so the holder can be shifted without touching any key.
        var holder = Ui.Node(ObjectNames.Menu.LogoHolder, content, 0, 215);
        var logo = Ui.Image("ZephyrineLogo", holder, 0, 0, 500, 270, Color.White, Sprites.Get("Splash/Logo"), order: 10);
        logo.GameObject.AddComponent<LogoGlow>();
        var idle = new AnimationClip("Idle") { WrapMode = WrapMode.Loop }
            .Move("", (0f, 0f, 0f), (1.6f, 0f, 8f), (3.2f, 0f, 0f));
        // The logo drops from 420 above, passes its place by 18 at 0.42 seconds and settles at
        // 0.75; only then does it flash, brightest at 0.9. OpenDoor is called at 1.1, on the
        // clip's last key.
        var arriving = new AnimationClip(ClipNames.LogoArriving)
            .Move("", (0f, 0f, 420f), (0.42f, 0f, -18f), (0.6f, 0f, 6f), (0.75f, 0f, 0f))
            .Scale("", (0f, 0.6f), (0.42f, 1.08f), (0.6f, 0.97f), (0.75f, 1f))
            .Tint("", (0.75f, Color.White), (0.9f, new Color(1.25f, 1.2f, 1f)), (1.1f, Color.White))
            .Event(0f, nameof(LogoGlow.Clouds))
            .Event(0.05f, nameof(LogoGlow.Meteor))
            .Event(0.78f, nameof(LogoGlow.Glow))
            .Event(1.1f, nameof(LogoGlow.OpenDoor));
        var animator = logo.GameObject.AddComponent<Animator>();
        // Idle is the default, so the arrival plays only when asked for and then hands back to the
        // bobbing. The transition's literal name must equal ClipNames.LogoArriving.
        animator.Controller = new AnimatorController("Logo")
            .State("Idle", idle).State(ClipNames.LogoArriving, arriving).Default("Idle")
            .TransitionOnEnd("ZephyrineLogoArriving", "Idle");
    }

    static void BestScore(SceneObject content)
    {
        var best = Ui.Node(ObjectNames.Menu.BestScore, content, 0, 40);
        Ui.Image("Plate", best, 0, 0, 300, 84, new Color(0.09f, 0.13f, 0.3f, 0.8f), Sprites.Get("UI/Plate"), order: 12);
        MenuKit.Caption(best, "BestCaption", 0, 18, "BEST SCORE", 24, ScreenKit.Gold, 280, order: 13);
        // Reads "0" until the label's text is set.
        MenuKit.Caption(best, "BestScoreText", 0, -14, "0", 38, Color.White, 280, order: 13);
    }

    static void ShopButton(SceneObject content, SceneObject canvas, Menu hangar)
    {
        var holder = Ui.Node("ButtonShop", content, 0, -285);
        // The pulse scales this inner node, so button and badge grow together while the holder
        // keeps their place.
        var anim = Ui.Node("AnimationHolder", holder);
        var pulse = anim.AddComponent<Animation>();
        pulse.PlayAutomatically = false;
        // One beat takes 0.7 seconds; the extra key at 1.6 holds the size for another 0.9 before
        // the loop starts again.
        pulse.Clip = new AnimationClip("ShopButtonPulse") { WrapMode = WrapMode.Loop }
            .Scale("", (0f, 1f), (0.35f, 1.06f), (0.7f, 1f), (1.6f, 1f));
        pulse.Clips.Add(pulse.Clip);
        var button = ScreenKit.BigButton(anim, "HangarButton", 0, 0, 340, 112, "HANGAR", "UI/ButtonBlue", 46, order: 20);
        button.Calls(canvas, nameof(MenuManager.ShowMenu), hangar);
        Ui.Image("PlaneIcon", button.GameObject, -128, 4, 76, 76, Color.White, Sprites.Get("Plane/DiradPlane"), order: 23);
        // Placed near the button's upper right corner at (170, 56) and hung on the pulsing node,
        // not on the button itself.
        var disc = Ui.Image("Badge", anim, 150, 44, 58, 58, Color.White, Sprites.Get("UI/CountDisc"), order: 24);
        var count = MenuKit.Caption(disc.GameObject, "AvailablePurchases", 0, 1, "0", 28, Color.White, 60, order: 25);
        // CountBadge gets its label handed over here and need not search for it by name.
        disc.GameObject.AddComponent<CountBadge>().Count = count;
    }
}

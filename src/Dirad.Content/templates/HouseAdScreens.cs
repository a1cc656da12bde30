using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The game's own full-screen ads, drawn over everything: a card with one of the game's tips, and
/// a fifteen-second promo of a sortie with its countdown. Both run on real time, as the game
/// stands still beneath them, and take every touch.
/// </summary>
public static class HouseAdScreens
{
    const int Order = 900;
    const float VideoSeconds = 15f;
    static readonly Color Night = new(0.05f, 0.08f, 0.2f);

    // broken into short lines: the card's label does not wrap by itself
    static readonly string[] Tips =
    [
        "Lift your finger to slow\ntime, then buy and set\noff a super weapon.",
        "Upgrade your guns, armour\nand magnet in the hangar.",
        "Come back every day:\nthe sixth day's reward\nis the biggest.",
        "Watch a video on the\nfree-stars screen\nfor 500 stars.",
        "Start again from a stage\nyou have cleared: it waits\non the map for a few stars.",
        "Bosses break part by part:\nshoot the turrets first,\nthen the main gun.",
        "Pick up the magnet and\nevery star flies to you.",
    ];

    public static void Register(World world)
    {
        world.Resources.Register(ResourcePaths.HouseInterstitial, Card);
        world.Resources.Register(ResourcePaths.HouseVideo, Promo);
    }

    static SceneObject Card()
    {
        var (root, screen) = Cover("HouseInterstitial", Night);
        ScreenKit.Panel(root, 0, 0, 470, 660, Order + 2);
        Ui.Image("Logo", root, 0, 210, 380, 205, Color.White, Sprites.Get("Splash/Logo"), Order + 3);
        Ui.Image("Glow", root, 0, 10, 260, 200, new Color(0.5f, 0.85f, 1f, 0.6f), Sprites.Get("Fx/SoftDot"), Order + 3).Additive = true;
        Ui.Image("Plane", root, 0, 10, 170, 170, Color.White, Sprites.Get("Plane/DiradPlane"), Order + 4);
        ScreenKit.Text(root, "TipTitle", 0, -110, "PILOT'S TIP", 34, ScreenKit.Gold, order: Order + 4).OutlineColor = ScreenKit.Ink;
        var tip = ScreenKit.Text(root, "TipText", 0, -200, "", 26, width: 420, order: Order + 4);
        tip.Size = new Vector2(420, 120);
        screen.tipText = tip;
        screen.tips = Tips;
        return root;
    }

    static SceneObject Promo()
    {
        var (root, screen) = Cover("HouseVideo", new Color(0.36f, 0.7f, 0.95f));
        screen.videoSeconds = VideoSeconds;
        Ui.Image("Sky", root, 0, 0, Screen.Width, Screen.Height, Color.White, Sprites.Get("Splash/Background"), Order + 1);
        var stage = Ui.Node("Promo", root);
        Ui.Image("Logo", stage, 0, 300, 340, 184, Color.White, Sprites.Get("Splash/Logo"), Order + 6);
        Ui.Image("Plane", stage, 0, -230, 150, 150, Color.White, Sprites.Get("Plane/DiradPlane"), Order + 5);
        Ui.Image("Goblin1", stage, -150, 560, 110, 110, Color.White, Sprites.Get("Enemy/Blue2"), Order + 4);
        Ui.Image("Goblin2", stage, 150, 620, 110, 110, Color.White, Sprites.Get("Enemy/Kamikaze"), Order + 4);
        Ui.Image("Boss", stage, 0, 700, 220, 184, Color.White, Sprites.Get("Boss/Plane1"), Order + 3);
        for (int i = 0; i < 5; i++) Ui.Image("Star" + i, stage, -160 + i * 80, 620, 56, 56, Color.White, Sprites.Get("UI/StarIcon"), Order + 5);
        Caption(stage, "LineFly", "FLY OVER WOODS AND LAVA");
        Caption(stage, "LineFight", "BLAST THE GOBLIN WAVES");
        Caption(stage, "LineBoss", "BREAK THE BOSS PART BY PART");
        Caption(stage, "LineUpgrade", "UPGRADE YOUR PLANE IN THE HANGAR");
        var animator = stage.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = new AnimatorController("Promo").State("Sortie", Sortie()).Default("Sortie");

        ScreenKit.BigButton(root, "SkipButton", 178, -420, 150, 72, "SKIP", "UI/ButtonGray", 32, Order + 8)
            .Calls(root, nameof(HouseAdScreen.Skip));
        screen.skipButton = root.Find("SkipButton");
        return root;
    }

    static void Caption(SceneObject stage, string name, string text)
    {
        var label = Ui.Label(name, stage, 0, 130, text, 34, Color.White, Order + 7);
        // a long line breaks in two rather than running off the screen's sides
        label.Wrap = true;
        label.Size = new Vector2(460, 100);
    }

    // Fifteen seconds of a sortie: the plane weaves, goblins dive and scatter stars, the boss looms, one line at a time.
    static AnimationClip Sortie() => new AnimationClip("Sortie") { WrapMode = WrapMode.Loop }
        .Move("Plane", (0f, 0f, -520f), (1.2f, 0f, -230f), (3f, -140f, -250f), (5f, 140f, -210f), (7f, -100f, -240f),
            (9f, 120f, -220f), (11f, 0f, -260f), (13f, -60f, -230f), (15f, 0f, -230f))
        .Rotate("Plane", (0f, 0f), (3f, 8f), (5f, -8f), (7f, 6f), (9f, -6f), (11f, 0f), (15f, 0f))
        .Move("Goblin1", (0f, -150f, 560f), (3f, -150f, 560f), (5.5f, -60f, 20f), (6f, -60f, 20f))
        .Active("Goblin1", (0f, true), (6f, false))
        .Move("Goblin2", (0f, 150f, 620f), (3.4f, 150f, 620f), (5.8f, 70f, -40f), (6.2f, 70f, -40f))
        .Active("Goblin2", (0f, true), (6.2f, false))
        // the boss comes down past the logo and the line to loom between them and the plane,
        // easing into each stop so it never dips onto the plane
        .Move("Boss", Curve.Keys((0f, 0f)), Curve.Shaped(CurveShape.EaseInOut, [(0f, 760f), (8f, 760f), (9.5f, -22f), (12.5f, -30f), (13.5f, 760f)]))
        .Scale("Logo", (0f, 0f), (0.4f, 1.1f), (0.6f, 1f), (13.8f, 1f), (14.3f, 1.15f), (15f, 1f))
        .Stars()
        .Active("LineFly", (0f, true), (3f, false))
        .Active("LineFight", (0f, false), (3f, true), (7f, false))
        .Active("LineBoss", (0f, false), (7f, true), (11f, false))
        .Active("LineUpgrade", (0f, false), (11f, true), (15f, false));

    // The stars burst where the goblins fall, below the caption, and drift down past the plane.
    static AnimationClip Stars(this AnimationClip clip)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = -160 + i * 80, start = 5.8f + i * 0.1f;
            clip.Move("Star" + i, (0f, x, 620f), (start, 0f, -10f), (start + 0.3f, x * 0.7f, 40f), (start + 2.2f, x * 0.4f, -320f))
                .Active("Star" + i, (0f, false), (start, true), (start + 2.2f, false));
        }
        return clip;
    }

    /// <summary>The full-screen cover: a backdrop that takes every touch, the brand, the countdown and the close button.</summary>
    static (SceneObject root, HouseAdScreen screen) Cover(string name, Color backdrop)
    {
        var root = Ui.Node(name);
        var back = Ui.Image("Backdrop", root, 0, 0, Screen.Width, Screen.Height, backdrop, order: Order);
        // the tint multiplies the picture: white leaves the backdrop as it is while it is held
        back.GameObject.AddComponent<Button>().PressedColor = Color.White;
        Ui.Image("BrandPlate", root, -192, 440, 140, 48, new Color(0.09f, 0.13f, 0.3f, 0.85f), Sprites.Get("UI/Plate"), Order + 8);
        var brand = ScreenKit.Text(root, "BrandText", -206, 440, "", 24, Color.White, 110, Order + 9);
        ScreenKit.Text(root, "AdTag", -140, 440, "AD", 20, ScreenKit.Gold, 40, Order + 9);
        var countdown = Ui.Label("CountdownText", root, 78, 440, "", 28, Color.White, Order + 9);
        countdown.Size = new Vector2(200, 40);
        var close = MenuKit.IconButton(root, "CloseButton", 232, 440, "UI/Close", 64, Order + 10, "UI/Button");
        var screen = root.AddComponent<HouseAdScreen>();
        close.Calls(root, nameof(HouseAdScreen.Close));
        screen.brandText = brand;
        screen.countdownText = countdown;
        screen.closeButton = close.GameObject;
        return (root, screen);
    }
}

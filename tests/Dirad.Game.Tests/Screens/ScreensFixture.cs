/*
 * Builds the scene that the screen tests share, on top of PlaneFixture, which owns the world and
 * calls back to set weapon levels and fill the canvas. Tests construct it, usually call StartPlay,
 * act through PopUps, Menus or Plane, advance with Step and read results through the static path
 * helpers. Object names, nesting and child order matter, because both the helpers and the tests
 * find things by path. Dispose passes on to PlaneFixture, so a fixture belongs in a using
 * declaration.
 */
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Player;

namespace Dirad.Game.Tests.Screens;

/// <summary>
/// The plane's scene with the run's screens under "Canvas": the screen controller, the slow-time
/// shop with its four weapon rows, pause with its confirmation, keep playing with the video offer,
/// game over, the resume overlay, the empty screen and the loading curtain. Animators know the
/// states the screens play, so a test can read which one ran.
/// </summary>
public sealed class ScreensFixture : IDisposable
{
    /// <summary>
    /// These names are built into the row, label and method names, such as PowerUpTeslaHolder,
    /// TeslaNumberText and BuyTesla, so the spelling must match the game's.
    /// </summary>
    public static readonly string[] Weapons = ["Tesla", "Laser", "Blades", "Bomb"];

    /// <summary>
    /// A weapon level of 0 locks all four weapons. With checkpoint true the run waits for its
    /// start; with false it goes straight into play.
    /// </summary>
    public ScreensFixture(int weaponLevel = 1, bool checkpoint = true)
    {
        Plane = new PlaneFixture(setLevels: () => SetWeaponLevels(weaponLevel), buildCanvas: c => BuildScreens(c, checkpoint));
        // A stub target, so that code leaving for the main menu finds a scene of that name.
        Plane.World.Scenes.Define(new SceneDefinition("MainScene", 8, _ => new SceneObject("Title")));
    }

    public PlaneFixture Plane { get; }
    public World World => Plane.World;
    public PopUpHandler PopUps => PopUpHandler.Instance!;
    /// <summary>
    /// The search includes inactive objects, as do the helpers below, because most screens are
    /// switched off until shown.
    /// </summary>
    public MenuManager Menus => SceneObject.Find("Canvas", includeInactive: true)!.GetComponent<MenuManager>()!;

    public void Step(int frames = 1) => Plane.Step(frames);

    /// <summary>
    /// The result is declared non-null, so a mistyped path surfaces as a null reference where the
    /// caller first uses it.
    /// </summary>
    public static SceneObject At(string path) => SceneObject.Find(path, includeInactive: true)!;
    public static Menu Screen(string name) => At(name).GetComponent<Menu>()!;
    public static string? StateAt(string path) => At(path).GetComponent<Animator>()!.CurrentStateName;
    public static string Text(string name) => At(name).GetComponent<Label>()!.Text;
    /// <summary>
    /// The parts hang under the holder's first child, the animated Row, and not under the holder
    /// itself.
    /// </summary>
    public static SceneObject RowPart(string weapon, string part) => At($"PowerUp{weapon}Holder").GetChild(0).Find(part)!;

    /// <summary>Puts the run into play: start circle touched, use buttons shown, slowing allowed.</summary>
    public void StartPlay()
    {
        LevelGenerator.checkpoint = false;
        PopUps.Resume();
        Plane.Plane.StartPlaying();
        // Resume shows the use buttons only after half a game second, so the frames here must
        // outlast that delay.
        Step(60);
    }

    public void Dispose() => Plane.Dispose();


    static void SetWeaponLevels(int level) =>
        DiradPlane.teslaLvl = DiradPlane.laserLvl = DiradPlane.bladesLvl = DiradPlane.bombLvl = level;

    static void BuildScreens(SceneObject canvas, bool checkpoint)
    {
        // The flag is set before the menu manager is added, since the opening screen depends on
        // it.
        LevelGenerator.checkpoint = checkpoint;
        var menus = canvas.AddComponent<MenuManager>();
        // The handler is expected on the canvas already; here only its fields are filled.
        var popups = canvas.GetComponent<PopUpHandler>()!;
        menus.EmptyMenu = menus.CurrentMenu = Menu(canvas, "EmptyMenu");
        popups.resume = Menu(canvas, "ResumeMenu");

        var slow = Menu(canvas, "SlowTimeScreen");
        popups.slowTimeMenu = slow;
        var content = new SceneObject("AnimationHolder", slow.GameObject);
        // The inner object is created first and becomes the parent: the hint sits under Title and
        // disappears along with it.
        new SceneObject("SlowTimeHint", new SceneObject("Title", content)).AddComponent<Label>();
        var banner = new SceneObject("StageBanner", content);
        new SceneObject("Plate", banner);
        new SceneObject("StageText", banner).AddComponent<Label>();
        foreach (var w in Weapons)
        {
            var row = new SceneObject($"PowerUp{w}Holder", content);
            // The Row must be the holder's first child for RowPart to find it. The second state is
            // the shake played when a purchase or use is refused.
            var inner = Animated(new SceneObject("Row", row), "Idle", "BuyButtonGamePlayScale");
            new SceneObject("ButtonUse", inner).AddComponent<Image>();
            new SceneObject("ButtonBuy", inner).AddComponent<Image>();
            var icon = new SceneObject("PowerUpIcon", inner);
            icon.AddComponent<Image>();
            icon.AddComponent<Button>().Interactable = false;
            new SceneObject(w + "NumberText", inner).AddComponent<Label>();
            new SceneObject(w + "WeaponPriceText", inner).AddComponent<Label>();
        }
        var counter = new SceneObject("StarsCounterHolder", content);
        Animated(new SceneObject("Counter", counter), "Idle", "StarsCounterGamePlayScale");
        new SceneObject("StarsNumberTextInSlowScreen", counter).AddComponent<Label>();
        // These two images stay hidden and only lend their sprites: a buy button takes the green
        // one when affordable and the gray one when not.
        popups.GreenButton = Look(canvas, "GreenButton");
        popups.GrayButton = Look(canvas, "GrayButton");

        var pause = Menu(canvas, "PausePopUp");
        popups.pauseMenu = pause;
        Confirmation(pause.GameObject, "PopUpHolderConfirmationMessage");

        var keep = Menu(canvas, "KeepPlayingPopUp");
        popups.keepPlayingMenu = keep;
        // Read from the inside out, this makes AnimationHolder/PopUpHolder/AnimationHolder under
        // the screen, the path by which the video test looks up the offer.
        var offer = new SceneObject("AnimationHolder", new SceneObject("PopUpHolder", new SceneObject("AnimationHolder", keep.GameObject)));
        new SceneObject("Or", offer);
        new SceneObject("WatchVideoButton", offer);
        // The first child is the outer AnimationHolder just created, so the box goes directly into
        // it without a further wrapper. Creating another child of the screen before the offer
        // would break this lookup.
        Confirmation(keep.GameObject.GetChild(0), "PopUpHolderNoVideo", nested: false);
        new SceneObject("CurrentStarsTextKeep", keep.GameObject).AddComponent<Label>();
        new SceneObject("StarsNumberTextKeepPlaying", keep.GameObject).AddComponent<Label>();
        Animated(new SceneObject("Balance", new SceneObject("CurrentStarsHolder", keep.GameObject)), "Idle", "NotEnoughStars");

        var over = Menu(canvas, "GameOverPopUp");
        popups.gameOverMenu = over;
        new SceneObject("HighScoreStamp", over.GameObject);
        var best = new SceneObject("AnimationHolder", new SceneObject("HighScoreHolder", over.GameObject));
        var bestAnim = best.AddComponent<Animation>();
        // Without automatic play, a running animation can only have been started by the game. The
        // loop keeps it running until a test looks.
        bestAnim.PlayAutomatically = false;
        bestAnim.Clip = new AnimationClip("HighScore") { WrapMode = WrapMode.Loop }.Scale("", (0f, 1f), (1f, 1.2f));
        bestAnim.Clips.Add(bestAnim.Clip);
        new SceneObject("GameOverScoreText", over.GameObject).AddComponent<Label>();
        new SceneObject("GameOverBestText", over.GameObject).AddComponent<Label>();

        // The curtain hangs under the GUI camera and not the canvas, so that camera must exist
        // before this method runs.
        var gui = SceneObject.Find("GUICamera", includeInactive: true)!;
        var curtain = new SceneObject("AnimationHolder", new SceneObject("LoadingHolder 1", gui));
        var closing = curtain.AddComponent<Animation>();
        closing.PlayAutomatically = false;
        closing.Clip = new AnimationClip("LoadingArrival2New").Scale("", (0f, 0f), (0.5f, 1f));
        closing.Clips.Add(closing.Clip);
    }

    /// <summary>
    /// Makes a screen with a fade group and an animator that moves between Open and Closed on the
    /// IsOpen flag, each fading over 0.2 s. Both are added before Menu, and the object is left
    /// inactive as the game expects of an unopened screen.
    /// </summary>
    static Menu Menu(SceneObject canvas, string name)
    {
        var o = new SceneObject(name, canvas);
        o.AddComponent<FadeGroup>();
        var open = new AnimationClip("Open").Fade("", (0f, 0f), (0.2f, 1f));
        var closed = new AnimationClip("Closed").Fade("", (0f, 1f), (0.2f, 0f));
        o.AddComponent<Animator>().Controller = new AnimatorController(name)
            .State("Closed", closed).State("Open", open)
            .FromAnyState("Open", When.True("IsOpen")).FromAnyState("Closed", When.False("IsOpen"));
        var menu = o.AddComponent<Menu>();
        o.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Adds a message box at holder/AnimationHolder. With nested true an outer AnimationHolder is
    /// created around it; pass false when the parent already is one.
    /// </summary>
    static void Confirmation(SceneObject parent, string holder, bool nested = true)
    {
        var box = new SceneObject("AnimationHolder", new SceneObject(holder, nested ? new SceneObject("AnimationHolder", parent) : parent));
        Animated(box, "Hidden", "ConfirmationMessageShow", "ConfirmationMessageClose");
    }

    /// <summary>
    /// Gives the object one state per name, with clips that move nothing, so StateAt can tell which
    /// one the game played. Returns the same object to allow nesting in an expression.
    /// </summary>
    static SceneObject Animated(SceneObject o, params string[] states)
    {
        var controller = new AnimatorController(o.Name);
        foreach (var s in states) controller.State(s, new AnimationClip(s));
        o.AddComponent<Animator>().Controller = controller;
        return o;
    }

    static Image Look(SceneObject canvas, string name)
    {
        var image = new SceneObject(name, canvas).AddComponent<Image>();
        // Four by four pixels at four bytes each. Each call makes its own sprite, which lets tests
        // tell green from gray by reference.
        image.Sprite = new Sprite(new SpriteImage(name, 4, 4, new byte[4 * 4 * 4]), 100);
        image.GameObject.SetActive(false);
        return image;
    }
}

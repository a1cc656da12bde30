using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The screens over a run: slow time with the super weapon shop, pause with its quit
/// confirmation, the keep-playing offer, game over, and the loading transitions. It also holds
/// which pop-up the back key acts on.
/// </summary>
public sealed partial class PopUpHandler : Component
{
    /// <summary>The run has left its pre-start state; until then the slow-time screen only sells.</summary>
    public static bool gameStarted;
    /// <summary>
    /// What the back key acts on: 0 play, 1 slow time after a pause, 2 pause, 3 keep playing,
    /// 4 game over, 5 the quit confirmation (and the value outside a run), 6 the no-video message.
    /// </summary>
    public static int popupType;

    public Menu? pauseMenu, slowTimeMenu, gameOverMenu, keepPlayingMenu;
    /// <summary>The overlay shown while play goes on.</summary>
    public Menu? resume;
    public Image? GreenButton, GrayButton;
    public Color buttonUseActiveColor = new(0.92941f, 0.93333f, 0f, 1f);
    public bool bossDestroyed;
    /// <summary>A rewarded video was reported available since this screen set was made; never cleared.</summary>
    public bool videoReady;
    /// <summary>While set, going to the background does not open the pause screen.</summary>
    public bool progressQuit;

    [RuntimeOnly] public MenuManager? menuMngr;
    [RuntimeOnly] public Label? StarsNumberTextInSlowScreen;
    /// <summary>The line under the slow-time title that says what the player can do there.</summary>
    [RuntimeOnly] public Label? slowTimeHint;
    [RuntimeOnly] public SceneObject? starsCounter;
    // per weapon, in the order of SuperWeapon.All
    [RuntimeOnly] readonly SceneObject?[] rows = new SceneObject?[4];
    [RuntimeOnly] readonly Label?[] countLabels = new Label?[4];

    public SceneObject? teslaWeapon => rows[0];
    public SceneObject? laserWeapon => rows[1];
    public SceneObject? bladesWeapon => rows[2];
    public SceneObject? bombWeapon => rows[3];
    public Label? teslaWeaponNumberText => countLabels[0];
    public Label? laserWeaponNumberText => countLabels[1];
    public Label? bladesWeaponNumberText => countLabels[2];
    public Label? bombWeaponNumberText => countLabels[3];

    const string VideoOfferPath = "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/";
    const string NoVideoPath = "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder";
    const string ConfirmationPath = "PausePopUp/AnimationHolder/PopUpHolderConfirmationMessage/AnimationHolder";

    public static PopUpHandler? Instance => SceneInstance<PopUpHandler>.Get();

    protected override void Awake()
    {
        var weapons = SuperWeapon.All;
        for (int i = 0; i < weapons.Length; i++)
        {
            SetText(Named(weapons[i].PriceLabel)?.GetComponent<Label>(), weapons[i].Price());
            rows[i] = Named(weapons[i].Row);
            countLabels[i] = Named(weapons[i].CountLabel)?.GetComponent<Label>();
        }
        StarsNumberTextInSlowScreen = Named("StarsNumberTextInSlowScreen")?.GetComponent<Label>();
        slowTimeHint = Named("SlowTimeHint")?.GetComponent<Label>();
    }

    protected override void Start()
    {
        menuMngr = SceneObject.Find(ObjectNames.Stage.Canvas, includeInactive: true)?.GetComponent<MenuManager>();
        starsCounter = Named("StarsCounterHolder");
        UpdateStateOfUseShopButtons();
        UpdateStateOfWeaponsAndStars();
        // the video offer stays hidden until a video is reported available
        GameObject.Find(VideoOfferPath + "Or")?.SetActive(false);
        GameObject.Find(VideoOfferPath + "WatchVideoButton")?.SetActive(false);
    }

    static SceneObject? Named(string name) => SceneObject.Find(name, includeInactive: true);

    static void SetText(Label? label, int value)
    {
        if (label != null) label.SetNumber(value);
    }

    static void PlayState(SceneObject? holder, string state) => holder?.GetComponent<Animator>()?.Play(state);

    static SceneObject? FirstChild(SceneObject? o) => o != null && o.ChildCount > 0 ? o.GetChild(0) : null;

    SceneObject? UseFace(int i) => FirstChild(rows[i])?.Find(ObjectNames.Parts.ButtonUse);

    /// <summary>The first two children of the slow-time screen's content: the title and the stage banner.</summary>
    void ShowPlayOnlyParts(bool on)
    {
        var content = FirstChild(slowTimeMenu?.GameObject);
        if (content == null) return;
        for (int i = 0; i < 2 && i < content.ChildCount; i++) content.GetChild(i).SetActive(on);
    }

    /// <summary>Which weapons show and which use buttons light up.</summary>
    public void UpdateStateOfUseShopButtons()
    {
        var weapons = SuperWeapon.All;
        if (weapons.All(w => w.Level() < 1))
        {
            starsCounter?.SetActive(false);
            // the stage plate sits beside the panel's counter; with no panel it stands in the middle
            var banner = FirstChild(slowTimeMenu?.GameObject) is { ChildCount: > 1 } content ? content.GetChild(1) : null;
            if (banner != null) banner.Transform.LocalPosition = banner.Transform.LocalPosition with { X = 0 };
        }
        UpdateSlowTimeHint();
        if (!gameStarted)
        {
            for (int i = 0; i < weapons.Length; i++)
            {
                if (weapons[i].Level() < 1) rows[i]?.SetActive(false);
                else UseFace(i)?.SetActive(false);
            }
            ShowPlayOnlyParts(false);
            return;
        }
        for (int i = 0; i < weapons.Length; i++)
        {
            if (weapons[i].Level() < 1) rows[i]?.SetActive(false);
            else if (weapons[i].Count() > 0)
            {
                TintUseFace(i, buttonUseActiveColor);
                var icon = FirstChild(rows[i])?.Find(ObjectNames.Parts.PowerUpIcon)?.GetComponent<Button>();
                if (icon != null) icon.Interactable = true;
            }
        }
    }

    void TintUseFace(int i, Color color)
    {
        var face = UseFace(i)?.GetComponent<Image>();
        if (face != null) face.Color = color;
    }

    /// <summary>Green buy buttons for what the stars can pay, grey for the rest.</summary>
    public void UpdateStateOfBuyShopButtons()
    {
        var weapons = SuperWeapon.All;
        for (int i = 0; i < weapons.Length; i++)
            LookAffordable(FirstChild(rows[i])?.Find(ObjectNames.Parts.ButtonBuy)?.GetComponent<Image>(), weapons[i].Price());
    }

    /// <summary>A button that spends stars: green when they pay the price, grey when they do not.</summary>
    void LookAffordable(Image? face, int price)
    {
        var look = DiradPlane.stars < price ? GrayButton : GreenButton;
        if (face != null && look != null) face.Sprite = look.Sprite;
    }

    public void UpdateStateOfWeaponsAndStars()
    {
        for (int i = 0; i < countLabels.Length; i++) SetText(countLabels[i], SuperWeapon.All[i].Count());
        SetText(StarsNumberTextInSlowScreen, DiradPlane.stars);
    }

    /// <summary>The start circle was touched: the run leaves its pre-start state.</summary>
    public void Resume() => StartSequence(ResumeSequence());

    IEnumerator<Wait> ResumeSequence()
    {
        var plane = PlaneManager.Instance;
        if (plane != null) plane.menuIsActive = false;
        if (gameStarted) yield break;
        gameStarted = true;
        Open(resume);
        yield return Wait.Seconds(0.5f);
        for (int i = 0; i < rows.Length; i++) UseFace(i)?.SetActive(true);
        ShowPlayOnlyParts(true);
        popupType = 0;
    }

    /// <summary>A boss was summoned during slow time.</summary>
    public void ResumeGame() => Resume();

    /// <summary>Back to the overlay of play.</summary>
    public void ShowMenu()
    {
        Open(resume);
        popupType = 0;
    }

    void Open(Menu? menu)
    {
        if (menu != null) menuMngr?.ShowMenu(menu);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        bool cleared = LevelGenerator.Instance?.stageCleared ?? false;
        if (!cleared && DiradPlane.health > 0 && !progressQuit) ShowPauseScreen();
    }

    public void ProgresQuitChange(bool newValue) => progressQuit = newValue;

    public void SpeedUpDialog() => SetDialogPressed(ref DialogDirad.dialogPressed, true);
    public void NormalDialog() => SetDialogPressed(ref DialogDirad.dialogPressed, false);
    public void SpeedUpBossDialog() => SetDialogPressed(ref DialogBoss.dialogPressed, true);
    public void NormalBossDialog() => SetDialogPressed(ref DialogBoss.dialogPressed, false);

    static void SetDialogPressed(ref bool flag, bool pressed)
    {
        flag = pressed;
        var plane = PlaneManager.Instance;
        if (plane != null) plane.gameActive = !pressed;
    }

    public void ShowInterstitial() => AdsManager.Instance?.ShowInterstitial();
}

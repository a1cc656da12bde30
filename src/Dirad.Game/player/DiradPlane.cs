/*
 * Awake finds the HUD parts by name, brings in the plane's state and sizes the armour display,
 * damage look and mace damage from it. From then on hits arrive through TakeDamage, which lets
 * DamageRules share the damage between armour and health, then redraws the bars and flashes the
 * plane, or calls Die. Die halts scrolling and disables the player, then splits: the tutorial goes
 * on to its comic, the main game offers a continue or shows game over. NewPlane reverses a death,
 * and both use MoveCameraSlowly to change GameManager's scroll speed gradually.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The player plane's body in a game scene: score, health and armour, every hit, the damage look,
/// the death, stars and pickups, and the continue after death.
/// </summary>
public sealed partial class DiradPlane : Component
{
    public SceneObject? planeHit;
    public bool continuousDamage;
    public bool invincible;
    public bool doubleStarsActive, magnetActive, shieldActive;
    public SceneObject? shield, magnet;
    public Animator? indicatorDoubleStars, indicatorMagnet, indicatorShield, dangerZone;
    public bool dangerZoneBlinking;
    public float healthFillRate, armorFillRate;
    public int damagedState, lastDamagedState = -1;
    public SceneObject? damagedPlaneHolder;
    public Image? diradHealthBar, diradArmorBar;
    public Label? healthText, armorText, scoreText;
    public Camera? guiCamera;
    public Animation? diradPlaneAnimation;
    public int maceDamage;
    /// <summary>The game over screen is up: shots still in flight score nothing, so the HUD, the screen and the best agree.</summary>
    [RuntimeOnly] public bool runEnded;

    public static DiradPlane? Instance => SceneInstance<DiradPlane>.Get();

    /// <summary>
    /// Shield, magnet, damage looks and the death animation are all looked up on this first child,
    /// so it must stay at index 0.
    /// </summary>
    SceneObject Body => GameObject.GetChild(0);

    protected override void Awake()
    {
        // Comes first because the score display and armour level used below depend on the state
        // entered here; OnDestroy leaves it again.
        if (tutorial) TutorialPlaneState.Enter();
        shield = Body.Find(ObjectNames.PlaneBody.Shield);
        magnet = Body.Find(ObjectNames.PlaneBody.Magnet);
        diradHealthBar = FindUi<Image>("DiradHealthBar");
        diradArmorBar = FindUi<Image>("DiradArmorBar");
        healthText = FindUi<Label>("DiradHealthBar/HealthBarText");
        armorText = FindUi<Label>("DiradArmorBar/ArmorBarText");
        scoreText = FindUi<Label>("ScoreText");
        indicatorDoubleStars = FindUi<Animator>("IndicatorDoubleStars");
        indicatorMagnet = FindUi<Animator>("IndicatorMagnet");
        indicatorShield = FindUi<Animator>("IndicatorShield");
        dangerZone = FindUi<Animator>("DangerZone");
        guiCamera = SceneObject.Find(ObjectNames.Stage.GuiCamera)?.GetComponent<Camera>();
        diradPlaneAnimation = Body.GetComponent<Animation>();
        ShowScore();

        collectableNumber = Store.HasKey(ProgressRecords.StageKey) ? Rng.Range(15, 26) : Rng.Range(8, 16);
        var stageLabel = StageLabel();
        if (stageLabel != null) stageLabel.Text = "Stage " + LevelGenerator.currentStage;

        // The tutorial keeps the state it entered above. Otherwise a run starts on stage 1 or at a
        // checkpoint, and any other stage passes false.
        if (!tutorial) LoadOrCreateState(runStartsHere: LevelGenerator.currentStage == 1 || LevelGenerator.checkpoint);
        enemyLevelIndex = CalculateEnemyIndex();
        if (armorLvl > 0) RefreshArmorBar();
        collectables.Clear();
        GenerateCollectableList(superWeapons: !tutorial);
        if (armorLvl < 1) SceneObject.Find(ObjectNames.Stage.DiradArmor)?.SetActive(false);
        // Armour levels up to 3 use the first look, 4 to 7 the second and higher ones the third,
        // so level 5 gets "DamagedPlaneLV2".
        damagedPlaneHolder = Body.Find(armorLvl <= 3 ? "DamagedPlaneLV1" : armorLvl <= 7 ? "DamagedPlaneLV2" : "DamagedPlaneLV3");
        RefreshHealthBar();
        // Grows with the stage but reads the level 1 health entry, so the plane's own upgrades
        // don't change it: with the tutorial table's 3200, stage 2 gives 960.
        maceDamage = (int)(LevelGenerator.currentStage * levelTables.Health[1] * 0.15f);
    }

    protected override void Start() => PlaneManager.Instance?.DetermineGunsAndArmorLevel();

    // "SlowTimeScreen" → first child → its second child → that one's second child shows the stage.
    static Label? StageLabel()
    {
        // Child counts are checked before each step, so a scene without this layout yields null
        // and Awake skips the stage text.
        var screen = SceneObject.Find(ObjectNames.Stage.SlowTimeScreen, includeInactive: true);
        if (screen == null || screen.ChildCount < 1) return null;
        var a = screen.GetChild(0);
        if (a.ChildCount < 2) return null;
        var b = a.GetChild(1);
        return b.ChildCount < 2 ? null : b.GetChild(1).GetComponent<Label>();
    }

    /// <summary>
    /// Only the part before the first slash is searched for in the scene, inactive objects
    /// included; the rest is looked up beneath it. "DiradHealthBar/HealthBarText" finds the bar,
    /// then its text. A missing object gives null.
    /// </summary>
    static T? FindUi<T>(string path) where T : class
    {
        int slash = path.IndexOf('/');
        var root = SceneObject.Find(slash < 0 ? path : path[..slash], includeInactive: true);
        return (slash < 0 ? root : root?.Find(path[(slash + 1)..]))?.GetComponent<T>();
    }

    public void AddScore(int numberToAdd)
    {
        if (runEnded) return;
        score = SaturatingSum(score, numberToAdd, "score");
        ShowScore();
    }

    public void AddHealth(int healthToAdd)
    {
        // The cap is the current level's table entry, so at 3150 of 3200 a gain of 200 ends at
        // 3200.
        health = Math.Min(health + healthToAdd, levelTables.Health[healthLvl]);
        RefreshHealthBar();
    }

    public void AddArmor(int armorToAdd)
    {
        armor = Math.Min(armor + armorToAdd, levelTables.Armor[armorLvl]);
        RefreshArmorBar();
    }

    /// <summary>
    /// Multiplying before dividing matters in whole numbers: 25 percent of 3200 is 800, while 25 /
    /// 100 alone would be 0.
    /// </summary>
    public void AddHealthPercent(int percent) => AddHealth(levelTables.Health[healthLvl] * percent / 100);

    public void AddArmorPercent(int percent) => AddArmor(levelTables.Armor[armorLvl] * percent / 100);

    /// <summary>One hit on the plane.</summary>
    public void TakeDamage(int damage)
    {
        // Only invincibility is tested here; the shield is up to the caller, as in HitInTutorial.
        if (invincible) return;
        // Read before Apply, which changes both fields by reference; the Destroyed case still
        // needs to know whether there was armour to lose.
        bool hadArmor = armor > 0;
        if (hadArmor) SoundManager.Instance?.Play_PlayerHit();
        var outcome = DamageRules.Apply(ref armor, ref health, damage);
        // a pad in the hands shakes: briefly for a hit, longer when the plane goes down
        Input.Rumble(outcome == HitOutcome.Destroyed ? 0.6f : 0.15f);
        switch (outcome)
        {
            case HitOutcome.ArmorOnly:
                RefreshArmorBar();
                StartSequence(Hit());
                break;
            case HitOutcome.ArmorAndHealth:
                RefreshArmorBar();
                RefreshHealthBar();
                StartSequence(Hit());
                break;
            case HitOutcome.HealthOnly:
                SoundManager.Instance?.Play_PlayerHit();
                StartSequence(Hit());
                RefreshHealthBar();
                break;
            case HitOutcome.Destroyed:
                if (hadArmor) RefreshArmorBar();
                Die();
                break;
        }
    }

    IEnumerator<Wait> Hit()
    {
        var flash = planeHit?.GetComponent<SpriteRenderer>();
        if (flash == null) yield break;
        flash.Enabled = true;
        yield return Wait.Seconds(0.1f);
        flash.Enabled = false;
    }

    void Die()
    {
        if (tutorial) GoDownInTutorial();
        else damagedPlaneHolder?.SetActive(false);
        // Set before the bar is redrawn below, so it shows exactly zero whatever the last hit
        // left.
        health = 0;
        continuousDamage = false;
        SoundManager.Instance?.Play_DiradPlaneExplode();
        diradPlaneAnimation?.Play(ClipNames.DiradPlaneDeath);
        var plane = PlaneManager.Instance;
        if (plane != null) plane.StartSequence(plane.TurnOffWeapon(0));
        StartSequence(MoveCameraSlowly(0));
        plane?.DisablePlayer();
        RefreshHealthBar();
        // Counts this plane's own deaths: with one continue allowed, the first death offers it and
        // the second ends the run.
        numberOfKills += 1;
        if (tutorial)
        {
            StartSequence(LoadComic());
            return;
        }
        AdsManager.Instance?.ShowInterstitial();
        if (numberOfKills > allowedKeepPlayingNumber) PopUpHandler.Instance?.ShowGameOverScreen();
        else PopUpHandler.Instance?.ShowKeepPlayingScreen();
    }

    /// <summary>The continue after death.</summary>
    public void NewPlane()
    {
        // Brings back the look that Die hid; health returns to its starting value, while armour is
        // not refilled here.
        damagedPlaneHolder?.SetActive(true);
        health = healthStart;
        RefreshHealthBar();
        PopUpHandler.Instance?.ShowMenu();
        PlaneManager.Instance?.EnablePlayer();
        StartSequence(MoveCameraSlowly(3));
    }

    /// <summary>Moves the scroll speed toward <paramref name="time"/> by at most 0.2 a frame.</summary>
    public IEnumerator<Wait> MoveCameraSlowly(float time)
    {
        var gm = GameManager.Instance;
        if (gm == null) yield break;
        while (gm.speed != time)
        {
            float d = time - gm.speed;
            // The last step lands exactly on the target, which the loop's equality test needs to
            // end. From 3 to 0 takes about 15 frames.
            gm.speed = MathF.Abs(d) <= 0.2f ? time : gm.speed + MathF.Sign(d) * 0.2f;
            yield return Wait.NextFrame;
        }
    }
}

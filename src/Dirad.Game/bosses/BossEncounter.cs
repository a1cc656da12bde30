using System.Collections.Generic;
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The root of a boss: it arrives with the view slowing to its fighting speed, follows the view,
/// switches its weapon parts on in three waves and, when the main gun falls, explodes, opens the
/// warp zone and hands over to the stage clear. Its health is the sum of its parts'.
/// The aircraft, the ship and the tank differ only in what <see cref="Kind"/> and their part
/// health fields say.
/// </summary>
public abstract partial class BossEncounter : Component
{
    public int availableTerrainType = -1;
    public float bgMovingSpeed = 2f;
    public int health = 400;
    public int bossLevel = 1;
    public List<SceneObject> TurretsLevel1 = [], TurretsLevel2 = [], TurretsLevel3 = [];
    [RuntimeOnly] public int turretsFirstWave, turretsSecondWave, turretsThirdWave;
    [RuntimeOnly] public int currentWave;
    [RuntimeOnly] public int leftWingCount, rightWingCount;
    public int mainGunHealth;
    [RuntimeOnly] public int cameraOffsetY;
    [RuntimeOnly] public bool bossCanMove;
    [RuntimeOnly] public Transform? camera;
    [RuntimeOnly] public float healthFillRate;
    [RuntimeOnly] public int healthStart;
    [RuntimeOnly] public Image? healthBar;
    public int factorX = -20, factorY = 1300;

    public static readonly Color[] bossColors =
    [
        new(1.0f, 0.89f, 0.0f), new(0.86f, 0.85f, 0.78f), new(0.87f, 0.12f, 0.0f),
        new(0.9f, 0.71f, 0.4f), new(0.1f, 0.56f, 0.56f), new(0.34f, 0.4f, 0.33f),
    ];

    const int RecolourFromStage = 10;
    const float RampStep = 0.2f;
    /// <summary>What tells the three bosses apart.</summary>
    protected abstract BossKind Kind { get; }

    /// <summary>Scales every part health field that is not 0 (main gun apart).</summary>
    protected abstract void ScaleSideParts(Func<int, int> scale);

    /// <summary>The single parts' fields plus twice the parts that sit on both sides.</summary>
    protected abstract int PartsTotal();

    /// <summary>Sets every sprite of the boss's recolour list to the colour.</summary>
    protected abstract void Recolour(Color colour);

    /// <summary>Whether this boss takes one of the colours on a stage.</summary>
    protected virtual bool RecoloursOn(int stage) => stage >= RecolourFromStage;

    /// <summary>The stage and the player's main gun level its part health is scaled by.</summary>
    protected virtual (int Stage, int GunLevel) HealthScaling => (LevelGenerator.currentStage, DiradPlane.mainGunLvl);

    protected override void Start()
    {
        if (RecoloursOn(LevelGenerator.currentStage)) Recolour(bossColors[Rng.Range(0, bossColors.Length)]);
        var (stage, gunLevel) = HealthScaling;
        ScaleHealth(stage, gunLevel);
        health = healthStart = mainGunHealth + PartsTotal();
        camera = Camera.Main?.Transform;
        healthBar = SceneObject.Find(ObjectNames.Stage.BossHealthBar, includeInactive: true)?.GetComponent<Image>();
        var waves = Kind.Waves(bossLevel);
        (turretsFirstWave, turretsSecondWave, turretsThirdWave) = (waves.First, waves.Second, waves.Third);
        currentWave = turretsFirstWave;
        leftWingCount = rightWingCount = waves.WingCount;
        SetHealthBar();
    }

    void ScaleHealth(int stage, int gunLevel)
    {
        ScaleSideParts(h => h == 0 ? 0 : h + SideBonus(stage, gunLevel, factorX, factorY));
        if (mainGunHealth != 0) mainGunHealth += MainGunBonus(stage, gunLevel, factorX, factorY);
    }

    /// <summary>What a side part gains: the stage's share of <paramref name="fy"/> less the player's main gun level.</summary>
    public static int SideBonus(int stage, int gunLevel, int fx, int fy) =>
        gunLevel * fx + (stage < 10 ? fy : (int)(stage * fy / 9f));

    public static int MainGunBonus(int stage, int gunLevel, int fx, int fy) =>
        stage < 10 ? (int)(1.5f * fy + gunLevel * fx) : gunLevel * fx + (int)(1.5f * fy * stage / 9f);

    public void GetAvailableTerrainType()
    {
        var sequencer = LevelGenerator.Instance;
        if (sequencer != null) sequencer.currentBossAvailableTerrainType = availableTerrainType;
    }

    public void AdjustSpeed() => StartSequence(AdjustCameraSpeedForBoss());

    IEnumerator<Wait> AdjustCameraSpeedForBoss()
    {
        yield return Wait.Seconds(1f);
        var view = GameManager.Instance;
        while (view != null && view.speed != bgMovingSpeed)
        {
            float d = bgMovingSpeed - view.speed;
            view.speed = MathF.Abs(d) <= RampStep ? bgMovingSpeed : view.speed + MathF.Sign(d) * RampStep;
            yield return Wait.NextFrame;
        }
        LevelGenerator.Instance?.GameObject.SendMessage(nameof(LevelGenerator.PositionBoss));
        var holder = AnimationHolder;
        if (holder != null)
        {
            holder.Play();
            holder.PlayQueued(Kind.MovementClip);
        }
        Kind.StartMovementSound?.Invoke(SoundManager.Instance);
        var plane = PlaneManager.Instance;
        if (plane != null)
        {
            plane.dontSlowTime = 0;
            plane.gameActive = true;
            plane.isShooting = true;
            plane.bossTimePart = false;
        }
        InPlace(plane);
    }

    /// <summary>The boss is in place and the player flies again: the conversation ends and the finger is measured afresh.</summary>
    protected virtual void InPlace(PlaneManager? plane)
    {
        PopUpHandler.Instance?.NormalDialog();
        plane?.ResetCoordinates();
    }

    public void SetCameraOffsetY()
    {
        cameraOffsetY = LevelGenerator.Instance?.currentBossCameraOffsetY ?? 0;
        bossCanMove = true;
    }

    protected override void LateUpdate()
    {
        if (!bossCanMove || camera == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, camera.Position.Y + cameraOffsetY, p.Z);
    }

    /// <summary>The first child: the animated body carrying the arrival, movement and death clips.</summary>
    protected Animation? AnimationHolder => GameObject.ChildCount > 0 ? GameObject.GetChild(0).GetComponent<Animation>() : null;

    public void SetHealthBar()
    {
        healthFillRate = healthStart > 0 ? health / (float)healthStart : 0;
        if (healthBar != null) healthBar.FillAmount = Math.Clamp(healthFillRate, 0, 1);
    }
}

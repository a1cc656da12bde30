using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The stage sequencer, one per stage scene; its children are the scene's terrain pieces. At the
/// start it lays out the normal part of the stage and spawns the stage's boss hidden; the pieces
/// drive the boss part as they are passed; the boss calls back to be shown, placed and to end
/// the stage. The run state lives in its statics for as long as the program runs.
/// </summary>
public sealed partial class LevelGenerator : Component
{
    public const string StartPiece = "TerrainPreset3";

    /// <summary>Pieces in the normal part of a stage.</summary>
    public int terenaUPocetku = 8;

    public static int terrainsPassed;
    public static int currentStage;
    public static int currentBossPlaneLevel, currentBossShipLevel, currentBossTankLevel;
    /// <summary>Stage scenes not yet used (build indexes); absent until the first stage change.</summary>
    public static List<int>? levels;
    public static int minimalLevel;
    /// <summary>A run was just set up from the stage map or a checkpoint.</summary>
    public static bool checkpoint;

    [RuntimeOnly] public SceneObject? activeTerrain;
    [RuntimeOnly] public MoveBg? activeTerrainProperties;
    [RuntimeOnly] public SceneObject? snapObject;
    /// <summary>Where the start piece lies when the stage begins, for laying the start again when the beaten boss puts the view back there.</summary>
    [RuntimeOnly] Vector3 startPlace;
    [RuntimeOnly] public MoveBg? newTerrainProperties;
    [RuntimeOnly] public List<int> availableTerrainIndexes = [];
    [RuntimeOnly] public SceneObject? currentBoss;
    /// <summary>The terrain type the boss needs under it, −1 for any; the boss writes it.</summary>
    [RuntimeOnly] public int currentBossAvailableTerrainType = -1;
    [RuntimeOnly] public int currentBossCameraOffsetY;
    [RuntimeOnly] public bool stageCleared;
    /// <summary>The warp-zone effect the destroyed boss opens under the camera.</summary>
    public SceneObject? warpZone;
    /// <summary>The tutorial's sequencer: one piece of ground it lays nothing after, and no boss of its own.</summary>
    public bool tutorial;

    public static LevelGenerator? Instance => SceneInstance<LevelGenerator>.Get();

    protected override void Start()
    {
        activeTerrain = GameObject.Find(StartPiece);
        activeTerrainProperties = activeTerrain?.GetComponent<MoveBg>();
        snapObject = activeTerrain?.Find(ObjectNames.Parts.SnapObject);
        if (activeTerrain != null) startPlace = activeTerrain.Transform.Position;
        if (snapObject == null) Log.Info($"The stage has no \"{StartPiece}\" with a \"SnapObject\"; no terrain is laid out");
        if (tutorial) return;
        if (snapObject != null)
            for (int i = 1; i < terenaUPocetku; i++) ChainNormalPiece();
        SummoningBoss();
        StartSequence(PrepareStageCopies());
    }

    /// <summary>The boss banner: music off, the banner plays, slow time ends and stays off.</summary>
    public void SummonBoss()
    {
        SoundManager.Instance?.Stop_GameplayMusic();
        var banner = SceneObject.Find(ObjectNames.Stage.BossTime, includeInactive: true);
        if (banner != null && banner.ChildCount > 0) banner.GetChild(0).GetComponent<Animation>()?.Play();
        var plane = PlaneManager.Instance;
        if (Time.TimeScale < 1)
        {
            PlaneManager.pressedAndHold = true;
            Interface.normalTime = true;
            PopUpHandler.Instance?.ResumeGame();
            plane?.StartSequence(plane.NormalTime(0.02f));
        }
        if (plane == null) return;
        plane.dontSlowTime = 1;
        plane.bossTimePart = true;
    }

    /// <summary>Shows the boss when the pre-boss dialog ends.</summary>
    public void CallBoss()
    {
        if (currentBoss == null) return;
        currentBoss.SetActive(true);
        currentBoss.SendMessage("AdjustSpeed");
    }

    /// <summary>Hides the banner once its clip is done with it.</summary>
    public void HideBossText()
    {
        var renderer = SceneObject.Find(ObjectNames.Stage.BossTime, includeInactive: true)?.GetComponentInChildren<Renderer>(includeInactive: true);
        if (renderer != null) renderer.Enabled = false;
    }
}

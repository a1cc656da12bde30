using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

/// <summary>A terrain piece of a test stage: its type, the types that may follow it, and its markers.</summary>
public sealed record PieceData(string Name, int Type, int[] Followers, int MinimumStage = 1, bool ReservedForBoss = false, bool InUse = false);

/// <summary>
/// The least stage scene the sequencer needs, under build indexes 1 to 7: the climbing camera rig
/// (a 40-unit-high view), the GUI camera with the loading curtain deep below it, the plane, the
/// sequencer with "TerrainPreset3", the given pieces and the two bridges, the boss banner and
/// the stage-clear objects. Every piece is 40 units long; pieces wait off to the side until laid.
/// The boss templates "Boss/…HOLDER1…3" answer "GetAvailableTerrainType" with the given type.
/// </summary>
public sealed class StageFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    public const float PieceLength = 40;
    public const int PresetType = 9, BridgeType = 8;
    public static readonly Vector3 PresetPosition = new(0, -20, 0);
    public static readonly Vector3 WaitingPosition = new(100, 0, 0);

    /// <summary>Plain ground of type 0, and two kinds of boss ground kept for the boss part.</summary>
    public static readonly PieceData[] PlainStage =
    [
        .. Enumerable.Range(0, 10).Select(i => new PieceData("Field" + i, 0, [0])),
        .. Enumerable.Range(0, 3).Select(i => new PieceData("Cliff" + i, 2, [2], ReservedForBoss: true)),
        .. Enumerable.Range(0, 3).Select(i => new PieceData("Shore" + i, 3, [3], ReservedForBoss: true)),
    ];

    readonly IReadOnlyList<PieceData> pieces;
    readonly int piecesInNormalPart;
    readonly MoveBg.stage family;
    readonly int bossTerrainType;

    public StageFixture(int stage = 1, int seed = 1, IReadOnlyList<PieceData>? pieces = null, int piecesInNormalPart = 8,
        MoveBg.stage family = MoveBg.stage.woods, int bossTerrainType = -1, int[]? presetFollowers = null, int sceneIndex = 1)
    {
        ProgramState.NewApplication();
        LevelGenerator.currentStage = stage;
        this.pieces = pieces ?? PlainStage;
        this.piecesInNormalPart = piecesInNormalPart;
        this.family = family;
        this.bossTerrainType = bossTerrainType;
        PresetFollowers = presetFollowers ?? [0];
        Store = new MemoryKeyValueStore();
        World = new World(new WorldOptions { Store = Store, Seed = seed });
        World.Clock.TimeScale = 1;
        RegisterBosses();
        for (int i = StageBag.FirstStageScene; i <= StageBag.LastStageScene; i++)
            World.Scenes.Define(new SceneDefinition("Stage" + i, i, _ => Build()));
        World.Scenes.LoadNow("Stage" + sceneIndex);
        Step();
    }

    public World World { get; }
    public MemoryKeyValueStore Store { get; }
    public int[] PresetFollowers { get; }
    public LevelGenerator Sequencer => LevelGenerator.Instance!;
    public GameManager Manager => GameManager.Instance!;
    public PlaneManager Plane => PlaneManager.Instance!;
    public SceneObject Rig => Manager.GameObject;
    public Animation Banner => SceneObject.Find("BossTime")!.GetChild(0).GetComponent<Animation>()!;
    public MoveBg Piece(string name) => Sequencer.GameObject.Find(name)!.GetComponent<MoveBg>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps through this many seconds of play time.</summary>
    public void Play(float seconds) => Step((int)MathF.Round(seconds / Dt / World.Clock.TimeScale));

    /// <summary>Every terrain piece in the scene: the sequencer's children and any copies.</summary>
    public List<MoveBg> AllPieces()
    {
        var all = new List<MoveBg>();
        foreach (var root in World.Scenes.Active.Roots) root.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    /// <summary>The pieces in use, from the bottom of the chain up.</summary>
    public List<MoveBg> Chain() => AllPieces().Where(p => !p.isAvailable).OrderBy(p => p.Transform.Position.Y).ToList();

    /// <summary>Climbs the view until the lowest piece in use has been passed; returns that piece.</summary>
    public MoveBg PassNext()
    {
        var piece = Chain()[0];
        Rig.Transform.Position = new Vector3(0, piece.endPos!.Transform.Position.Y + 20, 0);
        Step();
        return piece;
    }

    public void Dispose() => World.Dispose();


    void RegisterBosses()
    {
        foreach (var kind in new[] { "Plane", "Ship", "Tank" })
            for (int level = 1; level <= 3; level++)
            {
                string name = $"Boss{kind}HOLDER{level}";
                World.Resources.Register("Boss/" + name, () =>
                {
                    var boss = new SceneObject(name);
                    boss.AddComponent<TestBoss>().terrainType = bossTerrainType;
                    return boss;
                });
            }
    }

    void Build()
    {
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<GameManager>();
        var cam = new SceneObject("Main Camera", rig).WithTag("MainCamera").At(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 20;

        var gui = new SceneObject("GUICamera").At(10000, 0, -100);
        gui.AddComponent<Camera>().OnlyLayers.Add("UI");
        var loading = new SceneObject("LoadingHolder 1", new SceneObject("Screens", gui));
        var curtain = new SceneObject("AnimationHolder", loading).AddComponent<Animation>();
        curtain.PlayAutomatically = false;
        curtain.Clips.Add(new AnimationClip("LoadingArrival2New") { Length = 1 });

        var plane = new SceneObject("DiradPlaneGameplayHOLDER", rig).At(0, -10);
        new SceneObject("PlaneBody", plane);
        plane.AddComponent<PlaneManager>();
        plane.AddComponent<DiradPlane>();

        var sequencer = new SceneObject("LevelGenerator");
        sequencer.AddComponent<LevelGenerator>().terenaUPocetku = piecesInNormalPart;
        AddPiece(sequencer, new PieceData(LevelGenerator.StartPiece, PresetType, PresetFollowers, InUse: true)).Transform.Position = PresetPosition;
        foreach (var data in pieces) AddPiece(sequencer, data);
        AddPiece(sequencer, new PieceData("TerrainBossBridge", BridgeType, [2], ReservedForBoss: true));
        AddPiece(sequencer, new PieceData("TerrainBossBridge2", BridgeType, [0], ReservedForBoss: true));

        var banner = new SceneObject("Banner", new SceneObject("BossTime"));
        banner.AddComponent<SpriteRenderer>();
        var bannerClip = banner.AddComponent<Animation>();
        bannerClip.PlayAutomatically = false;
        bannerClip.Clip = new AnimationClip("BossTimeBanner") { Length = 3 };

        new SceneObject("CheckpointHolder");
        var clear = new SceneObject("StageClearHolder");
        var clearClip = new SceneObject("AnimationHolder", clear).AddComponent<Animation>();
        clearClip.PlayAutomatically = false;
        clearClip.Clip = new AnimationClip("StageClear") { Length = 3 };
        new SceneObject("StageText", clear).AddComponent<Label>();
    }

    SceneObject AddPiece(SceneObject sequencer, PieceData data)
    {
        var piece = new SceneObject(data.Name, sequencer);
        piece.Transform.Position = WaitingPosition;
        new SceneObject("SnapObject", piece).At(0, PieceLength);
        new SceneObject("EndPos", piece).At(0, PieceLength);
        var bg = piece.AddComponent<MoveBg>();
        bg.TerrainType = data.Type;
        bg.availableTerrainTypes = data.Followers;
        bg.minimumStage = data.MinimumStage;
        bg.notAvailableUntilBoss = data.ReservedForBoss;
        bg.isAvailable = !data.InUse;
        bg.stageSelected = family;
        return piece;
    }
}

/// <summary>A stand-in boss: it names the terrain it needs and remembers what the sequencer told it.</summary>
public sealed class TestBoss : Component
{
    public int terrainType;
    public int adjustSpeedCalls;
    public int? cameraOffsetSeen;

    public void GetAvailableTerrainType() => LevelGenerator.Instance!.currentBossAvailableTerrainType = terrainType;
    public void AdjustSpeed() => adjustSpeedCalls++;
    public void SetCameraOffsetY() => cameraOffsetSeen = LevelGenerator.Instance!.currentBossCameraOffsetY;
}

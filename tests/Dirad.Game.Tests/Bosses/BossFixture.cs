using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>
/// The least stage a boss needs: the climbing rig with the main camera and the plane, the
/// sequencer (with no terrain) that spawns the boss hidden, the boss health bar, the star
/// source, the stage-clear objects and a warp zone. The boss templates are small: a root with
/// the boss, "AnimationHolder" with short clips, and parts in wave order (of the right classes
/// and health fields at level 1, where every wave part has its twin on the other side),
/// each on a holder with "Normal" (the part), "Damaged" and "Explosion"; wing parts alternate
/// left and right and share their side's wing look. The kind "Tutorial" is Wizmaz's bomber of
/// the tutorial, with its main gun on "PlaneMainGunHolder" and its secret weapon switched off.
/// </summary>
public sealed class BossFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    public const int BaseHealth = 500;

    public BossFixture(string kind = "Plane", int level = 1, int stage = 1, int gunLevel = 0, int seed = 1)
    {
        ProgramState.NewApplication();
        ProgramState.StartRun(stage, level, level, level);
        World = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Seed = seed });
        World.Clock.TimeScale = 1;
        World.Resources.Register("Fx/WarpZone", () => new SceneObject("WarpZone"));
        World.Resources.Register("StarHolder", () => new SceneObject("StarHolder").WithTag("Star"));
        MainGunWeapons.Register(World);
        // whatever the stage, the sequencer finds a boss of the kind asked for
        foreach (var k in new[] { "Plane", "Ship", "Tank" })
            for (int l = 1; l <= 3; l++)
            {
                string name = $"Boss{kind}HOLDER{level}";
                World.Resources.Register($"Boss/Boss{k}HOLDER{l}", () => TestBoss(name, kind, level));
            }
        for (int i = 1; i <= 7; i++) World.Scenes.Define(new SceneDefinition("Stage" + i, i, _ => Build()));
        World.Scenes.LoadNow("Stage1");
        Step();
        // the plane's state came from the records as the scene started
        DiradPlane.mainGunLvl = gunLevel;
        DiradPlane.health = 600;
        DiradPlane.mainGunDamage = 150;
        PopUpHandler.popupType = 0;
    }

    public World World { get; }
    public LevelGenerator Sequencer => LevelGenerator.Instance!;
    public GameManager View => GameManager.Instance!;
    public PlaneManager Plane => PlaneManager.Instance!;
    public SceneObject BossObject => Sequencer.currentBoss!;
    public BossEncounter Boss => BossObject.GetComponent<BossEncounter>()!;
    public Image HealthBar => SceneObject.Find("BossHealthBar")!.GetComponent<Image>()!;
    public List<BossPart> Parts => [.. Boss.Turrets.Select(p => p.GetComponent<BossPart>()!)];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void Seconds(float s) => Step((int)MathF.Round(s / Dt));

    /// <summary>Shows the boss as the dialog's end would, and lets its first run happen.</summary>
    public void Call()
    {
        Sequencer.CallBoss();
        Step();
    }

    /// <summary>Shows the boss where it waits, as a scene's script does, and lets its first run happen.</summary>
    public void Show()
    {
        BossObject.SetActive(true);
        Step();
    }

    /// <summary>Shows the boss and plays its arrival until its first wave is on.</summary>
    public void Arrive()
    {
        Call();
        Seconds(1.2f);
        Step((int)MathF.Ceiling(MathF.Abs(View.speed - Boss.bgMovingSpeed) / 0.2f) + 2);
        Seconds(ArrivalLength + 0.1f);
    }

    public void Kill(BossPart part) => part.TakeDamage(part.health + 1);

    public int LiveShots() => World.Scenes.Active.Roots.Count(r => r.GetComponent<SmallWingTurretBullet>() != null && !r.IsDestroyed);

    public void Dispose() => World.Dispose();

    const float ArrivalLength = 1f;

    void Build()
    {
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<GameManager>();
        var cameraParent = new SceneObject("CameraParent", rig);
        var cam = new SceneObject("Main Camera", cameraParent).WithTag("MainCamera").At(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 20;
        var plane = new SceneObject("DiradPlaneGameplayHOLDER", rig).At(0, -10);
        new SceneObject("PlaneBody", plane);
        plane.AddComponent<PlaneManager>();
        plane.AddComponent<DiradPlane>();

        var sequencer = new SceneObject("LevelGenerator");
        sequencer.AddComponent<LevelGenerator>().warpZone = Resources.Load("Fx/WarpZone");
        new SceneObject("BossHealthBar").AddComponent<Image>();
        new SceneObject("BossStars").AddComponent<BossStars>();
        new SceneObject("CheckpointHolder");
        var clear = new SceneObject("StageClearHolder");
        var clip = new SceneObject("AnimationHolder", clear).AddComponent<Animation>();
        clip.PlayAutomatically = false;
        clip.Clip = new AnimationClip("StageClear") { Length = 3 };
        new SceneObject("StageText", clear).AddComponent<Label>();
    }

    static SceneObject TestBoss(string name, string kind, int level)
    {
        var root = new SceneObject(name);
        BossEncounter boss = kind switch
        {
            "Plane" => root.AddComponent<BossPlane>(),
            "Tutorial" => root.AddComponent<Tut_BossPlane>(),
            "Ship" => root.AddComponent<BossShip>(),
            _ => root.AddComponent<BossTank>(),
        };
        boss.bossLevel = level;
        boss.bgMovingSpeed = 2.4f;
        boss.mainGunHealth = BaseHealth;
        var holder = new SceneObject("AnimationHolder", root);
        holder.AddComponent<BossReady>();
        var anim = holder.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = new AnimationClip("BossArrival") { Length = ArrivalLength }.Event(ArrivalLength, nameof(BossReady.Ready));
        anim.Clips.Add(anim.Clip);
        foreach (var c in new[] { "BossPlaneMovement1", "TankMovement" }) anim.Clips.Add(new AnimationClip(c) { Length = 1, WrapMode = WrapMode.Loop });
        anim.Clips.Add(new AnimationClip("DeathAnimation") { Length = 9 });

        var wings = new Dictionary<bool, (SceneObject normal, SceneObject damaged)>();
        foreach (bool left in new[] { true, false })
        {
            var wing = new SceneObject(left ? "LeftWing" : "RightWing", holder);
            var damaged = new SceneObject("Damaged", wing);
            damaged.SetActive(false);
            wings[left] = (new SceneObject("Normal", wing), damaged);
        }
        var parts = level switch { 1 => boss.TurretsLevel1, 2 => boss.TurretsLevel2, _ => boss.TurretsLevel3 };
        var waves = (kind switch { "Plane" or "Tutorial" => BossKind.Aircraft, "Ship" => BossKind.Ship, _ => BossKind.Tank }).Waves(level);
        var (first, second, main) = Families(kind);
        // named with letters: a holder whose name holds "1" carries a large wing turret
        for (int i = 0; i < waves.First; i++) parts.Add(Part(holder, first, "First" + (char)('A' + i), i % 2 == 0, wings));
        for (int i = 0; i < waves.Second; i++)
        {
            // the tank's odd one out in its second wave is its cannon
            var add = kind == "Tank" && i == 2 ? (o => o.AddComponent<CannonTank>()) : second;
            parts.Add(Part(holder, add, "Second" + (char)('A' + i), i % 2 == 0, wings));
        }
        parts.Add(Part(holder, main, kind == "Tutorial" ? ObjectNames.Tutorial.MainGunHolder : "Main", true, wings));
        SetBaseHealth(boss);
        if (boss is Tut_BossPlane tutorial)
        {
            tutorial.bossSecretWeapon = new SceneObject("BossSecretWeapon", root).WithTag(Tags.SecretWeapon).WithLayer("EnemyBullet");
            tutorial.bossSecretWeapon.AddComponent<BoxCollider>().Size = new Vector2(30, 8);
            tutorial.bossSecretWeapon.SetActive(false);
        }
        return root;
    }

    /// <summary>A first-wave turret, a second-wave wing turret and the main gun of each kind.</summary>
    static (Func<SceneObject, BossPart>, Func<SceneObject, BossPart>, Func<SceneObject, BossPart>) Families(string kind) => kind switch
    {
        "Plane" => (o => o.AddComponent<SmallWingTurret>(), o => o.AddComponent<WingTurret>(), o => o.AddComponent<MainGun>()),
        "Tutorial" => (o => o.AddComponent<Tut_SmallWingTurret>(), o => o.AddComponent<Tut_WingTurret>(), o => o.AddComponent<Tut_MainGun>()),
        "Ship" => (o => o.AddComponent<BottomTurret>(), o => o.AddComponent<MiddleTurret>(), o => o.AddComponent<ShipMainGun>()),
        _ => (o => o.AddComponent<BottomTurretTank>(), o => o.AddComponent<MiddleTurretTank>(), o => o.AddComponent<TankMainGun>()),
    };

    static void SetBaseHealth(BossEncounter boss)
    {
        switch (boss)
        {
            case BossPlane p: p.smallWingTurretHealth = p.wingTurretSmallHealth = BaseHealth; break;
            case BossShip s: s.turretBottomHealth = s.turretMiddleHealth = BaseHealth; break;
            case BossTank t: t.turretBottomHealth = t.turretMiddleHealth = t.cannonHealth = BaseHealth; break;
        }
    }

    static SceneObject Part(SceneObject body, Func<SceneObject, BossPart> add, string name, bool left,
        Dictionary<bool, (SceneObject normal, SceneObject damaged)> wings)
    {
        var holder = new SceneObject(name + "Holder", body);
        var normal = new SceneObject("Normal", holder);
        var o = new SceneObject(name, normal).WithLayer("Ground");
        o.AddComponent<CircleCollider>().Enabled = false;
        var part = add(o);
        part.wholeParent = holder;
        part.leftWing = left;
        var hit = new SceneObject("Hit", o).AddComponent<SpriteRenderer>();
        hit.Enabled = false;
        part.hitSprites.Add(hit);
        var damaged = new SceneObject("Damaged", holder);
        damaged.SetActive(false);
        part.damagedLook.Add(damaged);
        part.explosion = new SceneObject("Explosion", holder);
        part.explosion.SetActive(false);
        if (part.HasWingCounter)
        {
            part.wingNormal.Add(wings[left].normal);
            part.wingDamaged.Add(wings[left].damaged);
        }
        if (part is BossTurret turret)
        {
            turret.turretGun = new SceneObject("Gun", o).Transform;
            var pool = new SceneObject("BulletPool", o);
            turret.bulletPool = pool.Transform;
            var bullet = new SceneObject("TurretBullet", pool).WithLayer("EnemyBullet");
            bullet.AddComponent<EnemyDamage>();
            bullet.AddComponent<SmallWingTurretBullet>();
            bullet.SetActive(false);
        }
        if (part is BossMainGun gun)
        {
            gun.bodyNormal = new SceneObject("BodyNormal", o);
            gun.bodyDamaged = new SceneObject("BodyDamaged", o);
            gun.bodyDamaged.SetActive(false);
            MainGunWeapons.Equip(gun);
        }
        return o;
    }
}

using System.Numerics;
using System.Reflection;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

/// <summary>
/// The least stage an enemy needs: a main camera (40 units high) at the origin, the shared
/// "EnemyBulletPool" parked off screen, a game manager, and on request the plane and the sound
/// manager. Stars and the nine pickups are registered as small templates. Enemies are built
/// as the wave templates lay them out: holder → "AnimationHolder" (with "Death") → body with
/// the enemy, a sprite (so it hears when it comes into view), a collider, "EnemyHIT" and "BulletPool".
/// </summary>
public sealed class EnemyFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    public const int PoolSize = 4;
    public const int BulletSpeed = 12;
    public static readonly Vector3 PoolPosition = new(-60, 0, 0);
    static readonly AudioClip TenSeconds = new("ten seconds", new float[441_000]);

    public EnemyFixture(int seed = 7, bool withPlane = false, bool withSound = false)
    {
        ResetProgramState();
        Store = new MemoryKeyValueStore();
        World = new World(new WorldOptions { Store = Store, Seed = seed });
        World.Clock.TimeScale = 1;

        var cam = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10);
        MainCamera = cam.AddComponent<Camera>();
        MainCamera.OrthographicSize = 20;
        BulletPool = BuildBulletPool();
        Manager = new SceneObject("CameraRig").AddComponent<GameManager>();
        if (withPlane) Plane = BuildPlane();
        if (withSound) Sound = BuildSoundManager();
        RegisterTemplates();
        // the plane's creation loads the default player state; start every test from the same one
        ResetProgramState();
        Step();
    }

    public World World { get; }
    public MemoryKeyValueStore Store { get; }
    public Camera MainCamera { get; }
    public SceneObject BulletPool { get; }
    public GameManager Manager { get; }
    public DiradPlane? Plane { get; }
    public SoundManager? Sound { get; }

    public EnemyBullet Bullet(int index) => BulletPool.GetChild(index).GetComponent<EnemyBullet>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void Dispose() => World.Dispose();

    /// <summary>Sets the player's levels of the seven weapons that make enemies tougher, and what they give.</summary>
    public static void SetLevels(int mainGun = 0, int wingGun = 0, int sideGun = 0, int bomb = 0, int tesla = 0, int laser = 0, int blades = 0)
    {
        (DiradPlane.mainGunLvl, DiradPlane.wingGunLvl, DiradPlane.sideGunLvl) = (mainGun, wingGun, sideGun);
        (DiradPlane.bombLvl, DiradPlane.teslaLvl, DiradPlane.laserLvl, DiradPlane.bladesLvl) = (bomb, tesla, laser, blades);
        DiradPlane.FillDerivedValues();
    }

    /// <summary>The highest unlocked stage as the progress record holds it; 0 leaves it absent.</summary>
    public void SetMaxStage(int stage)
    {
        if (stage > 0) ProgressRecords.WriteMaxStage(stage);
    }

    /// <summary>Builds an enemy; it is created (health, damage) at the next step.</summary>
    public Enemy SpawnEnemy(Enemy.EnemyType type = Enemy.EnemyType.AirBasic, int subtype = 0, float x = 0, float y = 5,
        bool hasGun = false, string name = "Goblin", float height = 2) =>
        BuildEnemy(type, subtype, x, y, hasGun, name, height);

    /// <summary>Registers a wave-like template holding one enemy.</summary>
    public void RegisterEnemyTemplate(string path, bool hasGun) =>
        World.Resources.Register(path, () => BuildEnemy(Enemy.EnemyType.AirBasic, 0, 0, 0, hasGun, "Goblin", 2).GameObject.Transform.Root.GameObject);

    static Enemy BuildEnemy(Enemy.EnemyType type, int subtype, float x, float y, bool hasGun, string name, float height)
    {
        var holder = new SceneObject(name + "Holder").At(x, y);
        var animationHolder = new SceneObject("AnimationHolder", holder);
        var animation = animationHolder.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.Clips.Add(new AnimationClip("Death") { Length = 1f });
        var body = new SceneObject(name, animationHolder).WithLayer("EnemyPlane").WithTag("Enemy");
        new SceneObject("EnemyHIT", body).AddComponent<SpriteRenderer>().Enabled = false;
        new SceneObject("BulletPool", body);
        body.AddComponent<SpriteRenderer>().Size = new Vector2(2, height);
        body.AddComponent<BoxCollider>().Size = new Vector2(2, 2);
        var enemy = body.AddComponent<Enemy>();
        enemy.TypeOfEnemy = type;
        enemy.HasGun = hasGun;
        switch (type)
        {
            case Enemy.EnemyType.AirBasic: enemy.AirBasicReference = (Enemy.AirBasic)subtype; break;
            case Enemy.EnemyType.AirIntermediate: enemy.AirIntermediateReference = (Enemy.AirIntermediate)subtype; break;
            case Enemy.EnemyType.AirAdvanced: enemy.AirAdvancedReference = (Enemy.AirAdvanced)subtype; break;
            case Enemy.EnemyType.GroundAndWaterStatic: enemy.GroundAndWaterStaticReference = (Enemy.GroundAndWaterStatic)subtype; break;
            default: enemy.GroundAndWaterMobileReference = (Enemy.GroundAndWaterMobile)subtype; break;
        }
        return enemy;
    }

    /// <summary>An enemy that has been created and has had a frame on screen.</summary>
    public Enemy LiveEnemy(Enemy.EnemyType type = Enemy.EnemyType.AirBasic, int subtype = 0, float y = 5, bool hasGun = false, string name = "Goblin")
    {
        var e = SpawnEnemy(type, subtype, y: y, hasGun: hasGun, name: name);
        Step();
        return e;
    }

    public static void Kill(Enemy e) => e.TakeDamage(e.health + 1);

    public static Animation DeathPlayer(Enemy e) => e.GameObject.Parent!.GetComponent<Animation>()!;

    /// <summary>An object with that tag and a collider over the enemy; the contact begins at the step.</summary>
    public SceneObject Touch(Enemy e, string tag, string layer = "Default")
    {
        var o = new SceneObject("Toucher_" + tag).WithTag(tag).WithLayer(layer);
        o.Transform.Position = e.Transform.Position;
        o.AddComponent<CircleCollider>().Radius = 0.5f;
        Step();
        return o;
    }

    public IEnumerable<SceneObject> Roots(string name) => World.Scenes.Active.Roots.Where(r => r.Name == name && !r.IsDestroyed);

    public IEnumerable<SceneObject> Pickups() => World.Scenes.Active.Roots.Where(r => r.Name.StartsWith("PowerUp_", StringComparison.Ordinal) && !r.IsDestroyed);

    // a fresh launch with the player state a plane's creation loads: no upgrades, all nine pickups
    static void ResetProgramState()
    {
        ProgramState.NewApplication();
        SetLevels();
        DiradPlane.collectables.AddRange([1, 2, 3, 4, 5, 6, 7, 8, 9]);
        DiradPlane.collectableNumber = 10;
    }

    static SceneObject BuildBulletPool()
    {
        var pool = new SceneObject("EnemyBulletPool");
        pool.Transform.Position = PoolPosition;
        for (int i = 0; i < PoolSize; i++)
        {
            var shot = new SceneObject("EnemyBullet" + i, pool).WithLayer("EnemyBullet");
            shot.AddComponent<SpriteRenderer>().Size = new Vector2(0.4f, 0.4f);
            shot.AddComponent<CircleCollider>().Radius = 0.2f;
            shot.AddComponent<EnemyDamage>();
            shot.AddComponent<EnemyBullet>().speed = BulletSpeed;
        }
        return pool;
    }

    static DiradPlane BuildPlane()
    {
        var holder = new SceneObject("DiradPlaneGameplayHOLDER").At(0, -10);
        new SceneObject("PlaneBody", holder);
        return holder.AddComponent<DiradPlane>();
    }

    static SoundManager BuildSoundManager()
    {
        var root = new SceneObject("SoundManager");
        var manager = root.AddComponent<SoundManager>();
        foreach (var field in typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(SoundSource)))
        {
            var source = new SceneObject(field.Name, root).AddComponent<SoundSource>();
            source.Clip = TenSeconds;
            field.SetValue(manager, source);
        }
        return manager;
    }

    public static SoundSource Source(SoundManager manager, string field) =>
        (SoundSource)typeof(SoundManager).GetField(field)!.GetValue(manager)!;

    void RegisterTemplates()
    {
        World.Resources.Register("StarHolder", () =>
        {
            var group = new SceneObject("StarHolder");
            new SceneObject("StarAnim", group);
            return group;
        });
        for (int code = 1; code <= 9; code++)
        {
            var path = Enemy.PickupPath(code)!;
            var name = path[(path.IndexOf('/') + 1)..];
            World.Resources.Register(path, () =>
            {
                var pickup = new SceneObject(name);
                var look = new SceneObject("Look", pickup).AddComponent<Animation>();
                look.PlayAutomatically = false;
                look.Clip = new AnimationClip("PowerUpArrival") { Length = 0.5f };
                look.Clips.Add(new AnimationClip("PowerUpIdle") { Length = 1f, WrapMode = WrapMode.Loop });
                return pickup;
            });
        }
    }
}

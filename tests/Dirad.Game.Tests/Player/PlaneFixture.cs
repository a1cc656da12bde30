/*
 * Builds a world around one "Woods" scene in which the plane can run, and steps it frame by frame
 * for a test. The constructor resets the static program state, creates the world with scripted
 * input and a store held in memory, saves chosen levels if asked, registers the gun pools, loads
 * the scene through Build and steps once. That order matters: the records, pools and scene
 * definition must exist before the load that uses them. The plane, its body and the main camera
 * are then reached through static instances, so the properties work only once the constructor has
 * loaded the scene.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

/// <summary>
/// The least game scene the plane needs: the climbing camera rig with the bounds, the GUI
/// camera with the start circle, the plane with its body parts and HUD, and small gun pools.
/// </summary>
public sealed class PlaneFixture : IDisposable
{
    /// <summary>
    /// Unscaled length of a step. At the time scale of 1.4 set in the constructor, a step moves
    /// scaled time on by 1.4/60, about 0.023 s.
    /// </summary>
    public const float Dt = 1f / 60f;
    /// <summary>
    /// Projectiles in a pool. Each carries two shots, so a pool holds 12 shot colliders.
    /// </summary>
    public const int PoolSize = 6;

    /// <summary>
    /// setLevels runs before the scene exists and may only touch static state. buildCanvas runs
    /// inside the scene load and receives the canvas while the plane is not there yet.
    /// </summary>
    public PlaneFixture(Action? setLevels = null, int controlType = 1, Action<SceneObject>? buildCanvas = null)
    {
        // Static state outlasts a fixture, so the reset comes first and a test doesn't start from
        // what an earlier one left.
        ProgramState.NewApplication();
        ProgramState.StartRun(1, planeBoss: 1, shipBoss: 1, tankBoss: 1);
        Input = new ScriptedInput();
        Store = new MemoryKeyValueStore();
        World = new World(new WorldOptions { Input = Input, Store = Store, Seed = 3 });
        if (setLevels != null)
        {
            // the plane reads its levels from the records when a run starts at stage 1
            setLevels();
            // Derived values are worked out from the levels just set, then saved. Both steps must
            // precede LoadNow, or the plane would start from records without these levels.
            DiradPlane.FillDerivedValues();
            DiradPlane.SavePlaneState();
        }
        RegisterPools();
        World.Scenes.Define(new SceneDefinition("Woods", 1, _ => Build(buildCanvas)));
        World.Scenes.LoadNow("Woods");
        PlaneManager.controlType = controlType;
        // Play speed for the tests: 2 s of scaled time takes 2 / 1.4 * 60, so 86 steps rather than
        // 120.
        World.Clock.TimeScale = 1.4f;
        Step();
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public MemoryKeyValueStore Store { get; }
    /// <summary>
    /// Read from the static instance on each access, with no null check: it is usable only while a
    /// plane is loaded.
    /// </summary>
    public PlaneManager Plane => PlaneManager.Instance!;
    public DiradPlane Body => DiradPlane.Instance!;
    public Camera MainCamera => Camera.Main!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until every projectile of the pool satisfies the condition; the steps taken or -1.</summary>
    public int StepUntilAll(SceneObject pool, Func<Bullet, bool> condition, int max = 600)
    {
        // The condition is tested after a step, so the smallest result is 1 even if it held
        // beforehand. An empty pool also gives 1, since All is true for no children. On failure
        // the world has moved on by max frames.
        for (int i = 1; i <= max; i++)
        {
            Step();
            // Looks at direct children only; a child without a Bullet would hand null to the
            // condition.
            if (pool.Transform.Children.All(t => condition(t.GameObject.GetComponent<Bullet>()!))) return i;
        }
        return -1;
    }

    /// <summary>The virtual-screen point that the main camera shows at a world point.</summary>
    public Vector2 ScreenOf(float x, float y)
    {
        // The point is taken at z 0, the depth at which the plane is built, and the depth of the
        // result is dropped.
        var s = MainCamera.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Dispose() => World.Dispose();


    /// <summary>
    /// Registers 33 paths, three kinds for the levels 0 to 10. The level appears only in the path:
    /// pools of one kind have the same content whatever the level. The factories build a pool when
    /// called, not at registration.
    /// </summary>
    void RegisterPools()
    {
        for (int lvl = 0; lvl <= 10; lvl++)
        {
            World.Resources.Register($"Bullets/BulletPool{lvl}", () => Pool("BulletPool", "PlayerBullet", side: false));
            World.Resources.Register($"Bullets/WingBulletPool{lvl}", () => Pool("WingBulletPool", "WingBullet", side: false));
            World.Resources.Register($"Bullets/SideBulletPool{lvl}", () => Pool("SideBulletPool", "SideBullet", side: true));
        }
    }

    /// <summary>
    /// Makes projectiles that each have two holders with a tagged shot below. Code that finds shots
    /// by name depends on this nesting: Left/Bullet_L and Right/Bullet_R for side guns,
    /// Muzzle0/Shot and Muzzle1/Shot for the others.
    /// </summary>
    static SceneObject Pool(string name, string tag, bool side)
    {
        var pool = new SceneObject(name);
        for (int i = 0; i < PoolSize; i++)
        {
            var p = new SceneObject("Projectile" + i, pool);
            // Parked before its component is added, so the component finds the projectile already
            // out of play when it starts.
            p.Transform.LocalPosition = Bullet.ParkPosition;
            if (side) p.AddComponent<SideBullet>(); else p.AddComponent<Bullet>();
            for (int k = 0; k < 2; k++)
            {
                var holder = new SceneObject(side ? (k == 0 ? "Left" : "Right") : "Muzzle" + k, p);
                var shot = new SceneObject(side ? (k == 0 ? "Bullet_L" : "Bullet_R") : "Shot", holder).WithTag(tag);
                shot.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 1.2f);
            }
        }
        return pool;
    }

    static void Build(Action<SceneObject>? buildCanvas)
    {
        // Camera, bounds and plane all hang below the rig, so moving the rig carries them together
        // and their relative positions hold.
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<GameManager>();
        var camParent = new SceneObject("CameraParent", rig);
        var cam = new SceneObject("Main Camera", camParent).WithTag("MainCamera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 20;
        var bounds = new SceneObject("Bounds", rig);
        new SceneObject("BoundUpLeft", bounds).At(-18, 18);
        new SceneObject("BoundDownRight", bounds).At(18, -18);

        // The GUI camera stands 10000 units to the side, which keeps the interface and its circle
        // collider away from the play field.
        var gui = new SceneObject("GUICamera").At(10000, 0, -100);
        var guiCam = gui.AddComponent<Camera>();
        guiCam.OrthographicSize = 480;
        guiCam.OnlyLayers.Add("UI");
        var iface = new SceneObject("Interface", gui).WithLayer("UI").At(0, 0, 10);
        iface.AddComponent<Interface>();
        var circle = new SceneObject("StartCircleHolder", iface).WithLayer("UI").At(0, -200, 0);
        circle.AddComponent<CircleCollider>().Radius = 80;
        circle.AddComponent<Animation>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<PopUpHandler>();
        // The canvas already has its PopUpHandler here, but neither the plane nor the HUD has been
        // made.
        buildCanvas?.Invoke(canvas);

        var plane = new SceneObject("DiradPlaneGameplayHOLDER", rig).At(0, -10);
        var body = new SceneObject("PlaneBody", plane);
        body.AddComponent<Animation>();
        var sprite = new SceneObject("DiradPlane", body);
        sprite.AddComponent<SpriteRenderer>();
        var hit = new SceneObject("PlaneHit", sprite);
        hit.AddComponent<SpriteRenderer>().Enabled = false;
        new SceneObject("FirePosition", body).At(0, 1.5f);
        new SceneObject("WingFirePosition", body).At(0, 1f);
        new SceneObject("SideFirePosition", body).At(0, 0.5f);
        var guns = new SceneObject("GunsHolder", body);
        var main = new SceneObject("MainGuns", guns);
        // Gun levels start inactive, here and for the wing and side guns, so one found active was
        // switched on by the code under test.
        for (int i = 1; i <= 4; i++) new SceneObject("Level" + i, main).SetActive(false);
        var wing = new SceneObject("WingGuns", guns);
        for (int i = 1; i <= 3; i++) new SceneObject("Level" + i, wing).SetActive(false);
        new SceneObject("SideGuns", guns).SetActive(false);
        foreach (var n in new[] { "Elipse", "PlaneShadow" }) new SceneObject(n, body);
        foreach (var n in new[] { "Shield", "Magnet" }) new SceneObject(n, body).SetActive(false);
        // Three holders with nine pieces each. Only the pieces are inactive; a holder is active
        // from the start, so switching on a piece is enough to show it.
        for (int lv = 1; lv <= 3; lv++)
        {
            var dmg = new SceneObject("DamagedPlaneLV" + lv, body);
            for (int i = 0; i < 9; i++) new SceneObject("Damage" + i, dmg).SetActive(false);
        }
        // Controllers are added once the body parts exist, so a lookup by name during their start
        // finds them. planeHit is assigned after AddComponent returns and is still unset inside
        // that call.
        plane.AddComponent<CircleCollider>().Radius = 1.2f;
        plane.AddComponent<PlaneManager>();
        plane.AddComponent<DiradPlane>().planeHit = hit;

        // The HUD is a root of its own, so it doesn't climb with the rig. Its objects are on the
        // UI layer, the one the GUI camera is limited to.
        var hud = new SceneObject("HUD").WithLayer("UI");
        var healthBar = new SceneObject("DiradHealthBar", hud).WithLayer("UI");
        healthBar.AddComponent<Image>();
        new SceneObject("HealthBarText", healthBar).WithLayer("UI").AddComponent<Label>();
        var armorGroup = new SceneObject("DiradArmor", hud).WithLayer("UI");
        var armorBar = new SceneObject("DiradArmorBar", armorGroup).WithLayer("UI");
        armorBar.AddComponent<Image>();
        new SceneObject("ArmorBarText", armorBar).WithLayer("UI").AddComponent<Label>();
        new SceneObject("ScoreText", hud).WithLayer("UI").AddComponent<Label>();
    }
}

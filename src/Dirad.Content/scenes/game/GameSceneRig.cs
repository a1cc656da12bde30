using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// What every game scene has: the climbing camera rig with the plane and the playfield bounds,
/// the GUI camera with the interface and the HUD, the clouds that part at the start, and a
/// looping backdrop under it all where the scene has no terrain pieces of its own.
/// </summary>
public static class GameSceneRig
{
    /// <summary>The playfield is wider than the view: the camera follows the plane sideways.</summary>
    public const float BoundX = 16f, BoundY = 18f;
    /// <summary>The GUI lives far from the playfield, so its touch targets never meet the game's triggers.</summary>
    public static readonly Vector3 GuiPlace = new(10000, 0, -100);

    /// <param name="tutorial">The tutorial's rig: its plane, its enemy shots and the sensei's speech box.</param>
    public static void Build(string? backdropTile, Color sky, bool tutorial = false)
    {
        var rig = new SceneObject("CameraRig");
        rig.AddComponent<GameManager>();
        var cameraParent = new SceneObject("CameraParent", rig);
        var cam = SceneRig.MainCamera(sky, cameraParent);
        var shake = cam.GameObject.AddComponent<Animation>();
        shake.PlayAutomatically = false;
        shake.Clip = new AnimationClip("Shake").Move("", (0f, 0f, 0f), (0.05f, 0.5f, -0.3f), (0.1f, -0.4f, 0.4f), (0.15f, 0.3f, -0.2f), (0.2f, -0.15f, 0.1f), (0.3f, 0f, 0f));
        shake.Clips.Add(shake.Clip);
        // the shake moves the camera in its parent's frame: keep its depth
        cam.GameObject.Transform.LocalPosition = new Vector3(0, 0, -10);

        var bounds = new SceneObject(ObjectNames.Stage.Bounds, rig);
        new SceneObject(ObjectNames.Stage.BoundUpLeft, bounds).At(-BoundX, BoundY);
        new SceneObject(ObjectNames.Stage.BoundDownRight, bounds).At(BoundX, -BoundY);
        ViewTriggers(rig);
        var plane = PlaneRig.Build(rig, tutorial);
        SuperWeaponRig.Build(rig, plane);
        PlaneRig.References();

        var gui = SceneRig.GuiCamera();
        gui.Transform.LocalPosition = GuiPlace;
        var iface = Ui.Node("Interface", gui.GameObject);
        iface.Transform.LocalPosition = new Vector3(0, 0, 10);
        iface.AddComponent<Interface>();
        StartCircle(iface);
        ControlsMenu.Build(iface);
        DirectWeapons.Build(iface);
        GameHud.Build(gui.GameObject);
        StageBanners.Build(gui.GameObject, tutorial);
        BossDialogs.Build(gui.GameObject, tutorial);
        PopUpScreens.Build(gui.GameObject);
        if (tutorial) SenseiLesson.Build(gui.GameObject);

        SceneEnemyParts.Build(tutorial);
        new SceneObject("BossStars").AddComponent<BossStars>();
        Clouds();
        if (backdropTile != null) Backdrop(backdropTile);
    }

    // Just above the view the spawners meet "Spawn"; just below it the ground groups meet "EnemyKill".
    static void ViewTriggers(SceneObject rig)
    {
        new SceneObject("Spawn", rig).WithTag(Tags.Spawn).WithLayer(Layers.Spawner).At(0, 21)
            .AddComponent<BoxCollider>().Size = new Vector2(2 * BoundX + 8, 1);
        new SceneObject("EnemyKill", rig).WithTag(Tags.EnemyKill).WithLayer(Layers.Spawner).At(0, -24)
            .AddComponent<BoxCollider>().Size = new Vector2(2 * BoundX + 8, 1);
    }

    static void StartCircle(SceneObject iface)
    {
        var circle = Ui.Node(ObjectNames.Stage.StartCircleHolder, iface, 0, -60);
        circle.AddComponent<CircleCollider>().Radius = 100;
        var ring = Ui.Image("Ring", circle, 0, 0, 200, 200, Color.White, Sprites.Get("UI/StartCircle"), order: 6);
        Ui.Label("TouchText", circle, 0, 135, "TOUCH TO START", 30, Color.White, order: 7);
        var keys = Ui.Label("KeysText", circle, 0, -135, "", 24, Color.White, order: 7);
        keys.Size = new Vector2(440, 34);
        keys.Enabled = false;
        var hint = keys.GameObject.AddComponent<StartKeysHint>();
        hint.text = keys;
        var anim = circle.AddComponent<Animation>();
        anim.Clip = new AnimationClip("StartCirclePulse") { WrapMode = WrapMode.Loop }
            .Scale("Ring", (0f, 1f), (0.6f, 1.08f), (1.2f, 1f));
        anim.Clips.Add(anim.Clip);
        anim.Clips.Add(new AnimationClip(ClipNames.StartCircleDisappear)
            .Scale("", (0f, 1f), (0.25f, 1.2f), (0.6f, 0.1f))
            .Fade("Ring", (0f, 1f), (0.6f, 0f))
            .Fade("TouchText", (0f, 1f), (0.3f, 0f)));
        _ = ring;
    }

    // A bank of cloud covers the field at the start and parts as the run begins.
    static void Clouds()
    {
        var holder = new SceneObject(ObjectNames.Stage.ShopAndClouds);
        var parting = new SceneObject("Clouds", holder).At(0, 0, -5);
        var anim = parting.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = new AnimationClip("CloudsPart")
            .Move("Left", (0f, -7f, 2f), (1.8f, -32f, 6f))
            .Move("Right", (0f, 7f, -2f), (1.8f, 32f, -6f))
            .Fade("Left", (0f, 0.95f), (1.8f, 0f))
            .Fade("Right", (0f, 0.95f), (1.8f, 0f));
        anim.Clips.Add(anim.Clip);
        foreach (var (name, x, y) in new[] { ("Left", -7f, 2f), ("Right", 7f, -2f) })
        {
            var sr = PlaneRig.Sprite(parting, name, "Fx/CloudBank", order: 50);
            sr.GameObject.At(x, y);
            sr.Color = Color.White.WithAlpha(0.95f);
        }
    }

    static void Backdrop(string tile)
    {
        var ground = new SceneObject("Backdrop").At(0, 0, 50);
        var looper = ground.AddComponent<TileLooper>();
        var sprite = Sprites.Get(tile);
        looper.tileHeight = sprite.Size.Y;
        for (int i = -1; i < 3; i++)
        {
            var sr = PlaneRig.Sprite(ground, "Tile" + i, tile, order: -100);
            sr.GameObject.At(0, i * sprite.Size.Y);
        }
    }
}

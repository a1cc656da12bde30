using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// A development scene ("--scene BossGallery"): the bomber, the battleship and the tank at each
/// level in turn. Each arrives, fights a while with each of its three waves, which the director
/// then breaks part by part, and is destroyed, so every look can be watched and screenshotted.
/// In the first round each main gun, up for its third wave, sets off all seven unique weapons in
/// turn, as fierce as a level 3 boss fires them.
/// </summary>
public sealed class BossGallery : Component
{
    public static readonly SceneDefinition Definition = new("BossGallery", SceneCatalog.BossGalleryIndex, _ =>
        new SceneObject("BossGallery").AddComponent<BossGallery>().caption = Stage());

    /// <summary>A boss gallery's stage: the woods with no start circle, the boss's bar in view and a caption at the bottom.</summary>
    public static Label Stage()
    {
        GameSceneRig.Build("Terrain/WoodsTile", new Color(0.2f, 0.32f, 0.18f));
        var gui = SceneObject.Find(ObjectNames.Stage.GuiCamera)!;
        var caption = Ui.Label("BossName", gui, 0, -430, "", 26, Color.White, order: 20);
        caption.GameObject.Transform.LocalPosition = new Vector3(0, -430, 10);
        SceneObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
        SceneObject.Find(ObjectNames.Stage.BossInterface)!.Transform.LocalPosition = Vector3.Zero;
        return caption;
    }

    /// <summary>A gallery's plane takes off once the scene has settled, and nothing brings it down.</summary>
    public static IEnumerator<Wait> TakeOff()
    {
        yield return Wait.Seconds(0.3f);
        var plane = DiradPlane.Instance;
        if (plane != null) plane.invincible = true;
        PlaneManager.Instance?.StartPlaying();
    }

    /// <summary>Each kind's template name, and where the sequencer puts it above the view.</summary>
    static readonly (string Kind, int OffsetY, float Depth)[] Kinds = [("Plane", 7, -19.5f), ("Ship", 7, -21f), ("Tank", 3, -30f)];

    public Label? caption;
    // long enough for a laser gun to open its doors and fire once
    public float waveTime = 6.5f, partPause = 0.35f, uniqueTime = 6.5f;

    const float Arrival = 1.2f + Bosses.ArrivalTime + 0.5f, DeathTime = 12.5f;

    protected override void Start() => StartSequence(Show());

    IEnumerator<Wait> Show()
    {
        yield return Wait.Run(TakeOff());
        for (int turn = 0; ; turn++)
        {
            var (kind, offset, depth) = Kinds[turn % 3];
            int level = turn / 3 % 3 + 1;
            string name = $"Boss{kind}HOLDER{level}";
            var template = Resources.Load("Boss/" + name);
            if (template == null) yield break;
            var cam = Camera.Main!.Transform.Position;
            var boss = SceneObject.Instantiate(template, new Vector3(0, cam.Y + offset, depth), Quaternion.Identity).GetComponent<BossEncounter>()!;
            Caption(name, "arriving");
            // a beaten boss sends its bar away: each new one brings it down again
            SceneObject.Find(ObjectNames.Stage.BossInterface)?.GetComponent<Animation>()?.Play();
            yield return Wait.NextFrame;
            boss.cameraOffsetY = offset;
            boss.bossCanMove = true;
            boss.AdjustSpeed();
            yield return Wait.Seconds(Arrival);
            int first = 0;
            int[] sizes = [boss.turretsFirstWave, boss.turretsSecondWave, boss.turretsThirdWave];
            for (int wave = 0; wave < 3; wave++)
            {
                Caption(name, $"wave {wave + 1}: {sizes[wave]} part{(sizes[wave] == 1 ? "" : "s")}");
                if (wave == 2 && turn < 3) yield return Wait.Run(EveryUniqueWeapon(boss));
                yield return Wait.Seconds(waveTime);
                for (int i = first; i < first + sizes[wave]; i++)
                {
                    var part = boss.Turrets[i].GetComponent<BossPart>();
                    if (part != null && part.health > 0) part.TakeDamage(part.health + 1);
                    yield return Wait.Seconds(partPause);
                }
                first += sizes[wave];
                yield return Wait.Seconds(1f);
            }
            Caption(name, "destroyed");
            yield return Wait.Seconds(DeathTime);
        }
    }

    // the gun takes no hits meanwhile, so the player's guns cannot end the show
    IEnumerator<Wait> EveryUniqueWeapon(BossEncounter boss)
    {
        var gun = boss.Turrets[^1].GetComponent<BossMainGun>();
        var fire = gun?.fireEvent;
        var collider = gun?.GetComponent<Collider>();
        if (gun == null || fire == null || collider == null) yield break;
        yield return Wait.Seconds(1f);
        gun.CancelInvoke(gun.FireUniqueWeapon);
        collider.Enabled = false;
        foreach (var path in ResourcePaths.UniqueWeapons)
        {
            fire.uniqueWeapon = Resources.Load(path);
            fire.bossLevel = 3;
            fire.SetDamage();
            if (caption != null) caption.Text = "unique weapon: " + path[(path.LastIndexOf('_') + 1)..];
            fire.UniqueFire();
            yield return Wait.Seconds(uniqueTime);
        }
        collider.Enabled = true;
    }

    void Caption(string name, string what)
    {
        if (caption != null) caption.Text = name + " — " + what;
    }
}

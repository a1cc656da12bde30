using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.BossPartKit;

namespace Dirad.Content;

/// <summary>
/// "Boss/BossPlaneHOLDER1…3", "Boss/BossShipHOLDER1…3", "Boss/BossTankHOLDER1…3": the boss
/// component on the root, and under it "AnimationHolder" — the drawn body with its weapon parts,
/// which carries the arrival, movement and death clips. The parts are listed in wave order.
/// </summary>
public static class Bosses
{
    public const string ArrivalClip = "BossArrival";
    public const float ArrivalTime = 2.6f;
    const float ArrivalHeight = 16f;

    public static void Register(World world)
    {
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            world.Resources.Register(ResourcePaths.BossPlane + l, () => Build<BossPlane>("BossPlaneHOLDER" + l, l, BossLayouts.Aircraft));
            world.Resources.Register(ResourcePaths.BossShip + l, () => Build<BossShip>("BossShipHOLDER" + l, l, BossLayouts.Ship));
            world.Resources.Register(ResourcePaths.BossTank + l, () => Build<BossTank>("BossTankHOLDER" + l, l, BossLayouts.Tank));
        }
    }

    /// <summary>
    /// A boss of the layout at the level. Its first child takes the clips' receiver and plays
    /// the arrival they are given (the stages' own by default).
    /// </summary>
    public static SceneObject Build<T>(string name, int level, BossLayout layout,
        Func<SceneObject, BossReady>? ready = null, Action<SceneObject, Animation>? arrival = null) where T : BossEncounter, new()
    {
        var root = new SceneObject(name).WithTag("Boss");
        var boss = root.AddComponent<T>();
        boss.bossLevel = level;
        boss.availableTerrainType = layout.TerrainType;
        boss.bgMovingSpeed = layout.FightingSpeed;
        layout.SetHealth(boss, level);

        var holder = new SceneObject("AnimationHolder", root);
        if (ready != null) ready(holder);
        else holder.AddComponent<BossReady>();
        var body = layout.Body(holder, level);
        var parts = new List<SceneObject>();
        foreach (var plan in layout.Parts(level)) parts.Add(BossPartKit.Build(body, plan).GameObject);
        layout.WireWings(holder, parts);
        var levelParts = level switch { 1 => boss.TurretsLevel1, 2 => boss.TurretsLevel2, _ => boss.TurretsLevel3 };
        levelParts.AddRange(parts);
        var fire = DeathFire(holder, layout.Size);
        var mainGun = parts[^1].GetComponent<BossMainGun>()!;
        // a variant of a kind arms itself as its kind does
        var kind = typeof(BossPlane).IsAssignableFrom(typeof(T)) ? typeof(BossPlane) : typeof(T);
        if (kind != typeof(BossPlane)) mainGun.explosion = fire;
        BossWeapons.Rising(mainGun, mainGun.bodyNormal!);
        mainGun.fireEvent!.uniqueWeapon = Resources.Load(BossWeapons.SceneUniqueWeapon(kind, level));
        var anim = holder.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        (arrival ?? Arrival)(holder, anim);
        anim.Clips.Add(anim.Clip!);
        FightClips(anim);
        return root;
    }

    // The arrival drops the boss in from above the view; its events start the aircraft's
    // engines and, once it is in place, open fire.
    static void Arrival(SceneObject holder, Animation anim)
    {
        holder.Transform.LocalPosition = new Vector3(0, ArrivalHeight, 0);
        anim.Clip = new AnimationClip(ArrivalClip)
            .Move("", (0f, 0f, ArrivalHeight), (ArrivalTime, 0f, 0f))
            .Event(0f, nameof(BossReady.BossPlaneArrival))
            .Event(0.2f, nameof(BossReady.BossPlaneMovement))
            .Event(ArrivalTime, nameof(BossReady.Ready));
    }

    static void FightClips(Animation anim)
    {
        anim.Clips.Add(new AnimationClip(ClipNames.BossPlaneMovement) { WrapMode = WrapMode.Loop }
            .Move("", (0f, 0f, 0f), (2f, 2.2f, 0.6f), (4f, 0f, 0f), (6f, -2.2f, 0.6f), (8f, 0f, 0f)));
        anim.Clips.Add(new AnimationClip(ClipNames.TankMovement) { WrapMode = WrapMode.Loop }
            .Move("", (0f, 0f, 0f), (3f, 1.4f, -0.3f), (6f, 0f, 0f), (9f, -1.4f, -0.3f), (12f, 0f, 0f)));
        // the bomber shudders in its fire and sinks away under the view
        anim.Clips.Add(new AnimationClip(ClipNames.DeathAnimation)
            .Move("", (0f, 0f, 0f), (0.3f, 0.6f, -0.3f), (0.6f, -0.5f, 0.2f), (0.9f, 0.4f, -0.5f), (5f, 0f, -3f), (9f, 0f, -14f))
            .Scale("", (0f, 1f), (5f, 0.9f), (9f, 0.55f))
            .Active("DeathFire", (0f, true)));
    }

    /// <summary>Explosions all over the body, flickering while the boss burns; off until it is destroyed.</summary>
    static SceneObject DeathFire(SceneObject holder, Vector2 size)
    {
        var fire = new SceneObject("DeathFire", holder);
        var clip = new AnimationClip("Burning") { WrapMode = WrapMode.Loop, Length = 1.2f };
        var spots = new (float x, float y, float t)[] { (-0.3f, 0.1f, 0f), (0.25f, -0.2f, 0.2f), (0f, 0.3f, 0.4f), (-0.2f, -0.3f, 0.6f), (0.35f, 0.25f, 0.8f), (0.05f, -0.05f, 1f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y, t) = spots[i];
            var boom = new SceneObject("Boom" + i, fire).At(x * size.X, y * size.Y);
            boom.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
            for (int f = 1; f <= 4; f++)
            {
                var frame = Sprite(boom, "Frame" + f, "Fx/Explosion" + f, FireOrder + 2, null);
                frame.Additive = f < 3;
                frame.GameObject.SetActive(false);
                float on = (t + (f - 1) * 0.08f) % 1.2f;
                clip.Active($"Boom{i}/Frame{f}", (0f, false), (on, true), (on + 0.1f, false));
            }
        }
        var anim = fire.AddComponent<Animation>();
        anim.Clip = clip;
        anim.Clips.Add(clip);
        fire.SetActive(false);
        return fire;
    }
}

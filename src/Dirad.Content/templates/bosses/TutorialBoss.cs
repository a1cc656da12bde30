using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.BossPartKit;

namespace Dirad.Content;

/// <summary>
/// "BossPlaneHOLDER_Ultimate", Wizmaz's bomber for the tutorial scene. It swoops in from above
/// the view and drops a bomb on the way ("Weapon", bursting into "BombCloud"), then hangs
/// where it is until the script lets its arrival finish. Its secret weapon waits switched off
/// under the root: switched on, it gathers a glare at the nose for two seconds, then a wall of
/// fire wider than the view sweeps down the screen, and nothing it touches survives.
/// </summary>
public static class TutorialBoss
{
    public const string Path = "Boss/BossPlaneHOLDER_Ultimate";

    /// <summary>The arrival's seconds: the bomb leaves, bursts, the boss halts, and (let on again) settles.</summary>
    public const float BombDrops = 1.1f, BombBursts = 2.3f, HaltsAt = 2.9f, Settled = 4.6f;

    /// <summary>Seconds from the secret weapon's switching on to its blast; the blast's sweep down the view.</summary>
    public const float ChargeTime = 2f, SweepTime = 1.2f;

    const int Level = 3;
    /// <summary>
    /// A lesson, not a massacre: the lasers fire less often and more briefly than the stages'
    /// bombers', and the outer pair half a beat after the inner one, so there is always a way between.
    /// </summary>
    const float LaserInterval = 9f, LaserDuration = 1.4f, OuterLasersLater = LaserInterval / 2;
    const float EntryHeight = 22f, HoverHeight = 2.5f, BombFall = 16f;

    public static void Register(World world) => world.Resources.Register(Path, Build);

    static SceneObject Build()
    {
        var root = Bosses.Build<Tut_BossPlane>(ObjectNames.Tutorial.Boss, Level, BossLayouts.Wizmaz,
            holder => holder.AddComponent<Tut_BossReady>(), Arrival);
        root.GetComponent<Tut_BossPlane>()!.bossSecretWeapon = SecretWeapon(root);
        var lasers = new List<BossLaserGun>();
        root.GetComponentsInChildren(lasers, includeInactive: true);
        foreach (var laser in lasers)
        {
            laser.laserInterval = LaserInterval;
            laser.laserEvent!.LaserDuration = LaserDuration;
            if (laser.wholeParent!.Name.Contains("Small")) laser.laserInitialTime += OuterLasersLater;
        }
        return root;
    }

    static void Arrival(SceneObject holder, Animation anim)
    {
        holder.Transform.LocalPosition = new Vector3(0, EntryHeight, 0);
        var bomb = new SceneObject(ObjectNames.Parts.BombWeapon, holder).At(0, -3f);
        Sprite(bomb, "Bomb", "Boss/WizmazBomb", GunOrder, null);
        bomb.SetActive(false);
        Cloud(holder, new Vector2(0, -3f - BombFall));
        anim.Clip = new AnimationClip(ClipNames.BossPlaneArrivalTutorial)
            .Move("", (0f, 0f, EntryHeight), (BombBursts, 0f, HoverHeight), (HaltsAt, 0f, HoverHeight), (Settled, 0f, 0f))
            .Active(ObjectNames.Parts.BombWeapon, (0f, false), (BombDrops, true), (BombBursts, false))
            .Move(ObjectNames.Parts.BombWeapon, (BombDrops, 0f, -3f), (BombBursts, 0f, -3f - BombFall))
            .Scale(ObjectNames.Parts.BombWeapon, (BombDrops, 1f), (BombBursts, 0.55f))
            .Event(0f, nameof(BossReady.BossPlaneArrival))
            .Event(0.2f, nameof(BossReady.BossPlaneMovement))
            .Event(BombDrops, nameof(Tut_BossReady.LaunchingBomb))
            .Event(BombBursts, nameof(Tut_BossReady.BombExplode))
            .Event(HaltsAt, nameof(Tut_BossReady.TemporarilyStop));
    }

    /// <summary>The bomb's burst on the ground: a flash, a swelling ring and smoke, plays once when switched on.</summary>
    static void Cloud(SceneObject holder, Vector2 at)
    {
        var cloud = new SceneObject(ObjectNames.Parts.BombCloud, holder).At(at.X, at.Y);
        Explosion(cloud, 3.2f).SetActive(true);
        var ring = Sprite(cloud, "Ring", "Fx/Ring", FireOrder, 4f);
        ring.Color = new Color(1f, 0.75f, 0.4f, 0.9f);
        var smoke = Sprite(cloud, "Smoke", "Fx/Smoke", FireOrder - 1, 6f);
        smoke.Color = new Color(0.3f, 0.26f, 0.26f, 0.85f);
        var anim = cloud.AddComponent<Animation>();
        anim.Clip = new AnimationClip("BombCloudBurst")
            .Scale("Ring", (0f, 0.3f), (0.6f, 2.4f))
            .Fade("Ring", (0f, 0.9f), (0.6f, 0f))
            .Scale("Smoke", (0f, 0.5f), (1.6f, 1.6f))
            .Fade("Smoke", (0f, 0.9f), (0.8f, 0.7f), (1.8f, 0f))
            .Active("", (0f, true), (1.9f, false));
        anim.Clips.Add(anim.Clip);
        cloud.SetActive(false);
    }

    static SceneObject SecretWeapon(SceneObject root)
    {
        var weapon = new SceneObject("BossSecretWeapon", root);
        var charge = new SceneObject("Charge", weapon).At(0, -6.5f);
        var glare = Sprite(charge, "Glare", "Fx/SoftDot", FireOrder + 3, 4f);
        glare.Color = new Color(0.85f, 0.35f, 1f, 0.95f);
        glare.Additive = true;
        var ring = Sprite(charge, "Ring", "Fx/Ring", FireOrder + 3, 16f);
        ring.Color = new Color(1f, 0.5f, 0.9f, 0.9f);
        ring.Additive = true;
        // arrows down the view say where it will go
        for (int i = 0; i < 3; i++)
        {
            var arrow = Sprite(charge, "Arrow" + i, "Fx/WarningArrow", FireOrder + 3, 2.6f);
            arrow.GameObject.At(0, -5f - i * 4.5f);
            arrow.Color = new Color(1f, 0.35f, 0.75f, 1f);
        }

        var blast = new SceneObject("Blast", weapon).WithTag(Tags.SecretWeapon).WithLayer(Layers.EnemyBullet);
        var front = Sprite(blast, "Front", "Boss/SecretBlast", ShotOrder + 2, 30f);
        front.Additive = true;
        var box = blast.AddComponent<BoxCollider>();
        box.Size = new Vector2(30f, 8f);
        blast.AddComponent<EnemyDamage>().damage = 5000;
        blast.SetActive(false);

        var anim = weapon.AddComponent<Animation>();
        // the glare swells and throbs twice a second while the ring closes on it: then it bursts
        anim.Clip = new AnimationClip("SecretWeaponFire")
            .Scale("Charge/Glare", (0f, 0.3f), (0.5f, 1f), (0.75f, 0.85f), (1f, 1.5f), (1.25f, 1.3f), (1.5f, 2.1f), (1.75f, 1.9f), (ChargeTime, 3f))
            .Scale("Charge/Ring", (0f, 1.2f), (ChargeTime, 0.15f))
            .Fade("Charge/Ring", (0f, 0f), (0.4f, 0.9f), (ChargeTime, 1f))
            .Fade("Charge/Arrow0", (0f, 0f), (0.25f, 1f), (0.5f, 0.2f), (0.75f, 1f), (1f, 0.2f), (1.25f, 1f), (1.5f, 0.2f), (1.75f, 1f))
            .Fade("Charge/Arrow1", (0.1f, 0f), (0.35f, 1f), (0.6f, 0.2f), (0.85f, 1f), (1.1f, 0.2f), (1.35f, 1f), (1.6f, 0.2f), (1.85f, 1f))
            .Fade("Charge/Arrow2", (0.2f, 0f), (0.45f, 1f), (0.7f, 0.2f), (0.95f, 1f), (1.2f, 0.2f), (1.45f, 1f), (1.7f, 0.2f), (1.95f, 1f))
            .Active("Charge", (0f, true), (ChargeTime + 0.15f, false))
            .Active("Blast", (0f, false), (ChargeTime, true))
            .Move("Blast", (ChargeTime, 0f, -6f), (ChargeTime + SweepTime, 0f, -48f))
            .Active("", (0f, true), (ChargeTime + SweepTime + 0.2f, false));
        anim.Clips.Add(anim.Clip);
        weapon.SetActive(false);
        return weapon;
    }
}

using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The weapon parts a boss is built of, each on its holder (the part's whole look):
/// "Normal" holds the working part with its collider, hit flashes and guns and is switched off
/// when it falls; "Damaged" is the burnt-out look it leaves; "Explosion" bursts once.
/// Boss art sits under the player's plane and its shots.
/// </summary>
public static class BossPartKit
{
    public const int BodyOrder = -30, PartOrder = -24, GunOrder = -22, HitOrder = -20, FireOrder = -18, ShotOrder = 35;

    /// <summary>What a part's holder is made of: its family, its name, where it sits and what it may count on.</summary>
    public enum Family { Turret, Laser, Main }

    /// <summary>
    /// One part: the component to add, its family, its name, its place on the body and its side.
    /// Its holder is named after it with "Holder", unless the plan names the holder itself.
    /// </summary>
    public sealed record PartPlan(Func<SceneObject, BossPart> Add, Family Family, string Name, Vector2 At, bool LeftWing = false, float Size = 1f, string? Holder = null);

    public static BossPart Build(SceneObject body, PartPlan plan)
    {
        var holder = new SceneObject(plan.Holder ?? plan.Name + "Holder", body).At(plan.At.X, plan.At.Y);
        holder.Transform.LocalScale = new Vector3(plan.Size, plan.Size, 1);
        var part = plan.Family switch
        {
            Family.Turret => Turret(holder, plan),
            Family.Laser => LaserGun(holder, plan),
            _ => MainGun(holder, plan),
        };
        part.leftWing = plan.LeftWing;
        return part;
    }

    static BossPart Turret(SceneObject holder, PartPlan plan)
    {
        var normal = new SceneObject("Normal", holder);
        var part = PartObject(normal, plan, 1.6f);
        var turret = (BossTurret)plan.Add(part);
        Sprite(part, "TurretBase", "Enemy/Turret2Base", PartOrder, 3.4f);
        var gun = Sprite(part, "TurretGun", "Enemy/Turret2Gun", GunOrder, null);
        turret.turretGun = gun.Transform;
        turret.hitSprites.Add(Hit(part, "TurretHit", "Enemy/TurretHit", 3.4f));
        turret.hitSprites.Add(Hit(gun.GameObject, "TurretGunHit", "Enemy/Turret2GunHit", null));
        var pool = new SceneObject(ObjectNames.Parts.BulletPool, part);
        turret.bulletPool = pool.Transform;
        TurretBullet(pool);
        if (plan.Name.Contains("Top") || plan.Name.Contains("Tank"))
        {
            // these turrets rise out of their hatches when their wave starts
            var rise = part.AddComponent<Animation>();
            rise.PlayAutomatically = false;
            rise.Clip = new AnimationClip("TurretArrival").Scale("", (0f, 0.4f), (0.35f, 1.15f), (0.5f, 1f));
            rise.Clips.Add(rise.Clip);
            turret.turretArrival = rise;
        }
        Finish(holder, turret, "Enemy/Turret2Base", 3.4f);
        return turret;
    }

    // The turret's shot waits, switched off, under its pool; each shot is a copy of it, and a spent
    // one is sent again (each copy of the boss has its own).
    static void TurretBullet(SceneObject pool)
    {
        var b = new SceneObject("TurretBullet", pool) { Reusable = true }.WithLayer(Layers.EnemyBullet);
        var sr = b.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get("EnemyShot/Aimed");
        sr.SortingOrder = ShotOrder;
        b.AddComponent<CircleCollider>().Radius = 0.3f;
        b.AddComponent<EnemyDamage>();
        b.AddComponent<SmallWingTurretBullet>();
        b.SetActive(false);
    }

    static BossPart LaserGun(SceneObject holder, PartPlan plan)
    {
        var normal = new SceneObject("Normal", holder);
        var part = PartObject(normal, plan, 1.2f);
        var gun = (BossLaserGun)plan.Add(part);
        Sprite(part, "LaserGunBody", "Boss/LaserGun", PartOrder, null);
        gun.hitSprites.Add(Hit(part, "LaserGunHit", "Boss/LaserGunHit", null));

        var beamHolder = new SceneObject("LaserHolder", part).At(0, -1.6f);
        beamHolder.Transform.LocalScale = new Vector3(1, 0, 1);
        var launch = beamHolder.AddComponent<Animation>();
        launch.PlayAutomatically = false;
        launch.Clip = new AnimationClip(ClipNames.LaserLaunch).Animate("", AnimatedProperty.ScaleY, Curve.Keys((0f, 0f), (0.25f, 1f)));
        launch.Clips.Add(launch.Clip);
        var beam = new SceneObject("Beam", beamHolder).WithTag(Tags.Laser).WithLayer(Layers.EnemyBullet);
        var look = beam.AddComponent<SpriteRenderer>();
        look.Sprite = Sprites.Get("Boss/Beam");
        look.Size = new Vector2(1.2f, BeamLength);
        look.Additive = true;
        look.SortingOrder = ShotOrder;
        var hitBox = beam.AddComponent<BoxCollider>();
        hitBox.Size = new Vector2(0.7f, BeamLength);
        hitBox.Offset = new Vector2(0, -BeamLength / 2);
        beam.AddComponent<EnemyDamage>();

        // the shot clip: the gun swells as it charges, the beam goes out, and it settles
        var shot = part.AddComponent<Animation>();
        shot.PlayAutomatically = false;
        shot.Clip = new AnimationClip(plan.Name.Contains("Canon") ? ClipNames.MainCanonFire : "LaserGunShot")
            .Scale("LaserGunBody", (0f, 1f), (0.45f, 1.12f), (0.55f, 0.95f), (0.8f, 1f))
            .Event(0.5f, nameof(FireLaserEvent.FireLaser));
        shot.Clips.Add(shot.Clip);
        var fire = part.AddComponent<FireLaserEvent>();
        fire.Laser = beamHolder.Transform;
        gun.laserEvent = fire;
        gun.LaserGunFire = shot;
        gun.shotClip = shot.Clip.Name;
        Finish(holder, gun, "Boss/LaserGunDamaged", null, damagedIsOwnSprite: true);
        return gun;
    }

    const float BeamLength = 32f;

    static BossPart MainGun(SceneObject holder, PartPlan plan)
    {
        var part = PartObject(holder, plan, 2f);
        var gun = (BossMainGun)plan.Add(part);
        var bodyNormal = new SceneObject("BodyNormal", part);
        Sprite(bodyNormal, "MainGunBody", "Boss/MainGun", PartOrder, null);
        gun.hitSprites.Add(Hit(bodyNormal, "MainGunHit", "Boss/MainGunHit", null));
        var bodyDamaged = new SceneObject("BodyDamaged", part);
        Sprite(bodyDamaged, "MainGunBroken", "Boss/MainGunDamaged", PartOrder, null);
        Smoke(bodyDamaged, 2f);
        bodyDamaged.SetActive(false);
        gun.bodyNormal = bodyNormal;
        gun.bodyDamaged = bodyDamaged;
        gun.wholeParent = holder;
        gun.explosion = Explosion(holder, 2.2f);
        return gun;
    }

    static SceneObject PartObject(SceneObject parent, PartPlan plan, float radius)
    {
        var part = new SceneObject(plan.Name, parent).WithLayer(Layers.Ground);
        var collider = part.AddComponent<CircleCollider>();
        collider.Radius = radius;
        collider.Enabled = false;
        return part;
    }

    // Wires what every turret and laser gun has: its holder, its side, its burnt-out look and explosion.
    static void Finish(SceneObject holder, BossPart part, string damagedSprite, float? size, bool damagedIsOwnSprite = false)
    {
        part.wholeParent = holder;
        var damaged = new SceneObject("Damaged", holder);
        var wreck = Sprite(damaged, "Wreck", damagedSprite, PartOrder, size);
        if (!damagedIsOwnSprite) wreck.Color = new Color(0.35f, 0.3f, 0.3f);
        Smoke(damaged, 1.4f);
        damaged.SetActive(false);
        part.damagedLook.Add(damaged);
        part.explosion = Explosion(holder, 1.3f);
    }

    static void Smoke(SceneObject parent, float size)
    {
        var smoke = Sprite(parent, "Smoke", "Fx/Smoke", FireOrder, size * 1.6f);
        smoke.Color = new Color(0.25f, 0.22f, 0.22f, 0.8f);
        var puff = smoke.GameObject.AddComponent<Animation>();
        puff.Clip = new AnimationClip("Smoulder") { WrapMode = WrapMode.Loop }
            .Scale("", (0f, 0.85f), (0.8f, 1.1f), (1.6f, 0.85f))
            .Move("", (0f, 0f, 0f), (0.8f, 0.15f, 0.35f), (1.6f, 0f, 0f));
        puff.Clips.Add(puff.Clip);
    }

    /// <summary>A burst of the four explosion frames, off until the part falls; it plays once when switched on.</summary>
    public static SceneObject Explosion(SceneObject parent, float scale)
    {
        var boom = new SceneObject("Explosion", parent);
        var clip = new AnimationClip("PartExplosion").Scale("", (0f, 0.5f * scale), (0.4f, 1.4f * scale));
        for (int i = 1; i <= 4; i++)
        {
            var frame = Sprite(boom, "Frame" + i, "Fx/Explosion" + i, FireOrder + 1, null);
            frame.Additive = i < 3;
            frame.GameObject.SetActive(false);
            float on = (i - 1) * 0.09f;
            clip.Active("Frame" + i, (0f, false), (on, true), (on + 0.1f, false));
        }
        var anim = boom.AddComponent<Animation>();
        anim.Clip = clip;
        anim.Clips.Add(clip);
        boom.SetActive(false);
        return boom;
    }

    public static SpriteRenderer Sprite(SceneObject parent, string name, string sprite, int order, float? size)
    {
        var sr = PlaneRig.Sprite(parent, name, sprite, order);
        if (size is float s) sr.Size = new Vector2(s, s * sr.Sprite!.Size.Y / sr.Sprite.Size.X);
        return sr;
    }

    static SpriteRenderer Hit(SceneObject parent, string name, string sprite, float? size)
    {
        var sr = Sprite(parent, name, sprite, HitOrder, size);
        sr.Enabled = false;
        return sr;
    }
}

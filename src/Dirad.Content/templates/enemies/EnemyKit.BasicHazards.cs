using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// What the basic waves throw besides pooled bullets: warnings before a drop, the air mine's
// blast, the jetpack's long-bullet volleys and its homing rockets. Every hazard sits on the
// "EnemyBullet" layer with the tag the plane reacts to and a damage of its own.
public static partial class EnemyKit
{
    public const int LongBulletDamage = 20, RocketDamage = 10, MineBlastDamage = 100;
    /// <summary>Just below the score bar: where a warning can be seen.</summary>
    public const float WarningLine = -3.4f;

    /// <summary>A rocket that is itself the enemy: bigger than a launched one, and tough.</summary>
    public static EnemyLook HeavyRocket => Rocket with { Size = 2.1f, Radius = 0.7f };

    /// <summary>
    /// A warning arrow that blinks at (x, y) of the holder from <paramref name="from"/> to
    /// <paramref name="until"/> seconds of its flight, where something is about to drop in; it
    /// points down, or turned by <paramref name="turn"/> degrees along the drop.
    /// </summary>
    public static void WarnAt(Enemy enemy, float x, float y, float from, float until, float turn = 0f)
    {
        var warning = new SceneObject("Warning", enemy.GameObject.Parent).At(x, y, -1f);
        warning.Transform.LocalRotation = Euler.ToQuaternion(0, 0, turn);
        var sr = warning.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get("Fx/WarningArrow");
        sr.SortingOrder = 45;
        warning.SetActive(false);
        FlightOf(enemy).Active("Warning", Blink(from, until));
    }

    // on and off every 0.15 s, off before and after
    static (float t, bool on)[] Blink(float from, float until)
    {
        var keys = new List<(float t, bool on)> { (0f, false) };
        for (int i = 0; from + i * 0.15f < until - 0.01f; i++) keys.Add((from + i * 0.15f, i % 2 == 0));
        keys.Add((until, false));
        return [.. keys];
    }

    /// <summary>The mine bursts when it goes: for a moment its blast hurts a plane that is too close.</summary>
    public static void MineBlast(Enemy mine, float radius)
    {
        var blast = new SceneObject("MineExplosion", mine.GameObject).WithLayer(Layers.EnemyBullet).WithTag(Tags.MineExplosion);
        blast.AddComponent<CircleCollider>().Radius = radius;
        blast.AddComponent<EnemyDamage>().damage = MineBlastDamage;
        blast.SetActive(false);
        DeathOf(mine).Active(Body + "/MineExplosion", (0f, true), (0.3f, false));
    }

    /// <summary>
    /// A volley of long bullets the shooter fires at <paramref name="at"/> seconds of its flight:
    /// one bullet for each angle (0 is straight down), one after the other. It fires only while
    /// the shooter lives, so it sits under the body, in "Guns".
    /// </summary>
    public static void LongBulletVolley(Enemy shooter, string name, float at, float fireEvery, params float[] angles)
    {
        var guns = shooter.GameObject.Transform.Find("Guns")?.GameObject ?? new SceneObject("Guns", shooter.GameObject).At(0, -0.8f);
        var volley = new SceneObject(name, guns);
        volley.AddComponent<LongBullets>().timeBetweenSpawn = fireEvery;
        for (int i = 0; i < angles.Length; i++)
        {
            var holder = new SceneObject("LongBulletHolder" + i, volley);
            holder.Transform.LocalRotation = Euler.ToQuaternion(0, 0, angles[i]);
            var flight = new SceneObject("LongBulletFlight", holder);
            var bullet = new SceneObject("LongBulletJepPack", flight).WithLayer(Layers.EnemyBullet).WithTag(Tags.LongBullet);
            var sr = bullet.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprites.Get("EnemyShot/Long");
            sr.SortingOrder = 34;
            bullet.AddComponent<BoxCollider>().Size = new Vector2(0.35f, 2.1f);
            bullet.AddComponent<EnemyDamage>().damage = LongBulletDamage;
            bullet.SetActive(false);
            var anim = flight.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            // about 17 units a second: quick, but it can be read
            anim.Clip = new AnimationClip("LongBulletShot")
                .Active(bullet.Name, (0f, true))
                .Move(bullet.Name, (0f, 0f, -0.5f), (3f, 0f, -52f));
        }
        volley.SetActive(false);
        FlightOf(shooter).Active($"{Body}/Guns/{name}", (0f, false), (at, true));
    }

    /// <summary>
    /// A homing rocket the enemy lets go at <paramref name="at"/> seconds of its flight, from where
    /// it is then. The rocket waits beside the body, not under it, so it flies on its own however
    /// the shooter moves on; it chases the plane for a while and then blows itself up.
    /// </summary>
    public static void HomingRocket(Enemy shooter, string name, float at, float speed)
    {
        var from = BodyAt(FlightOf(shooter), at);
        var pad = new SceneObject(name, shooter.GameObject.Parent).At(from.X, from.Y - 1f);
        var rocketHolder = new SceneObject("RocketHolder", pad);
        var homing = rocketHolder.AddComponent<Homming>();
        homing.speed = speed;
        homing.speedOfRotation = 2.5f;

        var rocket = new SceneObject("Rocket", rocketHolder).WithLayer(Layers.EnemyBullet).WithTag(Tags.LongBullet);
        var sr = rocket.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(Rocket.Sprite);
        sr.Size = new Vector2(Rocket.Size, Rocket.Size);
        sr.SortingOrder = 33;
        rocket.AddComponent<CircleCollider>().Radius = Rocket.Radius;
        rocket.AddComponent<EnemyDamage>().damage = RocketDamage;
        Explosion(rocketHolder);

        var anim = rocketHolder.AddComponent<Animation>();
        // it flares up as it leaves, and gives itself a few seconds
        anim.Clip = new AnimationClip("RocketIgnition").Scale("Rocket", (0f, 0.4f), (0.3f, 1f)).Event(1.5f, nameof(Homming.AutoDestruct));
        anim.Clips.Add(new AnimationClip(ClipNames.Death).Active("Rocket", (0f, false)).Burst("Explosion"));
        rocketHolder.SetActive(false);
        FlightOf(shooter).Active($"{name}/RocketHolder", (0f, false), (at, true));
    }

    /// <summary>The four frames of a burst at the path, one after the other.</summary>
    public static AnimationClip Burst(this AnimationClip clip, string explosion)
    {
        clip.Scale(explosion, (0f, 0.5f), (0.35f, 1f));
        for (int i = 1; i <= 4; i++)
        {
            float on = (i - 1) * 0.08f;
            clip.Active($"{explosion}/Frame{i}", (0f, false), (on, true), (on + 0.09f, false));
        }
        return clip;
    }
}

using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// The bot that plays: it touches the start circle, then keeps the finger down and flies the
/// plane low in the view, under the nearest enemy so the guns find it, sliding toward stars and
/// pickups, and sideways out of the way of enemy bullets coming at it. At a boss it keeps under
/// the parts of the wave that is on and out of the line of a laser that is firing or about to.
/// </summary>
public sealed class Pilot : IInputSource
{
    const float CruiseBelowCentre = 12f; // how low in the view the plane keeps
    const float DangerRadius = 3.2f;
    const float BeamRadius = 2.4f;

    readonly World world;
    readonly List<Enemy> enemies = [];
    readonly List<BossPart> bossParts = [];
    readonly List<BossBullet> bossShots = [];
    readonly List<BossLaserGun> lasers = [];
    readonly List<StarDestroyer> stars = [];
    readonly WeaponTrigger weapons = new();
    bool fingerDown;
    float aimX;

    public Pilot(World world) => this.world = world;

    public InputSample Poll()
    {
        var sample = Decide();
        fingerDown = sample.FingerDown;
        return sample;
    }

    InputSample Decide()
    {
        world.MakeCurrent();
        var plane = PlaneManager.Instance;
        var cam = Camera.Main;
        if (plane == null || cam == null) return default; // menus and the splash: nothing to steer
        var circle = SceneObject.Find(ObjectNames.Stage.StartCircleHolder);
        if (!plane.gameActive && circle != null && plane.guiCamera != null)
        {
            // a touch needs the finger up first
            if (fingerDown) return default;
            var at = plane.guiCamera.WorldToScreenPoint(circle.Transform.Position);
            return new InputSample { FingerDown = true, Position = new Vector2(at.X, at.Y) };
        }

        var view = cam.ViewBounds;
        if (weapons.Touch(world, plane, view) is { } weaponTouch) return weaponTouch;
        var me = plane.Transform.Position;
        float cruiseY = view.Center.Y - CruiseBelowCentre;
        float wanted = Target(view, me);
        wanted = Dodge(wanted, me);
        // ease the aim so the plane sweeps rather than jitters
        aimX += (wanted - aimX) * 0.2f;
        var finger = cam.WorldToScreenPoint(new Vector3(aimX, cruiseY - PlaneManager.FingerLead, 0));
        return new InputSample { FingerDown = true, Position = new Vector2(finger.X, Math.Max(2, finger.Y)) };
    }

    // Under the nearest enemy in view; a star or pickup close by comes first.
    float Target(Rect view, Vector3 me)
    {
        stars.Clear();
        enemies.Clear();
        bossParts.Clear();
        bossShots.Clear();
        lasers.Clear();
        foreach (var root in world.Scenes.Active.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            root.GetComponentsInChildren(stars);
            root.GetComponentsInChildren(enemies);
            root.GetComponentsInChildren(bossParts);
            root.GetComponentsInChildren(bossShots);
            root.GetComponentsInChildren(lasers);
        }
        float best = float.MaxValue, x = me.X;
        foreach (var s in stars)
        {
            var p = s.Transform.Position;
            float d = Vector2.Distance(new(p.X, p.Y), new(me.X, me.Y));
            if (view.Contains(new(p.X, p.Y)) && p.Y > me.Y - 2 && d < 9 && d < best) { best = d; x = p.X; }
        }
        if (best < float.MaxValue) return x;
        foreach (var e in enemies)
        {
            if (e.health <= 0) continue;
            var p = e.Transform.Position;
            if (!view.Contains(new(p.X, p.Y)) || p.Y < me.Y) continue;
            float d = MathF.Abs(p.X - me.X) + (p.Y - me.Y) * 0.3f;
            if (d < best) { best = d; x = p.X; }
        }
        // a boss's parts of the wave that is on: the guns go for the nearest
        foreach (var part in bossParts)
        {
            if (part.health <= 0 || part.GetComponent<Collider>() is not { Enabled: true }) continue;
            var p = part.Transform.Position;
            float d = MathF.Abs(p.X - me.X);
            if (d < best) { best = d; x = p.X; }
        }
        return best < float.MaxValue ? x : view.Center.X + 6 * MathF.Sin((float)world.Clock.UnscaledElapsed * 0.7f);
    }

    // Enemy bullets close above the plane, and boss lasers firing down its line, push the aim away.
    float Dodge(float wanted, Vector3 me)
    {
        float push = 0;
        var pool = SceneObject.Find(ObjectNames.Stage.EnemyBulletPool);
        for (int i = 0; pool != null && i < pool.ChildCount; i++)
        {
            var shot = pool.GetChild(i).GetComponent<EnemyBullet>();
            if (shot != null && !shot.available) push += Away(shot.Transform.Position, me);
        }
        foreach (var shot in bossShots)
            if (!shot.available) push += Away(shot.Transform.Position, me);
        foreach (var gun in lasers)
        {
            bool firing = gun.laserEvent is { laserShooting: true } || gun.LaserGunFire?.IsPlaying() == true;
            float dx = gun.Transform.Position.X - me.X;
            if (gun.health > 0 && firing && MathF.Abs(dx) < BeamRadius) push += (dx >= 0 ? -1 : 1) * (BeamRadius - MathF.Abs(dx)) * 2;
        }
        return push == 0 ? wanted : me.X + push * 1.5f;
    }

    static float Away(Vector3 p, Vector3 me)
    {
        float dy = p.Y - me.Y, dx = p.X - me.X;
        if (dy < -1 || dy > 8 || MathF.Abs(dx) > DangerRadius) return 0;
        return (dx >= 0 ? -1 : 1) * (DangerRadius - MathF.Abs(dx));
    }
}

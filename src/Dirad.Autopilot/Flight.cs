using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// The pilot in the air: the finger stays down and flies the plane low in the view, under the
/// nearest enemy so the guns find it, sliding toward stars and pickups, and sideways out of the
/// way of enemy bullets coming at it. At a boss it keeps under the parts of the wave that is on
/// and out of the line of a laser that is firing or about to. What it looks at comes from the
/// world's lists of awake components, never from a walk through the scene.
/// </summary>
internal sealed class Flight(World world)
{
    const float CruiseBelowCentre = 12f; // how low in the view the plane keeps
    const float DangerRadius = 3.2f;
    const float BeamRadius = 2.4f;
    const float StarReach = 9f;
    const int Room = 512; // more than a scene holds (the shot pool is 200), so the lists never grow in play

    readonly List<StarDestroyer> stars = new(Room);
    readonly List<Enemy> enemies = new(Room);
    readonly List<BossPart> bossParts = new(Room);
    readonly List<EnemyBullet> shots = new(Room);
    readonly List<BossBullet> bossShots = new(Room);
    readonly List<BossLaserGun> lasers = new(Room);
    float aimX;

    public void SceneLoaded() => aimX = 0;

    public InputSample Steer(PlaneManager plane)
    {
        var cam = Camera.Main;
        if (cam == null) return default;
        var view = cam.ViewBounds;
        var me = plane.Transform.Position;
        float cruiseY = view.Center.Y - CruiseBelowCentre;
        float wanted = Dodge(Target(view, me), me);
        // ease the aim so the plane sweeps rather than jitters
        aimX += (wanted - aimX) * 0.2f;
        var finger = cam.WorldToScreenPoint(new Vector3(aimX, cruiseY - PlaneManager.FingerLead, 0));
        return new InputSample { FingerDown = true, Position = new Vector2(finger.X, Math.Max(2, finger.Y)) };
    }

    // A star or pickup close by first, else under the nearest enemy or boss part.
    float Target(Rect view, Vector3 me) =>
        NearestStar(view, me) ?? NearestFoe(view, me)
        ?? view.Center.X + 6 * MathF.Sin((float)world.Clock.UnscaledElapsed * 0.7f);

    float? NearestStar(Rect view, Vector3 me)
    {
        world.CollectAwake(stars);
        float best = StarReach;
        float? x = null;
        foreach (var s in stars)
        {
            if (!s.GameObject.ActiveInHierarchy) continue;
            var p = s.Transform.Position;
            float d = Vector2.Distance(new(p.X, p.Y), new(me.X, me.Y));
            if (view.Contains(new(p.X, p.Y)) && p.Y > me.Y - 2 && d < best) { best = d; x = p.X; }
        }
        return x;
    }

    float? NearestFoe(Rect view, Vector3 me)
    {
        float best = float.MaxValue;
        float? x = null;
        world.CollectAwake(enemies);
        foreach (var e in enemies)
        {
            if (e.health <= 0 || !e.GameObject.ActiveInHierarchy) continue;
            var p = e.Transform.Position;
            if (!view.Contains(new(p.X, p.Y)) || p.Y < me.Y) continue;
            float d = MathF.Abs(p.X - me.X) + (p.Y - me.Y) * 0.3f;
            if (d < best) { best = d; x = p.X; }
        }
        // a boss's parts of the wave that is on: the guns go for the nearest
        world.CollectAwake(bossParts);
        foreach (var part in bossParts)
        {
            if (part.health <= 0 || !part.GameObject.ActiveInHierarchy || part.GetComponent<Collider>() is not { Enabled: true }) continue;
            var p = part.Transform.Position;
            float d = MathF.Abs(p.X - me.X);
            if (d < best) { best = d; x = p.X; }
        }
        return x;
    }

    // Enemy bullets close above the plane, and boss lasers firing down its line, push the aim away.
    float Dodge(float wanted, Vector3 me)
    {
        float push = 0;
        world.CollectAwake(shots);
        foreach (var shot in shots)
            if (!shot.available && shot.GameObject.ActiveInHierarchy) push += Away(shot.Transform.Position, me);
        world.CollectAwake(bossShots);
        foreach (var shot in bossShots)
            if (!shot.available && shot.GameObject.ActiveInHierarchy) push += Away(shot.Transform.Position, me);
        world.CollectAwake(lasers);
        foreach (var gun in lasers)
        {
            if (gun.health <= 0 || !gun.GameObject.ActiveInHierarchy) continue;
            bool firing = gun.laserEvent is { laserShooting: true } || gun.LaserGunFire?.IsPlaying() == true;
            float dx = gun.Transform.Position.X - me.X;
            if (firing && MathF.Abs(dx) < BeamRadius) push += (dx >= 0 ? -1 : 1) * (BeamRadius - MathF.Abs(dx)) * 2;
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

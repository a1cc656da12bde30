using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// A volley of long bullets: how many, how far apart in time, how fast they fly, which way the
/// gun points (degrees from straight down, or turned after the plane when aimed), what the
/// bullets are called (the damage adjustment reads it) and how hard they hit.
/// </summary>
public sealed record Volley(int Shots, float Between = 0.3f, float Speed = 22f, float Angle = 0f, bool Aimed = false,
    string Bullet = "LongBullet", int Damage = 35);

// Long-bullet volleys. They hang in the craft's gun rack "Guns", beside the body under its
// animation holder and flown along the body's own course: the volley's shooter is then the
// first child of the volley's great-grandparent, as the volley asks, and a craft shot down
// mid-volley stops firing while the bullets already out fly on.
public static partial class EnemyKit
{
    public const string Guns = "Guns";
    const float VolleyReach = 50f;

    /// <summary>Fires the volley <paramref name="at"/> seconds into the flight, from where the course has the craft.</summary>
    public static void FireVolley(Enemy shooter, AnimationClip flight, Course course, float at, Volley volley)
    {
        var animHolder = shooter.GameObject.Parent!;
        // the first volley makes the rack: asked of the transform, whose miss is no fault for the log
        var rack = animHolder.Transform.Find(Guns)?.GameObject;
        if (rack == null)
        {
            rack = new SceneObject(Guns, animHolder);
            flight.Move(Guns, course.X, course.Y);
        }
        var mount = new SceneObject("Volley" + rack.ChildCount, rack);
        mount.Transform.LocalRotation = Euler.ToQuaternion(0, 0, volley.Angle);
        if (volley.Aimed) mount.AddComponent<TargetPlane>();

        var group = new SceneObject("LongBullets", mount);
        group.AddComponent<LongBullets>().timeBetweenSpawn = volley.Between;
        var shot = ShotClip(volley);
        for (int i = 0; i < volley.Shots; i++)
        {
            var barrel = new SceneObject("Shot", new SceneObject("Bullet" + i, group));
            var anim = barrel.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            anim.Clip = shot;
            LongBullet(barrel, volley);
        }
        group.SetActive(false);
        flight.Active($"{Guns}/{mount.Name}/LongBullets", (0f, false), (at, true));
    }

    static AnimationClip ShotClip(Volley volley)
    {
        float time = VolleyReach / volley.Speed;
        return new AnimationClip("Shot")
            .Move(volley.Bullet, (0f, 0f, -1f), (time, 0f, -1f - VolleyReach))
            .Active(volley.Bullet, (0f, true), (time, false));
    }

    static void LongBullet(SceneObject barrel, Volley volley)
    {
        var bullet = HazardNode(barrel, volley.Bullet, "LongBullet", volley.Damage).At(0, -1);
        Painted(bullet, "EnemyShot/Long", new Vector2(0.55f, 2.2f), 36);
        bullet.AddComponent<BoxCollider>().Size = new Vector2(0.35f, 1.8f);
        bullet.SetActive(false);
    }
}

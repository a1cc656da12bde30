using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// What a flight launches: homing rockets and bombs. Each waits in a switched-off rack until the
// flight switches the rack on; a main-gun shot then switches off the launched thing itself, and
// the rack (which the flight keeps switched on) stays as it is.
public static partial class EnemyKit
{
    /// <summary>
    /// A homing rocket waiting at <paramref name="at"/> in a switched-off rack. Switched on, it
    /// chases the plane (<see cref="Homming"/>) and blows itself up <paramref name="fuse"/> + 2.5 s
    /// later unless the plane meets it first; a main-gun shot brings it down. Returns the rack.
    /// </summary>
    public static SceneObject HomingRocket(SceneObject parent, string name, Vector2 at, float speed, float fuse)
    {
        var rack = new SceneObject(name, parent).At(at.X, at.Y);
        var homing = new SceneObject("RocketHoming", rack);
        var h = homing.AddComponent<Homming>();
        h.speed = speed;
        h.speedOfRotation = 2f;
        homing.AddComponent<CircleCollider>().Radius = 0.5f;
        homing.AddComponent<EnemyTriggerEvent>();
        homing.AddComponent<EnemyDeleteEvent>();

        const string rocketName = "Rocket";
        var rocket = HazardNode(homing, rocketName, Tags.LongBullet, 20);
        Painted(rocket, "Enemy/Rocket", new Vector2(1.3f, 1.3f), 34);
        rocket.AddComponent<CircleCollider>().Radius = 0.4f;
        Explosion(rocket);

        var anim = homing.AddComponent<Animation>();
        anim.Clip = new AnimationClip("RocketLaunch").Scale(rocketName, (0f, 0.3f), (0.3f, 1f)).Event(fuse, "AutoDestruct");
        anim.Clips.Add(anim.Clip);
        anim.Clips.Add(Retarget(DeathClip(shadow: false), Body, rocketName).Event(0.45f, "DeleteThisObject"));
        rack.SetActive(false);
        return rack;
    }

    /// <summary>
    /// A bomb waiting at <paramref name="at"/> in a switched-off rack. Switched on, it falls
    /// <paramref name="drop"/> units in <paramref name="fall"/> seconds, bursts like a mine and is
    /// gone; a main-gun shot defuses it on the way down. Returns the rack.
    /// </summary>
    public static SceneObject FallingBomb(SceneObject parent, string name, Vector2 at, float drop, float fall)
    {
        var rack = new SceneObject(name, parent).At(at.X, at.Y);
        var bomb = HazardNode(rack, "Bomb", "Untagged", 30);
        Painted(bomb, "Enemy/AirMine", new Vector2(1f, 1f), 34);
        bomb.AddComponent<CircleCollider>().Radius = 0.45f;
        bomb.AddComponent<EnemyTriggerEvent>();
        bomb.AddComponent<EnemyDeleteEvent>();
        MineBlast(bomb, "MineExplosion", 2.4f);
        var anim = bomb.AddComponent<Animation>();
        anim.Clip = new AnimationClip("BombFall")
            .Move("", (0f, 0f, 0f), (fall, 0f, -drop))
            .Fade("", (0f, 1f), (fall, 1f), (fall + 0.05f, 0f))
            .Pulses("MineExplosion", BlastTime, fall)
            .Event(fall + BlastTime + 0.05f, "DeleteThisObject");
        rack.SetActive(false);
        return rack;
    }
}

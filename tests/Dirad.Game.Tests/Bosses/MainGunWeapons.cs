using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>
/// Small stand-ins for the main guns' weapons with the structure their code expects: a volley
/// of three lanes, and the seven unique weapons under their paths, each child holding its
/// damage where the weapon's kind keeps it; the lasers' beams have a half-second "LaserLaunch".
/// </summary>
public static class MainGunWeapons
{
    public const float RiseLength = 0.5f, LaunchLength = 0.5f;

    public static void Register(World world)
    {
        world.Resources.Register(ResourcePaths.MainGunVolley, () =>
        {
            var root = new SceneObject("MainGunVolley");
            for (int i = 0; i < 3; i++) Hurting(new SceneObject("Lane" + i, root), "Bullet");
            var anim = root.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            anim.Clip = new AnimationClip(ClipNames.MainGunBulletTrajectory) { Length = 4 };
            anim.Clips.Add(anim.Clip);
            return root;
        });
        foreach (var path in ResourcePaths.UniqueWeapons)
        {
            string name = path[(path.IndexOf('/') + 1)..];
            world.Resources.Register(path, () => Unique(name));
        }
    }

    static SceneObject Unique(string name)
    {
        var root = new SceneObject(name);
        int children = name.Contains("Waves") ? 8 : 4;
        for (int i = 0; i < children; i++)
        {
            var c = new SceneObject("C" + i, root);
            if (name.Contains("Waves")) Hurting(c, "WaveBullet");
            else if (name.Contains("Rockets")) Hurting(new SceneObject("AnimationHolder", c), "Rocket");
            else if (name.Contains("Blades")) Hurting(new SceneObject("BladeHolderRotation", new SceneObject("AnimationHolder", c)), "EnemyBlades");
            else if (name.Contains("Tesla")) c.AddComponent<EnemyDamage>();
            else if (name.Contains("Lasers"))
            {
                var holder = new SceneObject("AnimationHolder", new SceneObject("LaserHolder", c));
                var launch = holder.AddComponent<Animation>();
                launch.Clip = new AnimationClip(ClipNames.LaserLaunch) { Length = LaunchLength };
                launch.Clips.Add(launch.Clip);
                Hurting(holder, "LaserOrange");
            }
            else c.AddComponent<EnemyDamage>().damage = 77;
            if (name.Contains("Rockets") || name.Contains("Blades")) c.SetActive(false);
        }
        return root;
    }

    static void Hurting(SceneObject parent, string name) => new SceneObject(name, parent).AddComponent<EnemyDamage>();

    /// <summary>Gives the fixture's main gun its rise (the volley's event at the top) and its fire event.</summary>
    public static void Equip(BossMainGun gun)
    {
        var anim = gun.GameObject.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = new AnimationClip(gun.ArrivingClip) { Length = RiseLength }.Event(RiseLength, nameof(MainGunFireEvent.Fire));
        anim.Clips.Add(anim.Clip);
        gun.arriving = anim;
        var fire = gun.GameObject.AddComponent<MainGunFireEvent>();
        fire.mainGunWeapon = Resources.Load(ResourcePaths.MainGunVolley);
        gun.fireEvent = fire;
    }
}

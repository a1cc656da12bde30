using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The gun pools "Bullets/BulletPool0…10", "Bullets/WingBulletPool1…10" and
/// "Bullets/SideBulletPool1…10". Each pool holds enough projectiles for its fastest rhythm: a
/// main shot crosses the playfield in about a fifth of a second, a side pair in about a second.
/// </summary>
public static class BulletPools
{
    public const int MainPoolSize = 10;
    public const int WingPoolSize = 10;
    public const int SidePoolSize = 8;

    public static void Register(World world)
    {
        for (int lvl = 0; lvl <= 10; lvl++)
        {
            int level = lvl;
            world.Resources.Register(ResourcePaths.BulletPool + level, () => MainPool(level));
            if (level == 0) continue;
            world.Resources.Register(ResourcePaths.WingBulletPool + level, () => WingPool(level));
            world.Resources.Register(ResourcePaths.SideBulletPool + level, () => SidePool(level));
        }
    }

    /// <summary>The tutorial plane's pools: the level-10 guns, their shots at the tutorial's speed.</summary>
    public static void RegisterTutorial(World world)
    {
        world.Resources.Register(ResourcePaths.TutorialBulletPool, () => Tutorial(MainPool(10), "TutorialBulletPool10"));
        world.Resources.Register(ResourcePaths.TutorialWingBulletPool, () => Tutorial(WingPool(10), "TutorialWingBulletPool10"));
        world.Resources.Register(ResourcePaths.TutorialSideBulletPool, () => Tutorial(SidePool(10), "TutorialSideBulletPool10"));
    }

    static SceneObject Tutorial(SceneObject pool, string name)
    {
        pool.Name = name;
        var shots = new List<Bullet>();
        pool.GetComponentsInChildren(shots, includeInactive: true);
        foreach (var shot in shots) shot.tutorial = true;
        return pool;
    }

    // shots grow a little with the level: four looks, and a size step within each
    static float Growth(int level) => 1f + level * 0.04f;

    static string MainLook(int level) => "Plane/ShotMain" + (level == 0 ? 1 : level <= 3 ? 2 : level <= 7 ? 3 : 4);

    static SceneObject MainPool(int level) =>
        Pool("BulletPool" + level, MainPoolSize, i => Twin(i, Tags.PlayerBullet, MainLook(level), 0.28f, Growth(level), isMain: true));

    static SceneObject WingPool(int level) =>
        Pool("WingBulletPool" + level, WingPoolSize, i => Twin(i, Tags.WingBullet, "Plane/ShotWing", 1.25f, Growth(level), isMain: false));

    static SceneObject SidePool(int level) => Pool("SideBulletPool" + level, SidePoolSize, i => SidePair(i, Growth(level)));

    static SceneObject Pool(string name, int size, Func<int, SceneObject> projectile)
    {
        var pool = new SceneObject(name);
        for (int i = 0; i < size; i++) projectile(i).Transform.SetParent(pool.Transform, keepWorld: false);
        return pool;
    }

    // A main or wing projectile: two holders, each with its muzzle look and, first, the shot.
    static SceneObject Twin(int index, string tag, string look, float spread, float growth, bool isMain)
    {
        var p = new SceneObject("Bullet" + index);
        p.Transform.LocalPosition = Bullet.ParkPosition;
        p.AddComponent<Bullet>();
        if (isMain) p.AddComponent<MainGunDamage>(); else p.AddComponent<WingGunDamage>();
        for (int side = -1; side <= 1; side += 2)
        {
            var holder = new SceneObject(side < 0 ? "Left" : "Right", p).At(side * spread, 0);
            Shot(holder, tag, look, growth, 0.3f, 1.2f);
            Muzzle(holder);
        }
        return p;
    }

    static SceneObject SidePair(int index, float growth)
    {
        var p = new SceneObject("SideBullet" + index);
        p.Transform.LocalPosition = Bullet.ParkPosition;
        p.AddComponent<SideGunDamage>();
        var left = new SceneObject("LeftHolder", p).At(-0.5f, 0);
        Shot(left, "SideBullet", "Plane/ShotSide", growth, 0.25f, 0.8f).Name = ObjectNames.Parts.BulletLeft;
        Muzzle(left);
        var right = new SceneObject("RightHolder", p).At(0.5f, 0);
        Shot(right, "SideBullet", "Plane/ShotSide", growth, 0.25f, 0.8f).Name = ObjectNames.Parts.BulletRight;
        Muzzle(right);
        p.AddComponent<SideBullet>();
        return p;
    }

    static SceneObject Shot(SceneObject holder, string tag, string look, float growth, float width, float height)
    {
        var shot = new SceneObject("Shot", holder).WithTag(tag).WithLayer("PlayerBullet");
        var sr = shot.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(look);
        sr.Size = new Vector2(width, height) * growth * 1.6f; // the glow reaches past the bolt
        sr.Additive = true;
        sr.SortingOrder = 20;
        shot.AddComponent<BoxCollider>().Size = new Vector2(width, height) * growth;
        return shot;
    }

    // The flash at the muzzle when the shot leaves; played by the projectile at launch.
    static void Muzzle(SceneObject holder)
    {
        var flash = new SceneObject("MuzzleFlash", holder);
        var sr = flash.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get("Plane/MuzzleFlash");
        sr.Additive = true;
        sr.SortingOrder = 21;
        sr.Color = Color.White.WithAlpha(0);
        var anim = holder.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = new AnimationClip("MuzzleFlash").Fade("MuzzleFlash", (0f, 1f), (0.08f, 0f)).Scale("MuzzleFlash", (0f, 0.6f), (0.08f, 1.1f));
        anim.Clips.Add(anim.Clip);
    }
}

using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.BossPartKit;

namespace Dirad.Content;

/// <summary>
/// The main guns' regular volley and the seven unique weapons. Every attack shows itself before
/// it hurts: the gun swells as it rises, a rocket or blade flashes a warning where it will come
/// out, lasers and tesla arcs flicker thin and harmless for a second, bombs blink before they burst.
/// Each copy goes once its attack is over; the volley's and the waves' copies are sent again.
/// </summary>
public static class BossWeapons
{
    static readonly Color Danger = new(1f, 0.45f, 0.2f), LaserOrange = new(1f, 0.55f, 0.15f), LaserViolet = new(0.8f, 0.4f, 1f);

    public static void Register(World world)
    {
        world.Resources.Register(ResourcePaths.MainGunVolley, Volley);
        var builders = new Func<string, SceneObject>[] { Waves, Rockets, n => Lasers(n, LaserOrange), Tesla, Bombs, Blades, n => Lasers(n, LaserViolet) };
        for (int i = 0; i < builders.Length; i++)
        {
            string path = ResourcePaths.UniqueWeapons[i];
            var build = builders[i];
            world.Resources.Register(path, () => build(path[(path.IndexOf('/') + 1)..]));
        }
    }

    /// <summary>Which unique weapon each boss carries below stage 10: waves at level 1, then one its level knows.</summary>
    public static string SceneUniqueWeapon(Type boss, int level) => ResourcePaths.UniqueWeapons[level switch
    {
        1 => 0,
        2 => boss == typeof(BossPlane) ? 1 : boss == typeof(BossShip) ? 3 : 4,
        _ => boss == typeof(BossPlane) ? 6 : boss == typeof(BossShip) ? 5 : 2,
    }];

    /// <summary>The main gun's own rise: the barrel swells out of its housing, glowing, and the volley leaves at the top.</summary>
    public static void Rising(BossMainGun gun, SceneObject bodyNormal)
    {
        const float rise = 0.8f;
        bodyNormal.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var glow = Sprite(bodyNormal, "Charge", "Fx/SoftDot", FireOrder, 2.4f);
        glow.Color = Danger;
        glow.Additive = true;
        glow.GameObject.At(0, -0.9f);
        glow.GameObject.SetActive(false);
        var anim = gun.GameObject.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.Clip = new AnimationClip(gun.ArrivingClip)
            .Scale("BodyNormal", (0f, 0.7f), (rise * 0.75f, 1.12f), (rise, 1f))
            .Active("BodyNormal/Charge", (0f, false), (0.2f, true), (rise - 0.02f, false))
            .Scale("BodyNormal/Charge", (0.2f, 0.4f), (rise, 1.3f))
            .Event(rise, nameof(MainGunFireEvent.Fire));
        anim.Clips.Add(anim.Clip);
        gun.arriving = anim;
        var fire = gun.GameObject.AddComponent<MainGunFireEvent>();
        gun.fireEvent = fire;
        fire.mainGunWeapon = Resources.Load(ResourcePaths.MainGunVolley);
    }

    // Seven round shots fanned over the lower half; the gun turns the fan a little each volley.
    static SceneObject Volley()
    {
        var root = Root("MainGunVolley", 10f, reusable: true);
        var clip = new AnimationClip(ClipNames.MainGunBulletTrajectory);
        for (int i = 0; i < 7; i++)
        {
            var lane = new SceneObject("Lane" + i, root);
            lane.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 210 + 20 * i);
            Shot(lane, "Bullet", "EnemyShot/Round", 0.9f);
            clip.Move($"Lane{i}/Bullet", (0f, 0f, 0f), (6f, 34f, 0f));
        }
        return Played(root, clip);
    }

    // Eight snaking streams; the gun may mirror them and fan them out wider.
    static SceneObject Waves(string name)
    {
        var root = Root(name, 7f, reusable: true);
        var clip = new AnimationClip("WavesFlight");
        float[] angles = [250, 260, 270, 280, 290, 300, 200, 340];
        for (int i = 0; i < angles.Length; i++)
        {
            var lane = new SceneObject("Wave" + i, root);
            lane.Transform.LocalRotation = Euler.ToQuaternion(0, 0, angles[i]);
            Shot(lane, "WaveBullet", "EnemyShot/Aimed", 0.8f);
            clip.Move($"Wave{i}/WaveBullet", (0f, 0f, 0f), (1.25f, 6f, 0.9f), (2.5f, 12f, 0f), (3.75f, 18f, -0.9f), (5f, 24f, 0f), (6f, 29f, 0.7f));
        }
        return Played(root, clip);
    }

    // Four rockets out of the gun's sides one after another, each shown by a warning arrow first.
    static SceneObject Rockets(string name)
    {
        var root = Root(name, 7f);
        root.AddComponent<SoundSource>();
        float[] xs = [-4.5f, 4.5f, -1.5f, 1.5f];
        for (int i = 0; i < xs.Length; i++)
        {
            var c = new SceneObject("Rocket" + i, root).At(xs[i], 0);
            var holder = new SceneObject("AnimationHolder", c);
            Shot(holder, "Rocket", "Enemy/Rocket", 1.6f, Tags.LongBullet, collider: 0.45f);
            var warning = Warning(holder, 0, -3f);
            var boom = Explosion(holder, 1.4f);
            var anim = holder.AddComponent<Animation>();
            anim.Clip = new AnimationClip("RocketFlight")
                .Active("Rocket", (0f, false), (0.55f, true))
                .Active(warning.Name, (0f, true), (0.15f, false), (0.25f, true), (0.4f, false), (0.5f, true), (0.55f, false))
                .Move("Rocket", (0.55f, 0f, 0f), (1.2f, 0f, -3f), (3.6f, 0f, -36f));
            anim.Clips.Add(anim.Clip);
            anim.Clips.Add(new AnimationClip(ClipNames.Death).Active("Rocket", (0f, false)).Active(boom.Name, (0f, true)));
            c.SetActive(false);
        }
        return root;
    }

    // Four beams in a cross that flicker thin and harmless for a second, then burn and turn.
    static SceneObject Lasers(string name, Color tint)
    {
        var root = Root(name, 8f);
        root.AddComponent<SoundSource>();
        const float warm = 1f, beamLength = 26f;
        for (int i = 0; i < 4; i++)
        {
            var c = new SceneObject("Laser" + i, root);
            c.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 45 + 90 * i);
            var laserHolder = new SceneObject("LaserHolder", c);
            var holder = new SceneObject("AnimationHolder", laserHolder);
            var beam = new SceneObject("LaserOrange", holder).WithTag(Tags.Laser).WithLayer(Layers.EnemyBullet);
            var look = beam.AddComponent<SpriteRenderer>();
            look.Sprite = Sprites.Get("Boss/Beam");
            look.Size = new Vector2(1.1f, beamLength);
            look.Color = tint;
            look.Additive = true;
            look.SortingOrder = ShotOrder;
            // the beam's picture hangs from its top
            beam.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
            var box = beam.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.6f, beamLength);
            box.Offset = new Vector2(0, -beamLength / 2);
            beam.AddComponent<EnemyDamage>();
            var sight = Sprite(holder, "Sight", "Fx/BeamStrip", ShotOrder - 1, null);
            sight.Size = new Vector2(0.18f, beamLength);
            sight.Color = new Color(tint.R, tint.G, tint.B, 0.6f);
            sight.GameObject.At(0, -beamLength / 2 - 1.5f);
            var launch = holder.AddComponent<Animation>();
            launch.Clip = new AnimationClip(ClipNames.LaserLaunch)
                .Active("Sight", (0f, false), (0.05f, true), (0.2f, false), (0.35f, true), (0.55f, false), (0.7f, true), (warm, false))
                .Active("LaserOrange", (0f, false), (warm, true))
                .Animate("LaserOrange", AnimatedProperty.ScaleX, Curve.Keys((warm, 0.2f), (warm + 0.15f, 1.3f), (warm + 0.3f, 1f)));
            launch.Clips.Add(launch.Clip);
        }
        return root;
    }

    // Three arcs hanging from the gun: they crackle faintly first, then strike for three seconds.
    static SceneObject Tesla(string name)
    {
        var root = Root(name, 5f);
        root.AddComponent<SoundSource>();
        var clip = new AnimationClip("TeslaField");
        const float charge = 1f, strike = 3f;
        float[] angles = [-30, 0, 30];
        for (int i = 0; i < angles.Length; i++)
        {
            var c = new SceneObject("Arc" + i, root).WithTag(Tags.Laser).WithLayer(Layers.EnemyBullet);
            c.Transform.LocalRotation = Euler.ToQuaternion(0, 0, angles[i]);
            var bolt = Sprite(c, "Bolt", "Fx/Lightning", ShotOrder, null);
            bolt.Size = new Vector2(1.6f, 11f);
            bolt.Additive = true;
            bolt.Color = new Color(0.55f, 0.85f, 1f);
            bolt.GameObject.At(0, -6.5f);
            var box = c.AddComponent<BoxCollider>();
            box.Size = new Vector2(0.8f, 11f);
            box.Offset = new Vector2(0, -6.5f);
            c.AddComponent<EnemyDamage>();
            clip.Active("Arc" + i, (0f, false), (charge, true), (charge + strike, false))
                .Rotate("Arc" + i, (charge, angles[i]), (charge + 1f, angles[i] + 12), (charge + 2f, angles[i] - 12), (charge + strike, angles[i]));
        }
        var spark = Sprite(root, "Charge", "Fx/Spark", ShotOrder, 3f);
        spark.Additive = true;
        spark.Color = new Color(0.55f, 0.85f, 1f);
        clip.Active("Charge", (0f, true), (0.1f, false), (0.25f, true), (0.45f, false), (0.6f, true), (0.8f, false), (0.9f, true), (charge + strike, false));
        return Played(root, clip);
    }

    // Three mines drop out under the boss, blink for a second and burst in rings.
    static SceneObject Bombs(string name)
    {
        var root = Root(name, 4f);
        (float x, float y)[] drops = [(-6f, -9f), (0f, -13f), (6f, -9f)];
        for (int i = 0; i < drops.Length; i++)
        {
            var bomb = new SceneObject("Bomb" + i, root);
            Sprite(bomb, "Mine", "Enemy/CountdownMine", ShotOrder, 1.6f);
            var blast = new SceneObject("Blast", bomb).WithTag(Tags.MineExplosion).WithLayer(Layers.EnemyBullet);
            var ring = blast.AddComponent<SpriteRenderer>();
            ring.Sprite = Sprites.Get("Fx/Ring");
            ring.Size = new Vector2(6f, 6f);
            ring.Color = Danger;
            ring.Additive = true;
            ring.SortingOrder = ShotOrder;
            blast.AddComponent<CircleCollider>().Radius = 2.6f;
            blast.AddComponent<EnemyDamage>().damage = 100;
            var anim = bomb.AddComponent<Animation>();
            var (x, y) = drops[i];
            anim.Clip = new AnimationClip("BombDrop")
                .Move("", (0f, 0f, 0f), (1.2f, x, y))
                .Tint("Mine", (1.2f, Color.White), (1.45f, Danger), (1.7f, Color.White), (1.9f, Danger), (2.05f, Color.White), (2.2f, Danger))
                .Active("Mine", (0f, true), (2.2f, false))
                .Active("Blast", (0f, false), (2.2f, true), (2.6f, false))
                .Scale("Blast", (2.2f, 0.4f), (2.6f, 1.1f));
            anim.Clips.Add(anim.Clip);
        }
        return root;
    }

    // Four spinning blades thrown out one after another, each at its own slant.
    static SceneObject Blades(string name)
    {
        var root = Root(name, 7f);
        root.AddComponent<SoundSource>();
        float[] xs = [-4.5f, 4.5f, -1.5f, 1.5f];
        for (int i = 0; i < xs.Length; i++)
        {
            var c = new SceneObject("Blade" + i, root).At(xs[i], 0);
            var holder = new SceneObject("AnimationHolder", c);
            var spin = new SceneObject("BladeHolderRotation", holder);
            var blade = Shot(spin, "EnemyBlades", "Weapon/Blade", 2.2f, Tags.Blades, collider: 0.9f);
            blade.GetChild(0).GetComponent<SpriteRenderer>()!.Color = Danger;
            var warning = Warning(holder, 0, -3f);
            var spinning = spin.AddComponent<Animation>();
            spinning.Clip = new AnimationClip("BladeSpin") { WrapMode = WrapMode.Loop }.Rotate("", (0f, 0f), (0.5f, -360f));
            spinning.Clips.Add(spinning.Clip);
            var anim = holder.AddComponent<Animation>();
            anim.Clip = new AnimationClip("BladeFlight")
                .Active("BladeHolderRotation", (0f, false), (0.55f, true))
                .Active(warning.Name, (0f, true), (0.15f, false), (0.25f, true), (0.4f, false), (0.5f, true), (0.55f, false))
                .Move("", (0.55f, 0f, 0f), (4.5f, 0f, -36f));
            anim.Clips.Add(anim.Clip);
            c.SetActive(false);
        }
        return root;
    }

    // every attack comes again and again in a fight, so spent copies are sent again; the volley and
    // the waves, every second or two, leave play the moment their time is up
    static SceneObject Root(string name, float lifetime, bool reusable = false)
    {
        var root = new SceneObject(name) { Reusable = true };
        if (reusable) root.AddComponent<ReusableCopy>().time = lifetime;
        else root.AddComponent<DestroyObject>().time = lifetime;
        return root;
    }

    static SceneObject Played(SceneObject root, AnimationClip clip)
    {
        var anim = root.AddComponent<Animation>();
        anim.Clip = clip;
        anim.Clips.Add(clip);
        return root;
    }

    /// <summary>A hurting shot: an enemy bullet with its damage, spent when it hits.</summary>
    static SceneObject Shot(SceneObject parent, string name, string sprite, float size, string? tag = null, float collider = 0.35f)
    {
        var shot = new SceneObject(name, parent).WithLayer(Layers.EnemyBullet);
        if (tag != null) shot.WithTag(tag);
        Sprite(shot, "Look", sprite, ShotOrder, size);
        shot.AddComponent<CircleCollider>().Radius = collider;
        shot.AddComponent<EnemyDamage>();
        if (tag == null) shot.AddComponent<BossShot>();
        return shot;
    }

    static SceneObject Warning(SceneObject parent, float x, float y)
    {
        var arrow = Sprite(parent, "Warning", "Fx/WarningArrow", ShotOrder, 1.4f);
        arrow.Color = Danger;
        arrow.GameObject.At(x, y);
        arrow.Transform.LocalRotation = Euler.ToQuaternion(0, 0, 180);
        return arrow.GameObject;
    }
}

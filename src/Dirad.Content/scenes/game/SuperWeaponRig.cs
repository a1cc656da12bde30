/*
 * Builds the plane's four super weapons as object trees and stores each root on the plane's
 * PlaneManager. Every weapon starts in Weapon, which tags, layers and switches off its root; the
 * weapon's own method then hangs colliders, glows, clips and a driving component under it. Glow,
 * Loop, Sparks and Bolt supply the repeated parts. The laser, tesla and blades hang from the
 * plane's first child and move with it, while the bomb hangs from the rig. Clips find their
 * targets by child name, so a renamed child must be renamed in its clip too.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The four super weapons the plane switches on: a laser beam straight up, a tesla field around
/// the plane that arcs to what it touches, four blades that fly out and spin round it, and the
/// bomb's blast. Each hits by its tag; the bomb soaks up enemy bullets. They are off until set off.
/// </summary>
public static class SuperWeaponRig
{
    public static void Build(SceneObject rig, SceneObject plane)
    {
        // The first child is taken by position, so the body must stay ahead of the plane's other
        // children.
        var body = plane.GetChild(0);
        // The plane must already carry its PlaneManager: the "!" checks nothing at run time, and
        // without one the first assignment below throws.
        var manager = plane.GetComponent<PlaneManager>()!;
        manager.weaponLaser = Laser(body);
        manager.weaponTesla = Tesla(body);
        manager.weaponBlades = Blades(body);
        manager.weaponBomb = Bomb(rig);
    }

    static SceneObject Weapon(string name, SceneObject parent, string tag)
    {
        var w = new SceneObject(name, parent).WithTag(tag).WithLayer(Layers.PlayerBullet);
        // Switched off before the callers add anything, so all the parts are assembled under an
        // inactive root.
        w.SetActive(false);
        return w;
    }

    static SpriteRenderer Glow(SceneObject parent, string name, string sprite, Vector2 size, Color tint, int order)
    {
        var sr = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(sprite);
        sr.Size = size;
        sr.Color = tint;
        sr.Additive = true;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Sets the wrap mode on the clip it is given, so pass a clip made for this object. Looping
    /// clips read smoothly when the last key matches the first, as the flicker's 0.75 alpha does.
    /// </summary>
    static void Loop(SceneObject o, AnimationClip clip)
    {
        var anim = o.AddComponent<Animation>();
        clip.WrapMode = WrapMode.Loop;
        anim.Clip = clip;
        anim.Clips.Add(clip);
    }

    /// <summary>Sparks that fly off a point; the owner plays and stops them.</summary>
    static ParticleEmitter Sparks(SceneObject parent, string name, Color hot, Color cool, float rate, int order)
    {
        var sparks = new SceneObject(name, parent).AddComponent<ParticleEmitter>();
        sparks.PlayOnAwake = false;
        sparks.EmissionRate = rate;
        // Room for both users: the laser's 150 a second living at most 0.35 s gives about 53 at
        // once, and the bomb's single burst is 70. Raise this along with either.
        sparks.MaxParticles = 80;
        sparks.Spread = 360;
        sparks.StartSpeed = new FloatRange(4f, 11f);
        sparks.Lifetime = new FloatRange(0.12f, 0.35f);
        sparks.Drag = 3f;
        sparks.StartSize = 0.7f;
        sparks.EndSize = 0.15f;
        sparks.StartColor = hot;
        // Alpha runs down to zero, so a spark fades out instead of vanishing at the end of its
        // life.
        sparks.EndColor = cool.WithAlpha(0);
        sparks.Spin = new FloatRange(-360f, 360f);
        sparks.Sprite = Sprites.Get("Fx/Spark");
        sparks.Additive = true;
        sparks.SortingOrder = order;
        return sparks;
    }

    // The beam grows out of the nose ("LaserLaunch") and shrinks back when it is switched off; a
    // white-hot core line in a flickering red glow, and sparks where the ray meets its enemy.
    static SceneObject Laser(SceneObject body)
    {
        var laser = Weapon("LaserWeapon", body, "Laser");
        // The beam's origin is its lower end, 1.6 above the laser's root, so scaling it in Y makes
        // it grow upwards from the nose.
        var beam = new SceneObject("Beam", laser).WithTag(Tags.Laser).WithLayer(Layers.PlayerBullet).At(0, 1.6f);
        var glow = Glow(beam, "Glow", "Fx/SoftDot", new Vector2(3.2f, 46f), new Color(1f, 0.25f, 0.2f, 0.75f), 18);
        // 46 long and centred at 21, the glow runs from -2 to 44 and overlaps the 0 to 42 hit box
        // by 2 at either end.
        glow.GameObject.At(0, 21f);
        Loop(glow.GameObject, new AnimationClip("LaserFlicker")
            .Fade("", (0f, 0.75f), (0.05f, 0.5f), (0.1f, 0.85f), (0.17f, 0.6f), (0.24f, 0.75f))
            .Animate("", AnimatedProperty.ScaleX, Curve.Keys((0f, 1f), (0.07f, 0.82f), (0.14f, 1.12f), (0.24f, 1f))));
        var flare = Glow(beam, "MuzzleFlare", "Fx/SoftDot", new Vector2(3.4f, 3.4f), new Color(1f, 0.6f, 0.5f, 0.9f), 20);
        Loop(flare.GameObject, new AnimationClip("FlarePulse").Scale("", (0f, 0.9f), (0.08f, 1.2f), (0.16f, 0.9f)));

        var line = beam.AddComponent<LineRenderer>();
        // Points are read in the beam's own space, so the line follows the plane and the launch
        // stretch.
        line.UseWorldSpace = false;
        line.Additive = true;
        line.Texture = Sprites.Get("Fx/BeamStrip");
        line.StartColor = new Color(1f, 0.95f, 0.9f, 1f);
        line.EndColor = new Color(1f, 0.7f, 0.65f, 0.9f);
        line.SortingOrder = 19;
        var ray = beam.AddComponent<Laser2D>();
        ray.startWidth = 1.1f;
        ray.endWidth = 1.5f;
        // Parented to the laser and not to the beam, so the launch clip's Y scale does not squash
        // the sparks.
        ray.hitSpark = Sparks(laser, "HitSpark", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.2f, 0.1f), rate: 150, order: 30);
        ray.hitSpark.StartSize = 1.3f;
        ray.hitSpark.EndSize = 0.3f;

        // Centred at half its 42 length, so its lower edge sits on the beam's origin. As a child
        // of the beam, it is stretched by the launch clip as well.
        var hit = new SceneObject("Hit", beam).WithTag(Tags.Laser).WithLayer(Layers.PlayerBullet).At(0, 21f);
        hit.AddComponent<BoxCollider>().Size = new Vector2(1.4f, 42f);
        var anim = beam.AddComponent<Animation>();
        anim.Clip = new AnimationClip(ClipNames.LaserLaunch).Animate("", AnimatedProperty.ScaleY, Curve.EaseInOut(0f, 0.02f, 0.3f, 1f));
        anim.Clips.Add(anim.Clip);
        return laser;
    }

    // A crackling bubble; bolts jump from the plane to every enemy inside it (six at most), and
    // three idle arcs play round its rim.
    static SceneObject Tesla(SceneObject body)
    {
        const float radius = 5.5f;
        var tesla = Weapon("TeslaWeapon", body, "Tesla");
        tesla.AddComponent<CircleCollider>().Radius = radius;
        // Drawn at the collider's diameter. The crackle clip scales this child alone, so the
        // picture swings between radius 5.225 and 5.775 while the collider stays at 5.5.
        Glow(tesla, "Field", "Plane/Shield", new Vector2(2 * radius, 2 * radius), new Color(0.5f, 0.8f, 1f, 0.9f), 17);
        var anim = tesla.AddComponent<Animation>();
        anim.Clip = new AnimationClip("TeslaCrackle") { WrapMode = WrapMode.Loop }
            .Fade("Field", (0f, 0.9f), (0.08f, 0.5f), (0.16f, 1f), (0.3f, 0.6f))
            .Scale("Field", (0f, 0.95f), (0.15f, 1.05f), (0.3f, 0.95f));
        anim.Clips.Add(anim.Clip);

        var rim = new SceneObject("Rim", tesla);
        Loop(rim, new AnimationClip("RimTurn").Rotate("", (0f, 0f), (1.5f, 360f)));
        for (int i = 0; i < 3; i++)
        {
            // Thirds of a circle: 0, 120 and 240 degrees. With i = 1 the point lands at about
            // (-2.61, 4.52), which is 5.225 from the centre.
            float a = i * 2 * MathF.PI / 3;
            var end = new SceneObject("RimPoint" + i, rim).At(radius * 0.95f * MathF.Cos(a), radius * 0.95f * MathF.Sin(a));
            // The arc hangs from the tesla and only its target turns with the rim, so its far end
            // is carried round once every 1.5 s.
            Bolt(tesla, "RimArc" + i, 0.28f, 0.8f).target = end.Transform;
        }
        var arcs = new SceneObject("Arcs", tesla);
        // Unlike the rim arcs, these get no target here.
        for (int i = 0; i < 6; i++) Bolt(arcs, "Arc" + i, 0.55f, 1.1f);
        tesla.AddComponent<TeslaField>();
        return tesla;
    }

    static LightningBolt Bolt(SceneObject parent, string name, float width, float jitter)
    {
        var o = new SceneObject(name, parent);
        var line = o.AddComponent<LineRenderer>();
        line.Additive = true;
        line.Texture = Sprites.Get("Fx/BeamStrip");
        line.StartWidth = width;
        // Tapers to 70% of the starting width: an arc 0.55 wide ends at 0.385.
        line.EndWidth = width * 0.7f;
        line.StartColor = new Color(0.85f, 0.95f, 1f, 1f);
        line.EndColor = new Color(0.45f, 0.75f, 1f, 0.9f);
        line.SortingOrder = 21;
        var bolt = o.AddComponent<LightningBolt>();
        bolt.jitter = jitter;
        return bolt;
    }

    // Four blades, each whirling on its own, fly out round the plane and spin there.
    static SceneObject Blades(SceneObject body)
    {
        var blades = Weapon("BladesWeapon", body, "Blades");
        for (int i = 0; i < 4; i++)
        {
            // Blades are all created at the parent's origin; the spread round the plane comes from
            // the diameter given to the spinning component below.
            var blade = new SceneObject("Blade" + i, blades).WithTag(Tags.Blades).WithLayer(Layers.PlayerBullet);
            var sr = blade.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprites.Get("Weapon/Blade");
            sr.SortingOrder = 17;
            var glow = Glow(blade, "Glint", "Fx/SoftDot", new Vector2(3f, 3f), new Color(0.7f, 0.85f, 1f, 0.45f), 16);
            glow.GameObject.At(0, 0, 0.1f);
            blade.AddComponent<CircleCollider>().Radius = 1.1f;
            var whirl = blade.AddComponent<Animation>();
            // The whirl does not start by itself, so it has to be played from elsewhere. One turn
            // takes 0.25 s.
            whirl.PlayAutomatically = false;
            whirl.Clip = new AnimationClip("BladeWhirl") { WrapMode = WrapMode.Loop }.Rotate("", (0f, 0f), (0.25f, -360f));
            whirl.Clips.Add(whirl.Clip);
        }
        var spin = blades.AddComponent<Game.Blades>();
        spin.speedOfRotation = 240f;
        spin.diameterOfRotation = 4.4f;
        return blades;
    }

    // The blast rides the view where the plane set it off, and clears the bullets it meets.
    static SceneObject Bomb(SceneObject rig)
    {
        var bomb = Weapon("BombWeapon", rig, "Bomb");
        bomb.AddComponent<CircleCollider>().Radius = 12f;
        bomb.AddComponent<Dirad.Game.Bomb>();
        Glow(bomb, "Flash", "Fx/SoftDot", new Vector2(26f, 26f), new Color(1f, 0.85f, 0.5f, 1f), 45);
        Glow(bomb, "Burst", "Fx/Explosion2", new Vector2(16f, 16f), Color.White, 46);
        Glow(bomb, "Shockwave", "Fx/Ring", new Vector2(20f, 20f), new Color(1f, 0.9f, 0.7f, 1f), 47);
        var debris = Sparks(bomb, "Debris", new Color(1f, 0.95f, 0.7f), new Color(1f, 0.35f, 0.1f), rate: 0, order: 48);
        // Turns the shared sparks into a one-off: no steady rate, a single burst of 70, and it
        // starts on its own because nothing here keeps a reference to play it.
        debris.PlayOnAwake = true;
        debris.Burst = 70;
        debris.Looping = false;
        debris.Duration = 0.1f;
        debris.StartSpeed = new FloatRange(8f, 22f);
        debris.Lifetime = new FloatRange(0.4f, 0.9f);
        debris.StartSize = 1.1f;
        var anim = bomb.AddComponent<Animation>();
        // The root's scale multiplies its children's: the shockwave opens at 0.2 × 0.1 = 0.02 of
        // its size, or 0.4 across. The burst and shockwave fade out before the flash, which lasts
        // the full second.
        anim.Clip = new AnimationClip("BombBlast")
            .Scale("", (0f, 0.2f), (0.35f, 1.1f), (1f, 1.25f))
            .Fade("Flash", (0f, 1f), (1f, 0f))
            .Fade("Burst", (0f, 1f), (0.8f, 0f))
            .Scale("Shockwave", (0f, 0.1f), (0.6f, 1.35f))
            .Fade("Shockwave", (0f, 1f), (0.6f, 0f));
        anim.Clips.Add(anim.Clip);
        return bomb;
    }
}

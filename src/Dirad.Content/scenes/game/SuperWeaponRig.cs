using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The four super weapons the plane switches on: a laser beam straight up, a tesla field around
/// the plane, four blades spinning round it, and the bomb's blast. Each hits by its tag; the
/// bomb soaks up enemy bullets. They are off until set off.
/// </summary>
public static class SuperWeaponRig
{
    public static void Build(SceneObject rig, SceneObject plane)
    {
        var body = plane.GetChild(0);
        var manager = plane.GetComponent<PlaneManager>()!;
        manager.weaponLaser = Laser(body);
        manager.weaponTesla = Tesla(body);
        manager.weaponBlades = Blades(body);
        manager.weaponBomb = Bomb(rig);
    }

    static SceneObject Weapon(string name, SceneObject parent, string tag)
    {
        var w = new SceneObject(name, parent).WithTag(tag).WithLayer(Layers.PlayerBullet);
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

    // The beam grows out of the nose ("LaserLaunch"), and shrinks back when it is switched off.
    static SceneObject Laser(SceneObject body)
    {
        var laser = Weapon("LaserWeapon", body, "Laser");
        var beam = new SceneObject("Beam", laser).WithTag("Laser").WithLayer(Layers.PlayerBullet).At(0, 1.6f);
        Glow(beam, "Glow", "Fx/SoftDot", new Vector2(2.4f, 44f), new Color(1f, 0.3f, 0.25f, 0.8f), 18).GameObject.At(0, 21f);
        Glow(beam, "Core", "Fx/SoftDot", new Vector2(0.9f, 44f), new Color(1f, 0.95f, 0.9f, 1f), 19).GameObject.At(0, 21f);
        var hit = new SceneObject("Hit", beam).WithTag("Laser").WithLayer(Layers.PlayerBullet).At(0, 21f);
        hit.AddComponent<BoxCollider>().Size = new Vector2(1.4f, 42f);
        var anim = beam.AddComponent<Animation>();
        anim.Clip = new AnimationClip("LaserLaunch").Animate("", AnimatedProperty.ScaleY, Curve.EaseInOut(0f, 0.02f, 0.3f, 1f));
        anim.Clips.Add(anim.Clip);
        return laser;
    }

    static SceneObject Tesla(SceneObject body)
    {
        var tesla = Weapon("TeslaWeapon", body, "Tesla");
        tesla.AddComponent<CircleCollider>().Radius = 5.5f;
        Glow(tesla, "Field", "Plane/Shield", new Vector2(11f, 11f), new Color(0.5f, 0.8f, 1f, 0.9f), 17);
        var anim = tesla.AddComponent<Animation>();
        anim.Clip = new AnimationClip("TeslaCrackle") { WrapMode = WrapMode.Loop }
            .Fade("Field", (0f, 0.9f), (0.08f, 0.5f), (0.16f, 1f), (0.3f, 0.6f))
            .Scale("Field", (0f, 0.95f), (0.15f, 1.05f), (0.3f, 0.95f));
        anim.Clips.Add(anim.Clip);
        return tesla;
    }

    static SceneObject Blades(SceneObject body)
    {
        var blades = Weapon("BladesWeapon", body, "Blades");
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var blade = new SceneObject("Blade" + i, blades).WithTag("Blades").WithLayer(Layers.PlayerBullet).At(4.2f * MathF.Cos(a), 4.2f * MathF.Sin(a));
            var sr = blade.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprites.Get("Pickup/Blades");
            sr.Size = new Vector2(1.8f, 1.8f);
            sr.SortingOrder = 17;
            blade.AddComponent<CircleCollider>().Radius = 0.9f;
        }
        var anim = blades.AddComponent<Animation>();
        anim.Clip = new AnimationClip("BladesSpin") { WrapMode = WrapMode.Loop }.Rotate("", (0f, 0f), (0.6f, -360f));
        anim.Clips.Add(anim.Clip);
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
        var anim = bomb.AddComponent<Animation>();
        anim.Clip = new AnimationClip("BombBlast")
            .Scale("", (0f, 0.2f), (0.35f, 1.1f), (1f, 1.25f))
            .Fade("Flash", (0f, 1f), (1f, 0f))
            .Fade("Burst", (0f, 1f), (0.8f, 0f));
        anim.Clips.Add(anim.Clip);
        return bomb;
    }
}

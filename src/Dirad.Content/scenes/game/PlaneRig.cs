/*
 * Assembles the player's plane under the camera rig and gives back its holder, which carries the
 * Player tag, the collider and the two plane components. Everything seen hangs from one body node
 * inside it, so it follows the holder. Gun models, damage looks, shield and magnet are all built
 * in advance and switched off, leaving play to turn them on and not to create them. References
 * builds a separate, inactive object with the armour sprites, and Sprite is the small factory that
 * other scene builders share.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The player's plane, "DiradPlaneGameplayHOLDER", riding the camera rig: its body holds the
/// banked sprite with the hit flash, the muzzles, the gun models, the glow, the shadow, the
/// shield, the magnet and the three sets of damage looks.
/// </summary>
public static class PlaneRig
{
    public static SceneObject Build(SceneObject rig, bool tutorial = false)
    {
        var holder = new SceneObject(PlayerPlane.HolderName, rig).WithTag(Tags.Player).WithLayer("Player").At(0, -12);
        var body = new SceneObject("PlaneBody", holder);
        // The clip is added to the list but not set as the default, so it has to be played by
        // name. Its paths are relative to the body. The plane swells to 1.25 at 0.15 s, shrinks to
        // 0.2, stays opaque until 0.45 and is switched off at 0.6, just as scale and fade end.
        var death = body.AddComponent<Animation>();
        death.PlayAutomatically = false;
        death.Clips.Add(new AnimationClip(ClipNames.DiradPlaneDeath)
            .Scale(ObjectNames.PlaneBody.Plane, (0f, 1f), (0.15f, 1.25f), (0.6f, 0.2f))
            .Fade(ObjectNames.PlaneBody.Plane, (0f, 1f), (0.45f, 1f), (0.6f, 0f))
            .Active(ObjectNames.PlaneBody.Plane, (0f, true), (0.6f, false)));

        // Sorting orders stack the parts from here up: shadow 2, magnet 3 and its motes 4, glow 8,
        // wing and side guns 9, plane 10, hit flash 11, main guns 12, damage 13, shield 14, shield
        // hit 15.
        var shadow = Sprite(body, ObjectNames.PlaneBody.PlaneShadow, "Plane/DiradPlaneShadow", order: 2);
        shadow.GameObject.At(0.9f, -1.2f, 1f);
        shadow.Color = new Color(0, 0, 0, 0.35f);
        var glow = Sprite(body, ObjectNames.PlaneBody.Elipse, "Plane/Ellipse", order: 8);
        glow.GameObject.At(0, -0.9f);
        glow.Additive = true;

        var plane = Sprite(body, ObjectNames.PlaneBody.Plane, "Plane/DiradPlane", order: 10);
        // A child of the plane sprite, so it takes on the plane's scale and is switched off with
        // it in the death clip. Only its renderer is off; the object stays active.
        var hit = Sprite(plane.GameObject, "PlaneHit", "Plane/DiradPlaneHit", order: 11);
        hit.Enabled = false;

        // Three bare points on the centre line, x 0, so any sideways spread must come from the
        // code that fires from them.
        new SceneObject(ObjectNames.PlaneBody.FirePosition, body).At(0, 1.7f);
        new SceneObject(ObjectNames.PlaneBody.WingFirePosition, body).At(0, 0.7f);
        new SceneObject(ObjectNames.PlaneBody.SideFirePosition, body).At(0, 0.2f);
        GunModels(body);
        for (int lv = 1; lv <= 3; lv++) DamageLooks(body, lv);

        var shield = Sprite(body, ObjectNames.PlaneBody.Shield, "Plane/Shield", order: 14).GameObject.WithTag(Tags.Shield);
        // Wider than the plane's own circle of 1.1, so a bullet coming from outside meets the
        // bubble first.
        shield.AddComponent<CircleCollider>().Radius = 2.5f;
        shield.AddComponent<Bomb>(); // the bubble soaks up enemy bullets
        Sprite(shield, ObjectNames.PlaneBody.ShieldHit, "Plane/ShieldHit", order: 15).Enabled = false;
        // Switches off picture, collider and bomb together. The hit sprite's renderer is off
        // separately, so turning the shield on doesn't show a hit.
        shield.SetActive(false);
        var magnet = Sprite(body, ObjectNames.PlaneBody.Magnet, "Plane/Magnet", order: 3).GameObject.WithTag(Tags.Magnet);
        magnet.AddComponent<CircleCollider>().Radius = 9f;
        MagnetPull(magnet, holder);
        magnet.SetActive(false);

        holder.AddComponent<CircleCollider>().Radius = 1.1f;
        holder.AddComponent<PlaneManager>().tutorial = tutorial;
        var state = holder.AddComponent<DiradPlane>();
        state.planeHit = hit.GameObject;
        state.tutorial = tutorial;
        return holder;
    }

    // Violet motes drawn in from the magnet's rim to the plane, from four points that circle it.
    static void MagnetPull(SceneObject magnet, SceneObject plane)
    {
        // A node of its own, so the motes' sources turn while the magnet's picture stays still.
        // One turn takes 3 s, and -360 degrees looks the same as 0, so the loop has no seam.
        var swirl = new SceneObject("MagnetSwirl", magnet);
        var anim = swirl.AddComponent<Animation>();
        anim.Clip = new AnimationClip("MagnetSwirl") { WrapMode = WrapMode.Loop }.Rotate("", (0f, 0f), (3f, -360f));
        anim.Clips.Add(anim.Clip);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns: the sources start at (8, 0), (0, 8), (-8, 0) and (0, -8), just inside
            // the magnet's radius of 9.
            float a = i * MathF.PI / 2;
            var source = new SceneObject("MagnetStream" + i, swirl).At(8f * MathF.Cos(a), 8f * MathF.Sin(a));
            var motes = source.AddComponent<ParticleEmitter>();
            motes.EmissionRate = 14;
            motes.MaxParticles = 24;
            motes.Radius = 1.2f;
            // With no speed of their own the motes are moved by the follow component alone,
            // straight to the plane: 8 units at speed 10 is about 0.8 s.
            motes.StartSpeed = 0f;
            motes.StartSize = 0.85f;
            motes.EndSize = 0.3f;
            motes.StartColor = new Color(0.85f, 0.65f, 1f, 1f);
            motes.EndColor = new Color(0.95f, 0.9f, 1f, 0f);
            motes.Sprite = Sprites.Get("Fx/SoftDot");
            motes.Additive = true;
            motes.SortingOrder = 4;
            var follow = source.AddComponent<ParticleFollowPublicTarget>();
            follow.FinishObject = plane;
            follow.speed = 10f;
        }
    }

    /// <summary>
    /// Every level is its own hidden object under an active parent, so showing a gun means
    /// switching on one child. Levels count from 1, in the node names and the sprite names alike;
    /// the side guns have a single look and no level node.
    /// </summary>
    static void GunModels(SceneObject body)
    {
        var guns = new SceneObject(ObjectNames.PlaneBody.GunsHolder, body);
        var main = new SceneObject("MainGuns", guns);
        for (int i = 1; i <= 4; i++) Hidden(Sprite(main, "Level" + i, "Plane/GunMain" + i, order: 12));
        var wing = new SceneObject("WingGuns", guns);
        for (int i = 1; i <= 3; i++) Hidden(Sprite(wing, "Level" + i, "Plane/GunWing" + i, order: 9));
        Hidden(Sprite(guns, "SideGuns", "Plane/GunSide", order: 9));
    }

    // Nine looks per armour set, laid over the plane as health falls.
    static readonly Vector2[] damageSpots =
    [
        new(-0.9f, 0.2f), new(0.8f, -0.1f), new(0.1f, 0.7f), new(-0.4f, -0.8f), new(1.1f, 0.3f),
        new(-1.1f, -0.2f), new(0.3f, -0.4f), new(-0.2f, 0.1f), new(0f, -1.0f),
    ];

    /// <summary>
    /// The three sets use the same nine pictures at the same spots and differ only in the holder's
    /// name. The loop's 9 must not exceed the length of damageSpots.
    /// </summary>
    static void DamageLooks(SceneObject body, int set)
    {
        var holder = new SceneObject("DamagedPlaneLV" + set, body);
        for (int i = 0; i < 9; i++)
        {
            var look = Sprite(holder, "Damage" + (i + 1), "Plane/Damage" + (i + 1), order: 13);
            look.GameObject.At(damageSpots[i].X, damageSpots[i].Y);
            look.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Turns off the whole object, unlike the hit flashes, where only the renderer is disabled.
    /// </summary>
    static void Hidden(SpriteRenderer r) => r.GameObject.SetActive(false);

    public static SpriteRenderer Sprite(SceneObject parent, string name, string sprite, int order)
    {
        var sr = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(sprite);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>"PlaneReferences": the armour looks the plane borrows its sprites from.</summary>
    public static void References()
    {
        var refs = new SceneObject(ObjectNames.Stage.PlaneReferences);
        Sprite(refs, ObjectNames.Parts.Armor2Look, "Plane/DiradPlaneArmor2", 0);
        Sprite(refs, ObjectNames.Parts.Armor2Hit, "Plane/DiradPlaneHit", 0);
        Sprite(refs, ObjectNames.Parts.Armor3Look, "Plane/DiradPlaneArmor3", 0);
        Sprite(refs, ObjectNames.Parts.Armor3Hit, "Plane/DiradPlaneHit", 0);
        // Switched off at the parent, so the sprites can be read but are not drawn. Both armours
        // use the plain plane's hit picture.
        refs.SetActive(false);
    }
}

using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// The hazards of the intermediate waves. Each sits on the enemy-shot layer with the tag the
// plane's contact rules read: "Laser" for electricity (it hurts while touched), "Mace",
// "MineExplosion" (once per blast), "LongBullet" for bullets and rockets, or none for a plain
// shot. What a flight launches is in EnemyKit.IntermediateLaunches.cs.
public static partial class EnemyKit
{
    public static readonly Color Electric = new(0.55f, 0.9f, 1f);
    /// <summary>How long a mine's blast burns.</summary>
    public const float BlastTime = 0.4f;

    /// <summary>Something that hurts the plane on touch: the layer and tag say how, the damage how much.</summary>
    static SceneObject HazardNode(SceneObject parent, string name, string tag, int damage)
    {
        var o = new SceneObject(name, parent).WithLayer(Layers.EnemyBullet).WithTag(tag);
        o.AddComponent<EnemyDamage>().damage = damage;
        return o;
    }

    static SpriteRenderer Painted(SceneObject o, string sprite, Vector2 size, int order)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprites.Get(sprite);
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A crackling line in the "Fx/Lightning" look through points in the object's own frame (or the world's).</summary>
    public static LineRenderer LightningLine(SceneObject o, float width, bool worldSpace, params Vector3[] points)
    {
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = worldSpace;
        line.Texture = Sprites.Get("Fx/Lightning");
        line.Additive = true;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = Electric;
        line.EndColor = Color.White;
        line.SortingOrder = 33;
        for (int i = 0; i < points.Length; i++) line.SetPosition(i, points[i]);
        return line;
    }

    /// <summary>
    /// One electrified fence of a line maze (<see cref="AirLavirint"/>): when the maze wakes, the
    /// fence's edge collider is laid along its markers. Each marker holds a wire of lightning
    /// to the next one, drawn in its own frame so it travels with the fence.
    /// </summary>
    public static SceneObject MazeFence(SceneObject maze, string name, int damage, params (float x, float y)[] markers)
    {
        var fence = HazardNode(maze, name, Tags.Laser, damage);
        fence.AddComponent<EdgeCollider>().EdgeRadius = 0.3f;
        for (int i = 0; i < markers.Length; i++)
        {
            var (x, y) = markers[i];
            var marker = new SceneObject("Marker" + i, fence).At(x, y);
            if (i + 1 == markers.Length) continue;
            var next = new Vector3(markers[i + 1].x - x, markers[i + 1].y - y, 0);
            LightningLine(new SceneObject("Wire", marker), 0.75f, false, Vector3.Zero, next);
        }
        return fence;
    }

    /// <summary>A bolt of lightning from the object down to <paramref name="depth"/> below it, off until a flight strikes with it.</summary>
    public static SceneObject ThunderBolt(SceneObject parent, string name, float depth, int damage)
    {
        var bolt = HazardNode(parent, name, Tags.Laser, damage);
        var box = bolt.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.9f, depth);
        box.Offset = new Vector2(0, -depth / 2);
        // a zig-zag, so the stretched lightning reads as a bolt
        const int kinks = 9;
        var points = new Vector3[kinks + 1];
        for (int i = 0; i <= kinks; i++)
            points[i] = new Vector3(i == 0 || i == kinks ? 0 : (i % 2 == 0 ? 0.35f : -0.35f), -depth * i / kinks, 0);
        LightningLine(bolt, 1.1f, false, points);
        bolt.SetActive(false);
        return bolt;
    }

    /// <summary>A warning arrow, off until a flight blinks it.</summary>
    public static SceneObject WarningArrow(SceneObject parent, string name, float x, float y)
    {
        var arrow = new SceneObject(name, parent).At(x, y);
        Painted(arrow, "Fx/WarningArrow", new Vector2(1.4f, 1.4f), 38);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>Blinks the object at the path through each window (from, to) of the clip; it is off otherwise.</summary>
    public static AnimationClip Blink(this AnimationClip clip, string path, params (float from, float to)[] windows)
    {
        const float half = 0.1f;
        var keys = new List<(float t, bool on)> { (0f, false) };
        foreach (var (from, to) in windows)
        {
            bool on = true;
            for (float t = from; t < to - 1e-4f; t += half, on = !on) keys.Add((t, on));
            keys.Add((to, false));
        }
        return clip.Active(path, [.. keys]);
    }

    /// <summary>Switches the object at the path on at each of the times, for <paramref name="seconds"/> each.</summary>
    public static AnimationClip Pulses(this AnimationClip clip, string path, float seconds, params float[] times)
    {
        var keys = new List<(float t, bool on)> { (0f, false) };
        foreach (var t in times)
        {
            keys.Add((t, true));
            keys.Add((t + seconds, false));
        }
        return clip.Active(path, [.. keys]);
    }

    /// <summary>
    /// A spiked ball on a chain, hung from the goblin's hand ("MaceChain", the pivot a flight
    /// swings). Returns the pivot's path under the animation holder.
    /// </summary>
    public static string SwingingMace(Enemy goblin, float chain, int damage)
    {
        var pivot = new SceneObject("MaceChain", goblin.GameObject).At(0.9f, 0.3f);
        var links = pivot.AddComponent<LineRenderer>();
        links.UseWorldSpace = false;
        links.StartWidth = 0.22f;
        links.EndWidth = 0.16f;
        links.StartColor = links.EndColor = new Color(0.35f, 0.36f, 0.42f);
        links.SortingOrder = 29;
        links.SetPosition(0, Vector3.Zero);
        links.SetPosition(1, new Vector3(0, -chain, 0));
        var mace = HazardNode(pivot, "Mace", Tags.Mace, damage).At(0, -chain);
        Painted(mace, "Enemy/Mace", new Vector2(1.5f, 1.5f), 32);
        mace.AddComponent<CircleCollider>().Radius = 0.6f;
        return $"{goblin.GameObject.Name}/{pivot.Name}";
    }

    /// <summary>Swings the pivot to and fro by <paramref name="degrees"/> either side of hanging down, for the whole flight.</summary>
    public static AnimationClip Swing(this AnimationClip clip, string pivot, float length, float degrees, float period)
    {
        var keys = new List<(float t, float deg)>();
        int side = 1;
        for (float t = 0; t <= length + period / 2; t += period / 2, side = -side) keys.Add((t, side * degrees));
        return clip.Rotate(pivot, [.. keys]);
    }

    /// <summary>
    /// The blast of a mine: off until a clip switches it on for <see cref="BlastTime"/>, then a
    /// fireball grows and burns; touching it hurts the plane once.
    /// </summary>
    public static SceneObject MineBlast(SceneObject parent, string name, float radius)
    {
        var blast = HazardNode(parent, name, Tags.MineExplosion, 100);
        blast.AddComponent<CircleCollider>().Radius = radius;
        Explosion(blast);
        var anim = blast.AddComponent<Animation>();
        anim.Clip = new AnimationClip("MineBlast").Scale("Explosion", (0f, radius * 0.45f), (BlastTime, radius * 0.8f));
        // the kit's four frames of fire, one after the other while the blast burns
        for (int i = 1; i <= 4; i++)
        {
            float on = (i - 1) * BlastTime / 4;
            anim.Clip.Active($"Explosion/Frame{i}", (0f, false), (on, true), (on + BlastTime / 4 + 0.02f, false));
        }
        blast.SetActive(false);
        return blast;
    }

    /// <summary>
    /// Half of the arc between two tesla heads, from its head <paramref name="length"/> units
    /// along x (negative: to the left); each head carries its half, so either can break the arc.
    /// </summary>
    public static SceneObject TeslaArc(Enemy head, float length, int damage)
    {
        var arc = HazardNode(head.GameObject, "Arc", "Laser", damage);
        var box = arc.AddComponent<BoxCollider>();
        box.Size = new Vector2(MathF.Abs(length), 0.7f);
        box.Offset = new Vector2(length / 2, 0);
        LightningLine(arc, 1f, false, Vector3.Zero, new Vector3(length * 0.5f, 0.3f, 0), new Vector3(length, 0, 0));
        return arc;
    }
}

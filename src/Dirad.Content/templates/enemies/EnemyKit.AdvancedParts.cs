using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// Parts the advanced crews carry: hazards the plane reacts to by their tag, extra sprites and
/// lines on a craft, and flights that stop and hover where a craft goes to work.
/// </summary>
public static partial class EnemyKit
{
    /// <summary>The advanced crews' own craft: goblin planes of the dark grades, never repainted.</summary>
    // A tesla pair is parked far out of sight between the poses its flights give it: a gun
    // would fire from there, so the pair fights with its lightning alone.
    public static readonly EnemyLook TeslaCrew = new("Enemy/Yellow3", "Enemy/Hit3", 2.4f, 1.0f, HasGun: false);
    public static readonly EnemyLook GunshipCrew = new("Enemy/Orange3", "Enemy/Hit3", 2.7f, 1.1f);
    public static readonly EnemyLook RingGunCrew = new("Enemy/Blue3", "Enemy/Hit3", 2.7f, 1.1f);

    static readonly Vector3 Parked = new(0, 4, 0);

    /// <summary>
    /// Moves the object at the path through timed stops, easing out of each and into the next;
    /// two stops at one place make it hover there.
    /// </summary>
    public static AnimationClip EaseThrough(this AnimationClip clip, string path, params (float t, float x, float y)[] stops) =>
        clip.Move(path,
            Curve.Shaped(CurveShape.EaseInOut, [.. stops.Select(s => (s.t, s.x))]),
            Curve.Shaped(CurveShape.EaseInOut, [.. stops.Select(s => (s.t, s.y))]));

    /// <summary>
    /// Keeps the object at the path at <paramref name="from"/> until <paramref name="at"/>, then
    /// flies it smoothly through the timed points; it rests where the last one leaves it.
    /// </summary>
    public static AnimationClip Fling(this AnimationClip clip, string path, (float x, float y) from, float at, params (float t, float x, float y)[] through)
    {
        Curve Axis(float start, Func<(float t, float x, float y), float> of)
        {
            var flight = Curve.Keys([(at, start), .. through.Select(k => (k.t, of(k)))]);
            return new Curve([new Keyframe(0f, start, Interpolation: KeyInterpolation.Constant), .. flight.Keyframes]);
        }
        return clip.Move(path, Axis(from.x, k => k.x), Axis(from.y, k => k.y));
    }

    /// <summary>The body's burst (the four frames of its death) at <paramref name="t"/>, growing from one scale to another: a mine going off.</summary>
    public static AnimationClip BurstAt(this AnimationClip clip, float t, float from, float to)
    {
        clip.Scale(Body + "/Explosion", (t, from), (t + 0.35f, to));
        for (int i = 1; i <= 4; i++)
        {
            float on = t + (i - 1) * 0.08f;
            clip.Active($"{Body}/Explosion/Frame{i}", (0f, false), (on, true), (on + 0.09f, false));
        }
        return clip;
    }

    /// <summary>A flight of the body through timed stops (see <see cref="EaseThrough"/>).</summary>
    public static AnimationClip Stops(params (float t, float x, float y)[] stops) => new AnimationClip("Flight").EaseThrough(Body, stops);

    /// <summary>
    /// A part that hurts the plane when it touches it: on the enemy-bullet layer, with the tag the
    /// plane reacts to and the damage it takes. The caller gives it its shape and look.
    /// </summary>
    public static SceneObject HazardPart(SceneObject parent, string name, string tag, int damage)
    {
        var part = new SceneObject(name, parent).WithTag(tag).WithLayer(Layers.EnemyBullet);
        part.AddComponent<EnemyDamage>().damage = damage;
        return part;
    }

    /// <summary>A sprite of its own on a new child, <paramref name="width"/> units wide in its own proportions.</summary>
    public static SpriteRenderer Decal(SceneObject parent, string name, string sprite, float width, int order, bool additive = false) =>
        Decal(parent, name, Sprites.Get(sprite), width, order, additive);

    public static SpriteRenderer Decal(SceneObject parent, string name, Sprite sprite, float width, int order, bool additive = false)
    {
        var sr = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = new Vector2(width, width * sprite.Size.Y / sprite.Size.X);
        sr.SortingOrder = order;
        sr.Additive = additive;
        return sr;
    }

    /// <summary>A glowing line in its object's own frame, through the given points.</summary>
    public static LineRenderer Glow(SceneObject o, float width, Color color, int order, params Vector3[] points)
    {
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.Additive = true;
        line.SortingOrder = order;
        for (int i = 0; i < points.Length; i++) line.SetPosition(i, points[i]);
        return line;
    }

    /// <summary>Lightning drawn with the "Fx/Lightning" look; the tesla parts set its points.</summary>
    public static LineRenderer Lightning(SceneObject o, float width, bool worldSpace, params Vector3[] points)
    {
        var line = Glow(o, width, new Color(0.75f, 0.95f, 1f), 36, points);
        line.UseWorldSpace = worldSpace;
        line.Texture = Sprites.Get("Fx/Lightning");
        return line;
    }

    /// <summary>
    /// Draws the body, its shadow and its hit flash in the sprite's own proportions, the look's
    /// size being the width: the special craft are not square.
    /// </summary>
    public static Enemy TrueShape(this Enemy enemy)
    {
        var body = enemy.GameObject;
        var sr = body.GetComponent<SpriteRenderer>()!;
        var native = sr.Sprite!.Size;
        float width = sr.LocalSize.X;
        var size = new Vector2(width, width * native.Y / native.X);
        sr.Size = size;
        var shadow = body.Find("Shadow")?.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.Size = size * 0.8f;
        var hit = body.Find("EnemyHIT")?.GetComponent<SpriteRenderer>();
        if (hit != null) hit.Size = size;
        return enemy;
    }

    /// <summary>
    /// Switches every craft of the wave off where its flight ends, once the flight has taken it off
    /// the screen: left parked out of sight it would go on firing at the plane from there.
    /// </summary>
    public static SceneObject SwitchedOffWhenGone(this SceneObject wave)
    {
        for (int i = 0; i < wave.ChildCount; i++)
        {
            var flight = wave.GetChild(i).GetChild(0).GetComponent<Animation>()!.Clip!;
            flight.Active(Body, (0f, true), (flight.Length, false));
        }
        return wave;
    }

    /// <summary>Places a part where the body waits before its flight, so it waits out of sight with it.</summary>
    public static SceneObject ParkedWithBody(this SceneObject part)
    {
        part.Transform.LocalPosition = Parked;
        return part;
    }
}

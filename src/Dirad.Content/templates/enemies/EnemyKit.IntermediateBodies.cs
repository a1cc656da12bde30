using Dirad.Content.Sound;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// Bodies and flights of the intermediate craft: clips flown along a Course, bodies whose name
// the game reads (the helicopter's rotor, the tesla heads), and the heavier goblin looks.
public static partial class EnemyKit
{
    /// <summary>A big goblin in the last colour grade, for the craft that stop in the open and fire.</summary>
    public static readonly EnemyLook HeavyGoblin = new("Enemy/Orange3", "Enemy/Hit3", 3.0f, 1.25f);
    /// <summary>A goblin in the yellow of a storm, for the craft that call down thunder.</summary>
    public static readonly EnemyLook StormGoblin = new("Enemy/Yellow2", "Enemy/Hit2", 2.4f, 1.0f, HasGun: false);
    /// <summary>The small humming generator at the end of a maze fence.</summary>
    public static readonly EnemyLook Pylon = TeslaHead with { Size = 1.6f, Radius = 0.75f };

    /// <summary>The body of a helicopter: the enemy knows one by its name.</summary>
    public const string HelicopterBody = Body + "Helicopter";

    /// <summary>The flight of a body along a course.</summary>
    public static AnimationClip Flight(Course course, string body = Body) =>
        new AnimationClip("Flight").Move(body, course.X, course.Y);

    /// <summary>
    /// Gives the body a name the game reads (a helicopter's rotor, a tesla head) and points its
    /// "Death" at that name; the flight follows too when it was written for the old name (else
    /// it must already fly the new one, and keeps its identity for whoever still adds to it).
    /// </summary>
    public static void RenameBody(Enemy enemy, string name, bool flightToo = false)
    {
        var anim = enemy.GameObject.Parent!.GetComponent<Animation>()!;
        enemy.GameObject.Name = name;
        for (int i = 0; i < anim.Clips.Count; i++)
        {
            var clip = anim.Clips[i];
            bool isFlight = clip == anim.Clip;
            if (isFlight && !flightToo) continue;
            anim.Clips[i] = Retarget(clip, Body, name);
            if (isFlight) anim.Clip = anim.Clips[i];
        }
    }

    /// <summary>A copy of the clip with what it does to one object (and below it) done to another.</summary>
    public static AnimationClip Retarget(AnimationClip clip, string from, string to)
    {
        var copy = new AnimationClip(clip.Name) { WrapMode = clip.WrapMode };
        foreach (var b in clip.Bindings)
        {
            var path = b.Path == from ? to : b.Path.StartsWith(from + "/", StringComparison.Ordinal) ? to + b.Path[from.Length..] : b.Path;
            copy.Animate(path, b.Property, b.Curve);
        }
        foreach (var e in clip.Events)
        {
            _ = e.Argument switch
            {
                null => copy.Event(e.Time, e.Method),
                string s => copy.Event(e.Time, e.Method, s),
                int i => copy.Event(e.Time, e.Method, i),
                float f => copy.Event(e.Time, e.Method, f),
                _ => throw new ArgumentException($"{clip.Name}: event {e.Method} carries a {e.Argument.GetType().Name}."),
            };
        }
        copy.Length = clip.Length;
        return copy;
    }

    /// <summary>
    /// A helicopter: its body's name says so, and it carries the rotor's loop, which the enemy
    /// starts as it comes into view and stops when it goes or falls.
    /// </summary>
    public static void HelicopterRotor(Enemy enemy)
    {
        RenameBody(enemy, HelicopterBody);
        var rotor = enemy.GameObject.AddComponent<SoundSource>();
        var clip = SoundLibrary.Get("helicopterMoving");
        rotor.Clip = clip.Clip;
        rotor.Loop = clip.Loops;
        rotor.Volume = clip.Loudness.SourceVolume();
    }
}

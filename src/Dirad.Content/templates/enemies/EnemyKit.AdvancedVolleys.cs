using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// Long-bullet volleys a craft fires from its gun mount (<see cref="LongBullets"/>): salvos
/// fired one after the other, each of one or more shots flying out along their own headings.
/// </summary>
public static partial class EnemyKit
{
    /// <summary>How a volley's shots fly.</summary>
    public sealed record VolleyShots(float Range, float FlightTime, int Damage);

    /// <summary>
    /// A volley under <paramref name="mount"/> (a child of the body, so that the craft the volley
    /// asks about is the body). Each salvo is a list of headings in degrees, 0 straight down,
    /// positive turning toward the right of the screen. The volley fires as soon as it wakes, so
    /// it waits switched off until the flight switches it on at "…/LongBullets".
    /// </summary>
    public static SceneObject Volley(SceneObject mount, float between, VolleyShots shots, params float[][] salvos)
    {
        var group = new SceneObject("LongBullets", mount);
        group.AddComponent<LongBullets>().timeBetweenSpawn = between;
        for (int s = 0; s < salvos.Length; s++)
        {
            var holder = new SceneObject("Salvo" + s, group);
            var flight = new SceneObject("Shots", holder);
            var clip = new AnimationClip("Salvo");
            for (int k = 0; k < salvos[s].Length; k++)
                LongShot(flight, clip, "LongBullet" + k, salvos[s][k], shots);
            var anim = flight.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            anim.Clip = clip;
        }
        group.SetActive(false);
        return group;
    }

    // One bolt, hidden until its salvo fires, then straight out along its heading and gone.
    static void LongShot(SceneObject parent, AnimationClip clip, string name, float heading, VolleyShots shots)
    {
        float rad = heading * MathF.PI / 180f;
        // the bolt is drawn pointing down the screen; turning it by the heading aims it
        var along = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        var shot = HazardPart(parent, name, Tags.LongBullet, shots.Damage);
        shot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);
        Decal(shot, "Bolt", "EnemyShot/Long", 0.6f, 34);
        shot.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 2.2f);
        shot.SetActive(false);
        var end = along * shots.Range;
        clip.Move(name, (0f, 0f, 0f), (shots.FlightTime, end.X, end.Y))
            .Active(name, (0f, true), (shots.FlightTime, false));
    }

    /// <summary>A ring of <paramref name="count"/> headings, evenly spread, the first at <paramref name="first"/> degrees.</summary>
    public static float[] Ring(int count, float first = 0f) =>
        [.. Enumerable.Range(0, count).Select(i => first + 360f * i / count)];
}

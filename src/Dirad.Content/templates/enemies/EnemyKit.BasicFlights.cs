using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

// Flights for the basic waves: late starts, sharp corners, stop-and-go hovers, noses that turn
// with the flight, and the wave's length stretched to its last enemy.
public static partial class EnemyKit
{
    /// <summary>A flight that waits <paramref name="start"/> seconds at its first point, then flies through the points at an even pace.</summary>
    public static AnimationClip FlightFrom(float start, float duration, params (float x, float y)[] points) =>
        new AnimationClip("Flight").Follow(Body, start, duration, points);

    /// <summary>How long a flight through the points takes at <paramref name="speed"/> units a second.</summary>
    public static float TimeAt(float speed, params (float x, float y)[] points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector2.Distance(new(points[i - 1].x, points[i - 1].y), new(points[i].x, points[i].y));
        return length / speed;
    }

    /// <summary>Straight lines between the points, turning sharp at each one, at an even pace.</summary>
    public static AnimationClip Corners(float start, float duration, params (float x, float y)[] points)
    {
        var keys = new (float t, float x, float y)[points.Length];
        float total = TimeAt(1f, points), along = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0) along += TimeAt(1f, points[i - 1], points[i]);
            keys[i] = (start + duration * along / total, points[i].x, points[i].y);
        }
        return new AnimationClip("Flight").Move(Body,
            Curve.Linear([.. keys.Select(k => (k.t, k.x))]),
            Curve.Linear([.. keys.Select(k => (k.t, k.y))]));
    }

    /// <summary>Stop and go: the body eases into and out of every (time, x, y) key, so two equal keys make a hover.</summary>
    public static AnimationClip Hops(params (float t, float x, float y)[] keys) =>
        new AnimationClip("Flight").Move(Body,
            Curve.Shaped(CurveShape.EaseInOut, [.. keys.Select(k => (k.t, k.x))]),
            Curve.Shaped(CurveShape.EaseInOut, [.. keys.Select(k => (k.t, k.y))]));

    /// <summary>Where the flight has the body at a time, in its holder's units.</summary>
    public static Vector2 BodyAt(AnimationClip flight, float time)
    {
        var (x, y) = BodyCurves(flight);
        return new Vector2(x.Evaluate(time), y.Evaluate(time));
    }

    static (Curve x, Curve y) BodyCurves(AnimationClip flight)
    {
        Curve? x = null, y = null;
        foreach (var b in flight.Bindings)
        {
            if (b.Path != Body) continue;
            if (b.Property == AnimatedProperty.PositionX) x = b.Curve;
            else if (b.Property == AnimatedProperty.PositionY) y = b.Curve;
        }
        return (x ?? throw new ArgumentException($"{flight.Name} does not move {Body}."), y!);
    }

    /// <summary>
    /// Turns the body's nose (drawn facing down) along its flight. Where it hovers it keeps the
    /// way it faced; before it moves it already faces its first heading. The shadow keeps its
    /// place beside the body, as if the sun stood still.
    /// </summary>
    public static Enemy FaceTheWay(this Enemy enemy)
    {
        const float step = 0.1f, probe = 0.02f;
        var flight = FlightOf(enemy);
        var (x, y) = BodyCurves(flight);
        float from = MathF.Min(x.StartTime, y.StartTime), to = MathF.Max(x.EndTime, y.EndTime);
        var keys = new List<(float t, float degrees)>();
        float? heading = null;
        for (float t = from; t <= to + step / 2; t += step)
        {
            float dx = x.Evaluate(t + probe) - x.Evaluate(t - probe), dy = y.Evaluate(t + probe) - y.Evaluate(t - probe);
            if (dx * dx + dy * dy > 1e-6f)
            {
                float turn = MathF.Atan2(dy, dx) * 180f / MathF.PI + 90f;
                // the short way round from the last heading, so a loop turns on instead of spinning back
                heading = heading is { } last ? last + ShortTurn(turn - last) : turn;
            }
            keys.Add((t, heading ?? float.NaN));
        }
        float first = keys.Select(k => k.degrees).FirstOrDefault(d => !float.IsNaN(d));
        var turns = keys.Select(k => (k.t, degrees: float.IsNaN(k.degrees) ? first : k.degrees)).ToArray();
        flight.Rotate(Body, turns);
        var shadow = enemy.GameObject.Find("Shadow");
        if (shadow != null)
        {
            var offset = shadow.Transform.LocalPosition;
            flight.Move(Body + "/Shadow", [.. turns.Select(k =>
            {
                var back = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -k.degrees * MathF.PI / 180f));
                return (k.t, back.X, back.Y);
            })]);
        }
        return enemy;
    }

    // a turn in degrees brought into [-180, 180)
    static float ShortTurn(float degrees) => degrees - 360f * MathF.Floor((degrees + 180f) / 360f);

    /// <summary>The flight clip of a holder (on its "AnimationHolder").</summary>
    public static AnimationClip FlightOf(SceneObject holder) =>
        holder.GetChild(0).GetComponent<Animation>()?.Clip ?? throw new ArgumentException($"{holder.Name} has no flight.");

    public static AnimationClip FlightOf(Enemy enemy) => FlightOf(enemy.GameObject.Parent!.Parent!);

    /// <summary>The "Death" clip beside the enemy's flight.</summary>
    public static AnimationClip DeathOf(Enemy enemy) =>
        enemy.GameObject.Parent!.GetComponent<Animation>()!.Clips.First(c => c.Name == "Death");

    /// <summary>
    /// The wave is removed once its first holder's flight is over, so that flight is held to the
    /// length of the longest: no enemy of a late start vanishes in mid-screen.
    /// </summary>
    public static SceneObject EndTogether(this SceneObject wave)
    {
        float longest = 0;
        for (int i = 0; i < wave.ChildCount; i++) longest = MathF.Max(longest, FlightOf(wave.GetChild(i)).Length);
        var first = FlightOf(wave.GetChild(0));
        if (first.Length < longest) first.Length = longest;
        return wave;
    }
}

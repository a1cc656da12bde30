using System.Numerics;
using Dirad.Engine;

namespace Dirad.Content;

/// <summary>
/// A flight path with its timing, written leg by leg: fly there in so many seconds, hold here,
/// sweep through these points. It runs smooth through its way points and eases into and out of
/// every halt, so a craft that stops to fire slows down first. The parts that travel with a
/// craft (its guns, its blast) share the same curves, and hazards it leaves behind start from
/// where the course says it is at that moment.
/// </summary>
public sealed class Course
{
    readonly List<(float t, Vector2 p)> keys = [];
    Curve? x, y;

    Course(float start, Vector2 from) => keys.Add((start, from));

    /// <summary>A course that starts at the point, <paramref name="start"/> seconds into its clip.</summary>
    public static Course From(float x, float y, float start = 0f) => new(start, new Vector2(x, y));

    /// <summary>When the course has got to so far: where the next leg starts.</summary>
    public float Time => keys[^1].t;

    /// <summary>Where the course has got to so far.</summary>
    public Vector2 End => keys[^1].p;

    /// <summary>Flies straight on to the point in <paramref name="seconds"/>.</summary>
    public Course To(float seconds, float x, float y) => Add(Time + seconds, new Vector2(x, y));

    /// <summary>Stays where it is for <paramref name="seconds"/>.</summary>
    public Course Hold(float seconds) => Add(Time + seconds, End);

    /// <summary>Sweeps through the points in <paramref name="seconds"/> at an even pace.</summary>
    public Course Through(float seconds, params (float x, float y)[] points)
    {
        float total = 0;
        var from = End;
        foreach (var (px, py) in points)
        {
            total += Vector2.Distance(from, new Vector2(px, py));
            from = new Vector2(px, py);
        }
        float start = Time, along = 0;
        from = End;
        foreach (var (px, py) in points)
        {
            var p = new Vector2(px, py);
            along += Vector2.Distance(from, p);
            Add(start + (total > 0 ? seconds * along / total : seconds), p);
            from = p;
        }
        return this;
    }

    Course Add(float t, Vector2 p)
    {
        keys.Add((t, p));
        x = y = null;
        return this;
    }

    public Curve X => x ??= Axis(0);
    public Curve Y => y ??= Axis(1);

    /// <summary>Where the craft is at the clip time.</summary>
    public Vector2 At(float t) => new(X.Evaluate(t), Y.Evaluate(t));

    Curve Axis(int axis)
    {
        int n = keys.Count;
        var frames = new Keyframe[n];
        for (int i = 0; i < n; i++)
        {
            float slope = Halts(i) ? 0 : Slope(i, axis);
            frames[i] = new Keyframe(keys[i].t, Of(keys[i].p, axis), slope, slope);
        }
        return new Curve(frames);
    }

    // a point held (given twice in a row) is arrived at and left at rest
    bool Halts(int i) =>
        (i > 0 && keys[i - 1].p == keys[i].p) || (i + 1 < keys.Count && keys[i + 1].p == keys[i].p);

    // through a way point along the line between its neighbours; the ends head for their one neighbour
    float Slope(int i, int axis)
    {
        int a = Math.Max(0, i - 1), b = Math.Min(keys.Count - 1, i + 1);
        float dt = keys[b].t - keys[a].t;
        return dt > 0 ? (Of(keys[b].p, axis) - Of(keys[a].p, axis)) / dt : 0;
    }

    static float Of(Vector2 p, int axis) => axis == 0 ? p.X : p.Y;
}

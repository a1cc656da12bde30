namespace Dirad.Engine;

/// <summary>How a curve runs from one key to the next; the earlier key of the two decides.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic (Hermite) through both keys, leaving and arriving along their tangents.</summary>
    Smooth,
    Linear,
    /// <summary>Holds the key's value until the next key (a step).</summary>
    Constant,
}

/// <summary>The shape the curve builders give a list of keys.</summary>
public enum CurveShape
{
    /// <summary>Smooth through every key, tangents set from the neighbours (a path through points).</summary>
    Smooth,
    Linear,
    Step,
    /// <summary>Smooth with flat tangents: slows into and out of every key.</summary>
    EaseInOut,
}

/// <summary>A key of a curve: a value at a time, with the slopes (value per second) it arrives and leaves with.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth);

/// <summary>
/// A value over time through keyframes. Before the first key it holds the first value, after
/// the last key the last value. Curves never change once built, so clips share them freely.
/// </summary>
public sealed class Curve
{
    readonly Keyframe[] keys;

    public Curve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // a stable sort, so two keys at one time stay in order and make a jump
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keyframes => keys;
    public float StartTime => keys[0].Time;
    public float EndTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int i = SegmentAt(time);
        ref readonly var a = ref keys[i];
        ref readonly var b = ref keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        float s = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant: return a.Value;
            case KeyInterpolation.Linear: return a.Value + (b.Value - a.Value) * s;
            default:
                float s2 = s * s, s3 = s2 * s;
                return (2 * s3 - 3 * s2 + 1) * a.Value
                     + (s3 - 2 * s2 + s) * span * a.OutTangent
                     + (-2 * s3 + 3 * s2) * b.Value
                     + (s3 - s2) * span * b.InTangent;
        }
    }

    /// <summary>The last key at or before the time (the time lies strictly inside the keys).</summary>
    int SegmentAt(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return lo;
    }

    // ---- builders for content ----

    /// <summary>The same value at every time.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public static Curve Linear(float t0, float v0, float t1, float v1) => Shaped(CurveShape.Linear, [(t0, v0), (t1, v1)]);

    /// <summary>From one value to another, slow at both ends.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => Shaped(CurveShape.EaseInOut, [(t0, v0), (t1, v1)]);

    /// <summary>Smooth through the keys.</summary>
    public static Curve Keys(params (float t, float v)[] keys) => Shaped(CurveShape.Smooth, keys);

    /// <summary>Straight lines between the keys.</summary>
    public static Curve Linear(params (float t, float v)[] keys) => Shaped(CurveShape.Linear, keys);

    /// <summary>Each key's value held until the next key.</summary>
    public static Curve Step(params (float t, float v)[] keys) => Shaped(CurveShape.Step, keys);

    public static Curve Shaped(CurveShape shape, ReadOnlySpan<(float t, float v)> keys)
    {
        var sorted = keys.ToArray().OrderBy(k => k.t).ToArray();
        var mode = shape switch
        {
            CurveShape.Linear => KeyInterpolation.Linear,
            CurveShape.Step => KeyInterpolation.Constant,
            _ => KeyInterpolation.Smooth,
        };
        var frames = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float tangent = shape == CurveShape.Smooth ? AutoTangent(sorted, i) : 0;
            frames[i] = new Keyframe(sorted[i].t, sorted[i].v, tangent, tangent, mode);
        }
        return new Curve(frames);
    }

    /// <summary>
    /// The slope through a key's neighbours (Catmull-Rom); the end keys take the slope towards
    /// their one neighbour, so two smooth keys make a straight line at an even speed.
    /// </summary>
    static float AutoTangent((float t, float v)[] k, int i)
    {
        if (k.Length < 2) return 0;
        int a = Math.Max(0, i - 1), b = Math.Min(k.Length - 1, i + 1);
        float dt = k[b].t - k[a].t;
        return dt > 0 ? (k[b].v - k[a].v) / dt : 0;
    }
}

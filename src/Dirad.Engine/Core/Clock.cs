namespace Dirad.Engine;

/// <summary>The world's time: one simulation step at a time, scaled by the global time scale.</summary>
public sealed class Clock
{
    float timeScale = 1f;

    /// <summary>The global time scale (the game uses 1.4, 0.1 and 0).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the world started.</summary>
    public double Elapsed { get; private set; }
    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledElapsed { get; private set; }
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>
    /// Real seconds between the last two frames the backend drew, which may each run several
    /// steps or none; 0 where nothing draws (headless, tests).
    /// </summary>
    public float DrawnFrameSeconds { get; set; }

    /// <summary>
    /// Scaled time stands still, whatever the time scale says (something covers the game); the
    /// time scale keeps what the game sets, for when the hold lifts.
    /// </summary>
    public bool Held { get; internal set; }

    internal TimeState Capture(float fixedAccumulator) =>
        new(Elapsed, UnscaledElapsed, FrameCount, timeScale, DeltaTime, UnscaledDeltaTime, fixedAccumulator);

    internal void Restore(in TimeState t)
    {
        (Elapsed, UnscaledElapsed, FrameCount, TimeScale) = (t.Elapsed, t.UnscaledElapsed, t.FrameCount, t.TimeScale);
        (DeltaTime, UnscaledDeltaTime) = (t.DeltaTime, t.UnscaledDeltaTime);
    }

    internal void BeginStep(float realDt)
    {
        UnscaledDeltaTime = realDt;
        DeltaTime = Held ? 0 : realDt * timeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += realDt;
        FrameCount++;
    }
}

/// <summary>The running world's clock.</summary>
public static class Time
{
    static Clock C => World.Current.Clock;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static double Elapsed => C.Elapsed;
    public static double UnscaledElapsed => C.UnscaledElapsed;
    public static long FrameCount => C.FrameCount;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float DrawnFrameSeconds => C.DrawnFrameSeconds;
}

/// <summary>The play stream of the running world: everything that changes play draws from it.</summary>
public static class Rng
{
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
    public static float Value => World.Current.Random.Value;
}

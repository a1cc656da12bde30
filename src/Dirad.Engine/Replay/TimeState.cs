namespace Dirad.Engine;

/// <summary>The world's time at one moment, so a replay starts its clock where the run's stood.</summary>
public readonly record struct TimeState(
    double Elapsed, double UnscaledElapsed, long FrameCount, float TimeScale,
    float DeltaTime, float UnscaledDeltaTime, float FixedAccumulator);

namespace Dirad.Engine;

/// <summary>What a timed sequence yields to say how long it waits.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame (null does the same).</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Wait this many seconds of scaled time; stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Wait this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume in the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal abstract void Begin(Clock clock);
    internal abstract bool Done(Clock clock);

    sealed class NextFrameWait : Wait
    {
        internal override void Begin(Clock clock) { }
        internal override bool Done(Clock clock) => true;
    }

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        double resumeAt;
        internal override void Begin(Clock clock) => resumeAt = (scaled ? clock.Elapsed : clock.UnscaledElapsed) + seconds;
        // a hair of tolerance so 60 steps of 1/60 s make one second
        internal override bool Done(Clock clock) => (scaled ? clock.Elapsed : clock.UnscaledElapsed) >= resumeAt - 1e-6;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Clock clock) { }
        internal override bool Done(Clock clock) => condition();
    }
}

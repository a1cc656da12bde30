namespace Dirad.Engine;

/// <summary>What a timed sequence yields to say how long it waits.</summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Wait this many seconds of scaled time; stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>
    /// <see cref="Seconds(float)"/> written into a wait this caller kept from an earlier call
    /// (one no other running sequence waits on), so steps run again and again make no new one.
    /// </summary>
    public static Wait Seconds(float seconds, Wait? kept)
    {
        if (kept is not SecondsWait { Scaled: true } wait) return Seconds(seconds);
        wait.Rewind(seconds);
        return wait;
    }

    /// <summary>Wait this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume in the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Run a nested sequence inside this one, resuming when it ends.</summary>
    public static Wait Run(IEnumerator<Wait> inner) => new RunWait(inner);

    /// <summary>Wait until another running sequence has ended.</summary>
    public static Wait For(Sequence other) => new SequenceWait(other);

    /// <summary>Starts the wait; <paramref name="previous"/> is the wait that just ended in this sequence, if any.</summary>
    internal abstract void Begin(Clock clock, Wait? previous);
    internal abstract bool Done(Clock clock);

    sealed class NextFrameWait : Wait
    {
        internal override void Begin(Clock clock, Wait? previous) { }
        internal override bool Done(Clock clock) => true;
    }

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        readonly bool scaled = scaled;
        double resumeAt;
        float length = seconds;
        internal bool Scaled => scaled;

        // as a new wait of that length stands
        internal void Rewind(float seconds)
        {
            length = seconds;
            resumeAt = 0;
        }

        // Back-to-back waits on the same clock count from where the last one was due, so a
        // wait shorter than a step keeps its average pace; the debt never reaches back past
        // the step that just ran, so it cannot pile up and cut a later wait short.
        internal override void Begin(Clock clock, Wait? previous)
        {
            double now = scaled ? clock.Elapsed : clock.UnscaledElapsed;
            double start = now;
            if (previous is SecondsWait last && last.scaled == scaled)
                start = Math.Max(last.resumeAt, now - (scaled ? clock.DeltaTime : clock.UnscaledDeltaTime));
            resumeAt = Math.Min(start, now) + length;
        }
        // a hair of tolerance so 60 steps of 1/60 s make one second
        internal override bool Done(Clock clock) => (scaled ? clock.Elapsed : clock.UnscaledElapsed) >= resumeAt - 1e-6;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Clock clock, Wait? previous) { }
        internal override bool Done(Clock clock) => condition();
    }

    // the sequence itself pushes the inner iterator; it never waits on this
    internal sealed class RunWait(IEnumerator<Wait> inner) : Wait
    {
        public IEnumerator<Wait> Inner { get; } = inner;
        internal override void Begin(Clock clock, Wait? previous) { }
        internal override bool Done(Clock clock) => true;
    }

    sealed class SequenceWait(Sequence other) : Wait
    {
        internal override void Begin(Clock clock, Wait? previous) { }
        internal override bool Done(Clock clock) => !other.IsRunning;
    }
}

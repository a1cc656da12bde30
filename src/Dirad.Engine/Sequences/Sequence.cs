namespace Dirad.Engine;

/// <summary>
/// A running timed sequence: an iterator of <see cref="Wait"/>s. <see cref="Wait.Run"/> runs a
/// nested sequence inside this one and <see cref="Wait.For"/> waits for another to end.
/// </summary>
public sealed class Sequence
{
    readonly Component owner;
    // the iterator running now, and those it runs inside: most sequences nest nothing, so the
    // stack is made only when one does
    IEnumerator<Wait>? top;
    Stack<IEnumerator<Wait>>? outer;
    Wait? wait;
    long lastFrame = -1;

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        this.owner = owner;
        top = routine;
    }

    /// <summary>A sequence that has not run yet and stands ended, ready to be started in.</summary>
    internal static Sequence Ended(Component owner)
    {
        var s = new Sequence(owner, null!);
        s.top = null;
        s.IsRunning = false;
        return s;
    }

    /// <summary>In the world's list of running sequences (a stopped one stays there until the pass after).</summary>
    internal bool Listed;

    /// <summary>Runs another routine in this ended sequence, as a new one would.</summary>
    internal void Restart(IEnumerator<Wait> routine)
    {
        top = routine;
        outer?.Clear();
        wait = null;
        lastFrame = -1;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; } = true;
    public Component Owner => owner;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        top = null;
        outer?.Clear();
        wait = null;
    }

    /// <summary>Called by the world's sequence pass once a frame.</summary>
    internal void Tick(Clock clock)
    {
        if (!IsRunning || lastFrame == clock.FrameCount) return;
        if (wait != null && !wait.Done(clock)) return;
        Advance();
    }

    internal void Advance()
    {
        var clock = owner.World.Clock;
        lastFrame = clock.FrameCount;
        var ended = wait;
        wait = null;
        while (IsRunning && top != null)
        {
            var running = top;
            if (!running.MoveNext())
            {
                // a stop from inside has already let go of the iterators
                if (top == running) top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            var next = running.Current ?? throw new InvalidOperationException(
                $"A sequence of {owner.GetType().Name} on \"{owner.GameObject.Name}\" yielded null; yield Wait.NextFrame to resume next frame.");
            if (next is Wait.RunWait nested)
            {
                (outer ??= new()).Push(running);
                top = nested.Inner;
                continue;
            }
            next.Begin(clock, ended);
            wait = next;
            return;
        }
        if (IsRunning && top == null)
        {
            IsRunning = false;
            owner.ForgetSequence(this);
        }
    }
}

/// <summary>The world's running sequences, ticked once a frame after Update.</summary>
internal sealed class SequenceRunner
{
    readonly List<Sequence> running = [];

    public int Count => running.Count;

    public void Add(Sequence s)
    {
        running.Add(s);
        s.Listed = true;
    }

    public void Tick(Clock clock)
    {
        int n = running.Count;
        for (int i = 0; i < n; i++) running[i].Tick(clock);
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.IsRunning) running[kept++] = s;
            else s.Listed = false;
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}

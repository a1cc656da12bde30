namespace Dirad.Engine;

/// <summary>
/// A running timed sequence: an iterator of <see cref="Wait"/>s. <see cref="Wait.Run"/> runs a
/// nested sequence inside this one and <see cref="Wait.For"/> waits for another to end.
/// </summary>
public sealed class Sequence
{
    readonly Component owner;
    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait? wait;
    long lastFrame = -1;

    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool IsRunning { get; private set; } = true;
    public Component Owner => owner;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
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
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            var next = top.Current ?? throw new InvalidOperationException(
                $"A sequence of {owner.GetType().Name} on \"{owner.GameObject.Name}\" yielded null; yield Wait.NextFrame to resume next frame.");
            if (next is Wait.RunWait nested)
            {
                stack.Push(nested.Inner);
                continue;
            }
            next.Begin(clock, ended);
            wait = next;
            return;
        }
        if (IsRunning && stack.Count == 0)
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

    public void Add(Sequence s) => running.Add(s);

    public void Tick(Clock clock)
    {
        int n = running.Count;
        for (int i = 0; i < n; i++) running[i].Tick(clock);
        running.RemoveAll(static s => !s.IsRunning);
    }
}

using System.Collections;

namespace Dirad.Engine;

/// <summary>
/// A running timed sequence: an iterator that yields <see cref="Wait"/>s, null (next frame),
/// another iterator (run inside this one) or another sequence (waited for).
/// </summary>
public sealed class Sequence
{
    readonly Component owner;
    readonly Stack<IEnumerator> stack = new();
    Wait? wait;
    Sequence? awaited;
    long lastFrame = -1;

    internal Sequence(Component owner, IEnumerator routine)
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
        awaited = null;
    }

    /// <summary>Called by the world's sequence pass once a frame.</summary>
    internal void Tick(Clock clock)
    {
        if (!IsRunning || lastFrame == clock.FrameCount) return;
        if (awaited != null)
        {
            if (awaited.IsRunning) return;
            awaited = null;
        }
        else if (wait != null && !wait.Done(clock)) return;
        Advance();
    }

    internal void Advance()
    {
        var clock = owner.World.Clock;
        lastFrame = clock.FrameCount;
        wait = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    wait = Wait.NextFrame;
                    return;
                case Wait w:
                    w.Begin(clock);
                    wait = w;
                    return;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                case Sequence other:
                    awaited = other;
                    return;
                default:
                    wait = Wait.NextFrame;
                    return;
            }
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

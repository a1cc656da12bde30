/*
 * Splits the cost of a world's step by phase. Attach hooks Enter to the world's phase calls; each
 * call closes the running phase and opens the next, and the input phase also marks a new step.
 * Call Close before Reset or Print, so that no phase is left open.
 */
using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>Time and bytes of each part of a world's step, summed over the measured steps, to see where a step goes.</summary>
public sealed class PhaseTimes
{
    static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    /// <summary>
    /// Indexed by the phase's numeric value, so those values must run from 0 without gaps.
    /// </summary>
    readonly long[] ticks = new long[Phases.Length], bytes = new long[Phases.Length];
    readonly int[] stepsAllocating = new int[Phases.Length];
    readonly long[] stepBytes = new long[Phases.Length];
    int current = -1, steps;
    long startTicks, startBytes;

    public void Attach(World world) => world.PhaseObserver = Enter;

    void Enter(FramePhase phase)
    {
        Close();
        if (phase == FramePhase.Input) BeginStep();
        current = (int)phase;
        // Read last, so the bookkeeping above is charged to no phase.
        startTicks = Stopwatch.GetTimestamp();
        startBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    void BeginStep()
    {
        // Tallies the step just ended; before the first one there is nothing to tally.
        if (steps > 0)
            for (int i = 0; i < stepBytes.Length; i++)
                if (stepBytes[i] > 0) stepsAllocating[i]++;
        Array.Clear(stepBytes);
        steps++;
    }

    /// <summary>Ends the phase that was running when the step returned.</summary>
    public void Close()
    {
        if (current < 0) return;
        ticks[current] += Stopwatch.GetTimestamp() - startTicks;
        long b = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        bytes[current] += b;
        stepBytes[current] += b;
        current = -1;
    }

    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
        Array.Clear(stepsAllocating);
        Array.Clear(stepBytes);
        steps = 0;
    }

    public void Print()
    {
        // Tallies the last step, which no later input phase would do. It also raises the count by
        // one, hence the subtraction: 1,000 steps become 1,001 and are divided by 1,000.
        BeginStep();
        int n = Math.Max(1, steps - 1);
        foreach (var p in Phases)
        {
            int i = (int)p;
            Console.WriteLine($"{"",-4}{p,-12} {ticks[i] * 1000.0 / Stopwatch.Frequency / n,8:F3} ms/frame {bytes[i] / (double)n,10:F1} bytes/frame  allocating in {stepsAllocating[i]} steps");
        }
    }
}

namespace Dirad.Engine;

/// <summary>
/// Which events a playback passes between two times. Times here run on without wrapping
/// (a loop's third lap lies between two and three lengths); each lap holds one pass over the
/// clip, backward on the odd laps of a ping-pong. Steps cover (from, to], so an event on the
/// boundary of two steps fires in exactly one; the start of a playback can be taken in too.
/// </summary>
internal static class EventSweep
{
    // A huge step on a tiny looping clip would otherwise fire without end.
    const int MaxLaps = 1000;

    /// <summary>Adds to <paramref name="into"/> the indexes of the events passed, in the order passed.</summary>
    public static void Collect(IReadOnlyList<AnimationEvent> events, WrapMode wrap, float length,
        float from, float to, bool forward, bool includeStart, List<int> into)
    {
        if (events.Count == 0) return;
        bool laps = wrap is WrapMode.Loop or WrapMode.PingPong && length > 0;
        if (!laps)
        {
            Lap(events, WrapMode.Once, 0, 0, from, to, forward, includeStart, into);
            return;
        }
        // the lap a playback at `from` is in, seen in the way it travels
        int entered = (int)Math.Clamp(forward ? MathF.Floor(from / length) : MathF.Ceiling(from / length) - 1, int.MinValue / 2, int.MaxValue / 2);
        int final = (int)Math.Clamp(forward ? MathF.Floor(to / length) : MathF.Ceiling(to / length) - 1, int.MinValue / 2, int.MaxValue / 2);
        final = forward ? Math.Min(final, entered + MaxLaps) : Math.Max(final, entered - MaxLaps);
        // one lap either side as well: float rounding can put a boundary event there
        int step = forward ? 1 : -1;
        for (int k = entered - step; k != final + 2 * step; k += step)
            Lap(events, wrap, length, k, from, to, forward, includeStart && k == entered, into);
    }

    static void Lap(IReadOnlyList<AnimationEvent> events, WrapMode wrap, float length, int lap,
        float from, float to, bool forward, bool includeStart, List<int> into)
    {
        int n = events.Count;
        bool reversedLap = wrap == WrapMode.PingPong && (lap & 1) != 0;
        bool ascending = forward != reversedLap;
        float lapStart = lap * length;
        for (int j = 0; j < n; j++)
        {
            int i = ascending ? j : n - 1 - j;
            float e = events[i].Time;
            float offset = reversedLap ? length - e : e;
            float at = lapStart + offset;
            bool passed = forward ? at > from && at <= to : at < from && at >= to;
            // a ping-pong turns on a lap boundary: the event there belongs to the lap that ends
            if (passed && wrap == WrapMode.PingPong && offset == 0) passed = false;
            if (passed || (includeStart && at == from)) into.Add(i);
        }
    }
}

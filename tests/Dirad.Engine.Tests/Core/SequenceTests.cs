/*
 * Drives sequences, which are iterators yielding Wait objects, through a test world stepped by
 * hand at 60 steps a second. Setup supplies the world and a component to start them on; a test
 * then steps the world and compares step counts, flags or a log. StartSequence itself runs the
 * iterator up to its first wait, so whatever comes before that wait has happened before any step,
 * and the expected counts build on this.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class SequenceTests
{
    sealed class Host : Component;

    /// <summary>
    /// The world is made before the object, whose constructor is not told which world it belongs
    /// to. The caller has to dispose of the returned world, which the tests do with a using
    /// declaration.
    /// </summary>
    static (TestWorld t, Host host) Setup()
    {
        var t = new TestWorld();
        var host = new SceneObject("Host").AddComponent<Host>();
        return (t, host);
    }

    /// <summary>
    /// The wait ends on the first step at which the scaled time reaches one second, so a fraction
    /// rounds up: 42.86 gives 43. At scale 0.1 a step counts for 1/600 s, hence 600.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 43)] // 1 s / (1.4 / 60 s) = 42.86 steps
    [InlineData(1.0f, 60)]
    [InlineData(0.1f, 600)]
    public void A_one_second_scaled_wait_ends_after_the_scaled_steps(float scale, int steps)
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Clock.TimeScale = scale;
        bool done = false;
        host.StartSequence(WaitThen(Wait.Seconds(1f), () => done = true));
        Assert.Equal(steps, t.StepUntil(() => done));
    }

    // Fifty 0.02 s waits in a row: the time each one overshoots its step goes on to the next.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waits_in_a_row_carry_the_overshoot_and_keep_their_pace(bool scaled)
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Clock.TimeScale = 1f;
        int done = 0;
        IEnumerator<Wait> Letters()
        {
            for (int i = 0; i < 50; i++)
            {
                yield return scaled ? Wait.Seconds(0.02f) : Wait.RealSeconds(0.02f);
                done++;
            }
        }
        host.StartSequence(Letters());
        // Fifty times 0.02 s is one second, or 60 steps. If each wait were rounded up by itself to
        // two steps of 1/60 s, the row would take 100.
        Assert.Equal(60, t.StepUntil(() => done == 50));
    }

    [Fact]
    public void The_carried_time_never_reaches_past_one_step_nor_across_other_waits()
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Clock.TimeScale = 1f;
        bool done = false;
        // a hundred waits far shorter than a step still take a step each, and the one second
        // that follows is cut short by at most one step
        IEnumerator<Wait> Short()
        {
            for (int i = 0; i < 100; i++) yield return Wait.Seconds(0.001f);
            yield return Wait.Seconds(1f);
            done = true;
        }
        host.StartSequence(Short());
        // Each short wait overshoots by nearly a whole step, yet the surplus does not pile up over
        // the hundred. The last wait gains one step at most, so it takes 59 steps instead of 60.
        Assert.Equal(100 + 59, t.StepUntil(() => done));

        // a wait that follows a frame wait starts counting now
        done = false;
        IEnumerator<Wait> AfterFrame()
        {
            yield return Wait.Seconds(0.02f);
            yield return Wait.NextFrame;
            yield return Wait.Seconds(0.02f);
            done = true;
        }
        host.StartSequence(AfterFrame());
        // Two steps for 0.02 s, one for the frame and two again. Had the first overshoot of about
        // 0.013 s survived the frame wait, the last wait would need one step and the total would
        // be 4.
        Assert.Equal(5, t.StepUntil(() => done));
    }

    [Fact]
    public void A_scaled_wait_stands_still_at_time_scale_zero_while_a_real_wait_goes_on()
    {
        var (t, host) = Setup();
        using var _ = t;
        t.World.Clock.TimeScale = 0;
        bool scaled = false, real = false;
        host.StartSequence(WaitThen(Wait.Seconds(1f), () => scaled = true));
        host.StartSequence(WaitThen(Wait.RealSeconds(1f), () => real = true));
        Assert.Equal(60, t.StepUntil(() => real));
        // Ten more seconds of steps, so a scaled wait that crept forward in spite of the zero
        // scale would have ended by now.
        t.Step(600);
        Assert.False(scaled);
    }

    [Fact]
    public void Sequences_run_at_once_to_the_first_wait_nest_and_wait_for_each_other()
    {
        var (t, host) = Setup();
        using var _ = t;
        var log = new List<string>();
        int flag = 0;
        IEnumerator<Wait> Inner() { log.Add("inner"); yield return Wait.NextFrame; log.Add("inner2"); }
        IEnumerator<Wait> Outer()
        {
            log.Add("outer");
            yield return Wait.Run(Inner());
            log.Add("after inner");
            yield return Wait.Until(() => flag == 1);
            log.Add("until");
        }
        var s = host.StartSequence(Outer());
        // No step has been taken yet: the outer sequence ran at once, and so did the inner one it
        // waits for.
        Assert.Equal(["outer", "inner"], log);
        bool waiterDone = false;
        host.StartSequence(WaitFor(s, () => waiterDone = true));
        t.Step();
        // The outer sequence goes on in the same step in which the inner one ends; nesting costs
        // no extra frame.
        Assert.Equal(["outer", "inner", "inner2", "after inner"], log);
        t.Step(3);
        Assert.True(s.IsRunning);
        flag = 1;
        t.Step();
        Assert.Equal("until", log[^1]);
        Assert.False(s.IsRunning);
        // One more step is allowed for the waiter to see that the sequence it waits for has ended.
        t.Step();
        Assert.True(waiterDone);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_sequences()
    {
        var (t, host) = Setup();
        using var _ = t;
        int ticks = 0;
        IEnumerator<Wait> Tick() { while (true) { ticks++; yield return Wait.NextFrame; } }
        var s = host.StartSequence(Tick());
        t.Step(2);
        host.GameObject.SetActive(false);
        Assert.False(s.IsRunning);
        int at = ticks;
        // Activating the object again must not revive the sequence; the tick count has to stay
        // where it was.
        host.GameObject.SetActive(true);
        t.Step(2);
        Assert.Equal(at, ticks);

        var s2 = host.StartSequence(Tick());
        // The step that follows carries the removal out, so the sequence is checked after it.
        SceneObject.Destroy(host.GameObject);
        t.Step();
        Assert.False(s2.IsRunning);
        // a sequence started on an inactive object never runs
        var other = new SceneObject("Off");
        var h2 = other.AddComponent<Host>();
        other.SetActive(false);
        // The handle is still returned, but it reports not running from the start.
        Assert.False(h2.StartSequence(Tick()).IsRunning);
    }

    [Fact]
    public void StopSequence_ends_just_that_one()
    {
        var (t, host) = Setup();
        using var _ = t;
        int a = 0, b = 0;
        IEnumerator<Wait> Count(Action inc) { while (true) { inc(); yield return Wait.NextFrame; } }
        var sa = host.StartSequence(Count(() => a++));
        host.StartSequence(Count(() => b++));
        host.StopSequence(sa);
        t.Step(3);
        // The one tick comes from the start itself, before the stop. The other sequence has that
        // tick and three more from the steps, which makes 4.
        Assert.Equal(1, a);
        Assert.Equal(4, b);
    }

    [Fact]
    public void A_sequence_that_yields_null_stops_with_a_message_naming_its_owner()
    {
        var (t, host) = Setup();
        using var _ = t;
        static IEnumerator<Wait> Bad() { yield return null!; }
        // The null is met inside StartSequence, as the first stretch runs there, so the exception
        // reaches the caller directly.
        var e = Assert.Throws<InvalidOperationException>(() => host.StartSequence(Bad()));
        Assert.Contains("Host", e.Message);
        Assert.Contains("Wait.NextFrame", e.Message);
    }

    // three 0.3 s beats, written out so they can start over with their own kept wait
    sealed class Beats(List<long> frames, Func<long> now) : IEnumerator<Wait>
    {
        /// <summary>
        /// Reset has to be called before each start, as a new object begins with nothing left and
        /// would end on its first move.
        /// </summary>
        int left;
        Wait? beat;
        public Wait Current { get; private set; } = Wait.NextFrame;
        object System.Collections.IEnumerator.Current => Current;
        public void Reset() => left = 3;
        public bool MoveNext()
        {
            frames.Add(now());
            // Three beats take four calls: the first three hand out a wait, and the fourth finds
            // zero left and ends. That is why four frames are recorded per run.
            if (left-- == 0) return false;
            // The previous wait goes back in as the second argument so it can serve again; on the
            // very first beat it is null and a wait has to be made.
            Current = beat = Wait.Seconds(0.3f, beat);
            return true;
        }
        public void Dispose() { }
    }

    [Fact]
    public void A_kept_sequence_started_again_keeps_the_fresh_timing_and_makes_nothing()
    {
        var (t, host) = Setup();
        using var _ = t;
        // Room is reserved up front so that adding a frame cannot grow the list and spoil the
        // allocation count below.
        var frames = new List<long>(64);
        var beats = new Beats(frames, () => t.World.Clock.FrameCount);
        // Plays the beats through once and returns their frames relative to the start, so runs
        // begun at different times can be compared. The sequence used is left in kept for the next
        // start.
        List<long> Run(ref Sequence? kept, bool keep)
        {
            frames.Clear();
            beats.Reset();
            var s = keep ? host.StartSequence(beats, kept) : host.StartSequence(beats);
            long start = t.World.Clock.FrameCount;
            t.StepUntil(() => !s.IsRunning);
            // A start that is not offered the kept sequence must hand out a different object.
            Assert.True(keep || kept == null || !ReferenceEquals(s, kept));
            kept = s;
            return frames.Select(f => f - start).ToList();
        }
        Sequence? kept = null;
        var fresh = Run(ref kept, keep: false);
        Assert.Equal(4, fresh.Count);
        var first = kept;
        t.Step(); // the ended sequence leaves the world's list in the pass after it ends
        // The first run has already made the beat's wait and run the code once, so what is counted
        // here is the cost of the start alone, including its first move.
        long before = GC.GetAllocatedBytesForCurrentThread();
        beats.Reset();
        var again = host.StartSequence(beats, kept);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Equal(0, made);
        // The restarted sequence is stopped midway and given a step, and the next run must still
        // show the fresh timing, with nothing left over from the broken one.
        again.Stop();
        t.Step();
        Assert.Equal(fresh, Run(ref kept, keep: true));
        Assert.Same(first, kept);
        // a kept sequence still running is left alone: the start makes a new one
        beats.Reset();
        var running = host.StartSequence(beats, kept);
        Assert.Same(first, running);
        // The first beat is still pending here, so the sequence offered is in use and must not be
        // taken over.
        Assert.NotSame(running, host.StartSequence(WaitThen(Wait.NextFrame, () => { }), running));
    }

    /// <summary>
    /// Runs the callback in the same move that finds the wait over, so the step at which it fires
    /// is the step at which the wait ended.
    /// </summary>
    static IEnumerator<Wait> WaitThen(Wait w, Action then)
    {
        yield return w;
        then();
    }

    static IEnumerator<Wait> WaitFor(Sequence s, Action then)
    {
        yield return Wait.For(s);
        then();
    }
}

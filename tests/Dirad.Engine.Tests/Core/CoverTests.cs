/*
 * Checks that covering the world stops scaled time without touching the game's own TimeScale, and
 * that the back key goes to the cover meanwhile. A delayed call on scaled time serves as the
 * probe.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class CoverTests
{
    sealed class Caller : Component
    {
        public int Fired;
        public void Fire() => Fired++;
    }

    [Fact]
    public void Under_a_cover_scaled_time_stands_still_real_time_runs_and_the_back_key_is_the_cover_s()
    {
        using var t = new TestWorld();
        var c = new SceneObject("C").AddComponent<Caller>();
        c.Invoke(c.Fire, 0.5f);
        t.World.Clock.TimeScale = 1.4f;
        t.World.Covered = true;
        t.World.Clock.TimeScale = 0.1f; // the game may change its scale beneath the cover
        double realBefore = t.World.Clock.UnscaledElapsed;
        t.Input.Back();
        t.Step();
        Assert.False(t.World.Input.BackReleased);
        Assert.True(t.World.Input.CoverBackReleased);
        // With the step above this makes 120 frames, or 2 s of real time, four times the call's
        // delay, yet the call hasn't fired.
        t.Step(119);
        Assert.Equal(0, c.Fired);
        Assert.Equal(0, t.World.Clock.Elapsed, 6);
        Assert.Equal(2.0, t.World.Clock.UnscaledElapsed - realBefore, 3);

        t.World.Covered = false;
        Assert.Equal(0.1f, t.World.Clock.TimeScale); // what the game set holds once the cover lifts
        t.Input.Back();
        t.Step();
        Assert.True(t.World.Input.BackReleased);
        Assert.False(t.World.Input.CoverBackReleased);
        // At scale 0.1 the delay of 0.5 s needs 5 s of real time, which is 300 frames. The step
        // above adds one more as a margin.
        t.Step(300);
        Assert.Equal(1, c.Fired);
    }
}

/*
 * Checks the order of work within one frame, both as the phases the world reports and as the
 * callbacks a component sees. Probe logs each callback and, in its first Update, starts a sequence
 * and a delayed call, so their places in the frame show up in the same log. The second test
 * repeats the stepping at time scale zero.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class FrameOrderTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// Keeps the sequence and the delayed call to the first Update, so the second frame's log
        /// shows only what was carried over.
        /// </summary>
        bool scheduled;
        protected override void Start() => Log.Add("Start");
        protected override void FixedUpdate() => Log.Add("Fixed");
        protected override void Update()
        {
            Log.Add("Update");
            if (!scheduled)
            {
                scheduled = true;
                StartSequence(Seq());
                // Even with no delay the call has its own place in the frame: it is logged in this
                // same frame, before LateUpdate.
                Invoke(() => Log.Add("Invoke"), 0);
            }
        }
        IEnumerator<Wait> Seq()
        {
            yield return Wait.NextFrame;
            Log.Add("Sequence");
        }
        protected override void LateUpdate() => Log.Add("Late");
        public override void OnBecameVisible() => Log.Add("Visible");
    }

    [Fact]
    public void A_frame_runs_its_parts_in_the_documented_order()
    {
        using var t = new TestWorld();
        var phases = new List<FramePhase>();
        t.World.PhaseObserver = phases.Add;
        // The camera and the sized sprite are there for "Visible", which needs something that can
        // be seen and something to see it.
        var cam = new SceneObject("Main Camera").WithTag("MainCamera");
        cam.AddComponent<Camera>();
        var o = new SceneObject("Probe");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = new System.Numerics.Vector2(1, 1);
        var p = o.AddComponent<Probe>();
        // With the fixed step as long as a frame, each frame holds exactly one fixed step, so
        // "Fixed" appears once.
        t.World.Clock.FixedDeltaTime = 1f / 60f;

        t.Step();
        // Enum.GetValues sorts by value, so the members of FramePhase must be numbered in the
        // order they run, and each phase must be reported once per frame.
        Assert.Equal(Enum.GetValues<FramePhase>(), phases);
        // first frame: Start before any fixed step or Update; the sequence and the delayed call wait
        Assert.Equal(["Start", "Fixed", "Update", "Invoke", "Late", "Visible"], p.Log);

        p.Log.Clear();
        t.Step();
        // Start and Visible don't come again, as the sprite stays in view, and the sequence
        // resumes after Update and before LateUpdate.
        Assert.Equal(["Fixed", "Update", "Sequence", "Late"], p.Log);
    }

    [Fact]
    public void Update_and_LateUpdate_run_at_time_scale_zero_but_fixed_steps_do_not()
    {
        using var t = new TestWorld();
        var p = new SceneObject("Probe").AddComponent<Probe>();
        t.World.Clock.TimeScale = 0;
        t.Step(3);
        Assert.Equal(3, p.Log.Count(e => e == "Update"));
        Assert.Equal(3, p.Log.Count(e => e == "Late"));
        Assert.DoesNotContain("Fixed", p.Log);
        Assert.Equal(0, t.World.Clock.Elapsed);
        Assert.Equal(3 * TestWorld.Dt, t.World.Clock.UnscaledElapsed, 5);
    }
}

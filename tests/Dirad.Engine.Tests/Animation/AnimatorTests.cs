/*
 * Drives animators through their states in a world stepped by hand at 60 frames a second, so
 * results depend on frame counts and not on the machine's speed. The first class mostly shares the
 * Hatch state machine: a test sets bools and triggers, steps the fixture, then reads the current
 * state, its time, the root's X or the event log. Transitions set off by parameters show after a
 * step, while Play and switching the object off or on show at once. The second class covers a
 * world whose time scale is 0.
 */
namespace Dirad.Engine.Tests.Animations;

public class AnimatorTests
{
    /// <summary>
    /// The clip moves the root's X from 0 to 10 over its length, so X tells how far a state has
    /// played: with a length of 1, X = 5 means half a second of clip time.
    /// </summary>
    static AnimationClip Clip(string name, float length = 1, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name) { WrapMode = wrap }.Animate("", AnimatedProperty.PositionX, Curve.Linear(0, 0, length, 10));

    /// <summary>A hatch: shut until told to open, opening once, open until power goes, then shut again from anywhere.</summary>
    static AnimatorController Hatch() => new AnimatorController("Hatch")
        .State("Closed", Clip("Closed", wrap: WrapMode.Loop))
        .State("Opening", Clip("Opening", 0.5f).Event(0.5f, "Note", "opened"))
        .State("Open", Clip("Open", wrap: WrapMode.Loop))
        .State("Wobble", Clip("Wobble", wrap: WrapMode.Loop), speed: 2)
        .Transition("Closed", "Opening", When.Trigger("Open"), When.True("Powered"))
        .TransitionOnEnd("Opening", "Open")
        .Transition("Open", "Wobble", When.Trigger("Hit"))
        .TransitionOnEnd("Wobble", "Open")
        .FromAnyState("Closed", When.False("Powered"), When.Trigger("Shut"));

    [Fact]
    public void It_starts_in_the_default_state()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch().Default("Open"));
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void A_trigger_waits_until_the_bools_of_its_transition_agree()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch());
        Assert.Equal("Closed", animator.CurrentStateName);

        animator.SetTrigger("Open");
        f.Steps(3);
        Assert.True(animator.IsInState("Closed")); // not powered: the trigger waits

        animator.SetBool("Powered", true);
        Assert.True(animator.GetBool("Powered"));
        f.Steps(1);
        Assert.True(animator.IsInState("Opening"));
        // One step of 1/60 s is about 0.0167, so the step that takes the transition also advances
        // the new state by a frame.
        Assert.InRange(animator.CurrentState!.Time, 0.01f, 0.02f);
    }

    [Fact]
    public void An_on_end_transition_waits_for_the_clip_to_play_through_and_the_clips_events_fire()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch());
        animator.SetBool("Powered", true);
        animator.SetTrigger("Open");
        // 24 frames reach 0.4 s, short of the clip's 0.5 s; the 12 after them go past its end,
        // where the event sits on the very last moment and must still fire.
        f.Run(0.4f);
        Assert.True(animator.IsInState("Opening"));
        Assert.Empty(f.Log.Entries);

        f.Run(0.2f);
        Assert.True(animator.IsInState("Open"));
        Assert.Equal("opened", f.Log.Joined);
    }

    [Fact]
    public void An_on_end_transition_from_a_loop_waits_one_lap_at_the_states_speed_and_the_trigger_is_used_up()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch().Default("Open"));
        animator.SetTrigger("Hit");
        // At speed 2, 0.4 s plays 0.8 s of the clip, which puts X near 8. The one-second lap is
        // over after 0.5 s of world time, so the next 0.2 s crosses it.
        f.Run(0.4f);
        Assert.True(animator.IsInState("Wobble"));
        Assert.InRange(f.Root.Transform.LocalPosition.X, 7.5f, 8.5f); // twice as fast
        f.Run(0.2f);
        Assert.True(animator.IsInState("Open"));
        // Had the "Hit" trigger survived its transition, the animator would go back to Wobble
        // during this second.
        f.Run(1);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void A_transition_from_any_state_needs_all_its_conditions_and_never_restarts_its_own_state()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch().Default("Open"));
        // The trigger alone is not enough: it stays pending while Powered is true, and fires the
        // transition once the bool turns false.
        animator.SetTrigger("Shut");
        animator.SetBool("Powered", true);
        f.Steps(2);
        Assert.True(animator.IsInState("Open"));

        animator.SetBool("Powered", false);
        f.Steps(1);
        Assert.True(animator.IsInState("Closed"));

        f.Run(0.5f);
        animator.SetTrigger("Shut");
        f.Run(0.25f);
        Assert.True(animator.IsInState("Closed"));
        // 1 + 30 + 15 frames make about 0.77 s. A restart at the second "Shut" would leave only
        // about 0.25 s here.
        Assert.InRange(animator.CurrentState!.Time, 0.7f, 0.8f);
    }

    [Fact]
    public void Play_jumps_to_a_state_from_its_start()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch().Default("Open"));
        f.Run(0.5f);
        // An unknown state is refused with false. Playing the state it is already in does rewind
        // it, unlike a transition from any state.
        Assert.False(animator.Play("Nowhere"));
        Assert.True(animator.Play("Open"));
        Assert.Equal(0, animator.CurrentState!.Time);
        Assert.True(animator.Play("Opening"));
        f.Run(1);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void The_animators_speed_scales_every_state()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch());
        animator.Speed = 0.5f;
        // Half speed turns one second into 0.5 s of the looping Closed clip, so X is 5.
        f.Run(1);
        Assert.Equal(5, f.Root.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void Switching_the_object_off_clears_the_parameters_and_on_again_starts_the_default()
    {
        using var f = new AnimationFixture();
        var animator = f.Animator(Hatch());
        animator.SetBool("Powered", true);
        animator.SetTrigger("Open");
        f.Steps(2);
        Assert.True(animator.IsInState("Opening"));
        // No transition out of Opening asks for "Hit", so it is still pending when the object goes
        // off. Kept, it would send Open to Wobble below.
        animator.SetTrigger("Hit");

        f.Root.SetActive(false);
        Assert.Null(animator.CurrentStateName);
        f.Root.SetActive(true);
        Assert.True(animator.IsInState("Closed"));
        Assert.False(animator.GetBool("Powered"));
        animator.Play("Open");
        f.Steps(2);
        Assert.True(animator.IsInState("Open")); // the old "Hit" went with the switch-off
    }

    [Fact]
    public void A_controller_refuses_transitions_to_states_it_lacks()
    {
        var c = new AnimatorController().State("Idle", Clip("Idle"));
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Fly"));
        // A second state under a name already taken is refused as well.
        Assert.Throws<ArgumentException>(() => c.State("Idle", Clip("Other")));
    }
}

public class AnimatorRealTimeTests
{
    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void At_time_scale_0_only_an_animator_on_real_time_plays(bool unscaled, float x)
    {
        using var f = new AnimationFixture();
        var slide = new AnimationClip("Slide").Animate("", AnimatedProperty.PositionX, Curve.Linear(0, 0, 1, 10));
        var animator = f.Animator(new AnimatorController("Screen").State("Slide", slide));
        animator.UnscaledTime = unscaled;
        f.World.Clock.TimeScale = 0;
        // 1.5 s runs past the one-second clip, so on real time X rests at its last value, 10; on
        // scaled time no clip time passes and X stays 0.
        f.Run(1.5f);
        Assert.Equal(x, f.Root.Transform.LocalPosition.X);
    }
}

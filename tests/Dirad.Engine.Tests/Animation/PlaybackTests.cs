/*
 * Checks playback itself: wrap modes, play, queue, stop, rewind, time scale, activation and
 * copies. Most tests slide the root from x 0 to x 10 in one second, so x divided by ten is the
 * clip's time and a position shows where playback stands. The fixture's first clip is the default
 * and starts when the component wakes, so tests that need another start stop it, play another clip
 * or add the clip later. Tolerances in the position checks allow for time summed over frames.
 */
using System.Numerics;

namespace Dirad.Engine.Tests.Animations;

public class PlaybackTests
{
    /// <summary>Moves the root from x 0 to x 10 in one second.</summary>
    static AnimationClip Slide(string name = "Slide", WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name) { WrapMode = wrap }.Animate("", AnimatedProperty.PositionX, Curve.Linear(0, 0, 1, 10));

    static float X(AnimationFixture f) => f.Root.Transform.LocalPosition.X;

    /// <summary>
    /// Expected x is ten times the wrapped time. Loop at 3.75 s wraps to 0.75, so x is 7.5; a
    /// ping-pong at 1.25 s is on its way back at 0.75, also 7.5. Backwards from the end, a loop at
    /// 1.25 s stands at -0.25, which wraps to 0.75, while the ping-pong has turned at 0 and climbed
    /// to 0.25. Only Once stops playing by itself; ClampForever holds the end pose and still counts
    /// as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1, 0.5f, 5f, true)]
    [InlineData(WrapMode.Once, 1, 1.5f, 10f, false)]
    [InlineData(WrapMode.Loop, 1, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.Loop, 1, 3.75f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 1, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, 1, 2.25f, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, 1, 1.5f, 10f, true)]
    [InlineData(WrapMode.Once, -1, 0.25f, 7.5f, true)]
    [InlineData(WrapMode.Once, -1, 1.5f, 0f, false)]
    [InlineData(WrapMode.Loop, -1, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.PingPong, -1, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, -1, 1.5f, 0f, true)]
    public void Wrap_modes_forward_and_from_the_end_backwards(WrapMode wrap, float speed, float seconds, float x, bool playing)
    {
        using var f = new AnimationFixture();
        var anim = f.Animation();
        // The clip is added after the component woke without one, so speed and start time can be
        // set on its state before Play.
        anim.Clips.Add(Slide(wrap: wrap));
        anim["Slide"].Speed = speed;
        if (speed < 0) anim["Slide"].NormalizedTime = 1;
        anim.Play("Slide");

        f.Run(seconds);
        Assert.Equal(x, X(f), 2);
        Assert.Equal(playing, anim.IsPlaying("Slide"));
    }

    [Fact]
    public void The_default_clip_plays_when_the_component_wakes_unless_told_not_to()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide());
        Assert.True(anim.IsPlaying("Slide"));

        using var g = new AnimationFixture();
        // The root is switched off first, because adding the component to an active object would
        // wake it before PlayAutomatically is cleared.
        g.Root.SetActive(false);
        var still = g.Root.AddComponent<Animation>();
        still.Clip = Slide();
        still.PlayAutomatically = false;
        g.Root.SetActive(true);
        Assert.False(still.IsPlaying());
    }

    [Fact]
    public void Play_answers_whether_the_clip_exists_and_lets_a_playing_clip_play_on()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide(), Slide("Other"));
        // A missing clip is answered in three ways: Play returns false, GetState returns null and
        // the indexer throws.
        Assert.False(anim.Play("Nothing"));
        Assert.Null(anim.GetState("Nothing"));
        Assert.Throws<KeyNotFoundException>(() => anim["Nothing"]);

        f.Run(0.5f);
        // Playing the clip that already plays must not restart it: 0.5 s plus 0.25 s gives x 7.5,
        // where a restart would give 2.5.
        Assert.True(anim.Play("Slide"));
        f.Run(0.25f);
        Assert.Equal(7.5f, X(f), 2);

        // another clip stops this one, which then rests at its start
        Assert.True(anim.Play("Other"));
        Assert.False(anim.IsPlaying("Slide"));
        Assert.Equal(0, anim["Slide"].Time);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_one_playing_ends_and_takes_the_rest_of_that_step()
    {
        using var f = new AnimationFixture();
        // Rise moves y while the slide moves x, so each clip's progress can be read apart from the
        // other's.
        var rise = new AnimationClip("Rise").Animate("", AnimatedProperty.PositionY, Curve.Linear(0, 0, 1, 10));
        var anim = f.Animation(Slide(), rise);
        Assert.True(anim.PlayQueued("Rise"));

        f.World.Step(0.75f);
        Assert.True(anim.IsPlaying("Slide"));
        Assert.Equal(0, f.Root.Transform.LocalPosition.Y);

        // The step runs from 0.75 to 1.25. The slide takes 0.25 s to reach its end at x 10, and
        // the remaining 0.25 s goes to Rise, which puts y at 2.5. If the queued clip waited for
        // the next step, its time would be 0 here.
        f.World.Step(0.5f); // the slide ends a quarter of a second in
        Assert.True(anim.IsPlaying("Rise"));
        Assert.Equal(10, X(f), 3);
        Assert.Equal(0.25f, anim["Rise"].Time, 4);
        Assert.Equal(2.5f, f.Root.Transform.LocalPosition.Y, 3);

        f.World.Step(1);
        Assert.False(anim.IsPlaying());
        Assert.Equal(10, f.Root.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Queueing_with_nothing_playing_plays_at_once()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide());
        // The default clip is already playing, so it has to be stopped before queueing can meet an
        // idle component.
        anim.Stop();
        Assert.True(anim.PlayQueued("Slide"));
        Assert.True(anim.IsPlaying("Slide"));
        Assert.False(anim.PlayQueued("Nothing"));
    }

    [Fact]
    public void Stop_halts_rewinds_and_forgets_the_queue()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide(), Slide("Next"));
        anim.PlayQueued("Next");
        f.Run(0.5f);

        anim.Stop();
        Assert.False(anim.IsPlaying());
        Assert.Equal(0, anim["Slide"].Time);
        // Two seconds would be enough for the slide to finish and Next to start, had either the
        // playback or the queue outlived Stop.
        f.Run(2);
        Assert.Equal(5, X(f), 1); // the pose stays where it was
        Assert.False(anim.IsPlaying("Next"));
    }

    [Fact]
    public void Stopping_one_clip_by_name_leaves_the_one_playing()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide(), Slide("Other"));
        // Other isn't playing, so stopping it by name must leave Slide alone.
        anim.Stop("Other");
        Assert.True(anim.IsPlaying("Slide"));
        anim.Stop("Slide");
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void At_time_scale_zero_animations_stand_still()
    {
        using var f = new AnimationFixture();
        // The event lies at 0.6, just ahead of where the clip halts at 0.5, so an empty log shows
        // that the frames at scale zero didn't creep past it.
        var anim = f.Animation(Slide().Event(0.6f, "Note", "passed"));
        f.Run(0.5f);
        f.World.Clock.TimeScale = 0;
        f.Run(3);
        Assert.Equal(5, X(f), 1);
        Assert.Empty(f.Log.Entries);
        Assert.True(anim.IsPlaying("Slide"));

        f.World.Clock.TimeScale = 1;
        // Going on from 0.5 to 0.75 passes the event once, and x 7.5 shows that the halted time
        // wasn't made up for.
        f.Run(0.25f);
        Assert.Equal(7.5f, X(f), 1);
        Assert.Equal("passed", f.Log.Joined);
    }

    [Fact]
    public void Switching_the_object_off_stops_playback_and_on_again_plays_the_default_from_its_start()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide(), Slide("Other"));
        // Playing Other, which isn't the default, shows that switching on again returns to Slide
        // rather than to the clip that was interrupted.
        anim.Play("Other");
        f.Run(0.5f);

        f.Root.SetActive(false);
        Assert.False(anim.IsPlaying());
        f.Run(0.5f);
        Assert.Equal(5, X(f), 1);

        f.Root.SetActive(true);
        Assert.True(anim.IsPlaying("Slide"));
        // A quarter second after activation x is 2.5, so the clip began at 0 and not at the 0.5
        // where playback was cut off. Until then the pose stayed at x 5.
        f.Run(0.25f);
        Assert.Equal(2.5f, X(f), 1);
    }

    [Fact]
    public void Rewind_and_Sample_set_the_pose_at_the_start_without_stepping()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide());
        f.Run(0.5f);
        anim.Rewind("Slide");
        // Sample writes the pose for the state's current time, so neither the rewind nor the new
        // NormalizedTime needs a step to show.
        anim.Sample();
        Assert.Equal(0, X(f));
        anim["Slide"].NormalizedTime = 0.8f;
        anim.Sample();
        Assert.Equal(8, X(f), 4);
    }

    [Fact]
    public void A_disabled_animation_is_passed_over()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Slide());
        f.Run(0.25f);
        // Disabling the component freezes x at 2.5 though half a second more goes by.
        anim.Enabled = false;
        f.Run(0.5f);
        Assert.Equal(2.5f, X(f), 1);
    }

    [Fact]
    public void Copies_of_a_template_play_on_their_own()
    {
        using var f = new AnimationFixture();
        // The clip finds its target by the child name "Body", so each copy must move its own
        // child. The fixture's root gets no Animation here, which leaves the copies alone in the
        // world's animation count.
        f.World.Resources.Register("Enemies/Diver", () =>
        {
            var root = new SceneObject("Diver");
            new SceneObject("Body", root);
            var a = root.AddComponent<Animation>();
            a.Clip = new AnimationClip("Dive").Move("Body", (0, 0, 0), (1, 0, -10));
            return root;
        });
        var template = Resources.Load("Enemies/Diver")!;
        var first = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The first copy is half a second ahead when the second is made. After another quarter
        // second they stand at 0.75 and 0.25, so y is -7.5 and -2.5.
        f.Run(0.5f);
        var second = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        f.Run(0.25f);

        Assert.Equal(-7.5f, first.Find("Body")!.Transform.LocalPosition.Y, 1);
        Assert.Equal(-2.5f, second.Find("Body")!.Transform.LocalPosition.Y, 1);
        Assert.Equal(0, template.Find("Body")!.Transform.LocalPosition.Y);

        // the template itself never wakes; a destroyed copy is forgotten
        Assert.Equal(2, f.World.Animation.Count);
        SceneObject.Destroy(first);
        // Destruction takes effect at the end of a frame, so the count drops only after a step.
        f.Steps(1);
        Assert.Equal(1, f.World.Animation.Count);
    }
}

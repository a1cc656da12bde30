/*
 * Checks when clip events fire, in what order, and what cuts them short. A test builds a clip with
 * events, hands it to the fixture, which plays it on its root object, steps the world, then
 * compares the joined log entries with the expected string. Event order is therefore checked as
 * text, and two events at one time tell whether the rest of a step's events still fire after the
 * first. Each test has its own fixture, disposed at its end, so nothing carries over between them.
 */
namespace Dirad.Engine.Tests.Animations;

public class EventTests
{
    /// <summary>One second long, with events at its start, inside it, and at its end.</summary>
    static AnimationClip Marked(WrapMode wrap = WrapMode.Once) => new AnimationClip("Marked") { WrapMode = wrap }
        .Event(0, "Note", "start")
        .Event(0.5f, "Note", "mid")
        .Event(0.5f, "Note", "mid2")
        .Event(1, "Note", "end");

    /// <summary>
    /// The first run stops at 0.25, so it passes only the event at 0. The second goes far beyond
    /// the end, which shows that a finished Once clip doesn't repeat its end event.
    /// </summary>
    [Fact]
    public void Played_forward_each_event_fires_once_in_order()
    {
        using var f = new AnimationFixture();
        f.Animation(Marked());
        f.Run(0.25f);
        Assert.Equal("start", f.Log.Joined);
        f.Run(3);
        Assert.Equal("start,mid,mid2,end", f.Log.Joined);
    }

    [Fact]
    public void Played_backwards_from_the_end_the_events_fire_again_in_reverse()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(Marked());
        f.Run(2);
        // Drops the forward run's four entries, so that what follows holds only the events passed
        // backwards.
        f.Log.Entries.Clear();

        anim["Marked"].Speed = -1;
        // Play goes on from the state's time, so the time must be put at the end first. The first
        // quarter second then runs from 1 to 0.75 and passes only "end".
        anim["Marked"].NormalizedTime = 1;
        anim.Play("Marked");
        f.Run(0.25f);
        Assert.Equal("end", f.Log.Joined);
        f.Run(2);
        Assert.Equal("end,mid2,mid,start", f.Log.Joined);
        Assert.False(anim.IsPlaying());
    }

    /// <summary>
    /// Each run covers 2.6 seconds, in frames of 1/60 or in a single step, and both must give the
    /// same list. Looping passes the end at 1 and 2 and the middle a third time at 2.5. The
    /// ping-pong passes the middle at 0.5, 1.5 and 2.5, with mid2 before mid on the way back.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1 / 60f, "start,mid,mid2,end,start,mid,mid2,end,start,mid,mid2")]
    [InlineData(WrapMode.Loop, 2.6f, "start,mid,mid2,end,start,mid,mid2,end,start,mid,mid2")]
    // a ping-pong turns at each end: the event there fires once per turn
    [InlineData(WrapMode.PingPong, 1 / 60f, "start,mid,mid2,end,mid2,mid,start,mid,mid2")]
    [InlineData(WrapMode.PingPong, 2.6f, "start,mid,mid2,end,mid2,mid,start,mid,mid2")]
    [InlineData(WrapMode.ClampForever, 1 / 60f, "start,mid,mid2,end")]
    [InlineData(WrapMode.Once, 2.6f, "start,mid,mid2,end")]
    public void Every_event_passed_fires_however_long_the_step(WrapMode wrap, float step, string expected)
    {
        using var f = new AnimationFixture();
        f.Animation(Marked(wrap));
        // The small slack keeps rounding in the summed 1/60 steps from adding a frame past 2.6
        // seconds.
        for (float t = 0; t < 2.6f - 1e-4f; t += step) f.World.Step(step);
        Assert.Equal(expected, f.Log.Joined);
    }

    [Fact]
    public void Events_fire_in_the_animation_part_of_the_frame_after_Update_and_before_LateUpdate()
    {
        using var f = new AnimationFixture();
        f.Root.AddComponent<FrameNotes>();
        f.Animation(new AnimationClip("Once").Event(0, "Note", "event"));
        f.Steps(1);
        Assert.Equal("update,event,late", f.Log.Joined);
    }

    [Fact]
    public void Arguments_arrive_as_written()
    {
        using var f = new AnimationFixture();
        // The last event names a method that no component has. It is passed over without an
        // exception, and the "hi" at the same time still arrives.
        f.Animation(new AnimationClip("Args").Event(0.1f, "Count", 3).Event(0.2f, "Weigh", 0.5f).Event(0.3f, "Note", "hi").Event(0.3f, "NoSuchMethod"));
        f.Run(1);
        Assert.Equal("int 3,float 0.5,hi", f.Log.Joined);
    }

    [Fact]
    public void An_event_that_switches_the_object_off_ends_that_steps_events_and_the_playback()
    {
        using var f = new AnimationFixture();
        var anim = f.Animation(new AnimationClip("Hit").Event(0.5f, "SwitchOff").Event(0.5f, "Note", "after").Event(0.8f, "Note", "later"));
        f.Run(1);
        Assert.Equal("off", f.Log.Joined);
        Assert.False(f.Root.ActiveSelf);
        Assert.False(anim.IsPlaying());

        // Activation plays the default clip from its start again, so SwitchOff is reached a second
        // time at 0.5. "after" and "later" are cut off again, hence "off,off".
        f.Root.SetActive(true);
        f.Run(1);
        Assert.Equal("off,off", f.Log.Joined);
    }

    [Fact]
    public void An_event_that_destroys_the_object_ends_that_steps_events_and_the_frame_goes_on()
    {
        using var f = new AnimationFixture();
        var other = new SceneObject("Other");
        var otherLog = other.AddComponent<EventLog>();
        // The object is off while its clip is set, so the component wakes with the clip in place
        // and plays it.
        other.SetActive(false);
        var otherAnim = other.AddComponent<Animation>();
        // Tick comes at 0.6, after the other object has died at 0.5, so its entry proves that the
        // world goes on stepping the remaining animations.
        otherAnim.Clip = new AnimationClip("Tick").Event(0.6f, "Note", "tick");
        other.SetActive(true);
        f.Animation(new AnimationClip("Death").Event(0.5f, "DestroySelf").Event(0.5f, "Note", "after"));

        f.Run(1);
        Assert.Equal("destroy", f.Log.Joined);
        Assert.True(f.Root.IsDestroyed);
        Assert.Equal("tick", otherLog.Joined);
        Assert.Equal(1, f.World.Animation.Count);
    }

    [Fact]
    public void An_event_that_plays_another_clip_ends_the_first_clips_events()
    {
        using var f = new AnimationFixture();
        // "first after" has the same time as PlayOther but comes behind it in the list, so it must
        // be dropped once Second takes over. Second's event at 0 still fires.
        var anim = f.Animation(
            new AnimationClip("First").Event(0.5f, "PlayOther", "Second").Event(0.5f, "Note", "first after"),
            new AnimationClip("Second").Event(0, "Note", "second start"));
        f.Run(1);
        Assert.Equal("play Second,second start", f.Log.Joined);
        Assert.False(anim.IsPlaying("First"));
    }

    [Fact]
    public void A_curve_that_switches_the_animated_object_off_fires_none_of_that_steps_events()
    {
        using var f = new AnimationFixture();
        // The curve and the event meet at 0.5. The pose is applied before the events of the step,
        // so the object is already off when "gone" would be due.
        f.Animation(new AnimationClip("Vanish").Active("", (0, true), (0.5f, false)).Event(0.5f, "Note", "gone"));
        f.Run(1);
        Assert.False(f.Root.ActiveSelf);
        Assert.Empty(f.Log.Entries);
    }
}

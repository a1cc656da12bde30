/*
 * Checks delayed and repeating calls on a component. Steps are 1/60 s, so 30 frames make half a
 * second. The calls run on scaled time, whether or not the object is active, until they are
 * cancelled or their component is destroyed.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class DelayedCallTests
{
    sealed class Caller : Component
    {
        public int Fired, Other;
        public void Fire() => Fired++;
        public void OtherMethod() => Other++;
    }

    [Fact]
    public void A_repeating_call_is_cancelled_by_its_method_and_leaves_others_alone()
    {
        using var t = new TestWorld();
        var c = new SceneObject("C").AddComponent<Caller>();
        c.InvokeRepeating(c.Fire, 0.5f, 0.5f);
        c.Invoke(c.OtherMethod, 2f);
        t.Step(30); // 0.5 s
        Assert.Equal(1, c.Fired);
        // Ninety frames make 1.5 s, so the call has fired at 0.5, 1.0 and 1.5.
        t.Step(60);
        Assert.Equal(3, c.Fired);
        Assert.True(c.IsInvoking(c.Fire));
        // Each use of c.Fire makes a new delegate, so the call has to be matched by its target and
        // method, not by reference.
        c.CancelInvoke(c.Fire);
        Assert.False(c.IsInvoking(c.Fire));
        Assert.True(c.IsInvoking(c.OtherMethod));
        t.Step(60);
        Assert.Equal(3, c.Fired);
        Assert.Equal(1, c.Other);
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_follow_time_scale_and_end_with_the_component()
    {
        using var t = new TestWorld();
        var c = new SceneObject("C").AddComponent<Caller>();
        c.Invoke(c.Fire, 1f);
        c.GameObject.SetActive(false);
        t.World.Clock.TimeScale = 0;
        t.Step(120);
        Assert.Equal(0, c.Fired);
        t.World.Clock.TimeScale = 1;
        // The object is still inactive, and the 120 frames at scale zero used up none of the
        // delay, so the full second is needed now.
        t.Step(60);
        Assert.Equal(1, c.Fired);

        c.GameObject.SetActive(true);
        c.Invoke(c.Fire, 0.1f);
        SceneObject.Destroy(c.GameObject);
        // Half a second is well past the 0.1 s delay, so an unchanged count shows that the call
        // ended with its component.
        t.Step(30);
        Assert.Equal(1, c.Fired);
    }
}

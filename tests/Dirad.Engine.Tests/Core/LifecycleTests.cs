/*
 * Checks the life of components and objects, from waking to destruction, mostly through a Journal
 * that records its callbacks in order. Awake, OnEnable and OnDisable run inside the call that
 * causes them, while Start, the updates and destruction wait for a step. Many tests therefore look
 * at the journal both before and after stepping. Those on delayed destruction, sequences and
 * messages use their own objects or counters.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_on_add_and_Start_before_the_first_Update()
    {
        using var t = new TestWorld();
        var j = new SceneObject("A").AddComponent<Journal>();
        Assert.Equal(["Awake", "OnEnable"], j.Entries);
        t.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], j.Entries);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_on_first_activation_and_starts_only_when_active()
    {
        using var t = new TestWorld();
        var o = new SceneObject("A");
        // The object must be off before the component is added, or Awake would run at once.
        o.SetActive(false);
        var j = o.AddComponent<Journal>();
        t.Step(2);
        Assert.Empty(j.Entries);
        o.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], j.Entries);
        t.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], j.Entries);
    }

    [Fact]
    public void A_component_destroyed_before_it_woke_leaves_the_awake_ones_counted_and_found()
    {
        using var t = new TestWorld();
        var awake = new SceneObject("Awake").AddComponent<Journal>();
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var never = asleep.AddComponent<Journal>();
        // The count is taken with the sleeping component present and must be the same after its
        // destruction. A component that never woke isn't counted in, so it mustn't be counted out
        // either, and it gets no OnDestroy.
        int count = t.World.ComponentCount;
        SceneObject.Destroy(asleep);
        t.Step();
        Assert.True(never.IsDestroyed);
        Assert.Empty(never.Entries);
        Assert.Equal(count, t.World.ComponentCount);
        Assert.Same(awake, t.World.FirstAwake<Journal>());
        var found = new List<Journal>();
        t.World.CollectAwake(found);
        Assert.Equal([awake], found);
    }

    [Fact]
    public void Spawned_told_and_deactivated_in_one_frame_starts_only_when_shown()
    {
        // the boss: spawned, asked for its terrain type, hidden; its first run comes when it is called
        using var t = new TestWorld();
        var o = new SceneObject("Boss");
        var j = o.AddComponent<Journal>();
        // The component has woken but not started. Its Start is kept pending through the five
        // frames and runs in the first step after the object is shown again.
        o.SetActive(false);
        t.Step(5);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], j.Entries);
        o.SetActive(true);
        t.Step();
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate"], j.Entries);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_destroy_happens_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        var j = child.AddComponent<Journal>();
        t.Step();
        j.Entries.Clear();

        // Switching the parent off reaches the child through ActiveInHierarchy, while the child's
        // own ActiveSelf stays true. That is why switching the parent on again brings OnEnable
        // without touching the child.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal(["OnDisable"], j.Entries);
        parent.SetActive(true);

        SceneObject.Destroy(parent);
        Assert.False(parent.IsDestroyed); // still usable for the rest of the frame
        t.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The doomed child still gets Update and LateUpdate in its last frame, and then OnDisable
        // before OnDestroy.
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"], j.Entries);
        Assert.Null(SceneObject.Find("P"));
    }

    [Fact]
    public void A_delayed_destroy_waits_in_scaled_time()
    {
        using var t = new TestWorld();
        var o = new SceneObject("A");
        SceneObject.Destroy(o, 0.5f);
        // Half a second is 30 frames: after 29 the object still lives, and the next one destroys
        // it.
        t.Step(29);
        Assert.False(o.IsDestroyed);
        t.Step();
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Disabled_component_skips_Update_but_keeps_its_sequences()
    {
        using var t = new TestWorld();
        var j = new SceneObject("A").AddComponent<Journal>();
        int ticks = 0;
        // The sequence runs to its first yield inside this call, which makes one tick. The enabled
        // frame adds one and the three disabled frames add three, giving 5.
        j.StartSequence(Count());
        t.Step();
        j.Enabled = false;
        j.Entries.Clear();
        t.Step(3);
        Assert.DoesNotContain("Update", j.Entries);
        Assert.Equal(5, ticks); // once at the start, then every frame

        IEnumerator<Wait> Count()
        {
            while (true) { ticks++; yield return Wait.NextFrame; }
        }
    }

    /// <summary>
    /// Has one method without a parameter, one taking a float and one taking a string, so each form
    /// of SendMessage has a receiver.
    /// </summary>
    public class Listener : Component
    {
        public readonly List<string> Heard = [];
        public void Ping() => Heard.Add("Ping");
        public void Damage(float amount) => Heard.Add($"Damage {amount}");
        public void Named(string who) => Heard.Add($"Named {who}");
    }

    [Fact]
    public void SendMessage_calls_the_named_method_on_every_component_and_ignores_unknown_names()
    {
        using var t = new TestWorld();
        var o = new SceneObject("A");
        var a = o.AddComponent<Listener>();
        // Two components of one type on the same object show that a message doesn't stop at the
        // first receiver.
        var b = o.AddComponent<Listener>();
        o.SendMessage("Ping");
        o.SendMessage("Damage", 3); // an int reaches a float parameter
        o.SendMessage("Named", "boss");
        o.SendMessage("NoSuchMethod");
        Assert.Equal(["Ping", "Damage 3", "Named boss"], a.Heard);
        Assert.Equal(a.Heard, b.Heard);
    }
}

/*
 * Follows trigger contacts through their ends: a side disabled, deactivated, destroyed or changed
 * from inside a callback. The tests place overlapping circles, call world.Steps to have contacts
 * found and told, and compare the logs of enters and exits. Contacts are judged at a step, so the
 * steps between two changes decide what is heard: off and on with a step between gives a new
 * contact, while without one the old contact goes on.
 */
namespace Dirad.Engine.Tests;

public class ContactRemovalTests
{
    /// <summary>Ways a side leaves a contact: the victim sits under a holder so parents can go too.</summary>
    public static TheoryData<string, Action<SceneObject>> Removals => new()
    {
        { "collider disabled", v => v.GetComponent<Collider>()!.Enabled = false },
        { "object deactivated", v => v.SetActive(false) },
        { "parent deactivated", v => v.Parent!.SetActive(false) },
        { "object destroyed", v => SceneObject.Destroy(v) },
        { "parent destroyed", v => SceneObject.Destroy(v.Parent) },
        { "collider destroyed", v => Component.Destroy(v.GetComponent<Collider>()) },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void The_other_side_hears_exit_once_and_the_removed_side_hears_nothing_more(string how, Action<SceneObject> remove)
    {
        using var world = new World();
        var holder = new SceneObject("holder");
        var victim = Triggers.Circle("victim", 0, 0, 1, holder);
        var watcher = Triggers.Circle("watcher", 0.5f, 0, 1);
        // The log is fetched while the victim still exists, as some rows destroy it, and the list
        // goes on filling as later steps run.
        var victimHeard = victim.Log();
        world.Steps(1);

        remove(victim);
        // More steps than one, so a second exit or a late call to the victim would show up in the
        // logs.
        world.Steps(4);

        Assert.True(watcher.Log().SequenceEqual(["enter victim", "exit victim"]), $"{how}: {string.Join(", ", watcher.Log())}");
        Assert.Equal(["enter watcher"], victimHeard);
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_switched_back_on_starts_a_new_contact_for_both_sides()
    {
        using var world = new World();
        var a = Triggers.Circle("a", 0, 0, 1);
        var b = Triggers.Circle("b", 0.5f, 0, 1);
        world.Steps(1);

        a.GetComponent<Collider>()!.Enabled = false;
        world.Steps(1);
        // The step before this line lets the contact end; a hears no exit for it because its own
        // collider was off, hence two enters in a row in its log.
        a.GetComponent<Collider>()!.Enabled = true;
        world.Steps(1);

        Assert.Equal(["enter b", "enter b"], a.Log());
        Assert.Equal(["enter a", "exit a", "enter a"], b.Log());
    }

    [Fact]
    public void A_collider_off_and_on_again_between_two_steps_keeps_its_contact()
    {
        using var world = new World();
        var a = Triggers.Circle("a", 0, 0, 1);
        var b = Triggers.Circle("b", 0.5f, 0, 1);
        world.Steps(1);

        a.SetActive(false);
        a.SetActive(true);
        world.Steps(2);

        Assert.Equal(["enter a"], b.Log());
    }

    /// <summary>Does something to the world the moment its object is touched.</summary>
    sealed class OnTouch : Component
    {
        /// <summary>
        /// Does nothing until set, so the component can be added first and given its action
        /// afterwards.
        /// </summary>
        public Action<Collider> Act = _ => { };
        public override void OnTriggerEnter(Collider other) => Act(other);
    }

    [Fact]
    public void A_callback_that_switches_off_the_other_side_first_keeps_both_logs_balanced()
    {
        using var world = new World();
        var mine = Triggers.Circle("mine", 0, 0, 1);
        var plane = Triggers.Circle("plane", 0.5f, 0, 1);
        // the mine is first in the pair and hears first: it switches the plane's collider off
        mine.AddComponent<OnTouch>().Act = other => other.Enabled = false;

        // The plane must hear neither call: it was off before its turn for the enter, and an exit
        // without an enter would unbalance its log.
        world.Steps(3);

        Assert.Equal(["enter plane", "exit plane"], mine.Log());
        Assert.Empty(plane.Log());
    }

    [Fact]
    public void A_callback_that_destroys_objects_mid_delivery_is_safe_and_ends_their_contacts()
    {
        using var world = new World();
        var bullet = Triggers.Circle("bullet", 0, 0, 0.2f);
        var enemy = Triggers.Circle("enemy", 0.1f, 0, 1);
        var third = Triggers.Circle("third", -0.1f, 0, 0.5f);
        bullet.AddComponent<OnTouch>().Act = other =>
        {
            // Runs once per contact, so the bullet is handed to Destroy twice; both enters must
            // still arrive although the first one already asks for its end.
            SceneObject.Destroy(other.GameObject);
            SceneObject.Destroy(bullet);
        };
        var bulletHeard = bullet.Log();

        world.Steps(3);

        Assert.Contains("enter enemy", bulletHeard);
        Assert.Contains("enter third", bulletHeard);
        Assert.True(enemy.IsDestroyed && bullet.IsDestroyed && third.IsDestroyed);
        Assert.Equal(0, world.Physics.ContactCount);
        Assert.Equal(0, world.Physics.ColliderCount);
    }

    [Fact]
    public void A_collider_made_in_a_callback_joins_at_the_next_step()
    {
        using var world = new World();
        var spawner = Triggers.Circle("spawner", 0, 0, 1);
        Triggers.Circle("trigger", 0.5f, 0, 1);
        SceneObject? spawned = null;
        // The ??= makes one circle only: the action runs again when the spawner meets the spawned
        // circle in the second step.
        spawner.AddComponent<OnTouch>().Act = _ => spawned ??= Triggers.Circle("spawned", 0, 0.5f, 1);

        world.Steps(1);
        Assert.NotNull(spawned);
        Assert.Equal(["enter trigger"], spawner.Log());
        Assert.Empty(spawned.Log());

        world.Steps(1);
        Assert.Equal(["enter trigger", "enter spawned"], spawner.Log());
        Assert.Equal(["enter spawner", "enter trigger"], spawned.Log());
    }

    [Fact]
    public void Colliders_made_just_after_a_destroy_start_new_contacts_not_the_old_ones()
    {
        using var world = new World();
        var watcher = Triggers.Circle("watcher", 0, 0, 1);
        var first = Triggers.Circle("first", 0.5f, 0, 1);
        world.Steps(1);

        SceneObject.Destroy(first);
        world.Steps(1); // the destroy lands at the end of this frame, before the exit is found
        // Same place and size as the first, and made before the watcher is told of that one's
        // exit, so only the collider's identity can tell the old contact from the new one.
        var second = Triggers.Circle("second", 0.5f, 0, 1);
        world.Steps(1);
        SceneObject.Destroy(second);
        world.Steps(2); // the exit is found and the old places are free again
        var third = Triggers.Circle("third", 0.5f, 0, 1);
        world.Steps(2);

        Assert.Equal(["enter first", "exit first", "enter second", "exit second", "enter third"], watcher.Log());
        Assert.Equal(["enter watcher"], third.Log());
    }
}

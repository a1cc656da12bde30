/*
 * Checks the world's lookup of awake components by type. A query for a base type also finds its
 * derived types, in the order they woke, and being switched off later doesn't remove a component.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class AwakeLookupTests
{
    abstract class Part : Component;
    sealed class Gun : Part;
    sealed class Wing : Part;

    [Fact]
    public void The_awake_of_a_kind_are_collected_derived_and_switched_off_ones_too_but_not_the_never_woken_or_the_destroyed()
    {
        using var t = new TestWorld();
        var found = new List<Part>();
        t.World.CollectAwake(found);
        Assert.Empty(found);

        var gun = new SceneObject("Gun").AddComponent<Gun>();
        var resting = new SceneObject("Resting").AddComponent<Gun>();
        resting.GameObject.SetActive(false);
        // The object is off before its component is added, so that component never wakes. Resting
        // was switched off only after waking and stays in the results.
        var neverShown = new SceneObject("NeverShown");
        neverShown.SetActive(false);
        neverShown.AddComponent<Gun>();
        new SceneObject("Other").AddComponent<Journal>();
        t.World.CollectAwake(found);
        Assert.Equal([gun, resting], found);

        // a type that wakes after the first look is found by the next
        var wing = new SceneObject("Wing").AddComponent<Wing>();
        SceneObject.Destroy(gun.GameObject);
        // The destroyed gun leaves the lookup at the end of the frame, hence the step. The list is
        // used again without clearing, so CollectAwake must replace its old contents.
        t.Step();
        t.World.CollectAwake(found);
        Assert.Equal([resting, wing], found);
        var wings = new List<Wing>();
        t.World.CollectAwake(wings);
        Assert.Equal([wing], wings);
        Assert.Same(resting, t.World.FirstAwake<Gun>());
    }
}

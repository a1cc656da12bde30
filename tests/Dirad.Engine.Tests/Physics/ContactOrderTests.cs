namespace Dirad.Engine.Tests;

public class ContactOrderTests
{
    /// <summary>Writes who heard whom into one list shared by a whole world.</summary>
    sealed class SharedLog : Component
    {
        public List<string> Into = [];
        public override void OnTriggerEnter(Collider other) => Into.Add($"{Name} hears {other.Name}");
        public override void OnTriggerExit(Collider other) => Into.Add($"{Name} loses {other.Name}");
    }

    // Three goblins in a row under one beam, made after `destroyedBefore` colliders came and went:
    // their slots are then handed back in another order than a fresh world's.
    static List<string> OneStepOfContacts(int destroyedBefore)
    {
        using var world = new World();
        var gone = Enumerable.Range(0, destroyedBefore).Select(i => Triggers.Circle("old" + i, 50 + i * 3, 0, 0.5f)).ToList();
        world.Steps(1);
        // destroyed out of order, so their slots come back shuffled
        for (int i = 0; i < destroyedBefore; i++) SceneObject.Destroy(gone[i * 7 % destroyedBefore]);
        world.Steps(2);

        var log = new List<string>();
        foreach (var name in new[] { "goblin0", "goblin1", "goblin2", "beam" })
        {
            var o = name == "beam" ? Triggers.Box(name, 0, 0, 10, 1) : Triggers.Circle(name, 0, 0, 0.5f);
            o.AddComponent<SharedLog>().Into = log;
        }
        world.Steps(1);
        return log.Where(l => l.Contains("beam")).ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(40)]
    public void One_steps_contacts_are_told_in_the_order_the_colliders_came_whatever_came_and_went_before(int destroyedBefore)
    {
        Assert.Equal(
            ["goblin0 hears beam", "beam hears goblin0", "goblin1 hears beam", "beam hears goblin1", "goblin2 hears beam", "beam hears goblin2"],
            OneStepOfContacts(destroyedBefore));
    }
}

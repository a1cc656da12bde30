/*
 * Checks how a trigger switches on part of a group of ground enemies and how another switches the
 * group off. Group builds the enemies switched off, with the activation as the last child. The
 * random count depends on the terrain passed and the size of the group, both varied by the cases.
 * Some tests call OnTriggerEnter directly, while others let a world step find the contact.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class GroundEnemiesActivationTests
{
    /// <summary>
    /// A preset count that shows whether the activation drew a new number or kept this one.
    /// </summary>
    const int EditorCount = 4;

    /// <summary>A group of switched-off ground enemies with the activation as its last child.</summary>
    static SceneObject Group(int children)
    {
        // The count of children includes the activation, so 8 children means 7 enemies.
        var group = new SceneObject("GroundEnemies");
        for (int i = 0; i < children - 1; i++) new SceneObject("Tank" + i, group).SetActive(false);
        var activation = new SceneObject("Activation", group);
        activation.AddComponent<BoxCollider>();
        activation.AddComponent<GroundEnemiesActivation>().randomNumber = EditorCount;
        return group;
    }

    /// <summary>Children of the group, terrain pieces passed, and the fewest and most switched on.</summary>
    [Theory]
    [InlineData(8, 0, 2, 3)]
    [InlineData(8, 1, 2, 3)]
    [InlineData(9, 2, 2, 3)]
    [InlineData(12, 2, 2, 5)]
    [InlineData(10, 3, 3, 4)]
    [InlineData(13, 6, 3, 5)]
    [InlineData(8, 7, 2, 7)]
    [InlineData(6, 8, 2, 5)]
    public void The_spawn_trigger_switches_on_a_random_number_of_the_first_children(int children, int terrain, int fewest, int most)
    {
        using var f = new WaveFixture(seed: children * 10 + terrain);
        LevelGenerator.currentStage = 5;
        LevelGenerator.terrainsPassed = terrain;
        var seen = new SortedSet<int>();
        // A fresh group is used for each trial because the last one has enemies switched on
        // already. The 150 trials give the rarer counts a chance to appear.
        for (int trial = 0; trial < 150; trial++)
        {
            var group = f.Spawn(() => Group(children));
            var activation = group.GetChild(children - 1).GetComponent<GroundEnemiesActivation>()!;
            activation.OnTriggerEnter(f.SpawnTrigger);

            int on = activation.randomNumber;
            Assert.InRange(on, fewest, most);
            for (int i = 0; i < children - 1; i++) Assert.Equal(i < on, group.GetChild(i).ActiveSelf);
            Assert.Equal(5, activation.currentStage);
            Assert.Equal(terrain, activation.currentTerrainInStage);
            seen.Add(on);
            SceneObject.Destroy(group);
        }
        // Both ends of the range must turn up, not just stay unbroken: 2 to 5 expects the four
        // values 2, 3, 4 and 5.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), seen);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(15)]
    public void Late_in_the_stage_the_group_keeps_the_count_it_had(int terrain)
    {
        using var f = new WaveFixture();
        LevelGenerator.terrainsPassed = terrain;
        var group = f.Spawn(() => Group(8));
        var activation = group.GetChild(7).GetComponent<GroundEnemiesActivation>()!;
        activation.OnTriggerEnter(f.SpawnTrigger);
        // From terrain 9 on no number is drawn, so the preset 4 switches on the first four of the
        // seven enemies.
        Assert.Equal(EditorCount, activation.randomNumber);
        Assert.Equal([true, true, true, true, false, false, false], Enumerable.Range(0, 7).Select(i => group.GetChild(i).ActiveSelf));
    }

    [Fact]
    public void The_kill_trigger_switches_the_whole_group_off()
    {
        using var f = new WaveFixture();
        var group = f.Spawn(() => Group(8));
        // The trigger lies over the group at the origin, so the step finds the contact. The tag is
        // what sets it apart from the bullet in the next test.
        new SceneObject("KillTrigger").WithTag("EnemyKill").At(0, 0).AddComponent<BoxCollider>();
        f.Step();
        Assert.False(group.ActiveSelf);
    }

    [Fact]
    public void Other_contacts_leave_the_group_as_it_is()
    {
        using var f = new WaveFixture();
        var group = f.Spawn(() => Group(8));
        new SceneObject("Bullet").WithTag("PlayerBullet").At(0, 0).AddComponent<BoxCollider>();
        f.Step();
        Assert.True(group.ActiveSelf);
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(group.GetChild(i).ActiveSelf));
    }
}

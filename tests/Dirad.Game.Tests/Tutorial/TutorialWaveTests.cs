/*
 * Checks the order in which tutorial spawners hand out their waves, the resource path built from a
 * wave number, and the restart of that order. The position in the order is static in SetEnemyWave,
 * so two spawners draw from one sequence and a reset has to rewind it.
 */
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Waves;

namespace Dirad.Game.Tests.Tutorial;

[Collection("Game state")]
public class TutorialWaveTests
{
    [Fact]
    public void The_tutorial_spawners_release_waves_2_1_3_to_8_in_turn_across_the_run_then_nothing()
    {
        using var f = new WaveFixture();
        var released = new List<string>();
        for (int n = 1; n <= 8; n++)
        {
            string name = "TutorialWave" + n;
            f.World.Resources.Register("TutorialEnemyWaves/Basic/EnemyWave" + n, () => new SceneObject(name));
        }
        // two spawners share the one order
        var first = f.AddSpawner(0, 0);
        var second = f.AddSpawner(5, 0);
        first.tutorial = second.tutorial = true;
        // Nine triggers meet eight waves. EnemyWave is cleared before the trigger, so the ninth
        // leaves it null and adds no name to the list.
        for (int spawn = 0; spawn < 9; spawn++)
        {
            var spawner = spawn % 2 == 0 ? first : second;
            spawner.EnemyWave = null;
            spawner.OnTriggerEnter(f.SpawnTrigger);
            if (spawner.EnemyWave != null) released.Add(spawner.EnemyWave.Name);
        }
        Assert.Equal([.. SetEnemyWave.TutorialWaveOrder.Select(n => "TutorialWave" + n)], released);
        Assert.Equal([2, 1, 3, 4, 5, 6, 7, 8], SetEnemyWave.TutorialWaveOrder);
    }

    /// <summary>
    /// The cases sit on both sides of the family borders, 16 to 17 and 28 to 29.
    /// </summary>
    [Theory]
    [InlineData(16, "TutorialEnemyWaves/Basic/EnemyWave16")]
    [InlineData(17, "TutorialEnemyWaves/Intermediate/EnemyWave17")]
    [InlineData(28, "TutorialEnemyWaves/Intermediate/EnemyWave28")]
    [InlineData(29, "TutorialEnemyWaves/Advanced/EnemyWave29")]
    public void A_wave_number_names_its_family(int number, string path) =>
        Assert.Equal(path, SetEnemyWave.TutorialWavePath(number));

    [Fact]
    public void The_tutorial_starting_again_starts_the_order_again()
    {
        // Position 8 is past the last of the eight waves, so getting wave 2 shows that the reset
        // rewound the order.
        SetEnemyWave.tutorialWavePosition = 8;
        TutorialEvents.ResetProgramState();
        Assert.Equal("TutorialEnemyWaves/Basic/EnemyWave2", SetEnemyWave.NextTutorialWave(out _));
    }
}

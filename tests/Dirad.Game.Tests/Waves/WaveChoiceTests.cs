/*
 * Checks which wave SetEnemyWave picks for a given stage and number of terrain pieces passed.
 * Tests set the static fields of LevelGenerator, call SetNameOfEnemy and read back the level kept
 * on the spawner and the wave number shared by all spawners through static fields. Up to piece 8 a
 * call draws a new level and number; from piece 9 on it reuses the spawner's level with whatever
 * number was drawn last. The final tests check the tables behind the draws and the list of waves
 * prepared for a stage.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class WaveChoiceTests
{
    /// <summary>
    /// Enough draws for each number of a range to turn up: if levels and numbers fall about evenly,
    /// one of 20 waves in one of three families still comes some 50 times.
    /// </summary>
    const int Draws = 3000;

    /// <summary>
    /// Stage, terrain pieces passed, how many levels can come, and the inclusive wave ranges of
    /// the basic, intermediate and advanced families (0, 0 for a family that cannot come).
    /// </summary>
    [Theory]
    // the first three pieces: basic only
    [InlineData(1, 0, 1, 1, 5, 0, 0, 0, 0)]
    [InlineData(2, 2, 1, 1, 5, 0, 0, 0, 0)]
    [InlineData(3, 1, 1, 1, 8, 0, 0, 0, 0)]
    [InlineData(6, 0, 1, 1, 11, 0, 0, 0, 0)]
    [InlineData(7, 2, 1, 1, 14, 0, 0, 0, 0)]
    [InlineData(10, 0, 1, 1, 17, 0, 0, 0, 0)]
    [InlineData(11, 1, 1, 1, 20, 0, 0, 0, 0)]
    [InlineData(13, 2, 1, 1, 24, 0, 0, 0, 0)]
    [InlineData(40, 0, 1, 1, 24, 0, 0, 0, 0)]
    // pieces 3 to 6: the lowest basic wave is twice the pieces passed
    [InlineData(1, 3, 2, 6, 15, 1, 5, 0, 0)]
    [InlineData(2, 6, 2, 12, 15, 1, 5, 0, 0)]
    [InlineData(4, 4, 2, 8, 17, 1, 5, 0, 0)]
    [InlineData(5, 5, 2, 10, 19, 1, 7, 0, 0)]
    [InlineData(8, 3, 2, 6, 20, 1, 10, 0, 0)]
    [InlineData(9, 6, 3, 12, 21, 1, 13, 1, 2)]
    [InlineData(12, 4, 3, 8, 22, 1, 8, 1, 4)]
    [InlineData(13, 6, 3, 12, 24, 1, 20, 1, 5)]
    [InlineData(20, 3, 3, 6, 24, 1, 20, 1, 5)]
    // pieces 7 and 8
    [InlineData(1, 7, 2, 5, 24, 1, 5, 0, 0)]
    [InlineData(3, 8, 2, 14, 24, 1, 8, 0, 0)]
    [InlineData(6, 7, 3, 17, 24, 1, 11, 1, 5)]
    [InlineData(7, 8, 3, 20, 24, 1, 14, 1, 6)]
    [InlineData(10, 7, 3, 23, 24, 1, 17, 4, 7)]
    [InlineData(11, 8, 3, 18, 24, 4, 19, 5, 8)]
    [InlineData(13, 7, 3, 19, 24, 5, 22, 6, 10)]
    public void Draws_cover_exactly_the_ranges_of_the_band_and_never_repeat(
        int stage, int terrain, int levels, int basicMin, int basicMax, int interMin, int interMax, int advMin, int advMax)
    {
        // A seed of its own for each case makes the draws, and so any failure, repeatable.
        using var f = new WaveFixture(seed: stage * 31 + terrain);
        var spawner = f.AddSpawner();
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = terrain;
        var ranges = new[] { (basicMin, basicMax), (interMin, interMax), (advMin, advMax) };
        var seen = new[] { new SortedSet<int>(), new SortedSet<int>(), new SortedSet<int>() };
        // Starting from the shared old number puts the first draw under the no-repeat check too.
        int previous = SetEnemyWave.randomNumberOld;

        for (int i = 0; i < Draws; i++)
        {
            var path = spawner.SetNameOfEnemy();
            int level = spawner.randomLevelOfEnemy, number = SetEnemyWave.randomNumber;
            Assert.InRange(level, 1, levels);
            // The number alone must change, whatever the family: basic 5 may not be followed by
            // intermediate 5.
            Assert.NotEqual(previous, number);
            Assert.Equal(number, SetEnemyWave.randomNumberOld);
            Assert.Equal(SetEnemyWave.WavePath(level, number), path);
            seen[level - 1].Add(number);
            previous = number;
        }

        for (int level = 1; level <= 3; level++)
        {
            var (min, max) = ranges[level - 1];
            // The sorted set lists its numbers in ascending order, so equality means no gap and no
            // stray. For stage 1 at piece 3 the basic family must give 6 to 15, ten numbers. A
            // level that cannot come expects an empty set; its 0, 0 pair is not used, as it would
            // ask for wave 0.
            var expected = level <= levels ? Enumerable.Range(min, max - min + 1) : [];
            Assert.Equal(expected, seen[level - 1]);
        }
        Assert.Equal(stage, spawner.currentStage);
        Assert.Equal(terrain, spawner.currentTerrainInStage);
    }

    [Fact]
    public void Two_spawners_never_draw_the_same_wave_one_after_the_other()
    {
        using var f = new WaveFixture(seed: 5);
        var a = f.AddSpawner();
        var b = f.AddSpawner(5, 0);
        // The ranges start at 1 or higher, so 0 cannot clash with the first draw.
        int previous = 0;
        for (int i = 0; i < 500; i++)
        {
            (i % 2 == 0 ? a : b).SetNameOfEnemy();
            Assert.NotEqual(previous, SetEnemyWave.randomNumber);
            previous = SetEnemyWave.randomNumber;
        }
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    public void From_the_ninth_piece_a_spawner_repeats_its_level_and_the_shared_number(int terrain)
    {
        using var f = new WaveFixture();
        var spawner = f.AddSpawner();
        LevelGenerator.currentStage = 4;
        // Piece 8 is the last one that draws, so this call fixes the level and number that the
        // later calls must repeat.
        LevelGenerator.terrainsPassed = 8;
        spawner.SetNameOfEnemy();
        int level = spawner.randomLevelOfEnemy, number = SetEnemyWave.randomNumber;

        LevelGenerator.terrainsPassed = terrain;
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(SetEnemyWave.WavePath(level, number), spawner.SetNameOfEnemy());
            Assert.Equal(level, spawner.randomLevelOfEnemy);
            Assert.Equal(number, SetEnemyWave.randomNumber);
            Assert.Equal(number, SetEnemyWave.randomNumberOld);
        }
        Assert.Equal(terrain, spawner.currentTerrainInStage);
    }

    [Fact]
    public void A_spawner_that_never_drew_takes_the_advanced_family_late_in_the_stage()
    {
        using var f = new WaveFixture();
        var spawner = f.AddSpawner();
        // The level of this spawner is still 0, which WavePath treats as advanced. The number is
        // taken as it stands, even though the advanced ranges end at 10.
        SetEnemyWave.randomNumber = 17;
        LevelGenerator.terrainsPassed = 9;
        Assert.Equal(0, spawner.randomLevelOfEnemy);
        Assert.Equal("EnemyWaves/Advanced/EnemyWaveAdvanced17", spawner.SetNameOfEnemy());
    }

    /// <summary>
    /// Levels 1 and 2 have families of their own and any other level falls to advanced. The number
    /// is not checked against a range, so 40 and -1 go into the path unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "EnemyWaves/Basic/EnemyWaveBasic3")]
    [InlineData(1, 24, "EnemyWaves/Basic/EnemyWaveBasic24")]
    [InlineData(2, 22, "EnemyWaves/Intermediate/EnemyWaveIntermediate22")]
    [InlineData(3, 10, "EnemyWaves/Advanced/EnemyWaveAdvanced10")]
    [InlineData(0, 1, "EnemyWaves/Advanced/EnemyWaveAdvanced1")]
    [InlineData(7, 5, "EnemyWaves/Advanced/EnemyWaveAdvanced5")]
    [InlineData(1, 40, "EnemyWaves/Basic/EnemyWaveBasic40")]
    [InlineData(2, -1, "EnemyWaves/Intermediate/EnemyWaveIntermediate-1")]
    public void Wave_paths_name_the_family_and_number(int level, int number, string path) =>
        Assert.Equal(path, SetEnemyWave.WavePath(level, number));

    // what the stage makes ahead must hold whatever its spawners send: their draws piece by
    // piece, then the boss part's pairings, a spawner that never drew among them
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(13)]
    public void The_waves_of_a_stage_hold_every_wave_its_spawners_send(int stage)
    {
        using var f = new WaveFixture(seed: stage);
        var spawners = Enumerable.Range(0, 4).Select(i => f.AddSpawner(i, 0)).ToArray();
        // Called only past piece 8, so it never draws for itself and pairs the advanced family
        // with a number that may come from another family.
        var late = f.AddSpawner(9, 0);
        var waves = SetEnemyWave.WavesOfStage(stage).Select(w => SetEnemyWave.WavePath(w.level, w.number)).ToHashSet();
        LevelGenerator.currentStage = stage;
        var sent = new HashSet<string>();
        // At pieces 9 and 10 each spawner joins its own last level to the number the last spawner
        // drew, so many rounds are needed to meet the various pairings.
        for (int round = 0; round < 200; round++)
            for (int terrain = 0; terrain <= 10; terrain++)
            {
                LevelGenerator.terrainsPassed = terrain;
                foreach (var s in spawners) sent.Add(s.SetNameOfEnemy());
                if (terrain > 8) sent.Add(late.SetNameOfEnemy());
                // Puts the level back to 0 so that this spawner counts as one that never drew in
                // the next round as well.
                late.randomLevelOfEnemy = 0;
            }
        // The check runs one way: the prepared list may hold waves that were not sent, but a sent
        // wave missing from it fails.
        Assert.Empty(sent.Except(waves));
    }

    [Fact]
    public void Every_range_of_the_tables_holds_at_least_two_waves_so_the_redraw_ends()
    {
        // Each table covers the pieces after the previous table's last one up to its own
        // LastTerrain, so the tables must stand in ascending order.
        int first = 0;
        foreach (var table in SetEnemyWave.WaveChoices)
        {
            for (int t = first; t <= table.LastTerrain; t++)
                foreach (var row in table.Rows)
                    for (int level = 1; level <= row.Levels; level++)
                    {
                        var r = row.RangeOf(level).At(t);
                        // Both ends are inclusive, so a difference of 1 means two waves, as in 23
                        // to 24. With a single wave equal to the previous number, the redraw could
                        // never find another.
                        Assert.True(r.Max - r.Min >= 1, $"stages up to {row.LastStage}, piece {t}, level {level}: {r}");
                    }
            first = table.LastTerrain + 1;
        }
    }
}

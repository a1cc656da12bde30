using Dirad.Game.Tests.Enemies;
using static Dirad.Game.Enemy;

namespace Dirad.Game.Tests.Tutorial;

public class TutorialEnemyTests
{
    public static TheoryData<EnemyType, int, int, int, int> HealthCases => new()
    {
        // category, subtype, health level, main gun level, health
        { EnemyType.AirBasic, 0, 0, 0, 50 + 6 * 10 + 10 },
        // the subtype's bonus grows by 5 every two values
        { EnemyType.AirBasic, 5, 0, 0, 50 + 6 * 10 + 20 },
        { EnemyType.AirBasic, 15, 0, 0, 50 + 6 * 10 + 45 },
        // the first table is read at the health level; the main gun's does not count
        { EnemyType.AirBasic, 0, 2, 9, 200 + 6 * 10 + 10 },
        // no bonus outside the basic craft, and no stage or highest stage adds anything
        { EnemyType.AirIntermediate, 3, 0, 0, 100 + 6 * 10 },
        { EnemyType.GroundAndWaterStatic, 1, 1, 0, 130 + 6 * 50 },
    };

    [Theory]
    [MemberData(nameof(HealthCases))]
    public void A_tutorial_enemy_s_health_reads_the_tables_at_the_health_level_with_only_the_basic_craft_s_bonus(
        EnemyType type, int subtype, int healthLevel, int mainGunLevel, int expected)
    {
        using var f = new EnemyFixture();
        EnemyFixture.SetLevels(mainGun: mainGunLevel);
        DiradPlane.healthLvl = healthLevel;
        LevelGenerator.currentStage = 1;
        f.SetMaxStage(4);
        var e = f.SpawnEnemy(type, subtype);
        e.tutorial = true;
        f.Step();
        Assert.Equal(expected, e.health);
        Assert.Equal(160, e.damage); // stage 1 × 3200 × 0.05
    }
}

/*
 * Checks the numbers an enemy gets when it is created: health, bullet damage, fire rate and the
 * highest stage it reads, along with the stage scaling of EnemyDamage hazards. Health is the sum
 * of seven weapon-table values, a subtype bonus and a stage term, with a reduction for ground
 * units while only the first stage is unlocked. These values are worked out at the first step, so
 * a test sets levels, current stage and stored progress after building the fixture and before
 * calling LiveEnemy.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Game.Enemy;

namespace Dirad.Game.Tests.Enemies;

public class EnemyHealthTests
{
    /// <summary>
    /// One player's weapon levels as a single theory argument. The order of the values matters: it
    /// must match the parameters of EnemyFixture.SetLevels, or a level would be read from another
    /// weapon's table.
    /// </summary>
    public record Levels(int MainGun, int WingGun, int SideGun, int Bomb, int Tesla, int Laser, int Blades)
    {
        public static readonly Levels None = new(0, 0, 0, 0, 0, 0, 0);
        public void Apply() => EnemyFixture.SetLevels(MainGun, WingGun, SideGun, Bomb, Tesla, Laser, Blades);
    }

    /// <summary>
    /// Expected healths are written as sums so that each part can be traced: the weapon values in
    /// the order of Levels, then the bonus or reduction, then 20 for each stage after the first. An
    /// AirBasic1 at stage 3 with no upgrades has 110 from the weapons, 50 bonus and 40 for the
    /// stage, which makes 200. Current and highest stage are separate inputs: the last case plays
    /// stage 7 with only stage 1 unlocked, so it gets the 120 stage term but no bonus.
    /// </summary>
    public static TheoryData<EnemyType, int, Levels, int, int, int> HealthCases => new()
    {
        // category, subtype, levels, stage, highest unlocked stage (0: none yet), health
        { EnemyType.AirBasic, (int)AirBasic.AirBasic1StraighForward, Levels.None, 1, 0, 110 },
        { EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Turret1, Levels.None, 1, 0, 220 },
        { EnemyType.AirBasic, (int)AirBasic.AirBasic1StraighForward, Levels.None, 3, 3, 200 },
        // a first-stage player: the bonus waits for a second stage, the ground units are 150 weaker
        { EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza, Levels.None, 1, 1, 160 },
        { EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza, Levels.None, 2, 2, 160 + 350 + 20 },
        { EnemyType.GroundAndWaterMobile, (int)GroundAndWaterMobile.ShipMobile, Levels.None, 1, 1, 390 - 150 },
        { EnemyType.GroundAndWaterMobile, (int)GroundAndWaterMobile.ShipMobile, Levels.None, 2, 2, 390 + 40 + 20 },
        // the advanced goblins have their bonus from the start
        { EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced1Tesla, Levels.None, 1, 0, 270 + 1000 },
        // each weapon's table is read at that weapon's own level; a bonus goes by the subtype's value
        { EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate6OneAndFire, new(10, 1, 2, 3, 4, 5, 6), 4, 4,
            1500 + 25 + 40 + 55 + 70 + 85 + 100 + 800 + 60 },
        { EnemyType.AirBasic, (int)AirBasic.AirBasic20JetPackOne, new(3, 6, 0, 9, 1, 10, 2), 2, 5,
            300 + 70 + 10 + 100 + 20 + 110 + 30 + 600 + 20 },
        { EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced8MaceGoblin, new(5, 5, 5, 5, 5, 5, 5), 6, 1,
            1000 + 6 * 150 + 850 + 100 },
        { EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Catapult, new(10, 10, 10, 10, 10, 10, 10), 5, 5,
            550 + 6 * 550 + 140 + 80 },
        { EnemyType.GroundAndWaterMobile, (int)GroundAndWaterMobile.TankMobile, new(1, 2, 3, 4, 5, 6, 7), 7, 1,
            140 + 150 + 200 + 250 + 300 + 350 + 400 - 150 + 120 },
    };

    [Theory]
    [MemberData(nameof(HealthCases))]
    public void Health_comes_from_the_player_levels_the_subtype_and_the_stage(EnemyType type, int subtype, Levels levels, int stage, int maxStage, int expected)
    {
        using var f = new EnemyFixture();
        // The fixture's constructor sets all levels to zero, so applying them any earlier would be
        // undone.
        levels.Apply();
        LevelGenerator.currentStage = stage;
        f.SetMaxStage(maxStage);
        var e = f.LiveEnemy(type, subtype);
        Assert.Equal(expected, e.health);
        // SetMaxStage writes nothing for 0, and an enemy that finds no record must take stage 1 as
        // the highest.
        Assert.Equal(maxStage == 0 ? 1 : maxStage, e.currentMaxStage);
    }

    [Fact]
    public void A_highest_stage_whose_check_copies_disagree_counts_as_stage_one()
    {
        using var f = new EnemyFixture();
        f.SetMaxStage(4);
        // Only the main key is overwritten, so it says 6 while the rest of the record was written
        // for 4. Neither number may win: the turret falls back to stage 1 and has 370 - 150 = 220
        // health.
        f.Store.SetInt(ProgressRecords.StageKey, 6);
        var turret = f.LiveEnemy(EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Turret1);
        Assert.Equal(1, turret.currentMaxStage);
        Assert.Equal(220, turret.health);
    }

    // The bonuses as the game's balance sheet groups them.
    public static TheoryData<EnemyType, int, int> Bonuses()
    {
        // Subtypes are raw enum values grouped by shared bonus, so renumbering an enum shifts
        // these rows to other subtypes.
        var rows = new (EnemyType type, int[] subtypes, int bonus)[]
        {
            (EnemyType.AirBasic, [0, 1, 2, 3, 4, 8, 9, 10], 50),
            (EnemyType.AirBasic, [5, 6, 7, 11, 13], 40),
            (EnemyType.AirBasic, [12], 60),
            (EnemyType.AirBasic, [14, 15, 16], 45),
            (EnemyType.AirBasic, [17, 18], 150),
            (EnemyType.AirBasic, [19], 600),
            (EnemyType.AirBasic, [20], 300),
            (EnemyType.AirBasic, [21, 22], 400),
            (EnemyType.AirIntermediate, [0], 15),
            (EnemyType.AirIntermediate, [1], 250),
            (EnemyType.AirIntermediate, [2, 3], 20),
            (EnemyType.AirIntermediate, [4], 25),
            (EnemyType.AirIntermediate, [5, 14, 18, 19], 800),
            (EnemyType.AirIntermediate, [6, 9, 15, 17], 400),
            (EnemyType.AirIntermediate, [7, 8, 10], 200),
            (EnemyType.AirIntermediate, [11], 150),
            (EnemyType.AirIntermediate, [12, 13], 60),
            (EnemyType.AirIntermediate, [16], 350),
            (EnemyType.AirIntermediate, [20], 0),
            (EnemyType.AirAdvanced, [0], 1000),
            (EnemyType.AirAdvanced, [1, 9, 10], 600),
            (EnemyType.AirAdvanced, [2, 3, 4, 5, 6], 100),
            (EnemyType.AirAdvanced, [7], 850),
            (EnemyType.AirAdvanced, [8], 300),
            (EnemyType.GroundAndWaterStatic, [0], 40),
            (EnemyType.GroundAndWaterStatic, [1], 60),
            (EnemyType.GroundAndWaterStatic, [2], 50),
            (EnemyType.GroundAndWaterStatic, [3], 140),
            (EnemyType.GroundAndWaterMobile, [0], 50),
            (EnemyType.GroundAndWaterMobile, [1], 40),
        };
        var data = new TheoryData<EnemyType, int, int>();
        // Flattens the groups into one case per subtype, so a wrong bonus fails under its own type
        // and number.
        foreach (var (type, subtypes, bonus) in rows)
            foreach (var s in subtypes) data.Add(type, s, bonus);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void Every_subtype_has_its_bonus_once_a_second_stage_is_unlocked(EnemyType type, int subtype, int bonus)
    {
        using var f = new EnemyFixture();
        // A highest stage of 2 turns the bonuses on and lifts the ground units' reduction, while
        // the current stage stays at the first and adds nothing.
        f.SetMaxStage(2);
        var e = f.LiveEnemy(type, subtype);
        // Level-zero health is the main gun's entry plus six equal entries for the other weapons.
        // For AirBasic that is 50 + 60 = 110, so subtype 19 with its bonus of 600 must have 710.
        int levelZero = type switch
        {
            EnemyType.AirBasic => 50 + 6 * 10,
            EnemyType.AirIntermediate => 100 + 6 * 10,
            EnemyType.AirAdvanced => 150 + 6 * 20,
            EnemyType.GroundAndWaterStatic => 70 + 6 * 50,
            _ => 90 + 6 * 50,
        };
        Assert.Equal(levelZero + bonus, e.health);
    }

    [Fact]
    public void Every_subtype_value_of_each_category_has_a_bonus()
    {
        var counted = Bonuses().Select(row => ((EnemyType)row[0], (int)row[1])).ToHashSet();
        var all = Enum.GetValues<AirBasic>().Select(v => (EnemyType.AirBasic, (int)v))
            .Concat(Enum.GetValues<AirIntermediate>().Select(v => (EnemyType.AirIntermediate, (int)v)))
            .Concat(Enum.GetValues<AirAdvanced>().Select(v => (EnemyType.AirAdvanced, (int)v)))
            .Concat(Enum.GetValues<GroundAndWaterStatic>().Select(v => (EnemyType.GroundAndWaterStatic, (int)v)))
            .Concat(Enum.GetValues<GroundAndWaterMobile>().Select(v => (EnemyType.GroundAndWaterMobile, (int)v)))
            .ToHashSet();
        // The count of 61 fails when an enum gains or loses a value, even if the bonus table was
        // changed to match.
        Assert.Equal(23 + 21 + 11 + 4 + 2, all.Count);
        // Set equality works both ways: it catches an enum value without a bonus row and a row
        // whose number no enum value has.
        Assert.True(all.SetEquals(counted));
    }

    [Theory]
    [InlineData(1, 24)]
    [InlineData(2, 44)]
    [InlineData(5, 104)]
    [InlineData(10, 204)]
    public void Bullet_damage_is_two_percent_of_the_level_one_health_plus_twenty_a_stage(int stage, int expected)
    {
        using var f = new EnemyFixture();
        LevelGenerator.currentStage = stage;
        var e = f.LiveEnemy(hasGun: true);
        // The expected values follow 4 + 20 * stage, so stage 5 gives 104.
        Assert.Equal(expected, e.damage);
        Assert.Equal(1.75f, e.fireRate);
    }

    [Fact]
    public void Before_its_first_frame_an_enemy_has_the_constructed_fire_rate()
    {
        using var f = new EnemyFixture();
        // SpawnEnemy does not step the world, so the enemy is seen before its creation has filled
        // in health and the 1.75 fire rate.
        var e = f.SpawnEnemy();
        Assert.Equal(0.5f, e.fireRate);
        Assert.Equal(0, e.health);
    }

    /// <summary>
    /// Both rocket cases add 20 * stage + 80 to the editor's damage, and the plain long bullets add
    /// 15 * stage. The longer names matter: a LongBulletRocket of 10 at stage 2 becomes 130, not
    /// the 40 of a LongBullet. EnemyMine stands for names that get no increase.
    /// </summary>
    [Theory]
    [InlineData("HommingRocket", 50, 3, 50 + 60 + 80)]
    [InlineData("LongBulletRocket", 10, 2, 10 + 40 + 80)]
    [InlineData("LongBulletJepPack", 10, 2, 10 + 24)]
    [InlineData("LongBullet", 10, 2, 10 + 30)]
    [InlineData("LongBulletLeft", 30, 4, 30 + 60)]
    [InlineData("EnemyMine", 70, 6, 70)]
    public void Rockets_and_long_bullets_hit_harder_by_stage(string name, int editorDamage, int stage, int expected)
    {
        using var f = new EnemyFixture();
        LevelGenerator.currentStage = stage;
        var hazard = new SceneObject(name).WithLayer("EnemyBullet").AddComponent<EnemyDamage>();
        hazard.damage = editorDamage;
        f.Step();
        Assert.Equal(expected, hazard.damage);
        // Further frames must not add the increase again; it is applied once.
        f.Step(3);
        Assert.Equal(expected, hazard.damage);
    }

    [Fact]
    public void Without_a_gun_the_enemy_drops_its_own_bullet_pool()
    {
        using var f = new EnemyFixture();
        var armed = f.LiveEnemy(hasGun: true);
        var unarmed = f.LiveEnemy(hasGun: false);
        Assert.NotNull(armed.GameObject.Find("BulletPool"));
        // This is the child under the enemy's own body, separate from the shared EnemyBulletPool
        // that armed enemies fire from.
        Assert.Null(unarmed.GameObject.Find("BulletPool"));
        Assert.Same(f.BulletPool, armed.enemyBulletPool);
        Assert.Same(f.MainCamera.Transform, armed.mainCameraTransform);
        Assert.Same(armed.GameObject, armed.thisEnemy);
    }
}

/*
 * Checks how a spawner picks the colour and digit of its goblins and which waves it paints with
 * them. GradeFor turns a stage and a strength into a grade, SetTypeAndColor draws the strength at
 * random and returns the body and hit sprites, and OnTriggerEnter creates the wave and paints it
 * where that is allowed. Stage, terrain count and wave number are static, so the tests set them
 * before the trigger.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class ColourGradeTests
{
    /// <summary>
    /// The cases sit at the borders between colours, which move down as the stage rises. Yellow
    /// starts at 20 in stage 2, 17 in stage 4, 16 in stage 6 and 15 in stage 7; orange starts at
    /// 30, 28, 28 and 27 for the matching stage groups. The digit stops rising at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, GoblinColour.Blue, 1)]
    [InlineData(1, 19, GoblinColour.Blue, 1)]
    [InlineData(2, 20, GoblinColour.Yellow, 1)]
    [InlineData(2, 29, GoblinColour.Yellow, 1)]
    [InlineData(1, 30, GoblinColour.Orange, 1)]
    [InlineData(3, 16, GoblinColour.Blue, 2)]
    [InlineData(4, 17, GoblinColour.Yellow, 2)]
    [InlineData(3, 27, GoblinColour.Yellow, 2)]
    [InlineData(4, 28, GoblinColour.Orange, 2)]
    [InlineData(5, 15, GoblinColour.Blue, 3)]
    [InlineData(6, 16, GoblinColour.Yellow, 3)]
    [InlineData(5, 27, GoblinColour.Yellow, 3)]
    [InlineData(6, 28, GoblinColour.Orange, 3)]
    [InlineData(7, 14, GoblinColour.Blue, 3)]
    [InlineData(7, 15, GoblinColour.Yellow, 3)]
    [InlineData(9, 26, GoblinColour.Yellow, 3)]
    [InlineData(13, 27, GoblinColour.Orange, 3)]
    [InlineData(30, 70, GoblinColour.Orange, 3)]
    public void Grades_by_stage_and_strength(int stage, int strength, GoblinColour colour, int digit) =>
        Assert.Equal(new ColourGrade(colour, digit), SetEnemyWave.GradeFor(stage, strength));

    [Theory]
    [InlineData(1, "EnemyBlue1", "Enemy1Hit")]
    [InlineData(2, "EnemyBlue1", "Enemy1Hit")]
    [InlineData(3, "EnemyBlue2", "Enemy2Hit")]
    [InlineData(4, "EnemyBlue2", "Enemy2Hit")]
    [InlineData(5, "EnemyBlue3", "Enemy3Hit")]
    [InlineData(8, "EnemyBlue3", "Enemy3Hit")]
    [InlineData(14, "EnemyBlue3", "Enemy3Hit")]
    public void A_player_of_strength_zero_always_meets_blue_goblins_of_the_stage_digit(int stage, string body, string hit)
    {
        // The seed makes the random draws repeatable, and fifty of them must agree on one result.
        using var f = new WaveFixture(seed: stage);
        var spawner = f.AddSpawner();
        spawner.currentStage = stage;
        for (int i = 0; i < 50; i++)
        {
            var (b, h) = spawner.SetTypeAndColor();
            Assert.Equal(body, b?.Name);
            Assert.Equal(hit, h?.Name);
        }
    }

    /// <summary>In stages 1-2 blue is below 20 and yellow up to 29: the strength draw is E plus 0 to E − 1.</summary>
    [Theory]
    [InlineData(10, new[] { "EnemyBlue1" })]
    [InlineData(11, new[] { "EnemyBlue1", "EnemyYelow1" })]
    [InlineData(15, new[] { "EnemyBlue1", "EnemyYelow1" })]
    [InlineData(16, new[] { "EnemyBlue1", "EnemyYelow1", "EnemyOrange1" })]
    [InlineData(20, new[] { "EnemyYelow1", "EnemyOrange1" })]
    [InlineData(30, new[] { "EnemyOrange1" })]
    public void The_strength_draw_spreads_over_E_to_twice_E_less_one(int strength, string[] colours)
    {
        using var f = new WaveFixture(seed: strength);
        var spawner = f.AddSpawner();
        spawner.currentStage = 1;
        DiradPlane.enemyLevelIndex = strength;
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        // Many draws are needed because a colour can be rare. Strength 11 draws from 11 to 21,
        // where 20 and 21 alone are yellow, and strength 16 draws from 16 to 31, where 30 and 31
        // alone are orange.
        for (int i = 0; i < 400; i++) seen.Add(spawner.SetTypeAndColor().body!.Name);
        Assert.Equal(colours.Order(StringComparer.Ordinal), seen);
    }

    // the rules' own table; the content tests ask SetEnemyWave.IsRecolourable, held to this here
    static readonly int[][] Recolourable =
    [
        [.. Enumerable.Range(1, 16), 24],
        [6, 7, 8, 10],
        [2],
    ];

    /// <summary>
    /// Lists 24, 22 and 10 waves for levels 1 to 3, which makes 56 cases.
    /// </summary>
    public static TheoryData<int, int> EveryWave()
    {
        var data = new TheoryData<int, int>();
        foreach (var (level, count) in new[] { (1, 24), (2, 22), (3, 10) })
            for (int n = 1; n <= count; n++) data.Add(level, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWave))]
    public void Only_the_recolourable_waves_take_the_spawners_colour(int level, int number)
    {
        using var f = new WaveFixture();
        f.RegisterAllWaves();
        var spawner = f.AddSpawner();
        LevelGenerator.currentStage = 3;
        // The test relies on the spawner using the level and number set below at this terrain
        // count, not ones it draws itself. Stage 3 gives digit 2, hence the expected EnemyBlue2.
        LevelGenerator.terrainsPassed = 9;
        spawner.randomLevelOfEnemy = level;
        SetEnemyWave.randomNumber = number;

        spawner.OnTriggerEnter(f.SpawnTrigger);

        var wave = spawner.EnemyWave!;
        bool painted = Recolourable[level - 1].Contains(number);
        Assert.Equal(3, wave.ChildCount);
        for (int i = 0; i < wave.ChildCount; i++)
        {
            // The body lies two levels below the enemy, and its second child carries the hit
            // sprite. Both must change together or both keep their own.
            var body = wave.GetChild(i).GetChild(0).GetChild(0);
            Assert.Equal(painted ? "EnemyBlue2" : "OwnBody", body.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(painted ? "Enemy2Hit" : "OwnHit", body.GetChild(1).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
    }

    [Fact]
    public void Recolouring_paints_the_copy_and_leaves_the_template_as_drawn()
    {
        using var f = new WaveFixture();
        f.RegisterAllWaves();
        var spawner = f.AddSpawner();
        LevelGenerator.terrainsPassed = 9;
        spawner.randomLevelOfEnemy = 1;
        SetEnemyWave.randomNumber = 1;
        spawner.OnTriggerEnter(f.SpawnTrigger);

        // The template is loaded again after the spawn. Paint on it would show up in later copies,
        // including those of waves that should start from their own sprites.
        var template = f.World.Resources.Load("EnemyWaves/Basic/EnemyWaveBasic1")!;
        Assert.Equal("OwnBody", template.GetChild(0).GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("EnemyBlue1", spawner.EnemyWave!.GetChild(0).GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}

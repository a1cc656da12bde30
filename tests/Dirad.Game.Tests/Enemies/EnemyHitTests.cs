/*
 * Checks how TakeDamage treats hits that leave an enemy alive, kill it or land after its death,
 * and the timed effects around it: the hit flash and the kamikaze laugh. Delays are measured by
 * stepping the fixture's world at 60 frames a second, so the step counts stand just before and
 * after the moment of change.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Game.Enemy;

namespace Dirad.Game.Tests.Enemies;

public class EnemyHitTests
{
    [Fact]
    public void A_hit_equal_to_the_health_left_leaves_it_alive_at_zero_and_the_next_kills_it()
    {
        using var f = new EnemyFixture(withPlane: true);
        var e = f.LiveEnemy(hasGun: true);
        e.TakeDamage(e.health - 40);
        // This hit takes exactly the 40 left. Death needs damage greater than the health, so the
        // enemy stays alive at zero.
        e.TakeDamage(40);
        Assert.Equal(0, e.health);
        Assert.True(e.canShoot);
        Assert.False(EnemyFixture.DeathPlayer(e).IsPlaying("Death"));
        // Zero damage does not exceed zero health, so nothing is scored yet.
        e.TakeDamage(0);
        Assert.Equal(0, DiradPlane.score);

        e.TakeDamage(1);
        // Health stops at 0 and does not go to -1.
        Assert.Equal(0, e.health);
        Assert.False(e.canShoot);
        Assert.True(EnemyFixture.DeathPlayer(e).IsPlaying("Death"));
        Assert.Equal(25, DiradPlane.score);
    }

    [Fact]
    public void A_killed_enemy_scores_once_however_often_it_is_hit_afterwards()
    {
        using var f = new EnemyFixture(withPlane: true);
        var e = f.LiveEnemy();
        EnemyFixture.Kill(e);
        // Hits on a dead enemy must not add score or count another kill.
        e.TakeDamage(5000);
        e.TakeDamage(1);
        Assert.Equal(25, DiradPlane.score);
        Assert.Equal(1, DiradPlane.enemiesKilledFromLastCollectable);
    }

    [Fact]
    public void A_hit_flashes_the_hit_sprite_for_a_tenth_of_a_second()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy();
        var flash = e.GameObject.Find("EnemyHIT")!.GetComponent<SpriteRenderer>()!;
        e.TakeDamage(10);
        Assert.True(flash.Enabled);
        // A tenth of a second is six frames: the flash is still on after five and off after the
        // sixth.
        f.Step(5);
        Assert.True(flash.Enabled);
        f.Step();
        Assert.False(flash.Enabled);
    }

    [Fact]
    public void The_flash_waits_in_scaled_time()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy();
        var flash = e.GameObject.Find("EnemyHIT")!.GetComponent<SpriteRenderer>()!;
        // At a tenth of normal speed the same delay takes a full second, so it ends by frame 60
        // and not by frame 50.
        f.World.Clock.TimeScale = 0.1f;
        e.TakeDamage(10);
        f.Step(50);
        Assert.True(flash.Enabled);
        f.Step(10);
        Assert.False(flash.Enabled);
    }

    /// <summary>
    /// AirAdvanced10 laughs even without stored progress, while AirIntermediate17 needs a second
    /// stage unlocked. The AirBasic case reuses the AirAdvanced10 number to show that the category
    /// counts too.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced10Kamikaza, 0, true)]
    [InlineData(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza, 2, true)]
    [InlineData(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate17Kamikaza, 1, false)]
    [InlineData(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate9AirplaneBombKamikaza, 3, false)]
    [InlineData(EnemyType.AirBasic, (int)AirAdvanced.AirAdvanced10Kamikaza, 3, false)]
    public void Kamikaze_goblins_laugh_half_a_second_after_they_appear(EnemyType type, int subtype, int maxStage, bool laughs)
    {
        using var f = new EnemyFixture(withSound: true);
        f.SetMaxStage(maxStage);
        f.LiveEnemy(type, subtype);
        var laugh = EnemyFixture.Source(f.Sound!, "goblinLaugh");
        // LiveEnemy has already used one frame, so these 29 make 30, or half a second; the laugh
        // must come within the next two.
        f.Step(29);
        Assert.False(laugh.IsPlaying);
        f.Step(2);
        Assert.Equal(laughs, laugh.IsPlaying);
    }

    [Fact]
    public void A_kamikaze_switched_off_before_the_laugh_stays_silent()
    {
        using var f = new EnemyFixture(withSound: true);
        var e = f.LiveEnemy(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced10Kamikaza);
        e.GameObject.Parent!.SetActive(false);
        // Well past the 30 frames of the delay, so a laugh still pending would have been heard by
        // now.
        f.Step(40);
        Assert.False(EnemyFixture.Source(f.Sound!, "goblinLaugh").IsPlaying);
    }
}

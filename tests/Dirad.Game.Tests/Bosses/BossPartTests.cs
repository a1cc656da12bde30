/*
 * Runs a boss built by BossFixture and checks what happens when its parts are shot, destroyed or
 * left to fire. A test lets the boss arrive, picks a part out of f.Parts by position, and then
 * damages it directly or drops a tagged collider on it and steps the world. The results are read
 * back from the part, from the boss's shared health and from its wave and wing counters. Weapon
 * damages and the player's health are static fields of DiradPlane, so a test sets them itself
 * before the hit that depends on them.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

public class BossPartTests
{
    /// <summary>
    /// The boss's health drops by what the part really loses. With 30 left, a hit of 50 takes 30
    /// from the boss, not 50.
    /// </summary>
    [Fact]
    public void A_part_hit_for_more_than_it_has_costs_the_boss_only_what_it_had()
    {
        using var f = new BossFixture();
        f.Arrive();
        var part = f.Parts[0];
        int total = f.Boss.health;
        part.TakeDamage(part.health - 30);
        Assert.Equal(30, part.health);
        // The total is read again because the first hit has already cost the boss health.
        total = f.Boss.health;
        part.TakeDamage(50);
        Assert.Equal(total - 30, f.Boss.health);
        Assert.Equal(0, part.health);
        Assert.False(part.GetComponent<Collider>()!.Enabled);
        // The part's parent object is switched off as well as its collider, so the damaged look
        // and the explosion have to be reachable outside that parent to stay visible.
        Assert.False(part.GameObject.Parent!.ActiveSelf);
        Assert.True(part.damagedLook[0].ActiveSelf);
        Assert.True(part.explosion!.ActiveSelf);
        // The fall of a single part does not move the boss on to its next wave.
        Assert.Equal(1, f.Boss.currentWave);
    }

    /// <summary>
    /// The second hit lands four steps into the flash. Three steps later the flash is out, so that
    /// hit did not restart the timer.
    /// </summary>
    [Fact]
    public void A_hit_flashes_the_part_white_for_a_tenth_of_a_second_and_a_stream_of_hits_flickers()
    {
        using var f = new BossFixture();
        f.Arrive();
        var part = f.Parts[0];
        var flash = part.hitSprites[0];
        part.TakeDamage(1);
        f.Step();
        Assert.True(flash.Enabled);
        f.Step(3);
        part.TakeDamage(1); // inside the flash: it ends on time all the same
        f.Step(3);
        Assert.False(flash.Enabled);
        // A hit after the flash has ended starts a new one, and this is what makes steady fire
        // flicker.
        part.TakeDamage(1);
        f.Step();
        Assert.True(flash.Enabled);
    }

    /// <summary>
    /// The damages all differ, so a tag that reads the wrong weapon's field shows up as a wrong
    /// number. Bullets are switched off by the hit, while blades and bombs stay active and can go
    /// on to hit other things.
    /// </summary>
    [Theory]
    [InlineData("PlayerBullet", 150, true)]
    [InlineData("WingBullet", 40, true)]
    [InlineData("Blades", 70, false)]
    [InlineData("Bomb", 300, false)]
    [InlineData("Untagged", 0, false)]
    public void Shots_and_super_weapons_hit_by_their_tag(string tag, int damage, bool shotUsedUp)
    {
        using var f = new BossFixture();
        DiradPlane.mainGunDamage = 150;
        DiradPlane.wingGunDamage = 40;
        DiradPlane.bladesDamage = 70;
        DiradPlane.bombDamage = 300;
        f.Arrive();
        var part = f.Parts[0];
        int before = part.health;
        // Nothing calls TakeDamage here. The shot sits on the part, so the overlap found in the
        // next step has to deal the damage.
        var shot = new SceneObject("Shot").WithTag(tag);
        shot.Transform.Position = part.Transform.Position;
        shot.AddComponent<CircleCollider>().Radius = 0.2f;
        f.Step();
        Assert.Equal(before - damage, part.health);
        Assert.Equal(shotUsedUp, !shot.ActiveSelf);
    }

    [Fact]
    public void A_laser_hurts_at_once_and_every_tenth_of_a_second_until_it_is_switched_off()
    {
        using var f = new BossFixture();
        DiradPlane.laserDamage = 10;
        f.Arrive();
        var part = f.Parts[0];
        int before = part.health;
        var beam = new SceneObject("Beam").WithTag("Laser");
        beam.Transform.Position = part.Transform.Position;
        beam.AddComponent<CircleCollider>().Radius = 0.2f;
        f.Step();
        Assert.Equal(before - 10, part.health);
        f.Seconds(0.5f);
        // The first tick of 10 is counted too. One at once and about five in half a second make
        // 60, and the range allows one tick more or less.
        Assert.InRange(before - part.health, 50, 70);
        beam.SetActive(false);
        // One step passes before the health is read, so a tick landing as the beam goes off does
        // not spoil the comparison.
        f.Step();
        int after = part.health;
        f.Seconds(0.5f);
        Assert.Equal(after, part.health);
    }

    [Theory]
    // boss level → shots in a burst and seconds between them
    [InlineData(1, 5, 0.4f)]
    [InlineData(3, 10, 0.2f)]
    public void A_turret_fires_its_burst_then_pauses(int level, int burst, float rate)
    {
        using var f = new BossFixture(level: level);
        f.Arrive();
        var turret = (BossTurret)f.Parts[0];
        Assert.Equal(burst, turret.burstLimit);
        Assert.Equal(rate, turret.fireRate);
        Assert.Equal(level == 1 ? 5f : 10f, SmallWingTurretBullet.speed);
        // The damage follows the stage and not the boss level: stage 1 would give 20.
        Assert.Equal(LevelGenerator.currentStage * 10 + 10, turret.damage);
        int shots = 0;
        var times = new List<float>();
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            // A rising burstCount is a shot and its time is noted. A falling one is the reset
            // between bursts, which is followed but not timed, so the next burst's first shot is
            // seen as a rise again.
            if (turret.burstCount != shots)
            {
                if (turret.burstCount > shots) times.Add((float)f.World.Clock.Elapsed);
                shots = turret.burstCount;
            }
        }
        // a burst's shots come rate apart; the next burst waits for the pause
        Assert.True(times.Count >= 2 * burst, $"{times.Count} shots");
        for (int i = 1; i < burst; i++) Assert.Equal(rate, times[i] - times[i - 1], 1);
        // times[burst] is the first shot of the second burst, so this gap spans the pause.
        Assert.True(times[burst] - times[burst - 1] > turret.burstDelay, "no pause after the burst");
    }

    /// <summary>
    /// A plane above the turret adds 3 to the base of 5, giving 8. Stage 6 is a third stage and
    /// adds 3 more, giving 11.
    /// </summary>
    [Theory]
    // stage, plane above the turret → bullet speed on top of the turrets' 5
    [InlineData(6, true, 11f)]
    [InlineData(5, true, 8f)]
    [InlineData(5, false, 5f)]
    public void A_turret_bullet_flies_faster_up_the_screen_and_faster_still_on_every_third_stage(int stage, bool above, float speed)
    {
        using var f = new BossFixture(stage: stage);
        f.Arrive();
        var turret = (BossTurret)f.Parts[0];
        // The plane is moved before the shot, since its height relative to the turret decides the
        // bullet's speed.
        f.Plane.Transform.Position = turret.Transform.Position + new Vector3(0, above ? 10 : -10, 0);
        turret.FireBullet();
        f.Step(2);
        // The bullet is looked for among the scene's root objects, so it must be spawned without a
        // parent.
        var bullet = f.World.Scenes.Active.Roots.Select(r => r.GetComponent<SmallWingTurretBullet>()).First(b => b != null)!;
        Assert.Equal(speed, bullet.actualSpeed);
        Assert.False(bullet.available);
    }

    /// <summary>
    /// The bullet survives 40 units above the camera but not 30 below it, so distance alone does
    /// not remove it.
    /// </summary>
    [Fact]
    public void A_turret_bullet_is_gone_once_it_is_out_of_sight_well_below_the_camera_but_not_above()
    {
        using var f = new BossFixture();
        f.Arrive();
        var turret = (BossTurret)f.Parts[0];
        turret.FireBullet();
        f.Step();
        var bullet = f.World.Scenes.Active.Roots.Select(r => r.GetComponent<SmallWingTurretBullet>()).First(b => b != null)!;
        float camY = Camera.Main!.Transform.Position.Y;
        bullet.Transform.Position = new Vector3(0, camY + 40, 0);
        f.Step(3);
        Assert.False(bullet.IsDestroyed);
        bullet.Transform.Position = new Vector3(0, camY - 30, 0);
        f.Step(3);
        Assert.True(bullet.IsDestroyed);
    }

    [Fact]
    public void A_wing_shows_its_damage_only_when_its_last_part_falls()
    {
        using var f = new BossFixture(level: 2);
        f.Arrive();
        var parts = f.Parts;
        // The first three parts have to fall before the four wing parts, two to a side, are
        // attacked.
        foreach (var p in parts.Take(3)) f.Kill(p);
        f.Seconds(1f);
        var leftWing = parts.Skip(3).Take(4).Where(p => p.leftWing).ToList();
        Assert.Equal(2, f.Boss.leftWingCount);
        f.Kill(leftWing[0]);
        Assert.Equal(1, f.Boss.leftWingCount);
        Assert.True(leftWing[0].wingNormal[0].ActiveSelf);
        f.Kill(leftWing[1]);
        Assert.Equal(0, f.Boss.leftWingCount);
        // Both looks are read through the first wing part, although it is the second one's fall
        // that swaps them.
        Assert.False(leftWing[0].wingNormal[0].ActiveSelf);
        Assert.True(leftWing[0].wingDamaged[0].ActiveSelf);
        Assert.Equal(2, f.Boss.rightWingCount);
    }

    [Fact]
    public void A_main_gun_that_breaks_while_the_player_is_down_waits_for_a_hit_with_the_player_back()
    {
        using var f = new BossFixture("Ship", 1, stage: 2);
        f.Arrive();
        var gun = (BossMainGun)f.Parts[^1];
        // The collider is switched on by hand because the fight has not reached the gun's own
        // wave.
        gun.GetComponent<Collider>()!.Enabled = true;
        DiradPlane.health = 0;
        gun.TakeDamage(gun.health + 100);
        Assert.True(gun.health < 1);
        Assert.True(gun.bodyNormal!.ActiveSelf);
        // Half a second is longer than the 0.3 s that the wreck needs further down, so a delayed
        // death would show here.
        f.Seconds(0.5f);
        Assert.True(f.Boss.bossCanMove); // the boss fights on

        DiradPlane.health = 300;
        int total = f.Boss.health;
        // The size of this hit does not matter. The gun has no health left, and the hit only
        // triggers the death that was held back.
        gun.TakeDamage(10);
        Assert.Equal(total, f.Boss.health); // nothing was left to lose
        Assert.False(gun.bodyNormal.ActiveSelf);
        Assert.True(gun.bodyDamaged!.ActiveSelf);
        f.Seconds(0.3f);
        Assert.False(f.Boss.bossCanMove); // the wreck is left behind
    }

    /// <summary>
    /// No other part has been hit, yet the boss's health goes to 0 along with the gun's.
    /// </summary>
    [Fact]
    public void The_bombers_main_gun_empties_the_boss_at_its_killing_blow()
    {
        using var f = new BossFixture();
        f.Arrive();
        var gun = f.Parts[^1];
        gun.TakeDamage(gun.health);
        Assert.Equal(0, f.Boss.health);
        Assert.Equal(0, gun.health);
    }
}

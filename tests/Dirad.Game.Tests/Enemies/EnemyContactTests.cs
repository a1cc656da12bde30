/*
 * Brings weapons, beams and a shield into contact with a live enemy and checks the health lost,
 * what becomes of the toucher and whether the damage goes on. Touch creates a tagged object on the
 * enemy and lets the contact take effect, so its first damage can be read straight after the call.
 * Bullets hit once and are hidden, while beams set continuousDamage and keep hitting until a
 * contact ends or the enemy dies. Weapon damage is held in static fields of DiradPlane.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Game.Enemy;

namespace Dirad.Game.Tests.Enemies;

public class EnemyContactTests
{
    // Distinct levels, so each weapon's damage is its own: main 400, wing 145, side 165,
    // bomb 300, tesla 475, laser 575, blades 550.
    static void DistinctWeapons() => EnemyFixture.SetLevels(mainGun: 2, wingGun: 3, sideGun: 5, bomb: 4, tesla: 7, laser: 6, blades: 9);

    /// <summary>
    /// The tag alone picks the damage. The three bullet tags also hide the toucher, Laser and Tesla
    /// start the repeated damage, and Bomb and Blades do neither. The last three rows are tags that
    /// must leave the enemy unhurt.
    /// </summary>
    [Theory]
    [InlineData("PlayerBullet", 400, true, false)]
    [InlineData("WingBullet", 145, true, false)]
    [InlineData("SideBullet", 165, true, false)]
    [InlineData("Bomb", 300, false, false)]
    [InlineData("Laser", 575, false, true)]
    [InlineData("Tesla", 475, false, true)]
    [InlineData("Blades", 550, false, false)]
    [InlineData("Untagged", 0, false, false)]
    [InlineData("Enemy", 0, false, false)]
    [InlineData("Star", 0, false, false)]
    public void What_touches_the_enemy_decides_the_hit(string tag, int damage, bool toucherHidden, bool continuous)
    {
        using var f = new EnemyFixture();
        // Levels are set before the contact so that a hit credited to the wrong weapon shows up as
        // a wrong number.
        DistinctWeapons();
        var e = f.LiveEnemy(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced1Tesla);
        int before = e.health;
        var toucher = f.Touch(e, tag);
        Assert.Equal(before - damage, e.health);
        Assert.Equal(toucherHidden, !toucher.ActiveSelf);
        Assert.Equal(continuous, e.continuousDamage);
    }

    [Fact]
    public void The_shield_kills_with_5000_and_flashes()
    {
        using var f = new EnemyFixture(withPlane: true);
        var e = f.LiveEnemy(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced1Tesla);
        // One less than the shield's 5000: health must stop at 0 and not end at -1.
        e.health = 4999;
        var shield = new SceneObject("Shield").WithTag("Shield");
        shield.AddComponent<Bomb>();
        var flash = new SceneObject("ShieldHIT", shield).AddComponent<SpriteRenderer>();
        flash.Enabled = false;
        shield.Transform.Position = e.Transform.Position;
        shield.AddComponent<CircleCollider>();
        f.Step();
        Assert.True(flash.Enabled);
        Assert.Equal(0, e.health);
        Assert.True(EnemyFixture.DeathPlayer(e).IsPlaying("Death"));
    }

    /// <summary>
    /// The limit is 22 above the camera and is itself excluded: with the camera at 10, a contact at
    /// 31.9 counts and one at 32 does not. The limit moves with the camera.
    /// </summary>
    [Theory]
    [InlineData(0, 21.9f, true)]
    [InlineData(0, 22f, false)]
    [InlineData(0, 30f, false)]
    [InlineData(10, 31.9f, true)]
    [InlineData(10, 32f, false)]
    public void A_contact_far_above_the_camera_is_ignored_and_the_bullet_flies_on(float cameraY, float enemyY, bool counts)
    {
        using var f = new EnemyFixture();
        f.MainCamera.Transform.Position = new(0, cameraY, -10);
        var e = f.LiveEnemy(y: enemyY);
        e.health = 1000;
        int before = e.health;
        var bullet = f.Touch(e, "PlayerBullet");
        Assert.Equal(counts ? before - DiradPlane.mainGunDamage : before, e.health);
        Assert.Equal(counts, !bullet.ActiveSelf);
    }

    [Fact]
    public void A_beam_hits_at_once_then_every_tenth_of_a_second_until_the_contact_ends()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy();
        e.health = 100_000;
        var laser = f.Touch(e, "Laser");
        int step = DiradPlane.laserDamage;
        Assert.Equal(100_000 - step, e.health);
        // A tenth of a second is six frames, so after five nothing may have changed and the sixth
        // brings the second hit.
        f.Step(5);
        Assert.Equal(100_000 - step, e.health);
        f.Step();
        Assert.Equal(100_000 - 2 * step, e.health);
        f.Step(24);
        // Twenty-four frames add four hits, six in all with the first two.
        Assert.Equal(100_000 - 6 * step, e.health);

        laser.SetActive(false);
        // The end of the contact is noticed during a step, not at the moment the laser is switched
        // off.
        f.Step();
        Assert.False(e.continuousDamage);
        f.Step(60);
        Assert.Equal(100_000 - 6 * step, e.health);

        // the next beam runs the ended loop again, at the same pace
        f.Touch(e, "Laser");
        Assert.Equal(100_000 - 7 * step, e.health);
        f.Step(5);
        Assert.Equal(100_000 - 7 * step, e.health);
        f.Step();
        Assert.Equal(100_000 - 8 * step, e.health);
    }

    [Fact]
    public void Any_contact_ending_stops_every_beam_loop()
    {
        using var f = new EnemyFixture();
        EnemyFixture.SetLevels(laser: 2, tesla: 2); // 275 and 225
        var e = f.LiveEnemy();
        e.health = 100_000;
        f.Touch(e, "Laser");
        f.Touch(e, "Tesla");
        int afterBoth = e.health;
        // Both beams hit on contact, 275 and 225, which leaves 99,500.
        Assert.Equal(100_000 - 275 - 225, afterBoth);
        var shot = f.Touch(e, "PlayerBullet"); // hidden at once: that contact ends next step
        f.Step(60);
        Assert.False(shot.ActiveSelf);
        Assert.False(e.continuousDamage);
        // Sixty frames would have brought ten more hits from each beam. Only the bullet's damage
        // is missing, so its ended contact stopped both loops although the beams still touch the
        // enemy.
        Assert.Equal(afterBoth - DiradPlane.mainGunDamage, e.health);
    }

    [Fact]
    public void A_beam_that_kills_stops_its_loop()
    {
        using var f = new EnemyFixture(withPlane: true);
        var e = f.LiveEnemy();
        // The first hit leaves 10 health and the second, six frames later, kills, so the death
        // happens inside the loop and not on first contact.
        e.health = DiradPlane.laserDamage + 10;
        f.Touch(e, "Laser");
        f.Step(6);
        Assert.False(e.continuousDamage);
        Assert.True(EnemyFixture.DeathPlayer(e).IsPlaying("Death"));
        Assert.Equal(25, DiradPlane.score);
    }
}

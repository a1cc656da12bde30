/*
 * Checks what the plane's body does when it touches pickups, stars, enemies and enemy bullets.
 * Most tests build an object with the needed name, tag or layer and hand its collider straight to
 * OnTriggerEnter, so no collision has to happen in the world. Results are read from the body's
 * flags and from the static health, armour, star and score values of DiradPlane. The timed tests
 * set the clock's scale to 1, so that 60 steps make one second.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class PickupTests
{
    /// <summary>
    /// Carries an animated child as a pickup does, and returns the collider.
    /// </summary>
    static Collider Touch(PlaneFixture f, string name, string tag = "Untagged", string layer = "Default")
    {
        var o = new SceneObject(name).WithTag(tag).WithLayer(layer);
        new SceneObject("Look", o).AddComponent<Animation>();
        var c = o.AddComponent<CircleCollider>();
        f.Body.OnTriggerEnter(c);
        return c;
    }

    [Theory]
    [InlineData("PowerUp_Shield")]
    [InlineData("PowerUp_Magnet")]
    [InlineData("PowerUp_DoubleStars")]
    public void A_timed_pickup_lasts_its_duration_plus_one_second(string pickup)
    {
        using var f = new PlaneFixture();
        f.World.Clock.TimeScale = 1;
        // Maps the pickup's name to the flag it sets, so that one loop can time all three kinds.
        Func<bool> on = pickup switch
        {
            "PowerUp_Shield" => () => f.Body.shieldActive,
            "PowerUp_Magnet" => () => f.Body.magnetActive,
            _ => () => f.Body.doubleStarsActive,
        };
        float d = DiradPlane.shieldDuration; // every duration is 4 s at level 0
        Touch(f, pickup);
        Assert.True(on());
        int steps = 0;
        // The cap ends the loop if an effect never switches off, which then shows up as a failed
        // count.
        while (on() && steps < 10_000) { f.Step(); steps++; }
        // With a duration of 4 s this expects 300 steps, give or take 1.5.
        Assert.Equal((d + 1) * 60, steps, 1.5);
    }

    [Fact]
    public void A_second_pickup_of_the_same_kind_does_not_extend_the_first_ending()
    {
        using var f = new PlaneFixture();
        f.World.Clock.TimeScale = 1;
        Touch(f, "PowerUp_Shield");
        // The second shield comes at 2 s and would run to 7 s if it extended the first. After 185
        // more steps, at about 5.1 s, the shield must already be off.
        f.Step(120);
        Touch(f, "PowerUp_Shield");
        f.Step(185); // the first ends at 5 s
        Assert.False(f.Body.shieldActive);
    }

    [Fact]
    public void Stars_give_one_star_and_five_points_or_double_with_double_stars()
    {
        using var f = new PlaneFixture();
        var group = new SceneObject("StarHolder");
        var star = new SceneObject("StarAnim", group);
        star.AddComponent<Animation>();
        var s = new SceneObject("Star", star).WithTag("Star");
        var c = s.AddComponent<CircleCollider>();
        f.Body.OnTriggerEnter(c);
        Assert.Equal((1, 5), (DiradPlane.stars, DiradPlane.score));
        // The collider is switched off on collection, so the same star cannot be picked up twice.
        Assert.False(c.Enabled);

        Touch(f, "PowerUp_DoubleStars");
        var c2 = new SceneObject("Star2", new SceneObject("A", new SceneObject("G"))).WithTag("Star").AddComponent<CircleCollider>();
        f.Body.OnTriggerEnter(c2);
        // The second star adds 2 and 10 to the earlier 1 and 5; the pickup itself adds nothing.
        Assert.Equal((3, 15), (DiradPlane.stars, DiradPlane.score));
        Assert.Equal("SCORE: 15", f.Body.scoreText!.Text);
    }

    [Fact]
    public void The_shield_blocks_damage_but_bullets_still_go_home_and_rams_still_kill()
    {
        using var f = new PlaneFixture();
        Touch(f, "PowerUp_Shield");
        int health = DiradPlane.health;
        var enemy = new SceneObject("Goblin").WithLayer("EnemyPlane");
        var e = enemy.AddComponent<Enemy>();
        // Far more health than the 500 a ram can cost, so the enemy's death here does not depend
        // on the damage the plane would take.
        e.health = 3000;
        f.Body.OnTriggerEnter(enemy.AddComponent<BoxCollider>());
        Assert.Equal(health, DiradPlane.health);
        Assert.True(e.health <= 0);

        var bullet = new SceneObject("EnemyBullet").WithLayer("EnemyBullet");
        var home = bullet.AddComponent<BulletHome>();
        bullet.AddComponent<EnemyDamage>().damage = 100;
        f.Body.OnTriggerEnter(bullet.AddComponent<CircleCollider>());
        // The bullet must be told to reset even though its 100 damage is blocked; otherwise a
        // shielded plane would keep shots from going back.
        Assert.True(home.Reset);
        Assert.Equal(health, DiradPlane.health);
    }

    [Fact]
    public void Ramming_costs_at_most_500_and_destroys_the_enemy()
    {
        using var f = new PlaneFixture();
        var enemy = new SceneObject("Goblin").WithLayer("EnemyPlane");
        var e = enemy.AddComponent<Enemy>();
        e.health = 4000;
        int health = DiradPlane.health;
        f.Body.OnTriggerEnter(enemy.AddComponent<BoxCollider>());
        // The cost to the plane is capped at 500, yet the enemy's full 4000 is gone.
        Assert.Equal(health - 500, DiradPlane.health);
        Assert.True(e.health <= 0);
    }

    [Fact]
    public void A_health_pickup_at_full_health_stays_at_the_table_value()
    {
        using var f = new PlaneFixture();
        Touch(f, "PowerUp_Health");
        // The plane starts at full health, so the pickup must not lift it above the value for its
        // level.
        Assert.Equal(DiradPlane.healthValues[DiradPlane.healthLvl], DiradPlane.health);
    }

    // what the pickup does is told without a closure: armour, whose effect makes nothing of its own,
    // shows the collecting itself makes nothing
    [Fact]
    public void Collecting_a_pickup_makes_nothing_of_its_own()
    {
        using var f = new PlaneFixture();
        // All 41 are made beforehand, and ToList forces that now, so that building them does not
        // fall into the measured call.
        var pickups = Enumerable.Range(0, 41).Select(_ =>
        {
            var o = new SceneObject("PowerUp_Armor(Clone)");
            new SceneObject("Look", o);
            return o.AddComponent<CircleCollider>();
        }).ToList();
        // past the first calls, which can make things of their own
        for (int i = 0; i < 40; i++) f.Body.OnTriggerEnter(pickups[i]);
        int armor = DiradPlane.armor;
        // This counter covers the current thread only and does not go down when memory is
        // collected, so a difference of 0 means the call allocated nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Body.OnTriggerEnter(pickups[40]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(pickups[40].Enabled);
        Assert.True(DiradPlane.armor >= armor);
    }

    /// <summary>
    /// Stands in for a real enemy bullet. ResetBullet overrides nothing and belongs to no
    /// interface, so the flag shows that the body reached the method by its name.
    /// </summary>
    public sealed class BulletHome : Component
    {
        public bool Reset;
        public void ResetBullet() => Reset = true;
    }
}

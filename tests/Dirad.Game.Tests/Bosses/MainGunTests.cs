/*
 * Checks when the boss's main gun rises, sinks and fires, and what its volleys look like. Tests
 * start the boss with Call, let time run, and in the third-wave cases call FireAway to keep the
 * gun up. Timeline then steps the world and notes changes in the gun's state, and the noted times
 * are compared with the expected beat. The weapons are the simple ones from MainGunWeapons, whose
 * clip lengths enter into the expected times.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel, which matters because the
/// stage, damages and speeds live in static fields.
/// </summary>
[Collection("Game state")]
public class MainGunTests
{
    /// <summary>
    /// The main gun is the last entry in the fixture's parts.
    /// </summary>
    static BossMainGun Gun(BossFixture f) => (BossMainGun)f.Parts[^1];

    /// <summary>Steps the world for the seconds given and notes when the gun rose, sank and fired a volley.</summary>
    sealed class Timeline
    {
        public readonly List<float> Rises = [], Sinks = [], Volleys = [], Uniques = [];

        /// <summary>
        /// All the stepping happens in the constructor, so the lists are complete once it returns.
        /// Times count from this moment, not from the start of the world.
        /// </summary>
        public Timeline(BossFixture f, BossMainGun gun, float seconds)
        {
            float start = (float)f.World.Clock.Elapsed;
            bool fired = gun.fired;
            SceneObject? volley = gun.fireEvent!.gunRegular, unique = gun.fireEvent.gun;
            // Rounding keeps a division that comes out just under a whole number from losing a
            // step.
            for (int i = 0; i < (int)MathF.Round(seconds / BossFixture.Dt); i++)
            {
                f.Step();
                float t = (float)f.World.Clock.Elapsed - start;
                if (gun.fired != fired) (gun.fired ? Rises : Sinks).Add(t);
                // A volley is noticed by its new object replacing the last one, so two fired
                // within one step would count as one.
                if (gun.fireEvent.gunRegular != volley) Volleys.Add(t);
                if (gun.fireEvent.gun != unique) Uniques.Add(t);
                (fired, volley, unique) = (gun.fired, gun.fireEvent.gunRegular, gun.fireEvent.gun);
            }
        }
    }

    /// <summary>
    /// The tolerance absorbs the step size, as events are only seen at the end of a step.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.05f);

    [Theory]
    [InlineData("Plane")]
    [InlineData("Tank")]
    public void Before_the_third_wave_the_gun_rises_at_17_s_then_every_7_s_fires_once_per_rise_and_sinks_2_s_later(string kind)
    {
        using var f = new BossFixture(kind);
        f.Call();
        var gun = Gun(f);
        var t = new Timeline(f, gun, 33f);
        Assert.Equal(3, t.Rises.Count);
        // Rises fall at 17, 24 and 31 s, each seen one step early.
        for (int i = 0; i < 3; i++) Near(17 + 7 * i - BossFixture.Dt, t.Rises[i]);
        // Only the sinks at 19 and 26 s are checked, because the third falls at the very end of
        // the 33 s watched.
        for (int i = 0; i < 2; i++) Near(19 + 7 * i - BossFixture.Dt, t.Sinks[i]);
        // one volley at the top of each rise; the clip's event on the way down fires nothing
        Assert.Equal(3, t.Volleys.Count);
        for (int i = 0; i < 3; i++) Near(17 + 7 * i + MainGunWeapons.RiseLength, t.Volleys[i]);
    }

    [Fact]
    public void The_gun_is_ready_again_2_s_after_it_sank()
    {
        using var f = new BossFixture();
        f.Call();
        var gun = Gun(f);
        f.Seconds(19.1f);
        Assert.False(gun.fired);
        Assert.True(gun.fireEvent!.dontFire);
        var rise = gun.arriving!.GetState(gun.ArrivingClip)!;
        // The gun sinks by playing its rise backwards, which passes the clip's fire event again.
        // dontFire is set meanwhile so that this pass fires nothing.
        Assert.Equal(-1, rise.Speed);
        f.Seconds(2f);
        Assert.False(gun.fireEvent.dontFire);
        Assert.Equal(1, rise.Speed);
        Assert.Equal(0, rise.NormalizedTime);
    }

    [Theory]
    // kind, boss level → seconds between third-wave volleys after the first at 2 s
    [InlineData("Plane", 1, 5f)]
    [InlineData("Plane", 2, 3.5f)]
    [InlineData("Plane", 3, 2f)]
    [InlineData("Ship", 1, 4f)]
    [InlineData("Ship", 2, 3.5f)]
    [InlineData("Ship", 3, 3f)]
    [InlineData("Tank", 1, 5f)]
    [InlineData("Tank", 2, 2f)]
    [InlineData("Tank", 3, 3.5f)]
    public void In_the_third_wave_the_gun_stays_up_and_fires_on_its_level_s_beat(string kind, int level, float interval)
    {
        using var f = new BossFixture(kind, level);
        f.Call();
        var gun = Gun(f);
        f.Seconds(1f);
        gun.FireAway();
        // The window closes a tenth of a second after the third volley. For a level 1 plane the
        // volleys come at 2, 7 and 12 s and the watch ends at 12.1 s.
        var t = new Timeline(f, gun, 2.1f + 2 * interval);
        // the double-speed rise's own volley is skipped: the first comes on the beat at 2 s
        Assert.Equal(3, t.Volleys.Count);
        Near(2f, t.Volleys[0]);
        Near(2f + interval, t.Volleys[1]);
        Near(2f + 2 * interval, t.Volleys[2]);
        Assert.True(gun.alwaysVisible);
        Assert.Empty(t.Sinks);
        Assert.Equal(1, gun.fireEvent!.numberOfAttacks);
    }

    [Theory]
    // boss level, unique weapon (1 waves, 2 rockets) → seconds between its attacks after the first at half a second
    [InlineData(1, 1, 2f)]
    [InlineData(2, 1, 1.5f)]
    [InlineData(2, 2, 7f)]
    [InlineData(3, 1, 1f)]
    [InlineData(3, 2, 7f)]
    public void In_the_third_wave_the_unique_weapon_comes_half_a_second_in_then_on_its_level_s_beat(int level, int draw, float interval)
    {
        using var f = new BossFixture("Ship", level);
        f.Call();
        var gun = Gun(f);
        // The weapon is set by hand in place of the drawn one, so the expected interval is known.
        // Draws count from 1 and the array from 0.
        gun.fireEvent!.uniqueWeapon = f.World.Resources.Load(ResourcePaths.UniqueWeapons[draw - 1]);
        f.Seconds(1f);
        gun.FireAway();
        var t = new Timeline(f, gun, 0.6f + 2 * interval);
        Assert.Equal(3, t.Uniques.Count);
        for (int k = 0; k < 3; k++) Near(0.5f + k * interval, t.Uniques[k]);
        Assert.Equal(1, gun.fireEvent.numberOfAttacksUnique);
    }

    [Fact]
    public void The_third_wave_stops_a_pending_sink_and_its_rise_is_skipped_only_when_the_gun_was_down()
    {
        using var f = new BossFixture();
        f.Call();
        var gun = Gun(f);
        // The gun rose at 17 s and its half-second clip is over, so it is fully up with a sink due
        // at 19 s.
        f.Seconds(17.8f);
        Assert.True(gun.fired);
        gun.FireAway();
        Assert.False(gun.fireEvent!.dontFire);
        // The watch runs to 20.3 s, well past the moment the cancelled sink was due.
        var t = new Timeline(f, gun, 2.5f);
        Assert.Empty(t.Sinks);
        Assert.Single(t.Volleys);
        Near(2f, t.Volleys[0]);
    }

    [Fact]
    public void A_volley_s_copies_fan_out_15_degrees_apart_from_a_random_0_to_19()
    {
        var firsts = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var f = new BossFixture("Ship", level: 3, seed: seed);
            f.Call();
            var fire = Gun(f).fireEvent!;
            Assert.Equal(3, fire.numberOfAttacks);
            var angles = new List<int>();
            fire.Fire();
            angles.Add(AngleOf(fire.gunRegular!));
            // The copies follow the first volley after delays, so each is caught as it replaces
            // the one before.
            for (int i = 0; i < 90; i++)
            {
                var before = fire.gunRegular;
                f.Step();
                if (fire.gunRegular != before) angles.Add(AngleOf(fire.gunRegular!));
            }
            Assert.Equal(3, angles.Count);
            Assert.InRange(angles[0], 0, 19);
            // A first angle of 7 would be followed by 22 and 37.
            Assert.Equal([angles[0], angles[0] + 15, angles[0] + 30], angles);
            firsts.Add(angles[0]);
        }
        Assert.True(firsts.Count > 3, "the fan always starts at the same angle");
    }

    /// <summary>
    /// Works for rotations about Z alone, where Z and W are the sine and cosine of half the angle.
    /// For 30 degrees the arctangent gives 15, and doubling restores 30.
    /// </summary>
    static int AngleOf(SceneObject o)
    {
        var q = o.Transform.Rotation;
        return (int)MathF.Round(2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI);
    }

    [Theory]
    // kind, boss level → volleys a rise fires and their flight speed
    [InlineData("Plane", 3, 1, 1.35f)]
    [InlineData("Ship", 2, 2, 1f)]
    [InlineData("Tank", 1, 1, 0.75f)]
    public void The_stronger_boss_fires_more_and_faster_volleys(string kind, int level, int volleys, float speed)
    {
        using var f = new BossFixture(kind, level);
        f.Call();
        var fire = Gun(f).fireEvent!;
        Assert.Equal(volleys, fire.numberOfAttacks);
        fire.Fire();
        f.Step();
        Assert.Equal(speed, fire.gunRegular!.GetComponent<Animation>()!.GetState(ClipNames.MainGunBulletTrajectory)!.Speed);
    }

    /// <summary>
    /// At stage 4 the stage gives 40, so the plane adds 40 and the ship 70. At stage 12 it gives
    /// 120, and the tank adds 70.
    /// </summary>
    [Theory]
    // kind, stage → volley damage (ten a stage plus the kind's own)
    [InlineData("Plane", 4, 80)]
    [InlineData("Ship", 4, 110)]
    [InlineData("Tank", 12, 190)]
    public void Set_damage_writes_the_volley_damage_into_its_template_so_later_copies_carry_it(string kind, int stage, int damage)
    {
        using var f = new BossFixture(kind, stage: stage);
        f.Call();
        var fire = Gun(f).fireEvent!;
        f.Seconds(1.1f);
        var template = fire.mainGunWeapon!;
        // The damage sits two levels down, on the bullet inside each lane.
        for (int i = 0; i < template.ChildCount; i++) Assert.Equal(damage, template.GetChild(i).GetChild(0).GetComponent<EnemyDamage>()!.damage);
        fire.Fire();
        f.Step();
        Assert.Equal(damage, fire.gunRegular!.GetChild(2).GetChild(0).GetComponent<EnemyDamage>()!.damage);
    }
}

/*
 * Puts a boss's main gun through its unique weapons: which template the gun carries at a given
 * stage, which attack a boss level gets out of it, and how waves, rockets and lasers behave once
 * fired. Most tests go through Armed, which calls the boss in and then overwrites the gun's weapon
 * with a chosen one. They fire with UniqueFire, move time on through the fixture and read the
 * spawned attack back from fire.gun.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests that touch the same game
/// state do not overlap.
/// </summary>
[Collection("Game state")]
public class UniqueWeaponTests
{
    /// <summary>
    /// Relies on the main gun being the last of the boss's parts; with another kind of part at the
    /// end the cast throws.
    /// </summary>
    static BossMainGun Gun(BossFixture f) => (BossMainGun)f.Parts[^1];

    /// <summary>A boss shown with its main gun carrying the unique weapon drawn as <paramref name="draw"/> (1 waves … 7 reversible lasers).</summary>
    static MainGunFireEvent Armed(BossFixture f, int draw)
    {
        // The call comes first because the gun settles its weapon during it; a weapon set earlier
        // could be replaced.
        f.Call();
        var fire = Gun(f).fireEvent!;
        // Draws count from 1 and the array from 0, so draw 7 reads index 6.
        fire.uniqueWeapon = Resources.Load(ResourcePaths.UniqueWeapons[draw - 1]);
        fire.bossLevel = f.Boss.bossLevel;
        return fire;
    }

    [Fact]
    public void From_stage_10_the_unique_weapon_is_drawn_from_the_seven_whatever_the_template_carried()
    {
        var drawn = new HashSet<string>();
        for (int seed = 1; seed <= 30; seed++)
        {
            using var f = new BossFixture(stage: 10, seed: seed);
            f.Call();
            var weapon = Gun(f).fireEvent!.uniqueWeapon;
            Assert.NotNull(weapon);
            // The slash makes the whole last path segment match, so a name that is merely the tail
            // of another does not pass.
            Assert.Contains(ResourcePaths.UniqueWeapons, p => p.EndsWith("/" + weapon!.Name));
            drawn.Add(weapon!.Name);
        }
        // Thirty even draws from seven would be expected to show nearly all of them; asking for
        // five leaves room for chance yet still catches a draw stuck on a few.
        Assert.True(drawn.Count >= 5, $"only {string.Join(", ", drawn)} drawn");
    }

    [Fact]
    public void Below_stage_10_the_template_s_own_unique_weapon_stays()
    {
        using var f = new BossFixture(stage: 9);
        f.Call();
        Assert.Null(Gun(f).fireEvent!.uniqueWeapon);
    }

    /// <summary>
    /// The same draw can change with the level: 7 gives Lasers at level 2 and LasersReversible at
    /// level 3, while 6 gives nothing at level 2 and Blades at level 3.
    /// </summary>
    [Theory]
    // boss level, draw → the attack it makes ("" none)
    [InlineData(1, 1, "Waves")]
    [InlineData(1, 2, "")]
    [InlineData(1, 3, "")]
    [InlineData(2, 2, "Rockets")]
    [InlineData(2, 6, "")]
    [InlineData(2, 7, "Lasers")]
    [InlineData(3, 3, "Lasers")]
    [InlineData(3, 7, "LasersReversible")]
    [InlineData(3, 6, "Blades")]
    public void A_boss_knows_the_unique_attacks_of_its_level(int level, int draw, string attack)
    {
        using var f = new BossFixture(level: level);
        var fire = Armed(f, draw);
        Assert.Equal(attack, fire.UniqueAttack());
        // Firing replaces the gun reference when there is an attack and must leave it untouched
        // when the name is empty, so comparing references covers both outcomes.
        var before = fire.gun;
        fire.UniqueFire();
        f.Step();
        Assert.Equal(attack.Length > 0, fire.gun != before);
    }

    [Fact]
    public void A_level_2_boss_with_the_reversible_lasers_sweeps_them_one_way_at_45_degrees_a_second()
    {
        using var f = new BossFixture(level: 2);
        var fire = Armed(f, 7);
        fire.UniqueFire();
        f.Seconds(1f);
        var lasers = fire.gun!;
        // The counter reads 1 while the lasers are out, 2 while they are pulled back after the
        // gun's death, and 0 when the attack is over.
        Assert.Equal(1, fire.lasers);
        float before = Angle(lasers);
        f.Seconds(4f);
        Assert.Equal(45, fire.laserRotationAngle);
        // Four seconds at 45 degrees a second make 180; the band allows ten degrees either way.
        Assert.InRange(Angle(lasers) - before, 170, 190);
        f.Seconds(1.2f);
        Assert.Equal(0, fire.lasers);
        Assert.True(fire.stopRotate);
    }

    [Fact]
    public void The_level_3_reversible_lasers_turn_back_half_way()
    {
        using var f = new BossFixture(level: 3);
        var fire = Armed(f, 7);
        fire.UniqueFire();
        Assert.InRange(fire.laserRotationAngle, 45, 69);
        f.Seconds(3.6f);
        // The sign must have flipped while the size stays in the same 45 to 69 band, so a mere
        // slowdown would fail.
        Assert.InRange(fire.laserRotationAngle, -69, -45);
    }

    /// <summary>
    /// For a turn about Z alone the quaternion holds Z = sin(a/2) and W = cos(a/2), so twice the
    /// arctangent gives the angle. Adding 720 before the remainder keeps it from 0 up to 360: -70
    /// becomes 650, then 290.
    /// </summary>
    static float Angle(SceneObject o)
    {
        var q = o.Transform.LocalRotation;
        float degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
        return (degrees + 720) % 360;
    }

    [Theory]
    // draw, stage → damage written under every child of the unique weapon's template
    [InlineData(1, 4, 150)]
    [InlineData(2, 4, 100)]
    [InlineData(3, 4, 50)]
    [InlineData(4, 12, 155)]
    [InlineData(6, 12, 210)]
    [InlineData(5, 12, 77)]
    public void Set_damage_writes_the_unique_damage_where_each_weapon_keeps_it(int draw, int stage, int damage)
    {
        using var f = new BossFixture(level: 3, stage: stage);
        var fire = Armed(f, draw);
        // Nothing here sets the damage by hand; the gun does it by itself within this time, and
        // writes it into the template, not into a copy.
        f.Seconds(1.1f);
        var template = fire.uniqueWeapon!;
        for (int i = 0; i < template.ChildCount; i++)
            Assert.Equal(damage, template.GetChild(i).GetComponentInChildren<EnemyDamage>(includeInactive: true)!.damage);
        if (draw == 5) return;
        Assert.Equal(damage, fire.uniqueDamage);
    }

    [Fact]
    public void A_wave_copy_spawned_after_the_damage_was_set_carries_it()
    {
        using var f = new BossFixture(level: 1, stage: 4);
        var fire = Armed(f, 1);
        f.Seconds(1.1f);
        // Firing after the wait matters: the copy takes its damage from a template that has
        // already been written.
        fire.UniqueFire();
        f.Step();
        Assert.Equal(150, fire.gun!.GetChild(3).GetChild(0).GetComponent<EnemyDamage>()!.damage);
    }

    [Fact]
    public void A_mirrored_wave_fans_its_first_six_children_from_290_degrees_down_by_ten()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var f = new BossFixture(seed: seed);
            var fire = Armed(f, 1);
            fire.UniqueFire();
            var copy = fire.gun!;
            // A positive X scale means this seed gave an unmirrored wave, so the next seed is
            // tried; the first mirrored one settles the test.
            if (copy.Transform.LocalScale.X > 0) continue;
            float[] expected = [290, 280, 270, 260, 250, 240, 180, 0];
            // Children 0 to 5 sit at 290 - 10 * j, ending at 240; the last two stay at 180 and 0.
            for (int j = 0; j < 8; j++) Assert.Equal(expected[j], Angle(copy.GetChild(j)) % 360, 1);
            return;
        }
        Assert.Fail("no wave was mirrored in 20 draws");
    }

    [Fact]
    public void Destroying_the_main_gun_pulls_out_lasers_back_at_once_and_the_attack_does_not_pull_them_again()
    {
        using var f = new BossFixture(level: 3);
        var fire = Armed(f, 3);
        fire.UniqueFire();
        f.Seconds(2f);
        var lasers = fire.gun!;
        var launch = lasers.GetChild(0).GetChild(0).GetChild(0).GetComponent<Animation>()!;
        f.Kill(Gun(f));
        Assert.Equal(2, fire.lasers);
        Assert.True(launch.IsPlaying(ClipNames.LaserLaunch));
        // Speed -1 plays the launch clip backwards, which is how the lasers are drawn in.
        Assert.Equal(-1, launch[ClipNames.LaserLaunch].Speed);
        f.Seconds(MainGunWeapons.LaunchLength + 0.1f);
        Assert.False(launch.IsPlaying());
        // the attack's own end comes and sets up no second pull-back
        f.Seconds(3.5f);
        Assert.False(launch.IsPlaying());
        // Time 0 is the clip's start, where the backwards play left it; a second pull-back would
        // have moved it.
        Assert.Equal(0, launch[ClipNames.LaserLaunch].NormalizedTime);
        Assert.Equal(0, fire.lasers);
        Assert.False(lasers.ActiveSelf);
    }

    [Fact]
    public void The_gun_s_fall_blows_up_its_rockets_and_stops_its_unique_attacks()
    {
        using var f = new BossFixture(level: 2);
        var fire = Armed(f, 2);
        var gun = Gun(f);
        gun.FireAway();
        f.Seconds(1f);
        var rockets = fire.gun!;
        f.Kill(gun);
        f.Seconds(0.8f);
        Assert.False(rockets.ActiveSelf);
        // A further attack would put a new object in fire.gun, so the same reference eight seconds
        // later shows that none came.
        var last = fire.gun;
        f.Seconds(8f);
        Assert.Same(last, fire.gun);
    }
}

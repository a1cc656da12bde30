/*
 * Checks what follows from an enemy's death: score, kill record, death clip, stars, explosion
 * sound and the silencing of a helicopter's rotor. Each test builds an EnemyFixture, steps the
 * world so that the enemy is created, then usually calls EnemyFixture.Kill, which deals one point
 * more than the health left. Results are read from scene objects and from statics such as
 * DiradPlane.score. Statics outlive a world and the fixture's constructor resets program state, so
 * tests set their own values after building it.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Game.Enemy;

namespace Dirad.Game.Tests.Enemies;

public class EnemyDeathTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_kill_scores_25_a_stage(int stage)
    {
        using var f = new EnemyFixture(withPlane: true);
        LevelGenerator.currentStage = stage;
        var e = f.LiveEnemy();
        // Starting from 40 shows that the kill adds to the score instead of setting it: at stage 3
        // the result is 40 + 75 = 115.
        DiradPlane.score = 40;
        EnemyFixture.Kill(e);
        Assert.Equal(40 + 25 * stage, DiradPlane.score);
    }

    [Fact]
    public void A_kill_plays_the_death_clip_and_resets_the_kill_streak_record()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy(hasGun: true);
        f.Store.SetInt("Kills", 9);
        e.continuousDamage = true;
        EnemyFixture.Kill(e);
        Assert.True(EnemyFixture.DeathPlayer(e).IsPlaying("Death"));
        // The fallback of -1 tells a stored 0 from a missing key, so the record must be written as
        // 0, not deleted.
        Assert.Equal(0, f.Store.GetInt("Kills", -1));
        Assert.Equal((0, false, false), (e.health, e.canShoot, e.continuousDamage));
    }

    [Fact]
    public void A_kill_scatters_zero_to_four_stars_around_the_wreck()
    {
        using var f = new EnemyFixture(seed: 11);
        // Slots 0 to 4 count the kills that gave that many stars; slot 5 collects anything above
        // four and must stay empty.
        var counts = new int[6];
        for (int i = 0; i < 150; i++)
        {
            var e = f.LiveEnemy(y: 3 + i % 5);
            var at = e.Transform.Position;
            // Stars from earlier kills may still be in the scene, so only holders absent from this
            // snapshot belong to the current kill.
            var before = f.Roots("StarHolder").ToHashSet();
            EnemyFixture.Kill(e);
            var spawned = f.Roots("StarHolder").Where(s => !before.Contains(s)).ToList();
            counts[Math.Min(spawned.Count, 5)]++;
            foreach (var s in spawned)
            {
                var p = s.Transform.Position;
                Assert.InRange(p.X, at.X - 2, at.X + 2);
                Assert.InRange(p.Y, at.Y - 2, at.Y + 2);
                Assert.Equal(-45f, p.Z);
                var turn = s.Transform.EulerAngles;
                Assert.Equal(0f, turn.X, 3);
                Assert.Equal(0f, turn.Y, 3);
                // Angles above 180 become negative, so 270 reads as -90 and can be checked against
                // one signed range.
                float z = turn.Z > 180 ? turn.Z - 360 : turn.Z;
                Assert.InRange(z, -179.01f, 178.01f);
                // The turn must be a whole number of degrees, within rounding.
                Assert.Equal(MathF.Round(z), z, 2);
            }
            // Two parents up is the root holder, so the whole enemy goes and 150 wrecks don't pile
            // up in the scene.
            SceneObject.Destroy(e.GameObject.Parent!.Parent);
            f.Step();
        }
        Assert.Equal(0, counts[5]);
        // Each count from zero to four must turn up at least once, which is why the loop needs
        // many kills.
        Assert.All(counts[..5], c => Assert.True(c > 0));
    }

    [Theory]
    [InlineData(EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Turret1, "turretExplode")]
    [InlineData(EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Turret2, "turretExplode")]
    [InlineData(EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.TankStatic, "tankExplode")]
    [InlineData(EnemyType.GroundAndWaterMobile, (int)GroundAndWaterMobile.TankMobile, "tankExplode")]
    [InlineData(EnemyType.GroundAndWaterMobile, (int)GroundAndWaterMobile.ShipMobile, "shipExplode")]
    [InlineData(EnemyType.GroundAndWaterStatic, (int)GroundAndWaterStatic.Catapult, null)]
    [InlineData(EnemyType.AirBasic, (int)AirBasic.AirBasic19Rockets, "enemyPlaneExplode")]
    [InlineData(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate13Helicopter, "enemyPlaneExplode")]
    [InlineData(EnemyType.AirAdvanced, (int)AirAdvanced.AirAdvanced7AirplaneWithLaser, "enemyPlaneExplode")]
    public void Each_kind_of_enemy_has_its_explosion(EnemyType type, int subtype, string? source)
    {
        using var f = new EnemyFixture(withSound: true);
        var e = f.LiveEnemy(type, subtype);
        EnemyFixture.Kill(e);
        string[] explosions = ["turretExplode", "tankExplode", "shipExplode", "enemyPlaneExplode"];
        // A null source matches no name, so the catapult case demands that all four explosions
        // stay silent.
        foreach (var name in explosions)
            Assert.Equal(name == source, EnemyFixture.Source(f.Sound!, name).IsPlaying);
        Assert.False(EnemyFixture.Source(f.Sound!, "enemyHit").IsPlaying);
    }

    [Fact]
    public void A_hit_that_does_not_kill_plays_the_hit_sound()
    {
        using var f = new EnemyFixture(withSound: true);
        var e = f.LiveEnemy();
        e.TakeDamage(1);
        Assert.True(EnemyFixture.Source(f.Sound!, "enemyHit").IsPlaying);
        Assert.False(EnemyFixture.Source(f.Sound!, "enemyPlaneExplode").IsPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_helicopter_hums_while_in_view_and_falls_silent_when_it_dies(int soundOn, bool hums)
    {
        using var f = new EnemyFixture();
        SoundManager.soundOn = soundOn;
        // At y 40 the enemy is above the view, whose top edge is at 20, so the rotor must not
        // start yet.
        var e = f.SpawnEnemy(EnemyType.AirIntermediate, (int)AirIntermediate.AirIntermediate13Helicopter, y: 40, name: "GoblinHelicopter");
        var rotor = e.GameObject.AddComponent<SoundSource>();
        rotor.Clip = new AudioClip("rotor", new float[44_100]);
        rotor.Loop = true;
        f.Step();
        Assert.False(rotor.IsPlaying);
        e.Transform.Position = new Vector3(0, 5, 0);
        f.Step();
        Assert.Equal(hums, rotor.IsPlaying);
        EnemyFixture.Kill(e);
        Assert.False(rotor.IsPlaying);
    }

    [Fact]
    public void A_helicopter_falls_silent_when_it_leaves_the_view()
    {
        using var f = new EnemyFixture();
        // The type is left at the default AirBasic, so the hum here comes with the object's name
        // and not with a helicopter subtype.
        var e = f.SpawnEnemy(name: "Helicopter2");
        var rotor = e.GameObject.AddComponent<SoundSource>();
        rotor.Clip = new AudioClip("rotor", new float[44_100]);
        rotor.Loop = true;
        f.Step();
        Assert.True(rotor.IsPlaying);
        e.Transform.Position = new Vector3(30, 5, 0);
        f.Step();
        Assert.False(rotor.IsPlaying);
    }
}

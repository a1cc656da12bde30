/*
 * Checks the helpers around a boss: the timed star release of BossStars, the beam of
 * FireLaserEvent, the bullet pool of FireEvent and the call made by SummonBossAnimEvent. The tests
 * work in BossFixture's world and add small objects of their own where the fixture has none. Star
 * counts are drawn at random from the fixture's seed, so the first two tests go through many
 * seeds.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Bosses;

/// <summary>The stars a destroyed part leaves, and the small receivers of the bosses' clip events.</summary>
public class BossEventTests
{
    static List<SceneObject> Stars(BossFixture f) => [.. f.World.Scenes.Active.Roots.Where(r => r.Name == "StarHolder" && !r.IsDestroyed)];

    [Fact]
    public void A_release_of_ten_to_twenty_stars_comes_one_every_tenth_of_a_second_around_the_spot()
    {
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            using var f = new BossFixture(seed: seed);
            var source = BossStars.Instance!;
            source.spawnPosition = new Vector3(3, 40, 0);
            source.GenerateCoins(10, 21);
            // Twenty stars at one every 0.1 seconds need 2 seconds, so the longest release is over
            // by now.
            f.Seconds(2.2f);
            var stars = Stars(f);
            counts.Add(stars.Count);
            Assert.InRange(stars.Count, 10, 20);
            Assert.All(stars, s =>
            {
                var p = s.Transform.Position;
                Assert.InRange(p.X, 3 - 6f, 3 + 6f);
                Assert.InRange(p.Y, 40 - 6f, 40 + 6f);
                Assert.Equal(-45f, p.Z);
            });
        }
        // The upper bound of the range is exclusive: 10 and 21 give 10 to 20.
        Assert.DoesNotContain(21, counts);
        Assert.True(counts.Count >= 5, "the number of stars hardly varies");
    }

    [Fact]
    public void Twenty_stars_take_two_seconds_and_follow_the_spot_as_it_moves()
    {
        for (int seed = 1; seed <= 200; seed++)
        {
            using var f = new BossFixture(seed: seed);
            // This draw stands in for the one GenerateCoins will make. It uses up the number, so a
            // second fixture with the same seed is built to draw the same 20 again.
            if (Rng.Range(10, 21) != 20) continue;
            // the same draw again from the start of this stream
            using var g = new BossFixture(seed: seed);
            var source = BossStars.Instance!;
            source.GenerateCoins(10, 21);
            g.Seconds(0.95f);
            Assert.InRange(Stars(g).Count, 9, 11);
            // Moved about halfway through. Later stars land within 6 of x = 100, so at 94 or more,
            // which the check for x above 90 tells apart from the early ones.
            source.spawnPosition = new Vector3(100, 0, 0);
            g.Seconds(1.2f);
            Assert.Equal(20, Stars(g).Count);
            Assert.Contains(Stars(g), s => s.Transform.Position.X > 90);
            return;
        }
        Assert.Fail("no seed drew twenty stars");
    }

    [Fact]
    public void A_destroyed_turret_releases_its_stars_where_it_stood()
    {
        using var f = new BossFixture();
        f.Arrive();
        var part = f.Parts[0];
        // Read before the kill, so the stars are measured from where the part stood at that
        // moment.
        var at = part.Transform.Position;
        f.Kill(part);
        f.Seconds(2.5f);
        var stars = Stars(f);
        Assert.InRange(stars.Count, 10, 20);
        // Each axis may be off by up to 6, so a corner lies 6 * 1.414, about 8.5, away; the limit
        // of 9 covers it.
        Assert.All(stars, s => Assert.InRange(Vector2.Distance(new(s.Transform.Position.X, s.Transform.Position.Y), new(at.X, at.Y)), 0, 6 * 1.5f));
    }

    [Fact]
    public void A_beam_goes_out_holds_for_its_time_and_is_pulled_back_once_when_its_gun_falls()
    {
        using var f = new BossFixture();
        var gun = new SceneObject("LaserGun");
        var beamHolder = new SceneObject("LaserHolder", gun);
        var launch = beamHolder.AddComponent<Animation>();
        launch.PlayAutomatically = false;
        launch.Clip = new AnimationClip(ClipNames.LaserLaunch) { Length = 0.25f };
        launch.Clips.Add(launch.Clip);
        var beam = new SceneObject("Beam", beamHolder);
        beam.SetActive(false);
        var fire = gun.AddComponent<FireLaserEvent>();
        fire.Laser = beamHolder.Transform;
        f.Step();

        fire.FireLaser();
        Assert.True(fire.laserShooting);
        Assert.True(beam.ActiveSelf);
        Assert.True(launch.IsPlaying(ClipNames.LaserLaunch));
        // Just past the 2 seconds the beam stays out.
        f.Seconds(2.05f);
        // it retracts: backwards from its end
        Assert.False(fire.laserShooting);
        Assert.Equal(-1f, launch[ClipNames.LaserLaunch].Speed);
        // By now the clip's speed is forward again, ready for the next shot.
        f.Seconds(3.1f);
        Assert.Equal(1f, launch[ClipNames.LaserLaunch].Speed);

        fire.FireLaser();
        f.Seconds(0.5f);
        fire.Retract();
        Assert.False(fire.dontInvertLaser);
        Assert.Equal(-1f, launch[ClipNames.LaserLaunch].Speed);
        // Brings the time since the shot to 1.95 seconds, just before the pull-back that FireLaser
        // scheduled. The clip is then stopped by hand, and the 0.2 seconds after that cross the
        // 2-second mark, where a second retraction would set it playing again.
        f.Seconds(1.45f);
        // the pending pull-back does not play the clip again
        launch.Stop();
        f.Seconds(0.2f);
        Assert.False(launch.IsPlaying());
    }

    [Fact]
    public void A_gun_launches_its_pool_in_turn_and_a_busy_bullet_loses_its_turn()
    {
        using var f = new BossFixture();
        var holder = new SceneObject("Gun");
        var gun = new SceneObject("BossGun", holder).AddComponent<FireEvent>();
        var pool = new SceneObject("BulletPool", holder);
        var bullets = Enumerable.Range(0, 3).Select(i => new SceneObject("B" + i, pool).AddComponent<EnemyBullet>()).ToArray();
        f.Step();
        bullets[1].available = false;
        var launched = new List<int>();
        for (int shot = 0; shot < 4; shot++)
        {
            // Cleared before each shot so that only the bullet launched by this one is found;
            // FindIndex gives -1 when there is none.
            foreach (var b in bullets) b.initialized = false;
            gun.BossGunFireBullet();
            launched.Add(Array.FindIndex(bullets, b => b.initialized));
        }
        // The second shot falls on the busy bullet and is lost instead of passing to the next; the
        // fourth wraps round to the first.
        Assert.Equal([0, -1, 2, 0], launched);
    }

    [Theory]
    // the tutorial's scene, the tutorial's flag → the boss comes
    [InlineData("Stage1", true, true)]
    [InlineData("Stage1", false, false)]
    public void The_end_of_the_conversation_calls_the_boss_except_in_the_tutorial(string scene, bool noTutorial, bool called)
    {
        using var f = new BossFixture();
        Assert.Equal(scene, f.World.Scenes.Active.Name);
        // Both rows run in the same scene, so the flag alone decides whether the boss is shown.
        DialogDirad.noTutorial = noTutorial;
        new SceneObject("Dialog").AddComponent<SummonBossAnimEvent>().SummonBoss();
        Assert.Equal(called, f.BossObject.ActiveSelf);
    }
}

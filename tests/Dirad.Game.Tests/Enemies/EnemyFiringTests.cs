/*
 * Checks when an enemy fires, which pooled bullet it takes and when it may shoot at all. Shots are
 * observed through the static Enemy.bulletIndex, which moves on with each attempt, even one that
 * meets a busy bullet. Tests either let the fire counter run for many frames or set
 * fireRateCounter to fireRate, so that the next step brings the attempt at once. The fixture's
 * camera sits at height 0 and sees 20 units up and down, which the y positions rely on.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class EnemyFiringTests
{
    /// <summary>
    /// Steps the world and returns the frames, counted from 1, in which bulletIndex changed. Two
    /// shots in one frame would count as one entry, so it suits a single firing enemy.
    /// </summary>
    static List<int> ShotFrames(EnemyFixture f, int frames)
    {
        var shots = new List<int>();
        int last = Enemy.bulletIndex;
        for (int frame = 1; frame <= frames; frame++)
        {
            f.Step();
            if (Enemy.bulletIndex == last) continue;
            shots.Add(frame);
            last = Enemy.bulletIndex;
        }
        return shots;
    }

    [Fact]
    public void An_armed_enemy_in_view_fires_every_one_and_three_quarter_seconds()
    {
        using var f = new EnemyFixture();
        f.LiveEnemy(hasGun: true);
        var shots = ShotFrames(f, 450);
        // 1.75 s at 60 frames a second is 105 frames. Even at 107 frames apart four shots end by
        // frame 428, while a fifth needs at least 525.
        Assert.Equal(4, shots.Count);
        Assert.InRange(shots[0], 105, 107);
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 105, 107);
    }

    [Fact]
    public void Fire_waits_in_scaled_time()
    {
        using var f = new EnemyFixture();
        f.World.Clock.TimeScale = 1.4f;
        f.LiveEnemy(hasGun: true);
        var shots = ShotFrames(f, 200);
        // 1.75 s at a time scale of 1.4 lasts 1.25 real seconds, which is 75 frames.
        Assert.InRange(shots[1] - shots[0], 75, 77);
    }

    [Fact]
    public void Without_a_gun_or_out_of_view_nothing_is_fired()
    {
        using var f = new EnemyFixture();
        f.LiveEnemy(hasGun: false);
        f.SpawnEnemy(hasGun: true, y: 40);
        Assert.Empty(ShotFrames(f, 300));
    }

    [Theory]
    [InlineData(-21.9f, true)]
    [InlineData(-22f, false)]
    [InlineData(-26f, false)]
    public void An_enemy_22_or_more_below_the_camera_holds_its_fire(float y, bool fires)
    {
        using var f = new EnemyFixture();
        // With height 14 an enemy at y -26 still reaches up to -19, above the lower view edge at
        // -20, so only its distance can hold its fire.
        var e = f.SpawnEnemy(hasGun: true, y: y, height: 14); // tall enough to stay in view
        f.Step();
        Assert.True(e.canShoot);
        e.fireRateCounter = e.fireRate;
        f.Step();
        Assert.Equal(fires ? 1 : 0, Enemy.bulletIndex);
        // The counter restarts even when the shot is held back, so the enemy waits a full period
        // before trying again.
        Assert.Equal(0f, e.fireRateCounter);
    }

    [Fact]
    public void A_shot_takes_the_next_bullet_and_a_busy_one_is_skipped()
    {
        using var f = new EnemyFixture(withSound: true);
        LevelGenerator.currentStage = 3;
        var e = f.LiveEnemy(hasGun: true);
        var busy = f.Bullet(0);
        busy.available = false;
        busy.Transform.Position = new Vector3(0, 5, 0); // in flight, in view
        var fire = EnemyFixture.Source(f.Sound!, "enemyFire");

        e.fireRateCounter = e.fireRate;
        f.Step();
        Assert.Equal(1, Enemy.bulletIndex);
        Assert.False(busy.initialized);
        Assert.Equal(Vector3.Zero, busy.enemyPosition);
        // The busy bullet still receives the shooter's damage, though it is not launched; 64 is
        // the stage 3 value, 4 + 20 * 3.
        Assert.Equal(e.damage, busy.GetComponent<EnemyDamage>()!.damage);
        Assert.Equal(64, e.damage);
        Assert.False(fire.IsPlaying);

        e.fireRateCounter = e.fireRate;
        f.Step(2);
        var next = f.Bullet(1);
        Assert.Equal(2, Enemy.bulletIndex);
        Assert.False(next.available);
        Assert.Equal(e.Transform.Position, next.enemyPosition);
        Assert.Equal(64, next.GetComponent<EnemyDamage>()!.damage);
        Assert.True(fire.IsPlaying);
    }

    [Fact]
    public void The_pool_index_wraps_and_is_shared_by_every_enemy()
    {
        using var f = new EnemyFixture();
        var a = f.LiveEnemy(hasGun: true);
        var b = f.LiveEnemy(hasGun: true, y: 8);
        // PoolSize is one past the last bullet, so the next shot must wrap to bullet 0 and leave
        // the index at 1.
        Enemy.bulletIndex = EnemyFixture.PoolSize;
        a.fireRateCounter = a.fireRate;
        f.Step();
        Assert.Equal(1, Enemy.bulletIndex);
        b.fireRateCounter = b.fireRate;
        f.Step();
        Assert.Equal(2, Enemy.bulletIndex);
        f.Step();
        Assert.Equal(a.Transform.Position, f.Bullet(0).enemyPosition);
        Assert.Equal(b.Transform.Position, f.Bullet(1).enemyPosition);
    }

    /// <summary>
    /// At y -21.5 the two-unit sprite ends at -20.5 and is out of view, yet the enemy keeps
    /// shooting because it is less than 22 below.
    /// </summary>
    [Theory]
    [InlineData(0, -22.5f, false)]
    [InlineData(0, -21.5f, true)]
    [InlineData(0, 30, true)]
    [InlineData(30, 0, true)]
    public void Only_an_enemy_more_than_22_below_the_camera_stops_shooting_when_it_leaves_the_view(float x, float y, bool stillShoots)
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy(hasGun: true);
        Assert.True(e.canShoot);
        e.Transform.Position = new Vector3(x, y, 0);
        f.Step();
        Assert.Equal(stillShoots, e.canShoot);
    }

    sealed class Spawner : Component
    {
        public SceneObject? Copy;
        /// <summary>
        /// The null check makes one copy only, and making it in Update puts the enemy into a frame
        /// already under way.
        /// </summary>
        protected override void Update() => Copy ??= SceneObject.Instantiate(Resources.Load("Test/Wave")!, new Vector3(0, 5, 0), Quaternion.Identity);
    }

    [Fact]
    public void An_enemy_copied_into_view_during_a_frame_shoots_once_it_is_created()
    {
        using var f = new EnemyFixture();
        f.RegisterEnemyTemplate("Test/Wave", hasGun: true);
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        f.Step(2);
        var e = spawner.Copy!.GetComponentInChildren<Enemy>()!;
        Assert.True(e.health > 0);
        Assert.True(e.canShoot);
        Assert.Single(ShotFrames(f, 110));
    }

    [Fact]
    public void A_dead_enemy_coming_back_into_view_does_not_shoot()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy(hasGun: true);
        // This far below the camera shooting is already off; coming back into view would turn it
        // on for a living enemy.
        e.Transform.Position = new Vector3(0, -30, 0);
        f.Step();
        EnemyFixture.Kill(e);
        e.Transform.Position = new Vector3(0, 5, 0);
        f.Step();
        Assert.False(e.canShoot);
    }
}

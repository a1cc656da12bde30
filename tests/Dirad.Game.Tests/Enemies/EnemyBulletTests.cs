/*
 * Follows one pooled enemy bullet from launch to its return: straight and aimed flight, leaving
 * the view, a reset sent by name, and a hit on the plane. A launch is a request: the shooter's
 * position is written, initialized is set, and the next step starts the flight. The available flag
 * is false in flight and true at rest in the pool. Launch does this by hand, while the plane hit
 * test lets a live enemy fire.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class EnemyBulletTests
{
    /// <summary>
    /// Distance covered in one frame; at 12 units a second this is 0.2.
    /// </summary>
    const float Step = EnemyFixture.BulletSpeed * EnemyFixture.Dt;

    /// <summary>
    /// The position and firing mode must be set before the step that acts on initialized. That step
    /// also makes the first move, so the bullet comes back already one Step away from the shooter.
    /// </summary>
    static EnemyBullet Launch(EnemyFixture f, Vector3 from, bool straight = true)
    {
        var b = f.Bullet(0);
        b.FireStraight = straight;
        b.enemyPosition = from;
        b.initialized = true;
        f.Step();
        return b;
    }

    [Fact]
    public void A_straight_shot_starts_at_the_shooter_and_falls_at_its_speed()
    {
        using var f = new EnemyFixture();
        var b = Launch(f, new Vector3(3, 4, 7));
        Assert.False(b.available);
        // The flag is cleared once acted on, so the bullet is not launched again on the next
        // frame.
        Assert.False(b.initialized);
        var p = b.Transform.Position;
        Assert.Equal(3f, p.X, 4);
        Assert.Equal(4f - Step, p.Y, 4);
        Assert.Equal(EnemyFixture.PoolPosition.Z, p.Z, 4); // keeps its own depth
        f.Step(10);
        // Ten more steps on top of the one made in Launch give eleven.
        Assert.Equal(4f - 11 * Step, b.Transform.Position.Y, 3);
        Assert.Equal(3f, b.Transform.Position.X, 4);
    }

    [Fact]
    public void An_aimed_shot_flies_at_the_plane_at_its_speed()
    {
        using var f = new EnemyFixture(withPlane: true);
        var start = new Vector3(6, 8, 0);
        var b = Launch(f, start, straight: false);
        var plane = f.Plane!.Transform.Position;
        Assert.Equal(plane + new Vector3(0, 0, -15), b.targetPosition);
        Assert.Equal((float)f.World.Clock.Elapsed, b.startTime, 4);

        var previous = b.Transform.Position;
        // Measured in all three dimensions: the aim point lies 15 in front of the plane, so part
        // of the speed goes into depth.
        Assert.Equal(Step, Vector3.Distance(start, previous), 4);
        for (int i = 0; i < 20; i++)
        {
            f.Step();
            var now = b.Transform.Position;
            Assert.Equal(Step, Vector3.Distance(previous, now), 4);
            previous = now;
        }
        // across the view it heads straight for the plane
        var travelled = new Vector2(previous.X - start.X, previous.Y - start.Y);
        var wanted = new Vector2(plane.X - start.X, plane.Y - start.Y);
        // A cross product of zero means the two directions are parallel, which a shot flying
        // directly away would also satisfy; the dot product below rules that out.
        Assert.Equal(0f, travelled.X * wanted.Y - travelled.Y * wanted.X, 3);
        Assert.True(Vector2.Dot(travelled, wanted) > 0);
    }

    [Fact]
    public void A_shot_that_leaves_the_view_goes_back_to_rest_in_the_pool()
    {
        using var f = new EnemyFixture();
        var b = Launch(f, new Vector3(0, 19, 0));
        int frames = 0;
        while (!b.available && frames < 600) { f.Step(); frames++; }
        Assert.True(b.available);
        Assert.InRange(frames, 180, 220); // about 40 units at 12 a second
        // Rest is local position zero, so the bullet sits wherever its parent in the pool stands.
        Assert.Equal(Vector3.Zero, b.Transform.LocalPosition);
        Assert.Equal(EnemyFixture.PoolPosition, b.Transform.Position);
        f.Step(5);
        Assert.Equal(EnemyFixture.PoolPosition, b.Transform.Position);
    }

    [Fact]
    public void The_plane_sends_a_shot_home_by_name()
    {
        using var f = new EnemyFixture();
        var b = Launch(f, new Vector3(0, 0, 0));
        // The method is found by its name as text, so renaming ResetBullet breaks this path
        // without a compile error.
        b.GameObject.SendMessage("ResetBullet");
        Assert.True(b.available);
        Assert.Equal(EnemyFixture.PoolPosition, b.Transform.Position);
    }

    [Fact]
    public void A_resting_shot_ignores_a_reset()
    {
        using var f = new EnemyFixture();
        var b = f.Bullet(2);
        // An offset from the rest position makes a reset visible: had one been applied, the bullet
        // would have jumped to zero.
        b.Transform.LocalPosition = new Vector3(1, 2, 0);
        b.ResetBullet();
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.LocalPosition);
        f.Step(3);
        Assert.Equal(new Vector3(1, 2, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void An_enemy_shot_reaches_the_plane_and_costs_it_the_enemy_damage()
    {
        using var f = new EnemyFixture(withPlane: true);
        f.Plane!.GameObject.AddComponent<CircleCollider>().Radius = 1;
        var e = f.LiveEnemy(hasGun: true, y: -3);
        e.Transform.Position = new Vector3(0, -3, 0);
        int health = DiradPlane.health;
        // Filling the counter up to the fire rate makes the enemy due to shoot without waiting a
        // full interval.
        e.fireRateCounter = e.fireRate;
        var b = f.Bullet(0);
        int frames = 0;
        // Stops on the first loss of health, so the amount checked is that of a single hit.
        do { f.Step(); frames++; } while (DiradPlane.health == health && frames < 200);
        Assert.Equal(health - e.damage, DiradPlane.health);
        // The return to the pool is given one more step after the damage before it is checked.
        f.Step();
        Assert.True(b.available);
    }

    [Theory]
    [InlineData(30f, 0f)]   // fired from beyond the right edge: it never comes into view
    [InlineData(-30f, 5f)]
    [InlineData(0f, 60f)]   // far above
    public void A_shot_far_out_of_view_goes_back_to_the_pool(float x, float y)
    {
        using var f = new EnemyFixture();
        var b = Launch(f, new Vector3(x, y, 0));
        f.Step();
        Assert.True(b.available);
    }
}

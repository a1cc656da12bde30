/*
 * Checks the guns' firing intervals, which gun objects and pools a level brings, and the life of a
 * pooled bullet. Levels are static fields of DiradPlane, set by an action passed to the
 * PlaneFixture constructor. Shots are counted from the outside, by watching the bullets of a pool
 * go from available to flying, and the last test sets those flags itself to bring about a pool
 * with nothing free.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Player;

public class GunTests
{
    /// <summary>
    /// A launch is a bullet that is flying now but was not after the previous step, so one long
    /// flight counts once. The same bullet can count again after it has been seen available.
    /// </summary>
    static int CountLaunches(PlaneFixture f, SceneObject pool, float seconds, float dt)
    {
        int launches = 0;
        var wasFlying = new bool[pool.ChildCount];
        // Rounded, because a float division that lands just under a whole number would lose a step
        // if cut off.
        int steps = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < steps; i++)
        {
            f.World.Step(dt);
            for (int k = 0; k < pool.ChildCount; k++)
            {
                var c = pool.GetChild(k);
                // A pool holds either kind of bullet; when there is no Bullet component the left
                // side is null and SideBullet answers.
                bool flying = !(c.GetComponent<Bullet>()?.available ?? c.GetComponent<SideBullet>()!.available);
                if (flying && !wasFlying[k]) launches++;
                wasFlying[k] = flying;
            }
        }
        return launches;
    }

    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(4, 0.2f)]
    [InlineData(10, 0.05f)]
    public void The_main_gun_interval_shrinks_with_its_level(int level, float interval)
    {
        using var f = new PlaneFixture(() => DiradPlane.mainGunLvl = level);
        Assert.Equal(interval, f.Plane.fireRate, 4);
        f.World.Clock.TimeScale = 1;
        f.Plane.StartPlaying();
        // a fine step shows the rhythm itself rather than the frame grid
        int shots = CountLaunches(f, f.Plane.bulletPool!, 0.6f, 0.001f);
        // The extra one allows for a shot at the very start: 0.6 s at 0.3 s gives 2 or 3, and at
        // 0.05 s gives 12 or 13.
        Assert.InRange(shots, (int)(0.6f / interval), (int)(0.6f / interval) + 1);
    }

    [Fact]
    public void Side_guns_keep_0_3_s_at_every_level_and_wing_guns_appear_from_level_1()
    {
        using var f = new PlaneFixture(() => { DiradPlane.sideGunLvl = 10; DiradPlane.wingGunLvl = 10; });
        Assert.Equal(0.3f, f.Plane.sideFireRate);
        Assert.Equal(0.05f, f.Plane.wingFireRate, 4);
        Assert.NotNull(f.Plane.wingBulletPool);
        Assert.True(f.Plane.Body.Find("GunsHolder/SideGuns")!.ActiveSelf);
        Assert.True(f.Plane.Body.Find("GunsHolder/WingGuns/Level3")!.ActiveSelf);

        // Without a setup action there are no side or wing pools, and the main gun shows its first
        // level.
        using var g = new PlaneFixture();
        Assert.Null(g.Plane.wingBulletPool);
        Assert.Null(g.Plane.sideBulletPool);
        Assert.True(g.Plane.Body.Find("GunsHolder/MainGuns/Level1")!.ActiveSelf);
    }

    [Fact]
    public void Shots_fly_up_and_return_to_their_pool_and_a_busy_pool_skips_its_turn()
    {
        using var f = new PlaneFixture(() => DiradPlane.mainGunLvl = 10);
        var pool = f.Plane.bulletPool!;
        // With each bullet marked as busy, FireBullet finds none to launch. It still moves the
        // index on by one, and no bullet may be initialized.
        foreach (var t in pool.Transform.Children) t.GameObject.GetComponent<Bullet>()!.available = false;
        f.Plane.isShooting = true;
        int indexBefore = f.Plane.bulletIndex;
        f.Plane.FireBullet();
        Assert.Equal(indexBefore + 1, f.Plane.bulletIndex);
        Assert.All(pool.Transform.Children, t => Assert.False(t.GameObject.GetComponent<Bullet>()!.initialized));

        // in flight they climb past the top bound, then park again and can be fired
        var first = pool.GetChild(0);
        float y0 = first.Transform.Position.Y;
        // Shooting is off so that no new shot leaves while the pool is waited on to become
        // available again.
        f.Plane.isShooting = false;
        f.Step();
        Assert.True(first.Transform.Position.Y > y0);
        Assert.True(f.StepUntilAll(pool, b => b.available) > 0);
        Assert.Equal(Bullet.ParkPosition, first.Transform.LocalPosition);
        // Points the next shot back at the first bullet, the one whose return was just checked.
        f.Plane.bulletIndex = 0;
        f.Plane.FireBullet();
        Assert.True(first.GetComponent<Bullet>()!.initialized);
    }
}

/*
 * Checks the two ways a star moves or ends: pulled to the plane after a magnet contact, or removed
 * once it has left the view far enough below the camera. Star builds three nested objects, and the
 * tests look at different ones: the collider and StarDestroyer sit on the innermost, the pull
 * moves the middle one, and removal destroys the outermost. Each test steps once after building
 * the star, before it brings in a magnet, moves the star or moves the camera.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class StarDestroyerTests
{
    static (SceneObject group, SceneObject anim, StarDestroyer star) Star(float x, float y)
    {
        var group = new SceneObject("StarHolder").At(x, y, -45);
        var anim = new SceneObject("StarAnim", group);
        var body = new SceneObject("Star", anim).WithTag("Star");
        body.AddComponent<SpriteRenderer>().Size = new Vector2(1, 1);
        body.AddComponent<CircleCollider>().Radius = 0.5f;
        return (group, anim, body.AddComponent<StarDestroyer>());
    }

    static SceneObject Magnet(float x, float y)
    {
        var magnet = new SceneObject("Magnet").WithTag("Magnet").At(x, y);
        magnet.AddComponent<CircleCollider>().Radius = 3;
        return magnet;
    }

    /// <summary>
    /// Depth is left out because the star stays at z -45 while it is pulled, so a full 3D distance
    /// to the plane would not come down to 0.
    /// </summary>
    static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));

    [Fact]
    public void The_magnet_pulls_a_star_to_the_plane_by_at_most_25_a_second()
    {
        using var f = new EnemyFixture(withPlane: true);
        var (_, anim, star) = Star(4, 10);
        f.Step();
        // Vector3 is a value type, so this keeps the plane's position as it is now, even after the
        // plane is moved further down.
        var plane = f.Plane!.Transform.Position;
        Magnet(4, 10);
        f.Step();
        Assert.True(star.dragging);
        Magnet(4, 10); // a second magnet contact does not pull twice as hard
        float before = FlatDistance(anim.Transform.Position, plane);
        for (int i = 0; i < 30; i++)
        {
            f.Step();
            float now = FlatDistance(anim.Transform.Position, plane);
            // Each step must close the gap by 25 times the step length; two magnets pulling
            // separately would close twice that.
            Assert.Equal(25 * EnemyFixture.Dt, before - now, 3);
            Assert.Equal(-45f, anim.Transform.Position.Z);
            before = now;
        }
        f.Step(60);
        Assert.Equal(0f, FlatDistance(anim.Transform.Position, plane), 3);

        star.dragging = false; // collected
        f.Plane.Transform.Position = new Vector3(5, -5, 0);
        f.Step(10);
        // The distance is to the saved position, not to the plane at (5, -5): with dragging
        // cleared, the star stays where it was and no longer follows.
        Assert.Equal(0f, FlatDistance(anim.Transform.Position, plane), 3);
    }

    [Fact]
    public void Only_the_magnet_starts_the_pull()
    {
        using var f = new EnemyFixture(withPlane: true);
        var (_, anim, star) = Star(4, 10);
        f.Step();
        new SceneObject("Shield").WithTag("Shield").At(4, 10).AddComponent<CircleCollider>().Radius = 3;
        f.Step(10);
        Assert.False(star.dragging);
        Assert.Equal(new Vector3(4, 10, -45), anim.Transform.Position);
    }

    /// <summary>
    /// An x of 30 puts the star out of view sideways, so the height alone decides: -12.1 is
    /// removed, exactly -12 is not. Leaving over the top at y 21 does not count.
    /// </summary>
    [Theory]
    [InlineData(0, -21, true)]
    [InlineData(30, -13, true)]
    [InlineData(30, -12.1f, true)]
    [InlineData(30, -12, false)]
    [InlineData(30, 0, false)]
    [InlineData(0, 21, false)]
    public void A_star_that_leaves_the_view_more_than_12_below_the_camera_is_removed(float x, float y, bool removed)
    {
        using var f = new EnemyFixture();
        var (group, anim, _) = Star(0, 5);
        f.Step();
        anim.Transform.Position = new Vector3(x, y, -45);
        f.Step();
        Assert.Equal(removed, group.IsDestroyed);
    }

    [Fact]
    public void The_removal_is_measured_from_the_moving_camera()
    {
        using var f = new EnemyFixture();
        var (group, _, _) = Star(0, 5);
        f.Step();
        // The star stays at y 5 while the camera rises to 40, which puts it 35 below and out of
        // view.
        f.MainCamera.Transform.Position = new Vector3(0, 40, -10);
        f.Step();
        Assert.True(group.IsDestroyed);
    }
}

/*
 * Checks the projectile component OP in a WaveFixture world: its straight flight, its timed
 * explosion and its gradual turn toward a target. Frames turns seconds into fixture steps, and
 * Register hands a template builder to the fixture's resources and returns the path, so that it
 * can be loaded in the same expression. The expected values are worked out from WaveFixture.Dt, so
 * they follow a change of frame length.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class OPTests
{
    static SceneObject Explosion()
    {
        var boom = new SceneObject("Explosion");
        boom.AddComponent<SpriteRenderer>();
        return boom;
    }

    [Fact]
    public void It_flies_along_its_z_axis_and_explodes_when_its_time_is_up()
    {
        using var f = new WaveFixture();
        var explosion = f.World.Resources.Load(Register(f, "Effects/Explosion", Explosion))!;
        var op = new SceneObject("Projectile").At(1, 2).AddComponent<OP>();
        op.Transform.Rotation = Turning.LookRotation(Vector3.UnitX);
        op.speed = 6f;
        op.autoDestroyAfter = 0.5f;
        op.explosion = explosion;

        // it first runs in the next frame, and its time counts from there
        f.Step(Frames(0.5));
        Assert.False(op.GameObject.IsDestroyed);
        // The explosion template is already loaded here, yet Find must not return it; only a
        // spawned copy counts.
        Assert.Null(SceneObject.Find("Explosion"));
        // After 30 frames at speed 6 the projectile has gone from x = 1 to x = 4. The explosion is
        // expected one frame further on, at 4.1, because the last frame still flies before it
        // explodes.
        var last = op.Transform.Position;
        Assert.Equal(1f + 6f * Frames(0.5) * WaveFixture.Dt, last.X, 3);
        Assert.Equal(2f, last.Y, 4);

        f.Step();
        Assert.True(op.GameObject.IsDestroyed);
        var boom = SceneObject.Find("Explosion");
        Assert.NotNull(boom);
        Assert.True(Vector3.Distance(last + new Vector3(6f * WaveFixture.Dt, 0, 0), boom.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void It_swings_a_tenth_of_the_way_toward_its_target_each_frame()
    {
        using var f = new WaveFixture();
        var target = new SceneObject("Target").At(10, 0);
        var op = new SceneObject("Projectile").AddComponent<OP>();
        op.autoDestroyAfter = 100f;
        op.target = target;
        // straight into the screen at first: a quarter turn from the target
        for (int k = 1; k <= 10; k++)
        {
            f.Step();
            float left = Degrees(op.Transform.Forward, Vector3.UnitX);
            // The angle left shrinks by a factor of 0.9 a frame: 81 degrees after one, 72.9 after
            // two, about 31.4 after ten.
            Assert.Equal(90f * MathF.Pow(0.9f, k), left, 1);
        }
    }

    /// <summary>
    /// Rounding matters: Dt as a float is slightly more than 1/60, so 0.5 / Dt falls just short of
    /// 30 and a plain cast would give 29.
    /// </summary>
    static int Frames(double seconds) => (int)Math.Round(seconds / WaveFixture.Dt);

    static string Register(WaveFixture f, string path, Func<SceneObject> build)
    {
        f.World.Resources.Register(path, build);
        return path;
    }

    static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}

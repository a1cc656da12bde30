/*
 * Checks how a launched Missile flies, homes and ends, by stepping an engine World by hand. The
 * constructor builds a new world for each test and Dispose releases it, so Launch and TargetAt put
 * their objects in the world of the running test. The world's fixed step equals the time passed to
 * World.Step, so one call is one physics step. Step and speed are powers of two, which keeps
 * positions and remaining range exact in floats and lets the straight flights be compared without
 * tolerance.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class MissileTests : IDisposable
{
    // a physics step of 1/64 s and a speed of 8 fly exactly 0.125 a step
    const float Step = 1f / 64f;

    readonly World world;

    public MissileTests()
    {
        ProgramState.NewApplication();
        world = new World();
        world.Clock.FixedDeltaTime = Step;
    }

    public void Dispose() => world.Dispose();

    static Missile Launch(Vector3 velocity, float range, float rotationRate = 0f, Transform? target = null)
    {
        var missile = new SceneObject("Missile").AddComponent<Missile>();
        missile.velocity = velocity;
        missile.range = range;
        missile.rotationRate = rotationRate;
        missile.target = target;
        return missile;
    }

    static Transform TargetAt(float x, float y) => new SceneObject("Target").At(x, y).Transform;

    [Fact]
    public void It_flies_by_its_velocity_until_its_range_is_used_up()
    {
        var missile = Launch(new Vector3(0, 8, 0), range: 1f);
        for (int k = 1; k <= 7; k++)
        {
            world.Step(Step);
            Assert.Equal(new Vector3(0, 0.125f * k, 0), missile.Transform.Position);
            Assert.Equal(1f - 0.125f * k, missile.range);
        }
        // Seven steps use 0.875 of the range and leave 0.125, so the missile still lives; the
        // eighth step uses up the rest.
        Assert.False(missile.GameObject.IsDestroyed);
        world.Step(Step);
        Assert.True(missile.GameObject.IsDestroyed);
        // the last step still flies
        Assert.Equal(new Vector3(0, 1, 0), missile.Transform.Position);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(-50f, 20f)]
    [InlineData(0f, -100f)]
    public void It_bends_toward_the_target_at_its_rotation_rate_keeping_its_speed(float tx, float ty)
    {
        var target = TargetAt(tx, ty);
        var missile = Launch(new Vector3(0, 8, 0), range: 1000f, rotationRate: 90f, target);
        // 90 degrees a second over 1/64 s is about 1.41 degrees a step. The target straight behind
        // needs a half turn, 128 steps, so 200 steps leave time to settle on the target.
        float perStep = 90f * Step;

        for (int k = 0; k < 200; k++)
        {
            var before = missile.velocity;
            world.Step(Step);
            Assert.Equal(8f, missile.velocity.Length(), 3);
            Assert.True(Degrees(before, missile.velocity) <= perStep + 1e-3f, $"step {k}: {Degrees(before, missile.velocity)}");
        }
        Assert.True(Degrees(missile.velocity, target.Position - missile.Transform.Position) < 2f);
    }

    [Fact]
    public void Its_velocity_is_kept_in_the_picture_plane_while_it_homes()
    {
        var missile = Launch(new Vector3(0, 8, 3), range: 100f, rotationRate: 45f, TargetAt(30, 30));
        world.Step(Step);
        // The launch velocity has a Z of 3, and a single homing step must clear it.
        Assert.Equal(0f, missile.velocity.Z);
    }

    [Fact]
    public void Without_a_target_it_flies_straight()
    {
        var missile = Launch(new Vector3(8, 0, 0), range: 10f, rotationRate: 720f);
        for (int k = 0; k < 20; k++) world.Step(Step);
        Assert.Equal(new Vector3(8, 0, 0), missile.velocity);
        // 20 steps of 0.125 make 2.5; the high rotation rate has no effect while the target is
        // null.
        Assert.Equal(new Vector3(2.5f, 0, 0), missile.Transform.Position);
    }

    static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}

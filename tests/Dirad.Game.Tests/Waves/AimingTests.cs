/*
 * Checks frame by frame how a gun and a homing rocket turn toward the plane. Nose gives the
 * direction an object points in, which is down the Y axis when it is unrotated, and DegreesBetween
 * measures how far that is from the wanted direction. The tests step the world and compare the
 * angle turned, the angle left and, for the rocket, the path flown.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

/// <summary>The gun that follows the plane and the homing rocket turn at most 3 degrees a frame.</summary>
public sealed class AimingTests
{
    static Vector3 Nose(Transform t) => Vector3.Transform(-Vector3.UnitY, t.Rotation);

    /// <summary>
    /// The clamp keeps rounding from pushing the dot product outside -1 to 1, where Acos gives NaN.
    /// </summary>
    static float DegreesBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(10f, 0f, 90f)]
    [InlineData(-10f, 0f, 90f)]
    [InlineData(7f, -7f, 45f)]
    [InlineData(0f, 10f, 180f)]
    [InlineData(0f, -10f, 0f)]
    public void A_gun_turns_its_muzzle_toward_the_plane_three_degrees_a_frame(float px, float py, float turn)
    {
        using var f = new WaveFixture();
        f.Plane.Transform.Position = new Vector3(px, py, 0);
        var gun = new SceneObject("Turret").AddComponent<TargetPlane>();
        var toPlane = new Vector3(px, py, 0);
        int frames = (int)MathF.Ceiling(turn / 3f);

        for (int k = 1; k <= frames + 5; k++)
        {
            var before = gun.Transform.LocalRotation;
            f.Step();
            float step = Turning.Angle(before, gun.Transform.LocalRotation);
            Assert.True(step <= 3f + 1e-3f, $"frame {k}: turned {step}");
            float left = DegreesBetween(Nose(gun.Transform), toPlane);
            // A 90 degree turn has 60 degrees left after frame 10 and none after frame 30. The
            // five extra frames check that the gun then stays on the plane.
            Assert.True(MathF.Abs(left - MathF.Max(0f, turn - 3f * k)) < 0.05f, $"frame {k}: {left} degrees left");
        }
    }

    [Fact]
    public void A_quicker_speed_of_rotation_turns_that_much_a_frame()
    {
        using var f = new WaveFixture();
        f.Plane.Transform.Position = new Vector3(10, 0, 0);
        var gun = new SceneObject("Turret").AddComponent<TargetPlane>();
        gun.speedOfRotation = 10f;
        f.Step(3);
        Assert.Equal(60f, DegreesBetween(Nose(gun.Transform), Vector3.UnitX), 0.05f);
    }

    [Fact]
    public void The_rocket_turns_three_degrees_a_frame_and_flies_nose_first()
    {
        using var f = new WaveFixture();
        // The plane is so far off that its direction stays practically along X while the rocket
        // flies. The 90 degree turn takes 30 of the 40 frames.
        f.Plane.Transform.Position = new Vector3(100000, 0, 0);
        var rocket = new SceneObject("HomingRocket").AddComponent<Homming>();
        rocket.speed = 6f;

        for (int k = 1; k <= 40; k++)
        {
            var before = rocket.Transform.LocalRotation;
            var at = rocket.Transform.Position;
            f.Step();
            Assert.True(Turning.Angle(before, rocket.Transform.LocalRotation) <= 3f + 1e-3f);
            var flown = rocket.Transform.Position - at;
            // The nose is read after the step, so the rocket has to turn first and then move along
            // its new direction.
            Assert.True(Vector3.Distance(Nose(rocket.Transform) * (6f * WaveFixture.Dt), flown) < 1e-4f, $"frame {k}: flew {flown}");
        }
        Assert.Same(f.Plane, rocket.Target);
        Assert.True(DegreesBetween(Nose(rocket.Transform), Vector3.UnitX) < 0.1f);
    }
}

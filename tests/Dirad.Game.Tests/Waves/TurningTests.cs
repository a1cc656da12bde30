/*
 * Checks the rotation helpers of Turning, which need no world or fixture. Results are judged by
 * what they do to an axis or by the angle between directions, not by quaternion components, since
 * a quaternion and its negative are the same rotation. Degrees measures those angles independently
 * of Turning.
 */
using System.Numerics;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class TurningTests
{
    /// <summary>
    /// Rounding can push the dot product of two unit vectors slightly past 1, where Acos returns
    /// NaN; the clamp prevents that. Neither vector may have zero length.
    /// </summary>
    static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-3f, 0.5f, 0f)]
    public void Look_rotation_points_the_z_axis_along_the_direction_with_y_up(float x, float y, float z)
    {
        var d = new Vector3(x, y, z);
        var q = Turning.LookRotation(d);
        Assert.True(Degrees(Vector3.Transform(Vector3.UnitZ, q), d) < 0.01f);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        // no roll: the x axis stays level wherever it can
        if (MathF.Abs(y) < d.Length() * 0.999f) Assert.Equal(0f, right.Y, 4);
        // This also holds for the straight up and down cases, which the level check above skips
        // because their y equals the full length.
        Assert.Equal(0f, Vector3.Dot(up, d), 4);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(0f, 1f, 180f)]
    public void The_nose_down_turn_is_a_turn_about_z(float x, float y, float zDegrees)
    {
        var q = Turning.NoseDownToward(new Vector3(x, y, 0));
        Assert.True(Degrees(Vector3.Transform(-Vector3.UnitY, q), new Vector3(x, y, 0)) < 0.01f);
        // The unturned nose points along -Y, so +X is a quarter turn. A target at -X reads as 270
        // and not -90, since the angle is expected as a positive value.
        Assert.Equal(zDegrees, Dirad.Engine.Euler.ToAngles(q).Z, 2);
    }

    [Theory]
    [InlineData(10f, 3f, 3f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(170f, 45f, 45f)]
    public void Rotations_turn_by_at_most_the_limit(float total, float limit, float turned)
    {
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, total * MathF.PI / 180f);
        var q = Turning.RotateTowards(Quaternion.Identity, to, limit);
        Assert.Equal(turned, Turning.Angle(Quaternion.Identity, q), 2);
        // Turned part and remainder must add up to the total, which shows the turn goes straight
        // toward the goal: 10 with a limit of 3 leaves 7, and 2 with a limit of 3 stops at 2 and
        // leaves 0.
        Assert.Equal(total - turned, Turning.Angle(q, to), 2);
    }

    [Theory]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 30f)]
    [InlineData(-1f, 0.001f, 5f)]
    public void Vectors_turn_by_at_most_the_limit_and_keep_their_length(float tx, float ty, float limit)
    {
        var v = new Vector3(5, 0, 0);
        var toward = new Vector3(tx, ty, 0);
        var turned = Turning.RotateTowards(v, toward, limit);
        Assert.Equal(5f, turned.Length(), 4);
        float total = Degrees(v, toward);
        Assert.Equal(MathF.Min(total, limit), Degrees(v, turned), 1);
        // For exactly opposite vectors any axis across them would do for the turn, so this pins it
        // to the picture plane.
        Assert.Equal(0f, turned.Z, 5);
    }
}

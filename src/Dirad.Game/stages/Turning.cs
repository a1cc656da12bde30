using System.Numerics;

namespace Dirad.Game;

/// <summary>
/// The turns that guns, rockets and missiles make toward what they chase: limited by an angle
/// per step, so a quick plane can outfly them.
/// </summary>
public static class Turning
{
    const float Deg = MathF.PI / 180f;

    /// <summary>The turn about z that points the local −y axis (the nose of a gun or rocket drawn facing down) along <paramref name="direction"/>.</summary>
    public static Quaternion NoseDownToward(Vector3 direction)
    {
        float a = MathF.Atan2(direction.Y, direction.X) / Deg;
        // -a - 90 about (0, 0, -1) is a + 90 about (0, 0, 1)
        return Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, (-a - 90f) * Deg);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) / Deg;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, the short way round.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle == 0f) return to;
        return Quaternion.Slerp(from, to, MathF.Max(0f, maxDegrees) / angle);
    }

    /// <summary>
    /// Turns the vector toward the direction by at most <paramref name="maxDegrees"/>, keeping its
    /// length. A vector that points straight away turns about the z axis, in the picture's plane.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 toward, float maxDegrees)
    {
        float length = current.Length();
        if (length == 0f || toward == Vector3.Zero) return current;
        var from = current / length;
        var to = Vector3.Normalize(toward);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        float max = MathF.Max(0f, maxDegrees) * Deg;
        if (angle <= max) return to * length;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(from, Vector3.UnitZ).LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.UnitZ;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), max);
        return Vector3.Transform(from, turn) * length;
    }

    /// <summary>The rotation whose z axis looks along <paramref name="forward"/> with its y axis as near world up as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        if (forward == Vector3.Zero) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, f);
        if (right.LengthSquared() < 1e-12f)
        {
            // looking straight up or down: turn about x
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, f.Y > 0 ? -MathF.PI / 2 : MathF.PI / 2);
        }
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}

using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// One live particle. Its position is in the world for an emitter in world space, else in the
/// emitter's local space (see <see cref="ParticleEmitter.ParticleToWorld"/>); the emitter's z is its depth.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public Color Color;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float Spin;
    public float Age;
    public float Lifetime;
}

/// <summary>A range a value is drawn from, both ends included; a plain number converts to a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Sample(RandomStream random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}

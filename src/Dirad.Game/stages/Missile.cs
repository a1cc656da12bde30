using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A homing missile body. It flies by its own velocity each physics step, bends it toward its
/// target at a limited rate, and is gone when its range is used up. The owner and damage are
/// read by the parts it hits.
/// </summary>
public sealed class Missile : Component
{
    public Transform? target;
    /// <summary>Units still to fly.</summary>
    public float range;
    /// <summary>Degrees per second.</summary>
    public float rotationRate;
    public int owner;
    public float damage;
    /// <summary>Units per second; the launcher sets it.</summary>
    public Vector3 velocity;

    protected override void FixedUpdate()
    {
        float step = Time.FixedDeltaTime;
        range -= velocity.Length() * step;
        if (range <= 0) SceneObject.Destroy(GameObject);
        if (target != null && target.GameObject.IsAlive())
        {
            velocity = Turning.RotateTowards(velocity, target.Position - Transform.Position, rotationRate * step);
            velocity.Z = 0;
        }
        Transform.Position += velocity * step;
    }
}

using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Steers its object at a target: each frame it is pushed by the difference between the
/// velocity it should have (straight at the target at top speed) and the one it has, the push
/// taken in the object's own axes. It keeps its own velocity, as a body would.
/// </summary>
#pragma warning disable CS8981 // the name the scene content knows it by
public sealed class ttt : Component
#pragma warning restore CS8981
{
    public SceneObject? Target;
    public float MaxSpeed = 5f;
    [RuntimeOnly] public Vector2 velocity;

    protected override void Update()
    {
        if (Target == null) return;
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        var t = Target.Transform.Position;
        var d = new Vector2(t.X - p.X, t.Y - p.Y);
        if (d.LengthSquared() > 1e-12f) d = Vector2.Normalize(d);
        var push = d * MaxSpeed - velocity;
        var world = Transform.TransformDirection(new Vector3(push, 0));
        velocity += new Vector2(world.X, world.Y) * dt;
        Transform.Position = p + new Vector3(velocity * dt, 0);
    }
}

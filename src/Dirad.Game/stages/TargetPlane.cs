using Dirad.Engine;

namespace Dirad.Game;

/// <summary>A gun that turns its muzzle (its local −y axis) toward the player's plane, a few degrees a frame.</summary>
public sealed class TargetPlane : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speedOfRotation = 3f;

    [RuntimeOnly] SceneObject? plane;

    protected override void Start() => plane = PlayerPlane.Find();

    protected override void Update()
    {
        if (!plane.IsAlive()) return;
        var wanted = Turning.NoseDownToward(plane!.Transform.Position - Transform.Position);
        Transform.LocalRotation = Turning.RotateTowards(Transform.LocalRotation, wanted, speedOfRotation);
    }
}

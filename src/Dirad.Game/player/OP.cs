using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A homing projectile: it swings its z axis toward its target a share of the way each frame,
/// flies along it, and explodes when its time is up.
/// </summary>
public sealed class OP : Component
{
    public SceneObject? target;
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>Seconds until it explodes by itself.</summary>
    public float autoDestroyAfter;
    /// <summary>The template of its explosion.</summary>
    public SceneObject? explosion;
    /// <summary>The share of the turn toward the target made each frame.</summary>
    public float homingSensitivity = 0.1f;

    protected override void Start() => Invoke(Explode, autoDestroyAfter);

    void Explode()
    {
        if (explosion != null) SceneObject.Instantiate(explosion, Transform.Position, explosion.Transform.Rotation);
        SceneObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (target.IsAlive())
        {
            var look = Turning.LookRotation(target!.Transform.Position - Transform.Position);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, homingSensitivity);
        }
        Transform.Translate(Vector3.UnitZ * (speed * Time.DeltaTime));
    }
}

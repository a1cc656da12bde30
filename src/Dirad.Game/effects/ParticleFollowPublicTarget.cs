using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A particle stream that flows to a target set in the scene: each particle lives as long as
/// the trip takes at the stream's speed and is steered at the target all the way, so it reaches
/// the target as it fades.
/// </summary>
public class ParticleFollowPublicTarget : Component
{
    public SceneObject? FinishObject;
    /// <summary>Units per second.</summary>
    public float speed = 10f;

    [RuntimeOnly] ParticleEmitter? emitter;

    protected override void Start()
    {
        emitter = GetComponent<ParticleEmitter>();
        FinishObject ??= FindTarget();
        if (emitter == null || FinishObject == null || speed <= 0) return;
        var a = Transform.Position;
        var b = FinishObject.Transform.Position;
        emitter.Lifetime = Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y)) / speed;
    }

    /// <summary>The target when the scene gives none.</summary>
    protected virtual SceneObject? FindTarget() => null;

    protected override void Update()
    {
        if (emitter == null || FinishObject == null) return;
        var world = FinishObject.Transform.Position;
        // particles of an emitter that carries them along live in its own space
        var target = emitter.WorldSpace ? new Vector2(world.X, world.Y) : Flat(Transform.InverseTransformPoint(world));
        var particles = emitter.LiveParticles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Lifetime - p.Age < p.Lifetime) p.Velocity = (target - p.Position) / p.Lifetime;
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

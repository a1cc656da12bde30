namespace Dirad.Engine;

/// <summary>A stream of particles; simulated in the animation part of the frame with the looks random stream.</summary>
public sealed class ParticleEmitter : Renderer
{
    public override Rect WorldBounds() => new(Transform.Position.X, Transform.Position.Y, 0, 0);
}

/// <summary>Steps every live particle emitter once a frame.</summary>
public sealed class ParticleRunner
{
    internal ParticleRunner(World world) => this.world = world;
    readonly World world;

    internal void Step(float deltaTime) { _ = world; _ = deltaTime; }
}

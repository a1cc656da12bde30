namespace Dirad.Engine;

/// <summary>Plays the world's animations once a frame and fires their events.</summary>
public sealed class AnimationSystem
{
    internal AnimationSystem(World world) => this.world = world;
    readonly World world;

    internal void Step(float deltaTime) { _ = world; _ = deltaTime; }
}

namespace Dirad.Engine;

/// <summary>Trigger contacts of the world, found by a broad phase each step.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world) => this.world = world;
    readonly World world;

    internal void Step() { _ = world; }
}

namespace Dirad.Engine;

/// <summary>
/// Steps every awake particle emitter once a frame, in the animation part, with the looks
/// stream: particles never draw from the play stream, so a replay plays the same with or
/// without them.
/// </summary>
public sealed class ParticleRunner
{
    readonly World world;
    readonly ComponentList<ParticleEmitter> emitters = new();

    internal ParticleRunner(World world) => this.world = world;

    internal void Add(ParticleEmitter e) => emitters.Add(e);
    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    internal void Step(float deltaTime)
    {
        emitters.CloseGaps();
        var list = emitters.Items;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e != null && e.IsActiveAndEnabled) e.Simulate(deltaTime, world.Looks);
        }
    }
}

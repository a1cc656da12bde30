using Dirad.Engine;

namespace Dirad.Bench;

/// <summary>10,000 objects whose components do a trivial Update: the cost of the frame loop itself.</summary>
public sealed class UpdateBench : IFrameBench
{
    sealed class Spinner : Component
    {
        float angle;
        protected override void Update() => angle += Time.DeltaTime;
    }

    World world = null!;

    public string Name => "Update10k";

    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 1 });
        for (int i = 0; i < 10_000; i++) new SceneObject("o" + i).AddComponent<Spinner>();
    }

    public void Frame() => world.Step(1f / 60f);
}

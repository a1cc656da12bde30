using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

/// <summary>
/// The Woods scene as a run loads it, with every template of the game registered, before the
/// start circle is touched: the view stands still, the plane waits and its guns are silent, so
/// what flies is only what a test puts there.
/// </summary>
public sealed class WoodsEnemyScene : IDisposable
{
    public const float Dt = 1f / 60f;

    public WoodsEnemyScene(int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        GameContent.Install(World);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        World.Scenes.LoadNow("Woods");
        Step();
    }

    public World World { get; }
    public SceneObject Plane => PlayerPlane.Find()!;
    public DiradPlane PlaneBody => Plane.GetComponent<DiradPlane>()!;
    /// <summary>Where a spawner meets the spawn trigger: the middle of the view's top edge.</summary>
    public Vector3 TopOfView => Camera.Main!.Transform.Position with { Y = Camera.Main!.Transform.Position.Y + 20f, Z = 0f };

    public SceneObject Spawn(string path, Vector3 at) => SceneObject.Instantiate(World.Resources.Load(path)!, at, Quaternion.Identity);

    /// <summary>An object tagged as one of the view's triggers, touching <paramref name="at"/>.</summary>
    public Collider Trigger(string tag, Vector3 at)
    {
        var box = new SceneObject(tag + "Trigger").WithTag(tag).WithLayer(Layers.Spawner).AddComponent<BoxCollider>();
        box.Transform.Position = at;
        box.Size = new Vector2(2f, 2f);
        return box;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Dt));

    public void Dispose() => World.Dispose();
}

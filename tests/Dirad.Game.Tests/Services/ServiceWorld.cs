using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

/// <summary>
/// A world for the services: a memory store, a platform that records the links it opens, a
/// notifier that records what it is given, and one scene (by default "MainScene" with the
/// free-stars screen under "Canvas"). The ads manager, when asked for, runs on fake networks.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    public const float Dt = 1f / 60;

    public ServiceWorld(Action<ServiceSettings>? settings = null, string scene = "MainScene", Action? build = null, bool ads = true, MemoryKeyValueStore? store = null)
    {
        ProgramState.NewApplication();
        settings?.Invoke(ServiceSettings.Current);
        Store = store ?? new MemoryKeyValueStore();
        World = new World(new WorldOptions { Store = Store, Platform = Platform, Reminders = Reminders, Input = Finger, Seed = 5 });
        World.Scenes.Define(new SceneDefinition(scene, 8, _ =>
        {
            (build ?? BuildFreeCoinsScreen)();
            if (!ads) return;
            var manager = new SceneObject("Ads").AddComponent<AdsManager>();
            manager.primary = Primary;
            manager.secondary = Secondary;
        }));
        World.Scenes.LoadNow(scene);
        World.Clock.TimeScale = 1.4f;
        Step();
    }

    public World World { get; }
    public MemoryKeyValueStore Store { get; }
    public RecordingPlatform Platform { get; } = new();
    public RecordingReminders Reminders { get; } = new();
    public ScriptedInput Finger { get; } = new();
    public FakePrimary Primary { get; } = new();
    public FakeSecondary Secondary { get; } = new();
    public AdsManager Ads => AdsManager.Instance!;
    public FreeCoins FreeCoins => At(ObjectNames.Menu.FreeCoinsMenu).GetComponent<FreeCoins>()!;

    public static SceneObject At(string path) => SceneObject.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"no \"{path}\"");

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Steps until the condition holds, for at most the given real seconds; whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float seconds = 5)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>The free-stars screen's objects, as the main menu scene has them, and its component.</summary>
    public static void BuildFreeCoinsScreen()
    {
        var screen = new SceneObject("FreeCoinsMenu", new SceneObject("Canvas"));
        new SceneObject("StarsNumberFreeCoinsText", Path(screen, "HeaderFreeCoins/AnimationHolder/StarsNumber")).AddComponent<Label>();
        var content = Path(screen, "ContentHolder/ContentHolder/AnimationHolder");
        var video = new SceneObject("WatchVideo", content);
        new SceneObject("WatchVideoText", video);
        new SceneObject("TransparentBgNotAvailable", video).SetActive(false);
        new SceneObject("StarsValue", video).AddComponent<Label>();
        foreach (var page in new[] { "PageDirad", "PageHalvorix" })
            new SceneObject(ObjectNames.Menu.PageNoConnection, new SceneObject(page, content)).SetActive(false);
        screen.AddComponent<FreeCoins>();
    }

    static SceneObject Path(SceneObject root, string path)
    {
        foreach (var name in path.Split('/')) root = new SceneObject(name, root);
        return root;
    }

    public void Dispose() => World.Dispose();
}

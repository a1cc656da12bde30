using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Menus;

/// <summary>
/// The real "MainScene" in a world with a memory store, a scripted finger and a calendar the test
/// sets; taps land on buttons through the GUI camera as a player's would.
/// </summary>
public sealed class MenuScene : IDisposable
{
    public const float Dt = 1f / 60;

    public MenuScene(MemoryKeyValueStore? store = null, DateTime? today = null, int seed = 3, bool load = true)
    {
        ProgramState.NewApplication();
        Store = store ?? new MemoryKeyValueStore();
        Today = today ?? new DateTime(2026, 3, 10, 12, 0, 0);
        World = new World(new WorldOptions { Seed = seed, Store = Store, Input = Finger, Platform = new RecordingPlatform() });
        GameContent.Install(World);
        World.App.LocalNow = () => Today;
        if (!load) return;
        World.Scenes.LoadNow("MainScene");
        World.Clock.TimeScale = 1.4f;
        Step();
    }

    public World World { get; }
    public MemoryKeyValueStore Store { get; }
    public ScriptedInput Finger { get; } = new();
    public DateTime Today { get; set; }

    public Shop Shop => At("ShopMenu").GetComponent<Shop>()!;
    public MenuManager Menus => At("Canvas").GetComponent<MenuManager>()!;
    public PlayButton Map => At("CheckpointHolder").GetComponent<PlayButton>()!;
    public DailyRewards Daily => At("DailyRewardHolder").GetComponent<DailyRewards>()!;

    public static SceneObject At(string path) => SceneObject.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"no \"{path}\" in the scene");
    public static string Text(string path) => At(path).GetComponent<Label>()!.Text;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>Touches the button at <paramref name="path"/> where it shows on screen, and lets go.</summary>
    public void Tap(string path)
    {
        var gui = World.Rendering.FindCamera("GUICamera")!;
        var at = gui.WorldToScreenPoint(At(path).Transform.Position);
        Finger.Press(at.X, at.Y);
        Step();
        Finger.Release();
        Step();
    }

    /// <summary>Scrolls the upgrade list so row <paramref name="k"/> is in view, as a finger would.</summary>
    public void ShowRow(int k)
    {
        At("ScrollView").GetComponent<ScrollView>()!.NormalizedPosition = new System.Numerics.Vector2(0, 1 - k / 11f);
        Step(2);
    }

    public void Back()
    {
        Finger.Back();
        Step();
    }

    /// <summary>Closes the full-screen ad over the game, once its close button shows on real time.</summary>
    public void CloseAd()
    {
        Assert.True(World.Covered, "a full-screen ad shows");
        for (int i = 0; i < 600 && SceneObject.Find("CloseButton") == null; i++) Step();
        Tap("CloseButton");
        Assert.False(World.Covered);
    }

    public void WaitSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Dt / World.Clock.TimeScale) + 1);

    /// <summary>Opens the hangar from the main menu and waits for it to slide in.</summary>
    public void OpenHangar()
    {
        Tap("HangarButton");
        WaitSeconds(0.6f);
    }

    public void Dispose() => World.Dispose();

    /// <summary>A saved game with this balance and these levels (record order), as the hangar reads it at load.</summary>
    public static MemoryKeyValueStore Saved(int stars, UpgradeRecord? levels = null, string? explained = null, int highScore = 0)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(ProgressRecords.UpgradeKey, ProgressRecords.EncodeUpgrades(levels ?? default));
        store.SetString(ProgressRecords.MainKey, ProgressRecords.EncodeMain(new MainRecord(stars, highScore, 0, 0, 0, 0)));
        store.SetInt("TutorialCompleted", 2);
        if (explained != null) store.SetString(Shop.StatesKey, explained);
        return store;
    }

    /// <summary>Every upgrade already bought once from its pop-up, so the rows buy straight away.</summary>
    public const string AllExplained = "1#1#1#1#1#1#1#1#1#1#1#1#";
}

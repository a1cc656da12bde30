using System.Reflection;
using Dirad.Engine;

namespace Dirad.Game.Tests.Audio;

/// <summary>
/// The sound switches are program-wide, so every test that touches them runs on its own,
/// after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundSwitches
{
    public const string Name = "Sound switches";
}

public enum ManagerKind { Main, Comic }

/// <summary>
/// A fresh world with a sound manager (the main one or the comic's) whose every source field
/// holds a source with a ten-second clip at volume 0.8; music sources loop. Every program-wide
/// value starts, and is left, as a fresh launch has it.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    public const float Dt = 1f / 60f;
    public const float StartVolume = 0.8f;
    static readonly AudioClip TenSeconds = new("ten seconds", new float[441_000]);

    public SoundFixture(ManagerKind kind = ManagerKind.Main, MemoryKeyValueStore? store = null, bool start = true, bool muted = false)
    {
        ProgramState.NewApplication();
        Store = store ?? new MemoryKeyValueStore();
        World = new World(new WorldOptions { Store = Store, Muted = muted });
        Root = new SceneObject(kind == ManagerKind.Main ? "SoundManager" : "SoundManager_ComicScene");
        Manager = kind == ManagerKind.Main ? Root.AddComponent<SoundManager>() : Root.AddComponent<SoundManager_ComicScene>();
        foreach (var field in SourceFields(Manager.GetType()))
        {
            var source = new SceneObject(field.Name, Root).AddComponent<SoundSource>();
            source.Clip = TenSeconds;
            source.Volume = StartVolume;
            source.Loop = field.Name.EndsWith("Music", StringComparison.Ordinal);
            field.SetValue(Manager, source);
        }
        if (start) Step();
    }

    public World World { get; }
    public MemoryKeyValueStore Store { get; }
    public SceneObject Root { get; }
    public Component Manager { get; }
    public SoundManager Main => (SoundManager)Manager;
    public SilentAudioBackend Backend => (SilentAudioBackend)World.Audio.Backend;

    public static IEnumerable<FieldInfo> SourceFields(Type manager) =>
        manager.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(SoundSource));

    public static IEnumerable<MethodInfo> Operations(Type manager) =>
        manager.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Play_", StringComparison.Ordinal) || m.Name.StartsWith("Stop_", StringComparison.Ordinal));

    public SoundSource Source(string field) => (SoundSource)Manager.GetType().GetField(field)!.GetValue(Manager)!;

    public void Call(string operation)
    {
        var method = Manager.GetType().GetMethod(operation) ?? throw new MissingMethodException(Manager.GetType().Name, operation);
        method.Invoke(Manager, null);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void Dispose()
    {
        World.Dispose();
        ProgramState.NewApplication();
    }
}

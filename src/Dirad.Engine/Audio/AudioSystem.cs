namespace Dirad.Engine;

/// <summary>Plays sources; the desktop puts sound through a device, tests and headless runs use the silent one.</summary>
public interface IAudioBackend
{
    void Play(SoundSource source);
    void Stop(SoundSource source);
    bool IsPlaying(SoundSource source);
    /// <summary>Once a frame: volumes, music streams and finished sounds.</summary>
    void Update(IReadOnlyList<SoundSource> sources);
    void Forget(SoundSource source);
}

/// <summary>
/// No sound at all, but the same playing state a device would have: a sound plays for its
/// clip's length in real time, a looping one until it is stopped.
/// </summary>
public sealed class SilentAudioBackend(Clock clock) : IAudioBackend
{
    readonly Dictionary<SoundSource, double> endsAt = [];

    public int PlayCount { get; private set; }

    public void Play(SoundSource s)
    {
        PlayCount++;
        endsAt[s] = s.Loop ? double.PositiveInfinity : clock.UnscaledElapsed + s.Clip!.Length / Math.Max(0.01f, s.Pitch);
    }

    public void Stop(SoundSource s) => endsAt.Remove(s);

    public bool IsPlaying(SoundSource s) => endsAt.TryGetValue(s, out var end) && clock.UnscaledElapsed < end;

    public void Update(IReadOnlyList<SoundSource> sources) { }

    public void Forget(SoundSource s) => endsAt.Remove(s);
}

/// <summary>The world's sound sources and the backend that plays them.</summary>
public sealed class AudioSystem(IAudioBackend backend)
{
    readonly List<SoundSource> sources = [];

    public IAudioBackend Backend { get; } = backend;
    /// <summary>The launch asked for silence (<see cref="WorldOptions.Muted"/>); the game's sound reads it.</summary>
    public bool LaunchMuted { get; init; }
    public IReadOnlyList<SoundSource> Sources => sources;

    internal void Register(SoundSource s) => sources.Add(s);

    internal void Unregister(SoundSource s)
    {
        sources.Remove(s);
        Backend.Forget(s);
    }

    internal void Update() => Backend.Update(sources);
}

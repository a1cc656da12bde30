namespace Dirad.Engine;

/// <summary>Plays one clip at a time; the world's audio backend makes it heard.</summary>
public sealed class SoundSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnAwake;

    /// <summary>The backend's own handle for this source.</summary>
    [RuntimeOnly] public object? BackendData;

    public bool IsPlaying => Clip != null && !IsDestroyed && World.Audio.Backend.IsPlaying(this);

    public void Play()
    {
        if (Clip == null || IsDestroyed) return;
        World.Audio.Backend.Play(this);
    }

    public void Stop()
    {
        if (IsDestroyed) return;
        World.Audio.Backend.Stop(this);
    }

    protected override void Awake() => World.Audio.Register(this);

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => World.Audio.Unregister(this);
}

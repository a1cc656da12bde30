using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dirad.Desktop.Window;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device: one stream, which the device fills from the game's own
/// <see cref="Mixer"/> whenever it needs more. Each source plays its own voice of its clip, so
/// many sources can play one clip at once; music and effects alike are read from the clip's
/// samples as they are, never copied.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The mix the device's stream reads; one device, so one mix.</summary>
    static Mixer? heard;

    readonly Mixer mixer;
    readonly AudioStream stream;
    float musicLevel = 1f, effectsLevel = 1f;

    unsafe RaylibAudioBackend(AudioStream stream)
    {
        this.stream = stream;
        mixer = new Mixer((int)stream.SampleRate);
        heard = mixer;
        SetAudioStreamCallback(stream, &Fill);
        PlayAudioStream(stream);
    }

    /// <summary>Opens the sound device, or plays silently (saying so once in the log) when there is none.</summary>
    public static IAudioBackend OpenOrSilent(Clock clock)
    {
        AlsaMessages.Silence();
        using (RaylibLog.ToFileOnly()) InitAudioDevice(); // why no device opened is a detail; the line below says what matters
        if (IsAudioDeviceReady())
        {
            // 32-bit float mono at the clips' own rate: the device turns it into what it plays
            var stream = LoadAudioStream(Dirad.Content.Sound.Synth.SampleRate, 32, 1);
            if (IsAudioStreamValid(stream))
            {
                Dirad.Content.GameContent.PrepareSounds(); // only a device hears them: a silent game needs their lengths alone
                return new RaylibAudioBackend(stream);
            }
            CloseAudioDevice();
        }
        Log.Info("No sound device could be opened: the game runs without sound.");
        return new SilentAudioBackend(clock);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (heard is { } mix) mix.Mix(output);
        else output.Clear();
    }

    public void Play(SoundSource source)
    {
        if (VoiceOf(source) is not { } v) return;
        Steer(v, source);
        mixer.Play(v);
    }

    public void Stop(SoundSource source)
    {
        if (source.BackendData is Mixer.Voice v) mixer.Stop(v);
    }

    public bool IsPlaying(SoundSource source) => source.BackendData is Mixer.Voice v && mixer.IsPlaying(v);

    public void Update(IReadOnlyList<SoundSource> sources)
    {
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].BackendData is Mixer.Voice v && mixer.IsPlaying(v)) Steer(v, sources[i]);
    }

    public void Forget(SoundSource source)
    {
        if (source.BackendData is not Mixer.Voice v) return;
        mixer.Stop(v);
        source.BackendData = null;
    }

    Mixer.Voice? VoiceOf(SoundSource source)
    {
        var clip = source.Clip;
        if (clip == null) return null;
        if (source.BackendData is Mixer.Voice v)
        {
            if (v.Clip == clip) return v;
            Forget(source); // the source was given another clip
        }
        v = new Mixer.Voice(clip);
        source.BackendData = v;
        return v;
    }

    /// <summary>The player's music and effects levels, 0..1, over every source's own volume.</summary>
    public void SetLevels(float music, float effects)
    {
        musicLevel = Math.Clamp(music, 0f, 1f);
        effectsLevel = Math.Clamp(effects, 0f, 1f);
    }

    void Steer(Mixer.Voice v, SoundSource source) =>
        mixer.Steer(v, Math.Clamp(source.Volume, 0f, 1f) * (v.Clip.IsMusic ? musicLevel : effectsLevel), source.Pitch, source.Loop);

    public void Dispose()
    {
        heard = null;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}

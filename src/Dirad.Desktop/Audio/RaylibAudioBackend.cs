using Dirad.Content.Sound;
using Dirad.Desktop.Window;
using Dirad.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Dirad.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Each clip becomes one raylib sound, loaded the first time
/// it plays; each source plays its own alias of it, so many sources can play one clip at once.
/// Music clips stream from a pinned WAV image in memory and are fed every frame.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    // raylib keeps reading a music file's bytes while it plays: pinned, and kept here
    readonly Dictionary<AudioClip, byte[]> musicFiles = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<AudioClip> reportedBroken = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> voices = [];
    float musicLevel = 1f, effectsLevel = 1f;

    /// <summary>One source's own playing copy of its clip.</summary>
    sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        public bool IsMusic => Clip.IsMusic;
        public Sound Alias;
        public Music Music;
        public bool Valid;
        public bool Wanted;
        public float Volume = float.NaN, Pitch = float.NaN;
    }

    RaylibAudioBackend() { }

    /// <summary>Opens the sound device, or plays silently (saying so once in the log) when there is none.</summary>
    public static IAudioBackend OpenOrSilent(Clock clock)
    {
        AlsaMessages.Silence();
        using (RaylibLog.ToFileOnly()) InitAudioDevice(); // why no device opened is a detail; the line below says what matters
        if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Info("No sound device could be opened: the game runs without sound.");
        return new SilentAudioBackend(clock);
    }

    public void Play(SoundSource source)
    {
        var v = VoiceOf(source);
        if (v == null || !v.Valid) return;
        Apply(v, source);
        if (v.IsMusic)
        {
            v.Music.Looping = source.Loop;
            StopMusicStream(v.Music);
            PlayMusicStream(v.Music);
        }
        else
        {
            PlaySound(v.Alias);
        }
        v.Wanted = true;
    }

    public void Stop(SoundSource source)
    {
        if (source.BackendData is not Voice v || !v.Valid) return;
        v.Wanted = false;
        if (v.IsMusic) StopMusicStream(v.Music);
        else StopSound(v.Alias);
    }

    public bool IsPlaying(SoundSource source)
    {
        if (source.BackendData is not Voice v || !v.Valid || !v.Wanted) return false;
        if (v.IsMusic) return IsMusicStreamPlaying(v.Music);
        return source.Loop || IsSoundPlaying(v.Alias); // a looping sound is between two plays for an instant
    }

    public void Update(IReadOnlyList<SoundSource> sources)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.BackendData is not Voice v || !v.Valid || !v.Wanted) continue;
            Apply(v, source);
            if (v.IsMusic)
            {
                UpdateMusicStream(v.Music);
                if (!IsMusicStreamPlaying(v.Music)) v.Wanted = false;
            }
            else if (!IsSoundPlaying(v.Alias))
            {
                if (source.Loop) PlaySound(v.Alias);
                else v.Wanted = false;
            }
        }
    }

    public void Forget(SoundSource source)
    {
        if (source.BackendData is not Voice v) return;
        Unload(v);
        voices.Remove(v);
        source.BackendData = null;
    }

    Voice? VoiceOf(SoundSource source)
    {
        var clip = source.Clip;
        if (clip == null) return null;
        if (source.BackendData is Voice v)
        {
            if (v.Clip == clip) return v;
            Forget(source); // the source was given another clip
        }
        v = new Voice(clip);
        if (clip.IsMusic)
        {
            if (!musicFiles.TryGetValue(clip, out var file))
                musicFiles[clip] = file = WavWriter.Encode(clip.Pcm, clip.SampleRate, pinned: true);
            v.Music = LoadMusicStreamFromMemory(".wav", file);
            v.Valid = IsMusicValid(v.Music) && v.Music.FrameCount > 0;
        }
        else
        {
            var sound = SoundOf(clip);
            // an alias of a sound that failed to load would crash raylib
            if (IsSoundValid(sound))
            {
                v.Alias = LoadSoundAlias(sound);
                v.Valid = IsSoundValid(v.Alias);
            }
        }
        if (!v.Valid && reportedBroken.Add(clip)) Log.Info($"Sound \"{clip.Name}\" could not be loaded; it stays silent.");
        voices.Add(v);
        source.BackendData = v;
        return v;
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = LoadWaveFromMemory(".wav", WavWriter.Encode(clip.Pcm, clip.SampleRate));
        sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>The player's music and effects levels, 0..1, over every source's own volume.</summary>
    public void SetLevels(float music, float effects)
    {
        musicLevel = Math.Clamp(music, 0f, 1f);
        effectsLevel = Math.Clamp(effects, 0f, 1f);
    }

    void Apply(Voice v, SoundSource source)
    {
        float volume = Math.Clamp(source.Volume, 0f, 1f) * (v.IsMusic ? musicLevel : effectsLevel), pitch = Math.Max(0.01f, source.Pitch);
        if (volume != v.Volume)
        {
            if (v.IsMusic) SetMusicVolume(v.Music, volume); else SetSoundVolume(v.Alias, volume);
            v.Volume = volume;
        }
        if (pitch != v.Pitch)
        {
            if (v.IsMusic) SetMusicPitch(v.Music, pitch); else SetSoundPitch(v.Alias, pitch);
            v.Pitch = pitch;
        }
    }

    static void Unload(Voice v)
    {
        if (!v.Valid) return;
        if (v.IsMusic)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Alias);
            UnloadSoundAlias(v.Alias);
        }
        v.Valid = false;
    }

    public void Dispose()
    {
        foreach (var v in voices) Unload(v);
        voices.Clear();
        foreach (var s in sounds.Values) UnloadSound(s);
        sounds.Clear();
        musicFiles.Clear();
        CloseAudioDevice();
    }
}

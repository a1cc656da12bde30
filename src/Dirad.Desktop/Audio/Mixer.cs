using Dirad.Engine;

namespace Dirad.Desktop.Audio;

/// <summary>
/// The game's own mix: every playing voice read straight from its clip's 16-bit samples, at its
/// volume and pitch, summed into the one stream the sound device plays. No clip is held twice
/// (a device sound would hold each again, as 32-bit stereo at the device's rate). The game's
/// thread starts, steers and stops voices; the audio thread mixes.
/// </summary>
public sealed class Mixer(int outputRate)
{
    /// <summary>One source's playing of its clip.</summary>
    public sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;
        internal short[] Pcm = [];
        internal double At;
        internal float Volume = 1f, Pitch = 1f;
        internal bool Loop, Playing;
    }

    readonly Lock gate = new();
    readonly List<Voice> playing = [];

    public int OutputRate { get; } = outputRate;

    /// <summary>Plays the voice's clip from its start (again, if it was playing).</summary>
    public void Play(Voice voice)
    {
        var pcm = voice.Clip.Pcm; // made here if the background has not made it yet
        lock (gate)
        {
            voice.Pcm = pcm;
            voice.At = 0;
            if (voice.Playing) return;
            voice.Playing = true;
            playing.Add(voice);
        }
    }

    public void Stop(Voice voice)
    {
        lock (gate)
        {
            if (!voice.Playing) return;
            voice.Playing = false;
            playing.Remove(voice);
        }
    }

    /// <summary>Still sounding: a looping voice until it is stopped, another until its last sample.</summary>
    public bool IsPlaying(Voice voice)
    {
        lock (gate) return voice.Playing;
    }

    /// <summary>Volume 0..1 (already with the player's level), pitch (2 is an octave up and twice as quick) and looping, from now on.</summary>
    public void Steer(Voice voice, float volume, float pitch, bool loop)
    {
        lock (gate)
        {
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
    }

    /// <summary>The next frames of the mix, mono, full scale at ±1 (louder is clipped).</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var voice = playing[i];
                if (MixInto(voice, output)) continue;
                voice.Playing = false;
                playing.RemoveAt(i);
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Adds the voice's next samples, read between samples where the pitch or rates call for it; false once it has ended.</summary>
    bool MixInto(Voice voice, Span<float> output)
    {
        var pcm = voice.Pcm;
        int n = pcm.Length;
        if (n == 0) return false;
        double step = Math.Max(0.01f, voice.Pitch) * voice.Clip.SampleRate / OutputRate, at = voice.At;
        float gain = voice.Volume / short.MaxValue;
        for (int i = 0; i < output.Length; i++)
        {
            if (at >= n)
            {
                if (!voice.Loop) return false;
                at %= n;
            }
            int k = (int)at, next = k + 1 < n ? k + 1 : voice.Loop ? 0 : k;
            float a = pcm[k];
            output[i] += (a + (pcm[next] - a) * (float)(at - k)) * gain;
            at += step;
        }
        voice.At = at;
        return voice.Loop || at < n;
    }
}

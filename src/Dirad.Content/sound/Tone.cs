using System.Runtime.CompilerServices;

namespace Dirad.Content.Sound;

/// <summary>
/// One synthesised voice: an oscillator shaped by an envelope, with an optional pitch slide,
/// vibrato, tremolo and volume slide. It lasts <see cref="Gate"/> seconds plus its release.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Square;
    /// <summary>Share of each square cycle spent high (0.5 is a plain square; 0.125 is thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;
    public float Freq { get; init; } = 440f;
    /// <summary>Pitch reached at the end of the tone, sliding evenly in octaves; 0 holds the pitch.</summary>
    public float SlideTo { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public float Gate { get; init; } = 0.1f;
    public Adsr Envelope { get; init; } = Adsr.Organ();
    public float VibratoHz { get; init; }
    public float VibratoSemitones { get; init; }
    /// <summary>Level wobble: rate, and depth from 0 (none) to 1 (down to silence).</summary>
    public float TremoloHz { get; init; }
    public float TremoloDepth { get; init; }
    public float Volume { get; init; } = 1f;
    /// <summary>Level reached at the end of the tone (a straight volume slide); below 0 keeps <see cref="Volume"/>.</summary>
    public float VolumeTo { get; init; } = -1f;
    /// <summary>Seed of the noise, so the same recipe always makes the same sound.</summary>
    public uint Seed { get; init; } = 1;

    public float Length => Gate + Envelope.Release;
    public int SampleCount => Math.Max(1, Synth.Samples(Length));

    /// <summary>Adds the tone, scaled by <paramref name="gain"/>, into the start of <paramref name="into"/>.</summary>
    public void AddTo(Span<float> into, float gain = 1f)
    {
        switch (Wave)
        {
            case Wave.Sine: Synthesise<SineShape>(into, gain); break;
            case Wave.Square: Synthesise<SquareShape>(into, gain); break;
            case Wave.Saw: Synthesise<SawShape>(into, gain); break;
            case Wave.Triangle: Synthesise<TriangleShape>(into, gain); break;
            default: Synthesise<NoiseShape>(into, gain); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Synthesise<TShape>(Span<float> into, float gain) where TShape : struct, IWaveShape
    {
        int count = SampleCount;
        int n = Math.Min(count, into.Length);
        var osc = new OscillatorState(Duty, Seed);
        var env = new EnvelopeCursor(Envelope, Gate);
        double step = Freq / (double)Synth.SampleRate;
        double ratio = SlideTo > 0 && Freq > 0 ? Math.Pow(SlideTo / Freq, 1.0 / count) : 1.0;
        float vibratoDepth = VibratoSemitones != 0 ? MathF.Pow(2f, VibratoSemitones / 12f) - 1f : 0f;
        var vibrato = new Lfo(VibratoHz);
        float tremoloDepth = TremoloDepth * 0.5f;
        var tremolo = new Lfo(TremoloHz);
        float volume = Volume * gain;
        float volumeStep = ((VolumeTo < 0 ? Volume : VolumeTo) - Volume) * gain / count;
        float phase = 0;
        bool newCycle = true;

        for (int i = 0; i < n; i++)
        {
            // at most one cycle a sample: anything faster is above what the sample rate can hold
            float dt = MathF.Min((float)step, 1f);
            if (vibratoDepth != 0)
            {
                dt *= 1f + vibratoDepth * vibrato.Sin;
                vibrato.Advance();
            }
            float level = env.Next() * volume;
            if (tremoloDepth != 0)
            {
                level *= 1f - tremoloDepth * (1f - tremolo.Cos);
                tremolo.Advance();
            }
            into[i] += TShape.At(ref osc, phase, dt, newCycle) * level;
            phase += dt;
            newCycle = phase >= 1f;
            if (newCycle) phase -= 1f;
            volume += volumeStep;
            step *= ratio;
        }
    }

    /// <summary>The tone on its own, in a buffer of its own length.</summary>
    public float[] Render()
    {
        var buffer = new float[SampleCount];
        AddTo(buffer);
        return buffer;
    }
}

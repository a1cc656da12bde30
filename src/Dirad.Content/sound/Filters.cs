using System.Runtime.CompilerServices;

namespace Dirad.Content.Sound;

public enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>
/// Filters over a whole buffer. One-pole filters are gentle (6 dB per octave); biquads are
/// steeper (12 dB) and can resonate. A cutoff may sweep from one frequency to another across
/// the buffer, evenly in octaves. A looping buffer is filtered as a ring: the filter runs once
/// round to settle, then again for real, so the seam carries no jump.
/// </summary>
public static class Filters
{
    public static void OnePole(Span<float> x, FilterKind kind, float hz, float toHz = 0, bool ring = false)
    {
        if (kind == FilterKind.BandPass) throw new ArgumentException("A one-pole filter has no band-pass.", nameof(kind));
        var sweep = new Sweep(hz, toHz, x.Length, ring);
        float low = 0;
        if (ring) RunOnePole(x, kind, ref low, sweep, write: false);
        RunOnePole(x, kind, ref low, sweep, write: true);
    }

    public static void Biquad(Span<float> x, FilterKind kind, float hz, float q = 0.707f, float toHz = 0, bool ring = false)
    {
        var sweep = new Sweep(hz, toHz, x.Length, ring);
        var state = new BiquadState();
        if (ring) RunBiquad(x, kind, q, ref state, sweep, write: false);
        RunBiquad(x, kind, q, ref state, sweep, write: true);
    }

    // both filters work in blocks of 32 samples: coefficients follow a sweep block by block
    const int Block = 32;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RunOnePole(Span<float> x, FilterKind kind, ref float low, Sweep sweep, bool write)
    {
        bool lowPass = kind == FilterKind.LowPass;
        for (int start = 0; start < x.Length; start += Block)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * sweep.At(start) / Synth.SampleRate);
            var block = x.Slice(start, Math.Min(Block, x.Length - start));
            float z = low;
            for (int i = 0; i < block.Length; i++)
            {
                float input = block[i];
                z += a * (input - z);
                if (write) block[i] = lowPass ? z : input - z;
            }
            low = z;
        }
    }

    struct BiquadState { public float X1, X2, Y1, Y2; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RunBiquad(Span<float> x, FilterKind kind, float q, ref BiquadState s, Sweep sweep, bool write)
    {
        for (int start = 0; start < x.Length; start += Block)
        {
            // a cookbook biquad
            float w = 2f * MathF.PI * Math.Clamp(sweep.At(start), 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate;
            float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q), a0 = 1f + alpha;
            var (b0, b1, b2) = kind switch
            {
                FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
                FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
                _ => (alpha, 0f, -alpha),
            };
            b0 /= a0; b1 /= a0; b2 /= a0;
            float a1 = -2f * cos / a0, a2 = (1f - alpha) / a0;
            var block = x.Slice(start, Math.Min(Block, x.Length - start));
            float x1 = s.X1, x2 = s.X2, y1 = s.Y1, y2 = s.Y2;
            for (int i = 0; i < block.Length; i++)
            {
                float input = block[i];
                float y = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                x2 = x1; x1 = input;
                y2 = y1; y1 = y;
                if (write) block[i] = y;
            }
            s = new BiquadState { X1 = x1, X2 = x2, Y1 = y1, Y2 = y2 };
        }
    }

    /// <summary>A cutoff sliding evenly in octaves over a buffer; a ring holds it still.</summary>
    readonly struct Sweep
    {
        readonly float from;
        readonly float octavesPerSample;

        public Sweep(float hz, float toHz, int length, bool ring)
        {
            if (ring && toHz > 0 && toHz != hz) throw new ArgumentException("A looping buffer cannot sweep its filter.");
            from = hz;
            octavesPerSample = toHz > 0 && length > 0 ? MathF.Log2(toHz / hz) / length : 0;
        }

        public float At(int i) => octavesPerSample == 0 ? from : from * MathF.Pow(2f, octavesPerSample * i);
    }
}

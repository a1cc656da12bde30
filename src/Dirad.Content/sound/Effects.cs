using System.Runtime.CompilerServices;

namespace Dirad.Content.Sound;

/// <summary>Whole-buffer effects and mixing: echo, drive, mixing in, fades and normalising.</summary>
public static class Effects
{
    /// <summary>
    /// Repeats of the sound every <paramref name="delaySeconds"/>, each <paramref name="feedback"/>
    /// times the last, added at <paramref name="mix"/>. A ring wraps the repeats round the seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(float[] x, float delaySeconds, float feedback, float mix, bool ring = false)
    {
        int d = Math.Max(1, Synth.Samples(delaySeconds));
        int n = x.Length;
        var wet = new float[n];
        // each delay-long stretch is the stretch before it, heard again
        for (int start = d; start < n; start += d)
        {
            int len = Math.Min(d, n - start);
            var stretch = wet.AsSpan(start, len);
            x.AsSpan(start - d, len).CopyTo(stretch);
            SpanMath.AddScaled(stretch, wet.AsSpan(start - d, len), feedback);
        }
        if (ring)
        {
            // carry on round the ring, the start now hearing the end's repeats: what was missing
            // fades by the feedback every delay, so that many repeats' worth settles it everywhere
            long settle = feedback <= 0 ? d : (long)d * (int)Math.Ceiling(Math.Log(1e-7) / Math.Log(feedback));
            int j = ((-d % n) + n) % n;
            int i = 0;
            for (long k = 0; k < settle; k++)
            {
                wet[i] = x[j] + feedback * wet[j];
                if (++i == n) i = 0;
                if (++j == n) j = 0;
            }
        }
        SpanMath.AddScaled(x, wet, mix);
    }

    /// <summary>Soft saturation: louder, rounder, with the peaks squashed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Drive(Span<float> x, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < x.Length; i++) x[i] = MathF.Tanh(x[i] * drive) * norm;
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> at <paramref name="offset"/>; a ring wraps it round the end.</summary>
    public static void MixInto(float[] into, ReadOnlySpan<float> source, int offset, float gain = 1f, bool ring = false)
    {
        int n = into.Length;
        if (!ring)
        {
            int start = Math.Max(0, offset), end = Math.Min(n, offset + source.Length);
            if (end > start) SpanMath.AddScaled(into.AsSpan(start, end - start), source[(start - offset)..], gain);
            return;
        }
        // round the ring in as many laps as the source needs
        int at = ((offset % n) + n) % n;
        while (!source.IsEmpty)
        {
            int len = Math.Min(source.Length, n - at);
            SpanMath.AddScaled(into.AsSpan(at, len), source[..len], gain);
            source = source[len..];
            at = 0;
        }
    }

    /// <summary>Short ramps at both ends, so a one-shot starts and stops without a click.</summary>
    public static void FadeEnds(Span<float> x, float seconds = 0.003f)
    {
        int m = Math.Min(x.Length / 2, Math.Max(1, Synth.Samples(seconds)));
        for (int i = 0; i < m; i++)
        {
            float g = i / (float)m;
            x[i] *= g;
            x[x.Length - 1 - i] *= g;
        }
    }

    public static float Peak(ReadOnlySpan<float> x) => SpanMath.MaxAbs(x);

    /// <summary>Scales the buffer so its loudest sample sits exactly at <paramref name="peak"/>.</summary>
    public static void Normalise(Span<float> x, float peak)
    {
        float current = Peak(x);
        if (current > 0) SpanMath.Scale(x, peak / current);
    }
}

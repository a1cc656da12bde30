/*
 * Adds, scales and peak-measures sample buffers for the effects code, holding no state between
 * calls. Each method handles as many whole vectors as fit, then finishes the remainder one sample
 * at a time; without hardware vectors, or when the buffer is shorter than one, the scalar loop
 * does it all.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dirad.Content.Sound;

/// <summary>The whole-buffer arithmetic the mixer spends its time in, a vector of samples at a time.</summary>
internal static class SpanMath
{
    /// <summary>into[i] += gain · from[i].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        // The shorter span sets the count, so a mix may pass a source that runs past its
        // destination; the excess is ignored.
        int n = Math.Min(into.Length, from.Length);
        int i = 0;
        if (Vector.IsHardwareAccelerated && n >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            // The cast drops a partial last vector: 19 samples at 8 per vector give 2 vectors, so
            // i becomes 16 and the scalar loop adds the last 3.
            var dst = MemoryMarshal.Cast<float, Vector<float>>(into[..n]);
            var src = MemoryMarshal.Cast<float, Vector<float>>(from[..n]);
            for (int k = 0; k < dst.Length; k++) dst[k] += src[k] * g;
            i = dst.Length * Vector<float>.Count;
        }
        for (; i < n; i++) into[i] += from[i] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> x, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && x.Length >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            var v = MemoryMarshal.Cast<float, Vector<float>>(x);
            for (int k = 0; k < v.Length; k++) v[k] *= g;
            i = v.Length * Vector<float>.Count;
        }
        for (; i < x.Length; i++) x[i] *= gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float MaxAbs(ReadOnlySpan<float> x)
    {
        int i = 0;
        float peak = 0;
        if (Vector.IsHardwareAccelerated && x.Length >= Vector<float>.Count)
        {
            // Keeps one running maximum per lane, folded into a single peak afterwards. An empty
            // span gives 0, which Normalise checks before dividing.
            var m = Vector<float>.Zero;
            var v = MemoryMarshal.Cast<float, Vector<float>>(x);
            for (int k = 0; k < v.Length; k++) m = Vector.Max(m, Vector.Abs(v[k]));
            for (int k = 0; k < Vector<float>.Count; k++) peak = MathF.Max(peak, m[k]);
            i = v.Length * Vector<float>.Count;
        }
        for (; i < x.Length; i++) peak = MathF.Max(peak, MathF.Abs(x[i]));
        return peak;
    }
}

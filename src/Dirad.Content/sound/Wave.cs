using System.Runtime.CompilerServices;

namespace Dirad.Content.Sound;

/// <summary>The basic oscillator shapes; noise is pitched (a new random level every cycle).</summary>
public enum Wave { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// What an oscillator keeps between samples: its phase from 0 to 1, advanced by frequency /
/// sample rate each sample, and for noise the random stream and the level it holds.
/// </summary>
internal struct OscillatorState(float duty, uint seed)
{
    public float Phase;
    public readonly float Duty = duty;
    public uint Random = seed == 0 ? 0x9E3779B9u : seed;
    public float Held;
}

/// <summary>
/// One wave shape. Each shape is a struct so the synthesis loop is compiled once per shape,
/// with the shape's code inlined and no switch per sample.
/// </summary>
internal interface IWaveShape
{
    /// <summary>The sample at phase <paramref name="p"/>; <paramref name="newCycle"/> is set on a cycle's first sample.</summary>
    static abstract float At(ref OscillatorState s, float p, float dt, bool newCycle);
}

internal struct SineShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref OscillatorState s, float p, float dt, bool newCycle) => SineTable.Cycle(p);
}

/// <summary>Square and saw edges are smoothed (polyBLEP): high notes stay bright without the harsh aliasing of naive edges.</summary>
internal struct SquareShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref OscillatorState s, float p, float dt, bool newCycle)
    {
        float fall = p - s.Duty;
        if (fall < 0) fall += 1f;
        return (p < s.Duty ? 1f : -1f) + Blep.At(p, dt) - Blep.At(fall, dt);
    }
}

internal struct SawShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref OscillatorState s, float p, float dt, bool newCycle) => 2f * p - 1f - Blep.At(p, dt);
}

internal struct TriangleShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref OscillatorState s, float p, float dt, bool newCycle) => 1f - 4f * MathF.Abs(p - 0.5f);
}

/// <summary>Noise holds a random level for one cycle, so sliding its pitch down turns a hiss into a rumble, as the arcade chips did.</summary>
internal struct NoiseShape : IWaveShape
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(ref OscillatorState s, float p, float dt, bool newCycle)
    {
        if (newCycle)
        {
            uint x = s.Random;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            s.Random = x;
            s.Held = (x >> 8) * (2f / 16777215f) - 1f;
        }
        return s.Held;
    }
}

internal static class Blep
{
    /// <summary>The polynomial correction of a unit step at phase 0, spread over one sample either side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0;
    }
}

/// <summary>One cycle of a sine in a table, read with linear interpolation: far cheaper than a sine call per sample.</summary>
internal static class SineTable
{
    const int Size = 4096;
    static readonly float[] table = Build();

    static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π·<paramref name="phase"/>) for a phase from 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cycle(float phase)
    {
        float x = phase * Size;
        int i = Math.Clamp((int)x, 0, Size - 1);
        float f = x - i;
        var t = table;
        return t[i] + (t[i + 1] - t[i]) * f;
    }
}

/// <summary>A slow sine for vibrato and tremolo, turned by a rotation each sample instead of a sine call.</summary>
internal struct Lfo
{
    double sin, cos = 1;
    readonly double stepSin, stepCos;

    public Lfo(float hz)
    {
        double w = 2 * Math.PI * hz / Synth.SampleRate;
        stepSin = Math.Sin(w);
        stepCos = Math.Cos(w);
    }

    public readonly float Sin => (float)sin;
    public readonly float Cos => (float)cos;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Advance()
    {
        double s = sin * stepCos + cos * stepSin;
        cos = cos * stepCos - sin * stepSin;
        sin = s;
    }
}

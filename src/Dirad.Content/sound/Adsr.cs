using System.Runtime.CompilerServices;

namespace Dirad.Content.Sound;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level). The attack rises in a
/// straight line; decay and release bend like a struck string (fast at first, then gently),
/// which sounds more natural than straight ramps.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck and fading: a plucked or hit sound that dies within <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Held at full level while the gate is on, with soft ends.</summary>
    public static Adsr Organ(float release = 0.02f) => new(0.004f, 0f, 1f, release);

    /// <summary>Swells in and out.</summary>
    public static Adsr Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Level while the gate is held, <paramref name="t"/> seconds in.</summary>
    public float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            float x = 1f - t / Decay;
            return Sustain + (1f - Sustain) * x * x;
        }
        return Sustain;
    }
}

/// <summary>Walks an envelope one sample at a time, with the segment boundaries worked out up front.</summary>
internal struct EnvelopeCursor
{
    readonly int attackEnd, decayEnd, gateEnd, releaseEnd;
    readonly float perAttack, perDecay, perRelease, sustain, releaseFrom;
    int i;

    public EnvelopeCursor(Adsr env, float gate)
    {
        attackEnd = Synth.Samples(env.Attack);
        decayEnd = attackEnd + Synth.Samples(env.Decay);
        gateEnd = Synth.Samples(gate);
        releaseEnd = gateEnd + Synth.Samples(env.Release);
        perAttack = attackEnd > 0 ? 1f / attackEnd : 0;
        perDecay = decayEnd > attackEnd ? 1f / (decayEnd - attackEnd) : 0;
        perRelease = releaseEnd > gateEnd ? 1f / (releaseEnd - gateEnd) : 0;
        sustain = env.Sustain;
        releaseFrom = env.Held(gate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int k = i++;
        if (k < gateEnd)
        {
            if (k < attackEnd) return k * perAttack;
            if (k < decayEnd)
            {
                float x = 1f - (k - attackEnd) * perDecay;
                return sustain + (1f - sustain) * x * x;
            }
            return sustain;
        }
        if (k < releaseEnd)
        {
            float x = 1f - (k - gateEnd) * perRelease;
            return releaseFrom * x * x;
        }
        return 0;
    }
}

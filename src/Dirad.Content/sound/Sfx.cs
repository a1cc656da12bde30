namespace Dirad.Content.Sound;

/// <summary>
/// A sound effect built step by step: tones placed in time, then filters and effects over the
/// whole. A looping effect is a ring: tones that run past the end carry on from the start and
/// filters and echo wrap round, so it repeats without a seam.
/// </summary>
public sealed class Sfx(float seconds, bool loop = false) : ISound
{
    readonly float[] buffer = new float[Math.Max(1, Synth.Samples(seconds))];

    public bool Loops => loop;

    /// <summary>Adds a tone starting <paramref name="at"/> seconds in.</summary>
    public Sfx Add(Tone tone, float at = 0, float gain = 1f)
    {
        int offset = Synth.Samples(at);
        if (loop) Effects.MixInto(buffer, tone.Render(), offset, gain, ring: true);
        else if (offset < buffer.Length) tone.AddTo(buffer.AsSpan(offset), gain);
        return this;
    }

    /// <summary>Mixes another effect in, starting <paramref name="at"/> seconds in.</summary>
    public Sfx Mix(Sfx other, float at = 0, float gain = 1f)
    {
        Effects.MixInto(buffer, other.buffer, Synth.Samples(at), gain, loop);
        return this;
    }

    public Sfx LowPass(float hz, float toHz = 0) { Filters.OnePole(buffer, FilterKind.LowPass, hz, toHz, loop); return this; }
    public Sfx HighPass(float hz, float toHz = 0) { Filters.OnePole(buffer, FilterKind.HighPass, hz, toHz, loop); return this; }

    public Sfx Filter(FilterKind kind, float hz, float q = 0.707f, float toHz = 0)
    {
        Filters.Biquad(buffer, kind, hz, q, toHz, loop);
        return this;
    }

    public Sfx Echo(float delaySeconds, float feedback, float mix = 0.5f)
    {
        Effects.Echo(buffer, delaySeconds, feedback, mix, loop);
        return this;
    }

    public Sfx Drive(float drive) { Effects.Drive(buffer, drive); return this; }

    public float[] Render()
    {
        var result = (float[])buffer.Clone();
        if (!loop) Effects.FadeEnds(result);
        return result;
    }
}

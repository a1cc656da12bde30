namespace Dirad.Content.Sound;

/// <summary>
/// A sound effect built step by step: tones placed in time, then filters and effects over the
/// whole. A looping effect is a ring: tones that run past the end carry on from the start and
/// filters and echo wrap round, so it repeats without a seam. The steps are only written down as
/// it is built and run when it is rendered, so a library of effects holds no samples until each
/// is heard.
/// </summary>
public sealed class Sfx(float seconds, bool loop = false) : ISound
{
    readonly List<Action<float[]>> steps = [];

    public bool Loops => loop;
    public int LengthSamples { get; } = Math.Max(1, Synth.Samples(seconds));

    /// <summary>Adds a tone starting <paramref name="at"/> seconds in.</summary>
    public Sfx Add(Tone tone, float at = 0, float gain = 1f) => Then(buffer =>
    {
        int offset = Synth.Samples(at);
        if (loop) Effects.MixInto(buffer, tone.Render(), offset, gain, ring: true);
        else if (offset < buffer.Length) tone.AddTo(buffer.AsSpan(offset), gain);
    });

    /// <summary>Mixes another effect in, starting <paramref name="at"/> seconds in.</summary>
    public Sfx Mix(Sfx other, float at = 0, float gain = 1f) =>
        Then(buffer => Effects.MixInto(buffer, other.Run(), Synth.Samples(at), gain, loop));

    public Sfx LowPass(float hz, float toHz = 0) => Then(buffer => Filters.OnePole(buffer, FilterKind.LowPass, hz, toHz, loop));
    public Sfx HighPass(float hz, float toHz = 0) => Then(buffer => Filters.OnePole(buffer, FilterKind.HighPass, hz, toHz, loop));

    public Sfx Filter(FilterKind kind, float hz, float q = 0.707f, float toHz = 0) =>
        Then(buffer => Filters.Biquad(buffer, kind, hz, q, toHz, loop));

    public Sfx Echo(float delaySeconds, float feedback, float mix = 0.5f) =>
        Then(buffer => Effects.Echo(buffer, delaySeconds, feedback, mix, loop));

    public Sfx Drive(float drive) => Then(buffer => Effects.Drive(buffer, drive));

    public float[] Render()
    {
        var result = Run();
        if (!loop) Effects.FadeEnds(result);
        return result;
    }

    Sfx Then(Action<float[]> step)
    {
        steps.Add(step);
        return this;
    }

    float[] Run()
    {
        var buffer = new float[LengthSamples];
        foreach (var step in steps) step(buffer);
        return buffer;
    }
}

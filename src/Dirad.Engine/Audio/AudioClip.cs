namespace Dirad.Engine;

/// <summary>
/// A sound: mono 16-bit PCM samples at a sample rate, made from samples of −1 to 1. Kept as the
/// sound device plays them, at half the memory of the floats they are made from. A clip may be
/// made before its samples are: they are made the first time they are asked for (or beforehand,
/// off the game's thread).
/// </summary>
[Shared]
public sealed class AudioClip
{
    readonly Lazy<short[]> pcm;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<short[]>(ToPcm(samples)), sampleRate) { }

    /// <summary>
    /// A clip whose samples <paramref name="make"/> produces once, when first needed. Given their
    /// number, the clip's length is known without making them (a world that is never heard never does).
    /// </summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100, int samples = -1)
        : this(name, new Lazy<short[]>(() => ToPcm(Made(name, make(), samples)), LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    {
        knownLength = samples;
    }

    AudioClip(string name, Lazy<short[]> pcm, int sampleRate)
    {
        Name = name;
        this.pcm = pcm;
        SampleRate = sampleRate;
    }

    readonly int knownLength = -1;

    static float[] Made(string name, float[] samples, int expected) =>
        expected < 0 || samples.Length == expected ? samples
            : throw new InvalidOperationException($"Sound \"{name}\" came out {samples.Length} samples long, not the {expected} it was said to be.");

    public string Name { get; }
    /// <summary>The samples, full scale at ±<see cref="short.MaxValue"/>.</summary>
    public short[] Pcm => pcm.Value;
    public int SampleRate { get; }
    public float Length => (knownLength >= 0 ? knownLength : Pcm.Length) / (float)SampleRate;
    /// <summary>A tune: heard at the player's music level rather than the effects level.</summary>
    public bool IsMusic { get; init; }

    /// <summary>The samples as −1 to 1 again, for measuring a clip as it is heard.</summary>
    public float[] ToSamples() => Array.ConvertAll(Pcm, s => s / (float)short.MaxValue);

    /// <summary>Samples of −1 to 1 (beyond that clipped) as 16-bit PCM, rounded to the nearest step.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => Name;
}

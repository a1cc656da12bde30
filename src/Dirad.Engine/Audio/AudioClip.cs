namespace Dirad.Engine;

/// <summary>
/// A sound: mono PCM samples from −1 to 1 at a sample rate. A clip may be made before its samples
/// are: they are made the first time they are asked for (or beforehand, off the game's thread).
/// </summary>
[Shared]
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples), sampleRate) { }

    /// <summary>A clip whose samples <paramref name="make"/> produces once, when first needed.</summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate) { }

    AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Music streams rather than playing from memory all at once.</summary>
    public bool IsMusic { get; init; }
    public override string ToString() => Name;
}

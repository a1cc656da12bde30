namespace Dirad.Engine;

/// <summary>A sound: mono PCM samples from −1 to 1 at a sample rate.</summary>
[Shared]
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Music streams rather than playing from memory all at once.</summary>
    public bool IsMusic { get; init; }
    public override string ToString() => Name;
}

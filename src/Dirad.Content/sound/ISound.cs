namespace Dirad.Content.Sound;

/// <summary>Something that renders to samples: a sound effect or a tune.</summary>
public interface ISound
{
    /// <summary>True when the samples loop: the last one flows into the first.</summary>
    bool Loops { get; }
    /// <summary>How many samples <see cref="Render"/> gives, known without rendering.</summary>
    int LengthSamples { get; }
    float[] Render();
}

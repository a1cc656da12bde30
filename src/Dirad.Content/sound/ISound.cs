namespace Dirad.Content.Sound;

/// <summary>Something that renders to samples: a sound effect or a tune.</summary>
public interface ISound
{
    /// <summary>True when the samples loop: the last one flows into the first.</summary>
    bool Loops { get; }
    float[] Render();
}

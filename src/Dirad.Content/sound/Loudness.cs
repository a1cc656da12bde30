namespace Dirad.Content.Sound;

/// <summary>
/// How loud a clip is, from the guns (they fire up to twenty times a second, so they sit far
/// below everything) to explosions and boss events (the loudest, just under −3 dBFS).
/// </summary>
public enum Loudness { Gun, Quiet, Moderate, Bright, Loudest, Music }

public static class LoudnessLevels
{
    /// <summary>The peak a clip of this loudness is normalised to (all at or below −3 dBFS).</summary>
    public static float Peak(this Loudness level) => level switch
    {
        Loudness.Gun => Synth.FromDb(-18f),
        Loudness.Quiet => Synth.FromDb(-12f),
        Loudness.Moderate => Synth.FromDb(-8f),
        Loudness.Bright => Synth.FromDb(-5.5f),
        Loudness.Loudest => 0.705f,
        _ => Synth.FromDb(-4f),
    };

    /// <summary>
    /// The volume of the source that plays it. Each source plays one sound at a time, so the
    /// worst moment is one of each at once: the boss blowing up over a wreck or two, a hit, both
    /// guns flat out and the boss tune. This much headroom keeps that under full scale, and the
    /// music under the effects.
    /// </summary>
    public static float SourceVolume(this Loudness level) => level == Loudness.Music ? 0.25f : 0.4f;
}

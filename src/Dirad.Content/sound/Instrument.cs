namespace Dirad.Content.Sound;

/// <summary>
/// A voice of a tune: layers of tones sounded together, then filtered. A pitched instrument
/// plays its layers at the note's pitch (each layer's Freq and SlideTo are multiples of it: 1 is
/// the note, 2 an octave up) and holds them for <see cref="Gate"/> of the note's length; a drum
/// ignores the note and plays its layers as they are.
/// </summary>
public sealed record Instrument
{
    public required Tone[] Layers { get; init; }
    public bool IsPitched { get; init; } = true;
    /// <summary>Share of a note's length that is held before its release (1 is legato).</summary>
    public float Gate { get; init; } = 1f;
    public float LowPassHz { get; init; }
    public float HighPassHz { get; init; }

    public static Instrument Drum(params Tone[] layers) => new() { Layers = layers, IsPitched = false };

    /// <summary>One note lasting <paramref name="seconds"/> in the bar, release included.</summary>
    public float[] Render(int midi, float seconds)
    {
        float hz = Synth.Hz(midi);
        var tones = new Tone[Layers.Length];
        int length = 1;
        for (int i = 0; i < Layers.Length; i++)
        {
            var l = Layers[i];
            tones[i] = IsPitched ? l with { Freq = l.Freq * hz, SlideTo = l.SlideTo * hz, Gate = seconds * Gate } : l;
            length = Math.Max(length, tones[i].SampleCount);
        }
        var buffer = new float[length];
        foreach (var t in tones) t.AddTo(buffer);
        if (LowPassHz > 0) Filters.Biquad(buffer, FilterKind.LowPass, LowPassHz);
        if (HighPassHz > 0) Filters.Biquad(buffer, FilterKind.HighPass, HighPassHz);
        return buffer;
    }
}

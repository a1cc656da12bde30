using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>The instruments the tunes share: a chip drum kit, a bass, a lead, a pluck for chords.</summary>
internal static class Band
{
    public static Instrument Kick { get; } = Instrument.Drum(
        Blip(150f, 0.16f, Wave.Sine, slideTo: 42f),
        Noise(White, 0.005f, volume: 0.3f, seed: 191));

    public static Instrument Snare { get; } = Instrument.Drum(
        Noise(9000f, 0.13f, volume: 0.7f, seed: 193),
        Blip(190f, 0.08f, Wave.Triangle, slideTo: 160f, volume: 0.5f)) with { HighPassHz = 180f };

    public static Instrument Hat { get; } = Instrument.Drum(Noise(White, 0.035f, seed: 197)) with { HighPassHz = 7000f };

    public static Instrument OpenHat { get; } = Instrument.Drum(Noise(White, 0.22f, seed: 199)) with { HighPassHz = 6500f };

    public static Instrument Crash { get; } = Instrument.Drum(Noise(White, 1.1f, seed: 211)) with { HighPassHz = 4500f };

    /// <summary>k kick, s snare, h hat, o open hat, c crash.</summary>
    public static IReadOnlyDictionary<char, Instrument> Kit { get; } = new Dictionary<char, Instrument>
    {
        ['k'] = Kick, ['s'] = Snare, ['h'] = Hat, ['o'] = OpenHat, ['c'] = Crash,
    };

    /// <summary>A round square bass with a triangle under it.</summary>
    public static Instrument Bass { get; } = new()
    {
        Gate = 0.8f,
        LowPassHz = 1100f,
        Layers =
        [
            new Tone { Wave = Wave.Square, Freq = 1f, Envelope = new Adsr(0.003f, 0.15f, 0.6f, 0.03f), Volume = 0.7f },
            new Tone { Wave = Wave.Triangle, Freq = 1f, Envelope = new Adsr(0.003f, 0.15f, 0.8f, 0.03f) },
        ],
    };

    /// <summary>A thin square lead, doubled a hair sharp so it shimmers, with a gentle vibrato.</summary>
    public static Instrument Lead { get; } = new()
    {
        Gate = 0.9f,
        LowPassHz = 6000f,
        Layers =
        [
            new Tone { Wave = Wave.Square, Duty = 0.25f, Freq = 1f, Envelope = new Adsr(0.005f, 0.1f, 0.7f, 0.06f), VibratoHz = 5.5f, VibratoSemitones = 0.12f },
            new Tone { Wave = Wave.Square, Duty = 0.25f, Freq = 1.004f, Envelope = new Adsr(0.005f, 0.1f, 0.7f, 0.06f), Volume = 0.45f },
        ],
    };

    /// <summary>A short plucked square for arpeggios and chord stabs.</summary>
    public static Instrument Pluck { get; } = new()
    {
        Gate = 0.5f,
        LowPassHz = 4000f,
        Layers = [new Tone { Wave = Wave.Square, Duty = 0.125f, Freq = 1f, Envelope = Adsr.Pluck(0.14f) }],
    };
}

namespace Dirad.Content.Sound.Library;

/// <summary>The building blocks the clips share: blips, noise, explosions, whooshes, drones, arpeggios.</summary>
internal static class Shapes
{
    /// <summary>White noise (a new random level every sample).</summary>
    public const float White = Synth.SampleRate;

    /// <summary>A struck tone that dies away within <paramref name="seconds"/>.</summary>
    public static Tone Blip(float hz, float seconds, Wave wave = Wave.Square, float duty = 0.5f, float slideTo = 0, float volume = 1f) =>
        new() { Wave = wave, Duty = duty, Freq = hz, SlideTo = slideTo, Gate = seconds, Envelope = Adsr.Pluck(seconds), Volume = volume };

    /// <summary>A tone held for <paramref name="seconds"/> with soft ends.</summary>
    public static Tone Held(float hz, float seconds, Wave wave = Wave.Square, float duty = 0.5f, float slideTo = 0, float volume = 1f, float release = 0.03f) =>
        new() { Wave = wave, Duty = duty, Freq = hz, SlideTo = slideTo, Gate = seconds, Envelope = Adsr.Organ(release), Volume = volume };

    /// <summary>Noise whose grain slides from <paramref name="hz"/> to <paramref name="toHz"/> (high is hiss, low is rumble).</summary>
    public static Tone Noise(float hz, float seconds, float toHz = 0, Adsr? envelope = null, float volume = 1f, uint seed = 1) =>
        new() { Wave = Wave.Noise, Freq = hz, SlideTo = toHz, Gate = seconds, Envelope = envelope ?? Adsr.Pluck(seconds), Volume = volume, Seed = seed };

    /// <summary>
    /// A blast: a crackle that darkens into rumble, a low boom under it, warmed by drive.
    /// <paramref name="seconds"/> sets the size; <paramref name="boomHz"/> how deep it is.
    /// </summary>
    public static Sfx Explosion(float seconds, float crackHz, float boomHz, uint seed)
    {
        var fx = new Sfx(seconds + 0.05f)
            .Add(Noise(crackHz, seconds * 0.8f, toHz: crackHz * 0.06f, seed: seed))
            .Add(Noise(crackHz * 0.25f, seconds, toHz: 60f, envelope: new Adsr(0.01f, seconds, 0f, 0.02f), volume: 0.8f, seed: seed * 7 + 3))
            .Add(Blip(boomHz * 2.2f, seconds * 0.5f, Wave.Sine, slideTo: boomHz * 0.5f, volume: 0.9f))
            .Add(Blip(boomHz * 1.1f, seconds * 0.7f, Wave.Triangle, slideTo: boomHz * 0.4f, volume: 0.6f));
        return fx.LowPass(9000f, toHz: 500f).Drive(2.2f);
    }

    /// <summary>Air rushing past: noise through a resonant band that sweeps, swelling in and out.</summary>
    public static Sfx Whoosh(float seconds, float fromHz, float toHz, uint seed, float swellShare = 0.4f, float q = 1.2f)
    {
        float release = seconds * (1f - swellShare) * 0.8f;
        var air = Noise(White, seconds - release, envelope: Adsr.Swell(seconds * swellShare, release), seed: seed);
        return new Sfx(seconds).Add(air).Filter(FilterKind.BandPass, fromHz, q, toHz);
    }

    /// <summary>A note per step, each a copy of <paramref name="voice"/> at the note's pitch.</summary>
    public static Sfx Arpeggio(this Sfx fx, Tone voice, float at, float step, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++) fx.Add(voice with { Freq = Synth.Hz(notes[i]) }, at + i * step);
        return fx;
    }

    /// <summary>
    /// A steady tone for a loop of <paramref name="loopSeconds"/>: flat from end to end, with its
    /// pitch and its wobbles nudged to whole cycles of the loop so the seam joins up.
    /// </summary>
    public static Tone Drone(Wave wave, float hz, float loopSeconds, float volume = 1f, float duty = 0.5f,
        float tremoloHz = 0, float tremoloDepth = 0, float vibratoHz = 0, float vibratoSemitones = 0, uint seed = 1) =>
        new()
        {
            Wave = wave, Duty = duty, Freq = wave == Wave.Noise && hz >= White ? hz : WholeCycles(hz, loopSeconds),
            Gate = loopSeconds, Envelope = new Adsr(0, 0, 1, 0), Volume = volume,
            TremoloHz = WholeCycles(tremoloHz, loopSeconds), TremoloDepth = tremoloDepth,
            VibratoHz = WholeCycles(vibratoHz, loopSeconds), VibratoSemitones = vibratoSemitones, Seed = seed,
        };

    static float WholeCycles(float hz, float seconds) => hz <= 0 ? 0 : MathF.Max(1, MathF.Round(hz * seconds)) / seconds;
}

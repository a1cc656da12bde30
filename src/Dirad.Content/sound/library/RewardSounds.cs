/*
 * Synthesises the short clips for pickups, weapon changes, the plane's return and the end of a
 * stage. Each method layers tones from Shapes onto an Sfx of fixed length, placing them by start
 * time in seconds, and most finish with an echo. Start times are written out by hand, so changing
 * an arpeggio's step or note count means moving whatever follows it.
 */
using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>Stars, pickups, weapons switching on and off, the plane coming back, and the end-of-stage jingles.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// The methods are handed over uncalled, so reading this list synthesises nothing by itself.
    /// </summary>
    public static IEnumerable<ClipRecipe> All =>
    [
        new("collectStar", Loudness.Moderate, CollectStar),
        new("collectPowerUp", Loudness.Bright, CollectPowerUp),
        new("activateWeapon", Loudness.Bright, ActivateWeapon),
        new("noMoreWeapons", Loudness.Moderate, NoMoreWeapons),
        new("planeResurrect", Loudness.Bright, PlaneResurrect),
        new("stageClear", Loudness.Bright, StageClear),
        new("gameOver", Loudness.Bright, GameOver),
    ];

    // a bright two-note ding
    static ISound CollectStar() => new Sfx(0.5f)
        .Add(Blip(Synth.Hz("b5"), 0.08f, duty: 0.125f))
        .Add(Blip(Synth.Hz("e6"), 0.3f, duty: 0.125f), 0.06f)
        .Add(Blip(Synth.Hz("e5"), 0.3f, Wave.Triangle, volume: 0.5f), 0.06f)
        .Echo(0.07f, 0.3f, 0.35f);

    /// <summary>
    /// Two voices run the same five notes in unison, so their notes and steps must change together.
    /// The run starts notes at 0 to 0.16 s, and the held e6 enters at 0.2 s as its sixth step. The
    /// pitch of 0 in each Blip is a placeholder that Arpeggio overwrites.
    /// </summary>
    static ISound CollectPowerUp() => new Sfx(0.75f)
        .Arpeggio(Blip(0, 0.08f, Wave.Triangle), 0f, 0.04f, "g4", "c5", "e5", "g5", "c6")
        .Arpeggio(Blip(0, 0.06f, duty: 0.25f, volume: 0.4f), 0f, 0.04f, "g4", "c5", "e5", "g5", "c6")
        .Add(Held(Synth.Hz("e6"), 0.22f, Wave.Triangle, release: 0.15f) with { VibratoHz = 7f, VibratoSemitones = 0.3f }, 0.2f)
        .Echo(0.08f, 0.25f, 0.3f);

    // a charging zip, then a chord stab
    static ISound ActivateWeapon() => new Sfx(0.65f)
        .Mix(new Sfx(0.32f).Add(Held(220f, 0.28f, Wave.Saw, slideTo: 1760f, release: 0.02f)).LowPass(4000f), 0f, 0.6f)
        .Add(Blip(Synth.Hz("c5"), 0.25f, duty: 0.25f), 0.28f)
        .Add(Blip(Synth.Hz("g5"), 0.25f, duty: 0.25f, volume: 0.8f), 0.28f)
        .Add(Blip(Synth.Hz("c6"), 0.25f, Wave.Triangle, volume: 0.8f), 0.28f)
        .Echo(0.07f, 0.2f, 0.3f);

    // a power-down: the pitch drains away after an empty click
    static ISound NoMoreWeapons() => new Sfx(0.5f)
        .Add(Noise(White, 0.01f, volume: 0.5f, seed: 31))
        .Add(Held(880f, 0.38f, duty: 0.25f, slideTo: 110f, release: 0.05f) with { VolumeTo = 0.3f }, 0.03f)
        .Filter(FilterKind.LowPass, 3500f);

    /// <summary>
    /// Both slides climb by a factor of six, 220 to 1320 and 110 to 660, which keeps the triangle
    /// an octave under the sine. 1320 Hz is close to e6, the note that starts the chime at 0.75 s,
    /// while the slides are still sounding.
    /// </summary>
    static ISound PlaneResurrect() => new Sfx(1.5f)
        .Add(new Tone
        {
            Wave = Wave.Sine, Freq = 220f, SlideTo = 1320f, Gate = 0.9f, Envelope = Adsr.Swell(0.3f, 0.2f),
            VibratoHz = 6f, VibratoSemitones = 0.4f,
        })
        .Add(Held(110f, 0.9f, Wave.Triangle, slideTo: 660f, volume: 0.4f) with { Envelope = Adsr.Swell(0.4f, 0.2f) })
        .Arpeggio(Blip(0, 0.2f, Wave.Triangle, volume: 0.7f), 0.75f, 0.06f, "e6", "g#6", "b6", "e7")
        .Echo(0.1f, 0.35f, 0.45f);

    // a short fanfare in C: up the chord, a held top note with a shake
    static ISound StageClear()
    {
        // The new envelope replaces Blip's pluck, so these notes sustain at 0.6 until the gate
        // closes.
        var lead = Blip(0, 0.1f, duty: 0.25f) with { Envelope = new Adsr(0.004f, 0.08f, 0.6f, 0.04f) };
        // The first run fills 0 to 0.36 s, a step is left empty at 0.48 s, and the pickup plays at
        // 0.6 and 0.72 s. The final chord and low c3 land together one step later, at 0.84 s.
        var fx = new Sfx(2.2f)
            .Arpeggio(lead, 0f, 0.12f, "g4", "c5", "e5", "g5")
            .Arpeggio(lead with { Gate = 0.08f }, 0.6f, 0.12f, "e5", "g5")
            .Add(Held(Synth.Hz("c6"), 0.8f, duty: 0.25f, release: 0.3f) with { VibratoHz = 6f, VibratoSemitones = 0.25f }, 0.84f)
            .Add(Held(Synth.Hz("e5"), 0.8f, Wave.Triangle, release: 0.3f, volume: 0.6f), 0.84f)
            .Add(Held(Synth.Hz("c3"), 0.3f, Wave.Triangle, volume: 0.9f), 0f)
            .Add(Held(Synth.Hz("g2"), 0.3f, Wave.Triangle, volume: 0.9f), 0.36f)
            .Add(Held(Synth.Hz("c3"), 0.8f, Wave.Triangle, release: 0.3f, volume: 0.9f), 0.84f);
        return fx.Echo(0.15f, 0.25f, 0.3f);
    }

    // a sad chromatic slide down to a low, wobbling end
    static ISound GameOver()
    {
        // Gate plus release is 0.3 s, just under the 0.32 s step, so the sliding notes stay
        // separate.
        var voice = Held(0, 0.26f, release: 0.04f) with { VibratoHz = 4f, VibratoSemitones = 0.15f };
        // The c#5 at 0.96 s is the fourth step of the slide, 3 × 0.32, and sinks on to a4. The low
        // a1 enters with it and ends last, at 0.96 + 1.4 + 0.4 = 2.76 s, just inside the 2.9 s
        // clip.
        return new Sfx(2.9f)
            .Arpeggio(voice, 0f, 0.32f, "e5", "d#5", "d5")
            .Add(voice with { Freq = Synth.Hz("c#5"), SlideTo = Synth.Hz("a4"), Gate = 1.0f, Envelope = Adsr.Organ(0.4f), VolumeTo = 0.4f }, 0.96f)
            .Add(Held(Synth.Hz("a2"), 0.9f, Wave.Triangle, volume: 0.8f), 0f)
            .Add(Held(Synth.Hz("a1"), 1.4f, Wave.Triangle, release: 0.4f, volume: 0.9f), 0.96f)
            .Filter(FilterKind.LowPass, 3000f)
            .Echo(0.2f, 0.3f, 0.3f);
    }
}

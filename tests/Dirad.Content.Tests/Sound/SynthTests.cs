/*
 * Renders short sounds from single tones up to a whole tune and checks them by counting cycles or
 * by taking peaks over chosen stretches of samples. Steady gives a tone with a flat envelope, so
 * that what is measured comes from the oscillator alone. The later tests compare ring rendering,
 * where sound running past the end comes back in at the start, with plain line rendering of the
 * same material; Seams judges whether the ends meet.
 */
using Dirad.Content.Sound;

namespace Dirad.Content.Tests.Sound;

/// <summary>The synthesiser's pieces: pitches, oscillators, envelopes, and loops rendered as rings.</summary>
public sealed class SynthTests
{
    /// <summary>
    /// No attack, decay or release and a sustain of 1: the tone stands at full level for its whole
    /// gate.
    /// </summary>
    static Tone Steady(Wave wave, float hz, float seconds) => new() { Wave = wave, Freq = hz, Gate = seconds, Envelope = new Adsr(0, 0, 1, 0) };

    /// <summary>Upward zero crossings: one per cycle for every shape centred on zero.</summary>
    static int Cycles(ReadOnlySpan<float> s)
    {
        // Counting needs a negative sample followed by one at or above zero, so a sample exactly
        // on zero is counted once. A wave that starts at zero gets no count for its first rise,
        // hence the ranges one cycle wide or more in the tests.
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }

    [Theory]
    [InlineData("a4", 440f)]
    [InlineData("c4", 261.63f)]
    [InlineData("c#5", 554.37f)]
    [InlineData("eb3", 155.56f)]
    [InlineData("b1", 61.735f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, Synth.Hz(note), 0.01f);

    [Theory]
    [InlineData("h4")]
    [InlineData("c")]
    [InlineData("c#")]
    [InlineData("c44")]
    [InlineData("k")]
    public void Something_that_is_not_a_note_name_is_refused(string text) =>
        Assert.Throws<FormatException>(() => Synth.Hz(text));

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Triangle)]
    public void An_oscillator_runs_at_its_pitch(Wave wave)
    {
        var s = Steady(wave, 441f, 1f).Render();
        Assert.InRange(Cycles(s), 440, 442);
    }

    [Fact]
    public void A_pitch_slide_ends_at_its_target()
    {
        // The slide covers equal ratios in equal times. A slide linear in hertz would give about
        // 23 cycles in the first tenth and 77 in the last, and the second figure falls outside the
        // range checked.
        var s = (Steady(Wave.Sine, 200f, 1f) with { SlideTo = 800f }).Render();
        int tenth = Synth.SampleRate / 10;
        Assert.InRange(Cycles(s.AsSpan(0, tenth)), 20, 23); // 200·4^t Hz: 21.5 cycles in the first tenth, 74.7 in the last
        Assert.InRange(Cycles(s.AsSpan(s.Length - tenth)), 73, 76);
    }

    [Fact]
    public void A_pluck_dies_away_within_its_gate_and_a_held_note_keeps_its_level()
    {
        var pluck = new Tone { Wave = Wave.Square, Freq = 300f, Gate = 0.2f, Envelope = Adsr.Pluck(0.2f) }.Render();
        var held = new Tone { Wave = Wave.Square, Freq = 300f, Gate = 0.2f, Envelope = Adsr.Organ() }.Render();
        // 10 ms before the gate closes: the pluck must be gone from here on, while the held note
        // is measured over the 200 samples just before, still inside its gate.
        int end = Synth.Samples(0.19f);

        Assert.True(Effects.Peak(pluck.AsSpan(end)) < 0.01f);
        Assert.True(Effects.Peak(held.AsSpan(end - 200, 200)) > 0.95f);
        Assert.True(Effects.Peak(held.AsSpan(held.Length - 5)) < 0.01f); // the release brings it down
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        var a = Steady(Wave.Noise, Synth.SampleRate, 0.1f).Render();
        var again = Steady(Wave.Noise, Synth.SampleRate, 0.1f).Render();
        // This relies on the default seed not being 2.
        var other = (Steady(Wave.Noise, Synth.SampleRate, 0.1f) with { Seed = 2 }).Render();

        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
    }

    [Fact]
    public void Normalising_puts_the_loudest_sample_exactly_at_the_peak()
    {
        var s = Steady(Wave.Saw, 300f, 0.3f).Render();
        Effects.Normalise(s, 0.5f);
        Assert.Equal(0.5f, Effects.Peak(s), 1e-6f);
    }

    [Fact]
    public void A_looping_effect_carries_a_tone_and_its_echo_past_the_end_round_to_the_start()
    {
        var blip = new Tone { Wave = Wave.Sine, Freq = 500f, Gate = 0.05f, Envelope = Adsr.Pluck(0.05f) };
        // The blip runs from 0.97 s to 1.02 s in a 1 s effect, so its last 0.02 s wrap to the
        // start. Its first echo, 0.2 s later, begins at 1.17 s and lands at 0.17 s.
        var ring = new Sfx(1f, loop: true).Add(blip, 0.97f).Echo(0.2f, 0.5f, 0.8f).Render();
        var line = new Sfx(1f).Add(blip, 0.97f).Echo(0.2f, 0.5f, 0.8f).Render();

        Assert.True(Effects.Peak(ring.AsSpan(0, Synth.Samples(0.02f))) > 0.1f);    // the tone's tail
        Assert.True(Effects.Peak(ring.AsSpan(Synth.Samples(0.17f), Synth.Samples(0.03f))) > 0.1f); // its first repeat
        // Without the ring nothing wraps, so the stretch before the blip stays silent.
        Assert.True(Effects.Peak(line.AsSpan(0, Synth.Samples(0.9f))) < 1e-6f);
    }

    [Fact]
    public void A_filtered_ring_of_noise_joins_at_the_seam_where_a_filtered_line_would_jump()
    {
        var noise = Steady(Wave.Noise, Synth.SampleRate, 0.5f).Render();
        // The filter works in place, so each variant gets its own copy of the same noise.
        var ring = (float[])noise.Clone();
        var line = (float[])noise.Clone();

        Filters.Biquad(ring, FilterKind.LowPass, 300f, ring: true);
        Filters.Biquad(line, FilterKind.LowPass, 300f);

        Assert.True(Seams.Joins(ring));
        Assert.False(Seams.Joins(line)); // it starts from rest, wherever its end has got to
    }

    [Fact]
    public void A_tune_rings_a_late_note_on_into_its_first_bar_and_a_hold_at_the_start_extends_the_last_note()
    {
        var organ = new Instrument { Layers = [new Tone { Wave = Wave.Sine, Freq = 1f, Envelope = Adsr.Organ(0.02f) }] };
        // at 240 bpm a bar of sixteen steps lasts a second; the last note is held over the seam for two more steps
        var tune = new Tune(bpm: 240, bars: 1)
            .Melody(organ, "m", new Dictionary<string, string> { ["m"] = "- - . . . . . . . . . . . . . a4" }, gain: 1f)
            .Render();
        // The note starts on the last step, at 0.9375 s, and the two holds carry it to 0.125 s of
        // the next round. The first check stops 10 ms short of that; the second starts at 0.1875
        // s, well after the 0.02 s release, and ends at 0.875 s, before the note comes in again.
        float step = 1f / 16;

        Assert.True(Effects.Peak(tune.AsSpan(0, Synth.Samples(2 * step - 0.01f))) > 0.9f);
        Assert.True(Effects.Peak(tune.AsSpan(Synth.Samples(3 * step), Synth.Samples(11 * step))) < 1e-4f);
        Assert.True(Seams.Joins(tune));
    }

    /// <summary>
    /// In order: an arrangement of two bars for a tune of one, a pattern of four steps where a bar
    /// has sixteen, and an arrangement naming a pattern that is not defined.
    /// </summary>
    [Theory]
    [InlineData("m m", "m", ". . . . . . . . . . . . . . . .")]
    [InlineData("m", "m", ". . . .")]
    [InlineData("x", "m", ". . . . . . . . . . . . . . . .")]
    public void A_tune_written_wrong_is_refused(string arrangement, string name, string steps)
    {
        var organ = new Instrument { Layers = [new Tone { Wave = Wave.Sine }] };
        var tune = new Tune(bpm: 120, bars: 1).Melody(organ, arrangement, new Dictionary<string, string> { [name] = steps }, 1f);
        // Melody accepts the faulty text outside the assertion; the exception has to come from
        // Render.
        Assert.Throws<FormatException>(() => tune.Render());
    }
}

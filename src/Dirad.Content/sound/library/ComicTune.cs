/*
 * Builds the comic's looping tune: sixteen written-out melody bars over a one-bar bass pattern,
 * two chord shapes and drums. Bass and chords are transposed by separate arrangements, which have
 * to name the same harmony in each bar. The last bar is on C, which leads back to the opening F
 * when the loop comes round.
 */
namespace Dirad.Content.Sound.Library;

internal static partial class Tunes
{
    // F major at 116, playful oom-pah: the bass on the beat, chords on the off-beats.
    static ISound Comic()
    {
        var (melody, lines) = BarByBar(
            "c5  .   f5  .   a5  .   f5  .   c5  .   .   .   a4  .   c5  .",
            "e5  .   g5  .   c6  .   g5  .   e5  .   .   .   c5  .   d5  .",
            "f5  .   a5  .   d6  .   a5  .   f5  .   e5  .   d5  .   .   .",
            "d5  -   -   .   f5  -   -   .   bb5 -   -   -   a5  .   g5  .",
            "a5  .   c6  .   a5  .   f5  .   c5  .   f5  .   a5  .   .   .",
            "g5  .   e5  .   c5  .   e5  .   g5  .   c6  .   g5  .   .   .",
            "f5  .   d5  .   bb4 .   d5  .   f5  -   -   .   bb5 -   -   .",
            "a5  -   -   .   g5  -   -   .   e5  -   -   .   c5  .   .   .",
            "d5  .   .   .   f5  .   .   .   a5  -   -   .   g5  .   f5  .",
            "e5  .   .   .   a5  .   .   .   c6  -   -   .   b5  .   a5  .",
            "bb5 -   -   .   a5  .   g5  .   f5  -   -   .   d5  .   f5  .",
            "a5  -   -   -   -   -   .   .   c5  .   f5  .   a5  .   c6  .",
            "bb5 -   -   .   g5  -   -   .   d5  .   g5  .   bb5 .   d6  .",
            "c6  -   -   .   bb5 .   a5  .   g5  .   e5  .   c5  .   e5  .",
            "f5  -   -   .   a5  -   -   .   c6  -   -   -   -   -   .   .",
            "e5  .   g5  .   c6  .   bb5 .   g5  .   e5  .   c5  .   e5  .");

        var bass = Patterns(("oom", "f2 . . . c3 . . . f2 . . . c3 . . ."));
        // "maj" is F major but "min" is D minor, so their offsets count from different roots. A D
        // minor bar is "min" over "oom-3"; G minor is "min-7" over "oom+2", since D down seven and
        // F up two are both G.
        var chords = Patterns(
            ("maj", ". . . . f4+a4+c5 . . . . . . . f4+a4+c5 . . ."),
            ("min", ". . . . d4+f4+a4 . . . . . . . d4+f4+a4 . . ."));
        var drums = Patterns(
            ("beat", "k . h . s . h . k . h k s . h ."),
            ("fill", "k . h . s . h . k . s . s . s s"));

        // Keeps just the first Band.Lead layer, widened to a plain square, and drops the sharp
        // double; the plucked triangle adds an attack that dies away.
        var lead = Band.Lead with
        {
            Gate = 0.6f,
            Layers = [Band.Lead.Layers[0] with { Duty = 0.5f, VibratoSemitones = 0.08f }, new Tone { Wave = Wave.Triangle, Freq = 1f, Envelope = Adsr.Pluck(0.3f) }],
        };
        // Picks the triangle by its position in Band.Bass.Layers, so reordering that list would
        // change this bass.
        var bassLine = Band.Bass with { Gate = 0.5f, Layers = [Band.Bass.Layers[1]] };
        // A step lasts 60 / 116 / 4 = 0.129 s, which puts the 0.39 s echo about three steps behind
        // the lead.
        return new Tune(bpm: 116, Bars)
            .Melody(lead, melody, lines, gain: 0.4f, new TrackEffects(EchoSeconds: 0.39f, EchoFeedback: 0.25f, EchoMix: 0.25f))
            .Melody(bassLine,
                "oom oom-5 oom-3 oom-7 oom oom-5 oom-7 oom-5 oom-3 oom+4 oom-7 oom oom+2 oom-5 oom oom-5", bass, gain: 0.6f)
            .Melody(Band.Pluck,
                "maj maj-5 min maj-7 maj maj-5 maj-7 maj-5 min min-5 maj-7 maj min-7 maj-5 maj maj-5", chords, gain: 0.2f)
            .Drums(Band.Kit, "beat beat beat fill beat beat beat fill beat beat beat fill beat beat beat fill", drums, gain: 0.35f);
    }
}

/*
 * Builds the boss tune from sixteen one-bar melody lines over one-bar bass and chord patterns that
 * are moved to a new root bar by bar, with drums. The note text comes first, then altered copies
 * of the shared Band instruments, and a Tune gathers the four tracks; nothing is synthesised until
 * its Render. Entry n of each arrangement sounds with entry n of the others, so a change of
 * harmony must be matched in the melody.
 */
namespace Dirad.Content.Sound.Library;

internal static partial class Tunes
{
    // E minor at 172, heavy: a chugging bass and power-chord stabs, the flat second for menace.
    // Em F Em D twice, then C D Em Em, C D B B.
    static ISound Boss()
    {
        var (melody, lines) = BarByBar(
            "e5  -   -   .   e5  .   f5  .   g5  -   -   .   f5  .   e5  .",
            "f5  -   -   .   a5  -   -   .   c6  -   -   .   a5  .   f5  .",
            "g5  -   -   .   b5  -   -   .   e6  -   -   -   d6  -   b5  -",
            "a5  -   -   .   f#5 -   -   .   d5  -   -   .   f#5 .   a5  .",
            "e6  -   -   .   d6  .   b5  .   g5  -   -   .   b5  .   e6  .",
            "f6  -   -   .   e6  .   c6  .   a5  -   -   .   c6  .   f6  .",
            "e6  -   -   -   b5  -   -   -   g5  -   -   -   e5  -   -   -",
            "f#5 -   -   .   a5  -   -   .   d6  -   -   .   c6  .   a5  .",
            "g5  -   -   .   e5  -   -   .   c5  .   e5  .   g5  .   c6  .",
            "a5  -   -   .   f#5 -   -   .   d5  .   f#5 .   a5  .   d6  .",
            "b5  -   -   -   -   -   -   -   e6  -   -   -   d6  -   b5  -",
            "g5  -   -   .   a5  -   -   .   b5  -   -   .   d6  .   e6  .",
            "e6  -   -   .   c6  -   -   .   g5  -   -   .   c6  .   e6  .",
            "f#6 -   -   .   d6  -   -   .   a5  -   -   .   d6  .   f#6 .",
            "d#6 -   -   -   f#6 -   -   -   b5  -   -   -   a5  -   -   -",
            "f#5 .   a5  .   b5  .   d#6 .   f#6 -   -   -   d#6 .   b5  .");

        var bass = Patterns(("chug", "e2 e2 e3 e2 e2 e2 e3 e2 e2 e2 e3 e2 e2 e3 e2 e3"));
        // Root and fifth with no third, so this one pattern serves minor and major bars alike.
        var stabs = Patterns(("power", "e3+b3 . . e3+b3 . . e3+b3 . . . e3+b3 . e3+b3 . . ."));
        // "crash" is "pound" with the cymbal replacing the first hat; it opens bars 1 and 9, and
        // "fill" closes bars 8 and 16.
        var drums = Patterns(
            ("crash", "kc k h . ks . h k kh k h . ks . o ."),
            ("pound", "kh k h . ks . h k kh k h . ks . o ."),
            ("fill", "ks s ks s ks s ks s k s k s s s s s"));

        // The added layer comes from the unaltered Band.Lead, so it stays a square, an octave
        // below the two saws.
        var lead = Band.Lead with
        {
            LowPassHz = 5000f,
            Layers = [.. Band.Lead.Layers.Select(l => l with { Wave = Wave.Saw, VibratoHz = 6.5f }), Band.Lead.Layers[0] with { Freq = 0.5f, Volume = 0.4f }],
        };
        var bassLine = Band.Bass with { Gate = 0.6f, LowPassHz = 900f };
        var stab = Band.Pluck with { LowPassHz = 2500f, Layers = [new Tone { Wave = Wave.Saw, Freq = 1f, Envelope = Adsr.Pluck(0.2f) }] };
        // Bass and stabs share these roots so they move together. Offsets are semitones from E: +1
        // is F, -2 D, -4 C, -5 B. The name put in for {0} must be a key of that track's patterns.
        const string roots = "{0} {0}+1 {0} {0}-2 {0} {0}+1 {0} {0}-2 {0}-4 {0}-2 {0} {0} {0}-4 {0}-2 {0}-5 {0}-5";
        // A step lasts 60 / 172 / 4 = 0.087 s, so the 0.26 s echo lands about three steps late; a
        // new tempo needs a new echo time.
        return new Tune(bpm: 172, Bars)
            .Melody(lead, melody, lines, gain: 0.36f, new TrackEffects(EchoSeconds: 0.26f, EchoFeedback: 0.25f, EchoMix: 0.25f))
            .Melody(bassLine, string.Format(roots, "chug"), bass, gain: 0.5f)
            .Melody(stab, string.Format(roots, "power"), stabs, gain: 0.25f)
            .Drums(Band.Kit,
                "crash pound pound pound pound pound pound fill crash pound pound pound pound pound pound fill", drums, gain: 0.55f);
    }
}

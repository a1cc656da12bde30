/*
 * Builds the looping D major tune that Tunes.All lists as menuMusic. Menu turns sixteen melody
 * strings into named bars, defines short bass, chord and drum patterns, and has the Tune play them
 * by name, shifted to follow the harmony. The tracks meet only by position, so the nth name in
 * each arrangement sounds with the nth melody bar.
 */
namespace Dirad.Content.Sound.Library;

internal static partial class Tunes
{
    // D major at 132: bright and bouncy. D A Bm G twice, then G A F#m Bm, G A D A back round.
    static ISound Menu()
    {
        var (melody, lines) = BarByBar(
            "f#5 .   a5  .   d6  -   -   .   a5  .   f#5 .   e5  .   f#5 .",
            "e5  -   -   .   c#5 .   e5  .   a5  -   -   -   e5  .   c#5 .",
            "d5  -   -   .   f#5 .   b5  .   a5  -   f#5 -   d5  -   -   .",
            "b4  .   d5  .   g5  -   -   .   f#5 .   e5  .   d5  -   e5  -",
            "f#5 .   a5  .   d6  -   -   .   e6  .   d6  .   c#6 .   d6  .",
            "e6  -   -   .   c#6 .   a5  .   e5  -   -   -   a5  .   c#6 .",
            "d6  -   -   .   c#6 .   b5  .   f#5 -   -   -   b5  -   a5  -",
            "g5  -   -   -   f#5 -   -   -   e5  -   -   -   a5  -   -   -",
            "b5  .   b5  .   a5  .   g5  .   a5  -   -   .   b5  .   d6  .",
            "c#6 -   -   .   b5  .   a5  .   e5  -   -   .   a5  -   -   .",
            "a5  .   a5  .   f#5 .   c#5 .   e5  -   -   .   f#5 -   a5  -",
            "b5  -   -   -   d6  -   -   -   c#6 -   b5  -   a5  -   -   .",
            "g5  .   b5  .   d6  -   -   .   b5  .   g5  .   a5  .   b5  .",
            "c#6 -   -   .   e6  .   c#6 .   a5  -   -   -   g5  -   -   .",
            "f#5 -   -   -   a5  -   -   -   d6  -   -   -   -   -   -   .",
            "e5  .   f#5 .   g5  .   a5  .   b5  .   c#6 .   e6  -   -   .");

        // Just the root and its octave, so the bar fits any chord: d2 shifted by -5 is a1 for A,
        // by -3 is b1 for Bm.
        var bass = Patterns(("bounce", "d2 . d3 . d2 . d3 . d2 . d3 . d2 . d3 ."));
        // maj is spelled on D and min on B, so Bm is plain min here but bounce-3 in the bass, and
        // F#m is min-5 against bounce+4.
        var chords = Patterns(
            ("maj", "d4 . a4 . f#4 . a4 . d5 . a4 . f#4 . a4 ."),
            ("min", "b3 . f#4 . d4 . f#4 . b4 . f#4 . d4 . f#4 ."));
        var drums = Patterns(
            ("crash", "kc . h . sh . h . kh . h k sh . h ."),
            ("beat", "kh . h . sh . h . kh . h k sh . h ."),
            ("fill", "kh . h . sh . h . k . s . s s s s"));

        // With four steps to the beat, a step lasts 60 / 132 / 4 = 0.114 s, so the 0.34 s echo
        // lands about three steps late, off the beat.
        return new Tune(bpm: 132, Bars)
            .Melody(Band.Lead, melody, lines, gain: 0.42f, new TrackEffects(EchoSeconds: 0.34f, EchoFeedback: 0.3f, EchoMix: 0.3f))
            .Melody(Band.Bass,
                "bounce bounce-5 bounce-3 bounce-7 bounce bounce-5 bounce-3 bounce-7 " +
                "bounce-7 bounce-5 bounce+4 bounce-3 bounce-7 bounce-5 bounce bounce-5", bass, gain: 0.5f)
            .Melody(Band.Pluck,
                "maj maj-5 min maj-7 maj maj-5 min maj-7 maj-7 maj-5 min-5 min maj-7 maj-5 maj maj-5", chords, gain: 0.22f)
            .Drums(Band.Kit,
                "crash beat beat beat beat beat beat fill crash beat beat beat beat beat beat fill", drums, gain: 0.45f);
    }
}

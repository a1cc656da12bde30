/*
 * Builds the looping A minor tune that Tunes.All lists as gameplayMusic. Gameplay names its melody
 * bars through BarByBar and its bass, chord and drum patterns through Patterns, then strings those
 * names into one sixteen-bar arrangement per track. Lead, bass and pluck have to agree on the
 * chord in each bar, so a change of harmony touches all three.
 */
namespace Dirad.Content.Sound.Library;

internal static partial class Tunes
{
    // A minor at 150, driving: Am F C G twice, then F G Am Am, F G E E to pull back to the top.
    static ISound Gameplay()
    {
        // Order is what names a bar: the first string becomes m0, the last m15. The g# in the last
        // two bars is the third of the E chord and leads back to the opening a4.
        var (melody, lines) = BarByBar(
            "a4  -   -   .   c5  -   -   .   e5  -   -   .   d5  .   c5  .",
            "a4  -   -   -   -   -   .   .   f4  .   a4  .   c5  .   d5  .",
            "e5  -   -   .   g5  -   -   .   e5  .   d5  .   c5  -   -   .",
            "d5  -   -   -   b4  -   -   -   g4  -   -   .   b4  .   d5  .",
            "e5  -   -   .   a5  -   -   .   g5  -   -   .   e5  .   c5  .",
            "f5  -   -   -   e5  -   -   -   c5  -   -   .   a4  .   c5  .",
            "g5  -   -   .   e5  -   -   .   c5  .   e5  .   g5  .   c6  .",
            "b5  -   -   -   -   -   -   -   d5  .   g5  .   b5  .   d6  .",
            "c6  -   -   .   a5  -   -   .   f5  .   a5  .   c6  .   a5  .",
            "b5  -   -   .   g5  -   -   .   d5  .   g5  .   b5  .   g5  .",
            "a5  -   -   .   e5  .   a5  .   c6  -   -   .   b5  .   a5  .",
            "e5  -   -   -   -   -   -   -   .   .   a4  .   c5  .   e5  .",
            "f5  -   -   .   e5  -   -   .   d5  -   -   .   c5  .   d5  .",
            "e5  -   -   .   d5  -   -   .   b4  -   -   .   g4  .   b4  .",
            "g#4 -   -   .   b4  -   -   .   e5  -   -   .   g#5 .   b5  .",
            "e5  -   -   -   d5  -   -   -   b4  -   -   -   g#4 -   -   -");

        // Roots and octaves with no third, so one pattern serves major and minor: a1 shifted by -4
        // is f1 for F, by +3 is c2 for C.
        var bass = Patterns(("gallop", "a1 . a1 a2 . a1 a1 . a1 . a1 a2 . a1 a2 ."));
        // min is spelled on A but maj on C, so shifts differ from the bass: F is gallop-4 yet
        // maj-7, E is gallop+7 yet maj-8.
        var chords = Patterns(
            ("min", "a3 c4 e4 a4 e4 c4 a3 c4 e4 a4 c5 a4 e4 c4 a3 e4"),
            ("maj", "c4 e4 g4 c5 g4 e4 c4 e4 g4 c5 e5 c5 g4 e4 c4 g4"));
        var drums = Patterns(
            ("crash", "kc . h h ks . h . kh . h h ks . o ."),
            ("drive", "kh . h h ks . h . kh . h h ks . o ."),
            ("fill", "ks . s . ks . s s k s s s s s s s"));

        var lead = Band.Lead with { Gate = 0.85f };
        return new Tune(bpm: 150, Bars)
            .Melody(lead, melody, lines, gain: 0.4f, new TrackEffects(EchoSeconds: 0.3f, EchoFeedback: 0.28f, EchoMix: 0.28f))
            .Melody(Band.Bass,
                "gallop gallop-4 gallop+3 gallop-2 gallop gallop-4 gallop+3 gallop-2 " +
                "gallop-4 gallop-2 gallop gallop gallop-4 gallop-2 gallop+7 gallop+7", bass, gain: 0.55f)
            .Melody(Band.Pluck,
                "min maj-7 maj maj-5 min maj-7 maj maj-5 maj-7 maj-5 min min maj-7 maj-5 maj-8 maj-8", chords, gain: 0.16f)
            .Drums(Band.Kit,
                "crash drive drive drive drive drive drive fill crash drive drive drive drive drive drive fill", drums, gain: 0.5f);
    }
}

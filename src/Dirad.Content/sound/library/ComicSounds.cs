using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>The comic between stages: a beep for the speech boxes, panel swooshes, the answer click.</summary>
internal static class ComicSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("beepSound", Loudness.Quiet, BeepSound),
        new("swoosh1", Loudness.Moderate, () => Whoosh(0.35f, 500f, 2500f, seed: 163)),
        new("swoosh2", Loudness.Moderate, () => Whoosh(0.45f, 2500f, 600f, seed: 167, swellShare: 0.25f)),
        new("swoosh3", Loudness.Moderate, Swoosh3),
        new("swoosh4", Loudness.Moderate, () => Whoosh(0.6f, 300f, 1200f, seed: 173, swellShare: 0.5f, q: 2f)),
        new("clickToAnswer", Loudness.Quiet, ClickToAnswer),
    ];

    static ISound BeepSound() => new Sfx(0.14f)
        .Add(Held(Synth.Hz("b5"), 0.1f, duty: 0.25f, release: 0.02f));

    // a zippy one with a little whistle in it
    static ISound Swoosh3() => new Sfx(0.3f)
        .Mix(Whoosh(0.3f, 900f, 3500f, seed: 179, swellShare: 0.3f))
        .Add(Held(400f, 0.22f, Wave.Sine, slideTo: 1200f, volume: 0.15f) with { Envelope = Adsr.Swell(0.08f, 0.06f) });

    // a bubbly pop
    static ISound ClickToAnswer() => new Sfx(0.12f)
        .Add(Blip(600f, 0.06f, Wave.Sine, slideTo: 1200f))
        .Add(Blip(1200f, 0.04f, Wave.Triangle, slideTo: 2400f, volume: 0.5f), 0.03f);
}

using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>Buttons, dialogs, the logo, the hangar doors and the clouds between stages.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("buttonClick", Loudness.Quiet, ButtonClick),
        new("dialogPopupArrival", Loudness.Moderate, DialogPopupArrival),
        new("dialogTextTyping", Loudness.Quiet, DialogTextTyping),
        new("dialogTextTypingBoss", Loudness.Quiet, DialogTextTypingBoss),
        new("notEnoughStars", Loudness.Moderate, NotEnoughStars),
        new("logoGlow", Loudness.Moderate, LogoGlow),
        new("upgradePlane", Loudness.Bright, UpgradePlane),
        new("doorClosing", Loudness.Moderate, DoorClosing),
        new("doorOpening", Loudness.Moderate, DoorOpening),
        new("cloudsPassing", Loudness.Moderate, CloudsPassing),
    ];

    // short and dry: a falling tick with a breath of noise on its edge
    static ISound ButtonClick() => new Sfx(0.05f)
        .Add(Blip(1800f, 0.03f, slideTo: 1100f))
        .Add(Noise(White, 0.008f, volume: 0.5f, seed: 3))
        .HighPass(300f);

    static ISound DialogPopupArrival() => new Sfx(0.32f)
        .Add(new Tone { Wave = Wave.Sine, Freq = 320f, SlideTo = 980f, Gate = 0.12f, Envelope = new Adsr(0.004f, 0.1f, 0.3f, 0.08f) })
        .Add(new Tone { Wave = Wave.Triangle, Freq = 640f, SlideTo = 1960f, Gate = 0.1f, Envelope = Adsr.Pluck(0.12f), Volume = 0.35f })
        .Echo(0.06f, 0.25f, 0.35f);

    static ISound DialogTextTyping() => new Sfx(0.035f)
        .Add(Blip(2200f, 0.02f, duty: 0.25f))
        .Add(Noise(White, 0.004f, volume: 0.3f, seed: 5));

    // the boss types with a lower, growlier voice
    static ISound DialogTextTypingBoss() => new Sfx(0.055f)
        .Add(Blip(190f, 0.04f, Wave.Saw, slideTo: 150f))
        .Add(Blip(95f, 0.04f, duty: 0.3f, volume: 0.6f))
        .LowPass(2600f);

    // "uh-uh": two falling buzzes
    static ISound NotEnoughStars() => new Sfx(0.5f)
        .Add(Held(Synth.Hz("e4"), 0.1f, slideTo: Synth.Hz("d#4")) with { VibratoHz = 9f, VibratoSemitones = 0.2f })
        .Add(Held(Synth.Hz("c4"), 0.2f, slideTo: Synth.Hz("b3"), release: 0.08f) with { VibratoHz = 9f, VibratoSemitones = 0.2f }, 0.14f)
        .Filter(FilterKind.LowPass, 2800f);

    // a shimmer that rises and rings
    static ISound LogoGlow() => new Sfx(1.6f)
        .Arpeggio(Blip(0, 0.6f, Wave.Sine) with { VibratoHz = 5f, VibratoSemitones = 0.08f }, 0f, 0.07f, "c6", "e6", "g6", "c7", "e7")
        .Add(Noise(White, 0.5f, envelope: Adsr.Swell(0.3f, 0.6f), volume: 0.12f, seed: 9))
        .HighPass(600f)
        .Echo(0.12f, 0.4f, 0.5f);

    static ISound UpgradePlane() => new Sfx(1.0f)
        .Arpeggio(Blip(0, 0.15f, duty: 0.25f), 0f, 0.05f, "c5", "e5", "g5", "c6", "e6", "g6", "c7")
        .Add(Held(Synth.Hz("c5"), 0.35f, Wave.Triangle, release: 0.2f, volume: 0.5f), 0.05f)
        .Add(Held(Synth.Hz("g5"), 0.35f, Wave.Triangle, release: 0.2f, volume: 0.4f), 0.05f)
        .Echo(0.09f, 0.3f, 0.4f);

    // a servo winds the doors shut, then they meet with a thunk and a clank
    static ISound DoorClosing() => new Sfx(0.75f)
        .Mix(new Sfx(0.45f)
            .Add(Held(240f, 0.42f, Wave.Saw, slideTo: 120f, volume: 0.6f))
            .Add(Noise(White, 0.42f, envelope: Adsr.Swell(0.1f, 0.05f), volume: 0.25f, seed: 11))
            .LowPass(1500f))
        .Mix(DoorThunk(13), 0.43f);

    // a latch clanks open, then the servo lifts them with a hiss of air
    static ISound DoorOpening() => new Sfx(0.75f)
        .Mix(DoorThunk(17), 0f, 0.7f)
        .Mix(new Sfx(0.6f)
            .Add(Held(120f, 0.5f, Wave.Saw, slideTo: 260f, volume: 0.6f) with { Envelope = Adsr.Swell(0.05f, 0.08f) })
            .Add(Noise(White, 0.5f, envelope: Adsr.Swell(0.3f, 0.1f), volume: 0.3f, seed: 19))
            .LowPass(1800f), 0.08f);

    static Sfx DoorThunk(uint seed) => new Sfx(0.3f)
        .Add(Blip(110f, 0.2f, Wave.Sine, slideTo: 45f))
        .Add(Noise(3000f, 0.06f, toHz: 400f, volume: 0.6f, seed: seed))
        .Add(Blip(320f, 0.12f, duty: 0.3f, volume: 0.25f))
        .Add(Blip(507f, 0.1f, duty: 0.3f, volume: 0.18f))
        .LowPass(5000f);

    // wind rising through the cloud bank, with a low rush under it
    static ISound CloudsPassing() => new Sfx(3f)
        .Mix(Whoosh(3f, 350f, 1500f, seed: 23, swellShare: 0.35f, q: 0.9f))
        .Mix(new Sfx(3f)
            .Add(Noise(White, 2.2f, envelope: Adsr.Swell(1f, 0.8f), seed: 29) with { TremoloHz = 0.7f, TremoloDepth = 0.4f })
            .LowPass(260f), 0, 1.6f);
}

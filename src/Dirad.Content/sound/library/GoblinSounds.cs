using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>The goblin boss's own sounds and the bomb's: laughs, tesla, mace, countdown, missiles.</summary>
internal static class GoblinSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("goblinLaugh", Loudness.Loudest, GoblinLaugh),
        new("goblinTesla", Loudness.Bright, GoblinTesla),
        new("goblinMaceSwinging", Loudness.Moderate, GoblinMaceSwinging),
        new("goblinMaceHit", Loudness.Bright, GoblinMaceHit),
        new("bombCountdown", Loudness.Bright, BombCountdown),
        new("bombLaunchMissiles", Loudness.Bright, BombLaunchMissiles),
        new("bombBroken", Loudness.Bright, BombBroken),
    ];

    // "heh-heh-heh-heh-heh": buzzy syllables through a mouth-like band, each a little lower
    static ISound GoblinLaugh()
    {
        var voice = new Sfx(1.15f);
        for (int i = 0; i < 5; i++)
        {
            float pitch = 430f * MathF.Pow(0.93f, i);
            voice.Add(Noise(White, 0.03f, volume: 0.25f, seed: 127 + (uint)i), i * 0.19f)
                 .Add(new Tone
                 {
                     Wave = Wave.Saw, Freq = pitch, SlideTo = pitch * 0.82f, Gate = 0.12f,
                     Envelope = new Adsr(0.01f, 0.1f, 0.35f, 0.05f), VibratoHz = 24f, VibratoSemitones = 0.5f,
                 }, i * 0.19f + 0.02f);
        }
        return voice.Filter(FilterKind.BandPass, 1100f, 1.4f).Drive(1.8f);
    }

    // a fat arc: a low buzz with crackle, the band climbing as it charges
    static ISound GoblinTesla() => new Sfx(1.3f)
        .Add(Held(60f, 1.1f, duty: 0.2f, release: 0.15f) with { VibratoHz = 7f, VibratoSemitones = 0.5f })
        .Add(Noise(2500f, 1.1f, envelope: new Adsr(0.02f, 1.1f, 0.3f, 0.15f), seed: 131) with { TremoloHz = 50f, TremoloDepth = 0.9f })
        .Filter(FilterKind.BandPass, 800f, 0.7f, toHz: 3000f)
        .Drive(3f);

    // two heavy swings through the air
    static ISound GoblinMaceSwinging() => new Sfx(1.0f)
        .Mix(Whoosh(0.45f, 300f, 900f, seed: 137, swellShare: 0.55f))
        .Mix(Whoosh(0.5f, 400f, 1100f, seed: 139, swellShare: 0.55f), 0.48f);

    static ISound GoblinMaceHit() => new Sfx(0.65f)
        .Add(Blip(90f, 0.3f, Wave.Sine, slideTo: 40f))
        .Add(Noise(2000f, 0.08f, toHz: 300f, volume: 0.7f, seed: 149))
        .Add(Blip(420f, 0.4f, duty: 0.3f, volume: 0.3f))
        .Add(Blip(677f, 0.35f, duty: 0.3f, volume: 0.2f))
        .Drive(2f);

    // ticking faster towards the end, the last beep higher
    static ISound BombCountdown()
    {
        var beep = Held(1320f, 0.07f, release: 0.02f);
        return new Sfx(1.7f)
            .Add(beep, 0f).Add(beep, 0.45f).Add(beep, 0.8f).Add(beep, 1.05f).Add(beep, 1.25f)
            .Add(beep with { Freq = 1760f, Gate = 0.18f }, 1.4f)
            .Filter(FilterKind.LowPass, 4500f);
    }

    // a salvo of three, each a pop and a whoosh
    static ISound BombLaunchMissiles()
    {
        var fx = new Sfx(1.1f);
        for (int i = 0; i < 3; i++)
            fx.Add(Blip(200f, 0.1f, Wave.Sine, slideTo: 80f), i * 0.2f)
              .Mix(Whoosh(0.55f, 500f, 3000f, seed: 151 + (uint)i, swellShare: 0.15f, q: 0.8f), i * 0.2f, 0.8f);
        return fx;
    }

    // sparks and fizz, and a whine winding down as the bomb dies
    static ISound BombBroken() => new Sfx(1.6f)
        .Add(Noise(6000f, 1.2f, envelope: new Adsr(0.005f, 1.2f, 0.1f, 0.2f), volume: 0.6f, seed: 157) with { TremoloHz = 17f, TremoloDepth = 0.9f })
        .Add(Held(900f, 1.2f, duty: 0.25f, slideTo: 90f, release: 0.2f, volume: 0.45f) with { VibratoHz = 9f, VibratoSemitones = 0.6f, VolumeTo = 0.1f })
        .Filter(FilterKind.LowPass, 7000f)
        .HighPass(120f);
}

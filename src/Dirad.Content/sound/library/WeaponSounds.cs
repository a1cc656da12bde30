using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>The panda's guns and launchers, and the goblins' shots.</summary>
internal static class WeaponSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("fireBullet", Loudness.Gun, FireBullet),
        new("enemyFire", Loudness.Gun, EnemyFire),
        new("launchBlades", Loudness.Moderate, LaunchBlades),
        new("launchBomb", Loudness.Bright, LaunchBomb),
        new("launchLaser", Loudness.Moderate, LaunchLaser),
        new("launchTesla", Loudness.Moderate, LaunchTesla),
        new("missileLaunch", Loudness.Moderate, MissileLaunch),
        new("enemyLaser", Loudness.Moderate, EnemyLaser),
        new("bossMainGunFire", Loudness.Bright, BossMainGunFire),
    ];

    // twenty a second: short and soft, a thin "pew"
    static ISound FireBullet() => new Sfx(0.07f)
        .Add(Blip(1500f, 0.05f, duty: 0.25f, slideTo: 600f))
        .Add(Noise(8000f, 0.015f, volume: 0.3f, seed: 37))
        .HighPass(400f);

    // rounder and lower than the panda's, so the two never blur
    static ISound EnemyFire() => new Sfx(0.09f)
        .Add(Blip(900f, 0.07f, Wave.Triangle, slideTo: 350f))
        .Add(Blip(450f, 0.06f, slideTo: 175f, volume: 0.35f))
        .LowPass(5000f);

    // spinning blades: a whirr that climbs as they fly off
    static ISound LaunchBlades() => new Sfx(0.45f)
        .Add(Held(700f, 0.35f, Wave.Saw, slideTo: 1400f, release: 0.08f) with { Envelope = Adsr.Swell(0.03f, 0.08f), TremoloHz = 28f, TremoloDepth = 0.8f })
        .Mix(Whoosh(0.4f, 1200f, 3500f, seed: 41), 0f, 0.8f)
        .LowPass(6000f);

    // a thump out of the tube, then the whistle of the fall
    static ISound LaunchBomb() => new Sfx(0.65f)
        .Add(Blip(160f, 0.15f, Wave.Sine, slideTo: 50f))
        .Add(Noise(2500f, 0.06f, toHz: 300f, volume: 0.6f, seed: 43))
        .Add(Held(1800f, 0.45f, Wave.Sine, slideTo: 700f, volume: 0.3f, release: 0.05f) with { Envelope = Adsr.Swell(0.06f, 0.05f), VibratoHz = 11f, VibratoSemitones = 0.2f }, 0.08f);

    static ISound LaunchLaser() => new Sfx(0.42f)
        .Add(Blip(2400f, 0.3f, Wave.Saw, slideTo: 320f))
        .Add(Blip(1200f, 0.25f, duty: 0.125f, slideTo: 160f, volume: 0.5f))
        .LowPass(7000f)
        .Echo(0.05f, 0.3f, 0.35f);

    // an electric crackle over a buzzing arc
    static ISound LaunchTesla() => new Sfx(0.55f)
        .Add(Noise(3000f, 0.45f, envelope: new Adsr(0.005f, 0.45f, 0.2f, 0.05f), seed: 47) with { TremoloHz = 37f, TremoloDepth = 1f })
        .Add(Held(110f, 0.42f, duty: 0.3f, release: 0.08f, volume: 0.6f) with { VibratoHz = 13f, VibratoSemitones = 1f })
        .Filter(FilterKind.BandPass, 1500f, 0.7f)
        .Drive(2f);

    static ISound MissileLaunch() => new Sfx(0.8f)
        .Mix(Whoosh(0.8f, 600f, 3000f, seed: 53, swellShare: 0.1f, q: 0.8f))
        .Add(Noise(400f, 0.6f, toHz: 120f, envelope: new Adsr(0.01f, 0.6f, 0f, 0.05f), volume: 0.5f, seed: 59))
        .LowPass(8000f);

    // a wobbling zap, falling
    static ISound EnemyLaser() => new Sfx(0.55f)
        .Add(Blip(1600f, 0.45f, duty: 0.25f, slideTo: 400f) with { VibratoHz = 20f, VibratoSemitones = 1f })
        .Add(Blip(800f, 0.4f, Wave.Saw, slideTo: 200f, volume: 0.4f))
        .LowPass(6000f)
        .Echo(0.07f, 0.25f, 0.3f);

    // the boss's cannon: a heavy crack and a thump
    static ISound BossMainGunFire() => new Sfx(0.5f)
        .Add(Noise(3000f, 0.3f, toHz: 200f, seed: 61))
        .Add(Blip(120f, 0.35f, Wave.Sine, slideTo: 40f))
        .LowPass(5000f, toHz: 600f)
        .Drive(2.5f);
}

using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>The bosses: arrivals, engines (looping), attacks, warnings, turrets and the final blast.</summary>
internal static class BossSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("bossPlaneArrival", Loudness.Loudest, BossPlaneArrival),
        new("bossPlaneMovement", Loudness.Moderate, BossPlaneMovement),
        new("bossTankMovement", Loudness.Moderate, BossTankMovement),
        new("bossShipMovement", Loudness.Moderate, BossShipMovement),
        new("helicopterMoving", Loudness.Moderate, HelicopterMoving),
        new("bossUniqueAttack", Loudness.Loudest, BossUniqueAttack),
        new("bossTime", Loudness.Loudest, BossTime),
        new("BossUniqueBlades", Loudness.Loudest, BossUniqueBlades),
        new("bossTurretHit", Loudness.Moderate, BossTurretHit),
        new("bossTurretExplosion", Loudness.Loudest, BossTurretExplosion),
        new("bossExplosion", Loudness.Loudest, BossExplosion),
    ];

    // a dark chord swelling and rising, with jets roaring in
    static ISound BossPlaneArrival()
    {
        var chord = new Tone { Wave = Wave.Saw, Gate = 1.7f, Envelope = Adsr.Swell(0.8f, 0.4f), VibratoHz = 5f, VibratoSemitones = 0.15f };
        return new Sfx(2.3f)
            .Add(chord with { Freq = Synth.Hz("e2"), SlideTo = Synth.Hz("e2") * 1.06f })
            .Add(chord with { Freq = Synth.Hz("b2"), SlideTo = Synth.Hz("b2") * 1.06f, Volume = 0.7f })
            .Add(chord with { Freq = Synth.Hz("e3"), SlideTo = Synth.Hz("e3") * 1.06f, Volume = 0.5f })
            .Filter(FilterKind.LowPass, 2200f)
            .Mix(Whoosh(2.1f, 400f, 2500f, seed: 79, swellShare: 0.6f, q: 0.8f), 0f, 1.2f)
            .Echo(0.2f, 0.3f, 0.3f);
    }

    // the engines loop for as long as the boss flies: every pitch and wobble fits the loop whole
    static ISound BossPlaneMovement() => new Sfx(2f, loop: true)
        .Add(Drone(Wave.Noise, White, 2f, volume: 0.7f, tremoloHz: 1f, tremoloDepth: 0.3f, seed: 83))
        .Add(Drone(Wave.Saw, 55f, 2f, volume: 0.5f, vibratoHz: 3f, vibratoSemitones: 0.1f))
        .Add(Drone(Wave.Sine, 880f, 2f, volume: 0.06f, tremoloHz: 2f, tremoloDepth: 0.5f))
        .Filter(FilterKind.LowPass, 900f);

    // tracks: a low growl and a clank every fifth of a second
    static ISound BossTankMovement()
    {
        var fx = new Sfx(1.6f, loop: true)
            .Add(Drone(Wave.Square, 41f, 1.6f, volume: 0.5f, duty: 0.4f, tremoloHz: 5f, tremoloDepth: 0.3f))
            .Add(Drone(Wave.Noise, 300f, 1.6f, volume: 0.5f, seed: 89));
        for (int i = 0; i < 8; i++)
            fx.Add(Noise(5000f, 0.05f, volume: 0.35f, seed: 97 + (uint)i), i * 0.2f)
              .Add(Blip(300f, 0.06f, duty: 0.3f, volume: 0.15f), i * 0.2f);
        return fx.Filter(FilterKind.LowPass, 1400f);
    }

    // a deep slow throb and water washing along the hull
    static ISound BossShipMovement() => new Sfx(2.4f, loop: true)
        .Add(Drone(Wave.Sine, 40f, 2.4f, tremoloHz: 2.5f, tremoloDepth: 0.6f))
        .Add(Drone(Wave.Triangle, 80f, 2.4f, volume: 0.4f, tremoloHz: 2.5f, tremoloDepth: 0.6f))
        .Mix(new Sfx(2.4f, loop: true)
            .Add(Drone(Wave.Noise, White, 2.4f, tremoloHz: 0.8f, tremoloDepth: 0.7f, seed: 101))
            .Filter(FilterKind.BandPass, 700f, 0.8f), 0f, 0.8f)
        .Filter(FilterKind.LowPass, 1800f);

    // rotor blades chopping the air, fourteen beats a second, and the turbine's whine
    static ISound HelicopterMoving() => new Sfx(1f, loop: true)
        .Add(Drone(Wave.Noise, White, 1f, tremoloHz: 14f, tremoloDepth: 1f, seed: 103))
        .Add(Drone(Wave.Square, 60f, 1f, volume: 0.5f, tremoloHz: 14f, tremoloDepth: 1f))
        .Filter(FilterKind.LowPass, 800f)
        .Add(Drone(Wave.Sine, 1320f, 1f, volume: 0.04f));

    // charge up, then let it go
    static ISound BossUniqueAttack() => new Sfx(1.6f)
        .Add(Held(110f, 0.75f, Wave.Saw, slideTo: 880f, volume: 0.6f) with { Envelope = Adsr.Swell(0.6f, 0.05f), TremoloHz = 18f, TremoloDepth = 0.5f })
        .Filter(FilterKind.LowPass, 3000f)
        .Mix(Explosion(0.7f, 6000f, 80f, seed: 107), 0.78f)
        .Add(Blip(Synth.Hz("e4"), 0.5f, Wave.Saw, volume: 0.3f), 0.78f)
        .Add(Blip(Synth.Hz("b4"), 0.5f, Wave.Saw, volume: 0.25f), 0.78f)
        .Echo(0.12f, 0.3f, 0.3f);

    // the warning siren: three wails
    static ISound BossTime()
    {
        var fx = new Sfx(3f);
        for (int i = 0; i < 3; i++)
        {
            fx.Add(Held(Synth.Hz("a4"), 0.36f, slideTo: Synth.Hz("e5"), release: 0.02f), i * 0.8f)
              .Add(Held(Synth.Hz("e5"), 0.36f, slideTo: Synth.Hz("a4"), release: 0.04f), i * 0.8f + 0.4f);
        }
        return fx.Filter(FilterKind.LowPass, 3500f).Echo(0.18f, 0.3f, 0.3f);
    }

    static ISound BossUniqueBlades() => new Sfx(1.2f)
        .Add(Held(300f, 1.0f, Wave.Saw, slideTo: 900f, release: 0.15f) with { Envelope = Adsr.Swell(0.1f, 0.15f), TremoloHz = 22f, TremoloDepth = 0.9f })
        .Add(Noise(White, 1.0f, envelope: Adsr.Swell(0.2f, 0.15f), volume: 0.5f, seed: 109) with { TremoloHz = 22f, TremoloDepth = 0.9f })
        .Filter(FilterKind.BandPass, 1200f, 0.6f, toHz: 3000f);

    // a clang off armour plate: two inharmonic partials ringing
    static ISound BossTurretHit() => new Sfx(0.3f)
        .Add(Blip(600f, 0.25f, duty: 0.3f))
        .Add(Blip(947f, 0.2f, duty: 0.3f, volume: 0.7f))
        .Add(Noise(White, 0.015f, volume: 0.6f, seed: 113))
        .Filter(FilterKind.LowPass, 5000f);

    static ISound BossTurretExplosion() => new Sfx(1.3f)
        .Mix(Explosion(1.0f, 4500f, 65f, seed: 61))
        .Echo(0.13f, 0.3f, 0.3f);

    // the end of a boss: two blasts, one rolling into the other, echoing away
    static ISound BossExplosion() => new Sfx(3.4f)
        .Mix(Explosion(2.4f, 4000f, 40f, seed: 71))
        .Mix(Explosion(1.8f, 3000f, 35f, seed: 73), 0.35f, 0.8f)
        .Echo(0.18f, 0.4f, 0.45f);
}

using static Dirad.Content.Sound.Library.Shapes;

namespace Dirad.Content.Sound.Library;

/// <summary>Hits and explosions, from a goblin plane popping to the player's plane going down.</summary>
internal static class ExplosionSounds
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("enemyHit", Loudness.Quiet, EnemyHit),
        new("playerHit", Loudness.Bright, PlayerHit),
        new("enemyPlaneExplode", Loudness.Loudest, () => Explosion(0.75f, 5000f, 90f, seed: 11)),
        new("turretExplode", Loudness.Loudest, TurretExplode),
        new("tankExplode", Loudness.Loudest, () => Explosion(1.1f, 3500f, 55f, seed: 37)),
        new("shipExplode", Loudness.Loudest, ShipExplode),
        new("diradPlaneExplode", Loudness.Loudest, DiradPlaneExplode),
        new("meteorMovement", Loudness.Moderate, MeteorMovement),
    ];

    // a bullet landing: a dry tick, quiet because it comes in bursts
    static ISound EnemyHit() => new Sfx(0.09f)
        .Add(Noise(White, 0.03f, seed: 67))
        .Add(Blip(420f, 0.06f, slideTo: 180f, volume: 0.6f))
        .HighPass(700f);

    // the player's plane takes a hit: a crunch that jolts
    static ISound PlayerHit() => new Sfx(0.38f)
        .Add(Noise(2500f, 0.2f, toHz: 300f, seed: 71))
        .Add(Blip(260f, 0.25f, slideTo: 70f, volume: 0.8f))
        .Add(Blip(130f, 0.3f, Wave.Sine, slideTo: 50f, volume: 0.7f))
        .LowPass(6000f)
        .Drive(3f);

    // metal in the blast: a ringing clang over it
    static ISound TurretExplode() => new Sfx(0.95f)
        .Mix(Explosion(0.85f, 4000f, 70f, seed: 23))
        .Add(Blip(523f, 0.3f, duty: 0.3f, volume: 0.2f))
        .Add(Blip(831f, 0.25f, duty: 0.3f, volume: 0.15f));

    // the biggest of the ordinary wrecks: deep, long, and rolling back off the water
    static ISound ShipExplode() => new Sfx(2.0f)
        .Mix(Explosion(1.6f, 3000f, 45f, seed: 41))
        .Echo(0.15f, 0.3f, 0.35f);

    // the panda's plane: a blast and the whine of it falling away
    static ISound DiradPlaneExplode() => new Sfx(1.9f)
        .Mix(Explosion(1.5f, 5000f, 60f, seed: 53))
        .Add(Held(1200f, 1.1f, duty: 0.25f, slideTo: 80f, release: 0.2f, volume: 0.25f) with { VolumeTo = 0.05f })
        .Echo(0.16f, 0.3f, 0.3f);

    // a rock falling past: a whistle sliding down over a rumble
    static ISound MeteorMovement() => new Sfx(1.6f)
        .Add(Held(1600f, 1.4f, Wave.Sine, slideTo: 400f, volume: 0.35f) with { Envelope = Adsr.Swell(0.3f, 0.2f) })
        .Add(Noise(300f, 1.3f, toHz: 90f, envelope: Adsr.Swell(0.5f, 0.3f), seed: 73))
        .LowPass(3000f);
}

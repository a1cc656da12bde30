using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

public static partial class AdvancedWaves
{
    const float SpinFire = 2.1f, SpinPace = 0.3f, SpinStep = 27f;
    const int SpinShots = 14;
    static readonly VolleyShots SpinBolts = new(Range: 34f, FlightTime: 2.8f, Damage: 30);

    /// <summary>
    /// Three gunships take up posts in a triangle; the gun on each one's back turns a full circle
    /// and more, a long bolt leaving it at every step, so each sprays a spiral. Neighbours turn
    /// opposite ways; the arms of the spirals leave room to slip between.
    /// </summary>
    static SceneObject SpinningGuns()
    {
        var wave = Wave("EnemyWaveAdvanced5", 0.35f);
        (float x, float y, float turn, float leaveX, float leaveY)[] posts = [(0f, -15f, -1f, 0f, 4f), (-9f, -9f, 1f, -17f, -20f), (9f, -9f, 1f, 17f, -20f)];
        float volleyEnd = SpinFire + SpinShots * SpinPace;
        foreach (var post in posts)
        {
            var flight = Stops((0f, post.x, 4f), (2f, post.x, post.y), (volleyEnd + 0.6f, post.x, post.y - 1f), (9f, post.leaveX, post.leaveY));
            var body = Holder(wave, GunshipCrew, flight, Advanced(AirAdvanced.AirAdvanced5FireWithRotation)).TrueShape().GameObject;
            Decal(body, "Gun", "Enemy/Turret2Gun", 0.9f, 31);
            float[][] salvos = [.. Enumerable.Range(0, SpinShots).Select(i => new[] { post.turn * SpinStep * i })];
            Volley(new SceneObject("GunMount", body), SpinPace, SpinBolts, salvos);
            // the gun turns as the bolts leave it: each bolt flies where the gun points as it fires
            flight.Rotate($"{Body}/Gun", (SpinFire, 0f), (volleyEnd, post.turn * SpinStep * SpinShots))
                .Active($"{Body}/GunMount/LongBullets", (0f, false), (SpinFire, true));
        }
        return wave.SwitchedOffWhenGone();
    }

    const float RingFire = 2f, RingPace = 1.6f;
    const int RingSalvos = 4, RingBoltCount = 8;
    static readonly VolleyShots RingBolts = new(Range: 24f, FlightTime: 2.4f, Damage: 30);

    /// <summary>
    /// Three ring gunners fly forward down three columns, slowing while they fire: a glow swells
    /// on each before it throws a ring of eight bolts in every direction, each ring turned half a
    /// step from the last so the gaps move.
    /// </summary>
    static SceneObject RingGuns()
    {
        var wave = Wave("EnemyWaveAdvanced6", 0.8f);
        foreach (float x in new[] { 0f, -8f, 8f })
        {
            var flight = Stops((0f, x, 4f), (2f, x, -8f), (RingFire + (RingSalvos - 1) * RingPace, x, -16f), (9f, x, -48f));
            var body = Holder(wave, RingGunCrew, flight, Advanced(AirAdvanced.AirAdvanced6FireForwardAllDirections)).TrueShape().GameObject;
            Decal(body, "Charge", "Fx/SoftDot", 2.8f, 29, additive: true).Color = new Color(1f, 0.55f, 0.2f, 0f);
            float[][] salvos = [.. Enumerable.Range(0, RingSalvos).Select(s => Ring(RingBoltCount, s % 2 * 180f / RingBoltCount))];
            Volley(new SceneObject("GunMount", body), RingPace, RingBolts, salvos);
            var charge = new List<(float t, float alpha)> { (0f, 0f) };
            for (int s = 0; s < RingSalvos; s++)
            {
                float at = RingFire + s * RingPace;
                charge.AddRange([(at - 0.5f, 0f), (at, 0.9f), (at + 0.3f, 0f)]);
            }
            flight.Fade($"{Body}/Charge", [.. charge])
                .Active($"{Body}/GunMount/LongBullets", (0f, false), (RingFire, true));
        }
        return wave.SwitchedOffWhenGone();
    }

    const float AimOn = 1.8f, BeamOn = 2.8f, BeamOff = 5.6f, BeamLength = 46f, Nose = -1.5f;

    /// <summary>
    /// Three laser planes take the upper screen, the middle one first. Each flickers a thin aiming
    /// line, then burns a beam straight down; the outer two sweep theirs slowly inward and stop
    /// short of the middle, so there is always a lane to sit in or a side to slip round.
    /// </summary>
    static SceneObject Lasers()
    {
        var wave = Wave("EnemyWaveAdvanced7", 0.7f);
        (float from, float to, float y)[] runs = [(0f, 0f, -8f), (-12f, -5f, -10f), (12f, 5f, -10f)];
        foreach (var (from, to, y) in runs)
        {
            var flight = Stops((0f, from, 4f), (AimOn, from, y), (3.2f, from, y), (5.2f, to, y), (BeamOff + 0.2f, to, y), (8f, to, 4f));
            var body = Holder(wave, Laser, flight, Advanced(AirAdvanced.AirAdvanced7AirplaneWithLaser)).TrueShape().GameObject;
            LaserCannon(body);
            flight.Active($"{Body}/LaserAim", (0f, false), (AimOn, true), (AimOn + 0.2f, false), (AimOn + 0.35f, true), (AimOn + 0.55f, false), (AimOn + 0.7f, true), (BeamOn, false))
                .Active($"{Body}/LaserBeam", (0f, false), (BeamOn, true), (BeamOff, false));
        }
        return wave.SwitchedOffWhenGone();
    }

    // The beam burns the plane for as long as it touches; the aiming line only warns.
    static void LaserCannon(SceneObject body)
    {
        var end = new Vector3(0f, -BeamLength, 0f);
        var aim = new SceneObject("LaserAim", body).At(0f, Nose);
        Glow(aim, 0.08f, new Color(1f, 0.3f, 0.25f, 0.45f), 36, Vector3.Zero, end);
        aim.SetActive(false);
        var beam = HazardPart(body, "LaserBeam", Tags.Laser, 30).At(0f, Nose);
        Glow(beam, 0.75f, new Color(1f, 0.25f, 0.15f, 0.85f), 36, Vector3.Zero, end);
        Glow(new SceneObject("Core", beam), 0.24f, new Color(1f, 0.92f, 0.8f), 37, Vector3.Zero, end);
        var burn = beam.AddComponent<BoxCollider>();
        burn.Size = new Vector2(0.45f, BeamLength);
        burn.Offset = new Vector2(0f, -BeamLength / 2);
        beam.SetActive(false);
    }
}

using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// Basic waves 20 to 23: jetpack goblins that stop to fire long bullets or homing rockets, and a
// pair of tesla heads with lightning between them. Every shot comes from a goblin standing still.
public static partial class BasicWaves
{
    const float VolleyPace = 0.3f;

    // One jetpack goblin drops in, and three times stops and fires a burst of long bullets
    // straight down: in the middle, on the left, on the right; then it flies off the top.
    static SceneObject JetPackOne()
    {
        var wave = Wave("EnemyWaveBasic20", 0f);
        var jetpack = Holder(wave, Jetpack, Hops(
            (0f, 0, 4), (1.4f, 0, -8), (2.6f, 0, -8),
            (3.8f, -6, -12), (5.0f, -6, -12),
            (6.4f, 6, -10), (7.6f, 6, -10), (9f, 0, 5)), Basic(AirBasic.AirBasic20JetPackOne));
        foreach (var (name, at) in new[] { ("Volley1", 1.5f), ("Volley2", 3.9f), ("Volley3", 6.5f) })
            LongBulletVolley(jetpack, name, at, VolleyPace, 0, 0, 0);
        return wave;
    }

    // Two jetpack goblins come in from the upper corners and take turns firing fans of three;
    // then they swap sides, passing each other at two heights, fire again and leave.
    static SceneObject JetPackTwo()
    {
        var wave = Wave("EnemyWaveBasic21", 0f);
        var kind = Basic(AirBasic.AirBasic21JetPackTwo);
        var left = Holder(wave, Jetpack, Hops((0f, -14, -2), (1.4f, -6, -8), (2.8f, -6, -8), (4f, 5, -13), (5.4f, 5, -13), (6.8f, 14, -18)), kind);
        var right = Holder(wave, Jetpack, Hops((0f, 14, -2), (1.4f, 6, -8), (2.8f, 6, -8), (4f, -5, -6), (5.4f, -5, -6), (6.8f, -14, -2)), kind);
        const float pace = 0.25f;
        LongBulletVolley(left, "Volley1", 1.5f, pace, -20, 0, 20);
        LongBulletVolley(right, "Volley1", 1.9f, pace, 20, 0, -20);
        LongBulletVolley(left, "Volley2", 4.1f, pace, 20, 0, -20);
        LongBulletVolley(right, "Volley2", 4.6f, pace, -20, 0, 20);
        return wave;
    }

    // Two tesla heads come down with lightning strung between them, swaying from side to side.
    // Go round the ends, or shoot a head down and the lightning goes out.
    static SceneObject Tesla()
    {
        var wave = Wave("EnemyWaveBasic22", 0f);
        (float x, float y)[] centre = [(0, 3), (0, -8), (-4, -14), (4, -22), (-2, -30), (0, -48)];
        float time = TimeAt(7f, centre);
        TeslaPair(wave, 9f, Basic(AirBasic.AirBasic22Tesla), dx => Path(time, [.. centre.Select(p => (p.x + dx, p.y))]));
        return wave;
    }

    // Three jetpack goblins, one after the other, stop at the top and let go a homing rocket
    // each; a rocket chases the plane a few seconds, then blows up. Outfly it.
    static SceneObject JetPackRockets()
    {
        var wave = Wave("EnemyWaveBasic23", 0f);
        var kind = Basic(AirBasic.AirBasic23JetPackRockets);
        (float x, float exitX)[] goblins = [(-7, -14), (7, 14), (0, 0)];
        for (int i = 0; i < goblins.Length; i++)
        {
            var (x, exitX) = goblins[i];
            float t = i * 2.2f;
            // the last comes down the middle and goes back up; the others leave by the sides
            float exitY = exitX == 0 ? 5 : -16;
            var jetpack = Holder(wave, Jetpack, Hops((t, x, 4), (t + 1.3f, x, -9), (t + 3f, x, -9), (t + 4.4f, exitX, exitY)), kind);
            HomingRocket(jetpack, "RocketLauncher", t + 1.7f, 7f);
        }
        return wave.EndTogether();
    }
}

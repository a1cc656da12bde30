using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// The hazard waves: what falls, floats, fences or strikes.
public static partial class IntermediateWaves
{
    static readonly EnemyLook BigFireball = Fireball with { Size = 2.1f, Radius = 0.8f };

    // A rain of fireballs, each in one of five lanes and never the lane of the one before.
    static SceneObject Fireballs()
    {
        var wave = Wave(Name(1), 0.45f);
        wave.AddComponent<FireBallPosition>();
        for (int i = 0; i < 8; i++)
            Holder(wave, BigFireball, Flight(Course.From(0, 3).To(4f, 0, -47)), Intermediate(AirIntermediate.AirIntermediate1Fireballs));
        return wave;
    }

    // Three rows of mines drift down, each row swaying against the next, so the gaps open and close.
    static SceneObject AirMines()
    {
        var wave = Wave(Name(2), 0.05f);
        float[][] rows = [[-8f, 0f, 8f], [-12f, -4f, 4f, 12f], [-8f, 0f, 8f]];
        // the last row first: its flight starts latest and lasts longest
        for (int r = rows.Length - 1; r >= 0; r--)
        {
            float sway = r % 2 == 0 ? 1.4f : -1.4f;
            foreach (var x in rows[r])
            {
                var course = Course.From(x, 3, start: 1.9f * r)
                    .Through(8.5f, (x + sway, -9), (x - sway, -21), (x + sway, -33), (x, -47));
                Holder(wave, AirMine, Flight(course), Intermediate(AirIntermediate.AirIntermediate2AirMines));
            }
        }
        return wave;
    }

    // The line maze: electrified fences come down in rows, each run out from its pylon to beyond
    // the playfield, the gap on alternate sides. Shooting a pylon switches its fence off.
    static SceneObject AirLavirint()
    {
        var wave = Wave(Name(3), 0.05f);
        const int rows = 4;
        for (int r = rows - 1; r >= 0; r--)
        {
            int toward = r % 2 == 0 ? -1 : 1; // the side the fence runs to; the gap is on the other
            float pylon = -toward * 4f;
            var course = Course.From(pylon, 3, start: 2.1f * r).To(8.5f, pylon, -47);
            var pylonBody = Holder(wave, Pylon, Flight(course), Intermediate(AirIntermediate.AirIntermediate3AirLavirint));
            var maze = new SceneObject("AirLavirint", pylonBody.GameObject);
            maze.AddComponent<AirLavirint>();
            var markers = new (float x, float y)[8];
            for (int m = 0; m < markers.Length; m++) markers[m] = (toward * 3f * m, m % 2 == 0 ? 0f : 0.7f);
            MazeFence(maze, "AirHolder", 12, markers);
        }
        return wave;
    }

    // Storm goblins hover over three lanes and call down thunder in turn: a warning blinks in the
    // lane, then the bolt strikes to the ground; one lane is always clear.
    static SceneObject GroundThunder()
    {
        var wave = Wave(Name(4), 0.3f);
        (float x, float[] strikes)[] lanes = [(-7f, [1.8f, 4.6f]), (7f, [2.6f, 5.4f]), (0f, [3.5f])];
        foreach (var (x, strikes) in lanes)
        {
            var course = Course.From(x, 3).To(1.0f, x, -5).Hold(5.4f).To(1.4f, x + (x >= 0 ? 5 : -5), 4);
            var flight = Flight(course);
            var craft = Holder(wave, StormGoblin, flight, Intermediate(AirIntermediate.AirIntermediate4GroundThunder));
            ThunderBolt(craft.GameObject, "Thunder", 44f, 15);
            WarningArrow(craft.GameObject, "Warning", 0, -21);
            flight.Pulses($"{Body}/Thunder", 0.6f, strikes)
                .Blink($"{Body}/Warning", [.. strikes.Select(t => (t - 0.9f, t))]);
        }
        return wave;
    }

    // Two bombers cross the upper screen from either side, each leaving three bombs that fall and
    // burst, then tip over into a kamikaze dive.
    static SceneObject AirplaneBombKamikaza()
    {
        var wave = Wave(Name(9), 1.8f);
        foreach (int side in new[] { -1, 1 })
        {
            float y = side < 0 ? -5f : -9f;
            var course = Course.From(side * 14f, y).To(4.2f, -side * 13f, y - 3).Through(1.8f, (-side * 8f, y - 20), (-side * 2f, -47));
            var flight = Flight(course);
            var bomber = Holder(wave, Kamikaze, flight, Intermediate(AirIntermediate.AirIntermediate9AirplaneBombKamikaza));
            var animHolder = bomber.GameObject.Parent!;
            float[] drops = [1.1f, 2.1f, 3.1f];
            for (int b = 0; b < drops.Length; b++)
            {
                var rack = FallingBomb(animHolder, "Bomb" + b, course.At(drops[b]), 20f, 1.6f);
                flight.Active(rack.Name, (0f, false), (drops[b], true));
            }
        }
        return wave;
    }

    // Countdown mines drop into place, blink faster and faster, and blow unless shot first.
    static SceneObject CountdownMine()
    {
        var wave = Wave(Name(18), 0.8f);
        (float x, float y)[] spots = [(-6f, -12f), (6f, -17f), (-1f, -23f), (7f, -29f)];
        const float blowsAt = 5f;
        foreach (var (x, y) in spots)
        {
            var course = Course.From(x, 3).To(1.6f, x, y).Through(blowsAt - 1.6f, (x + 0.6f, y - 0.8f), (x, y - 1.5f));
            var flight = Flight(course);
            var mine = Holder(wave, EnemyKit.CountdownMine, flight, Intermediate(AirIntermediate.AirIntermediate18CountdownMine));
            var blast = MineBlast(mine.GameObject.Parent!, "MineExplosion", 3.2f);
            var at = course.At(blowsAt);
            blast.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            flight.Tint(Body, Countdown(1.6f, blowsAt))
                .Active(Body, (0f, true), (blowsAt, false))
                .Pulses(blast.Name, BlastTime, blowsAt);
        }
        return wave;
    }

    // White and red in turn, each flash shorter than the one before.
    static (float t, Color c)[] Countdown(float from, float to)
    {
        var keys = new List<(float t, Color c)> { (0f, Color.White), (from, Color.White) };
        float flash = 0.45f;
        for (float t = from; t + flash < to; t += flash, flash = MathF.Max(0.08f, flash * 0.8f))
        {
            keys.Add((t + flash * 0.5f, new Color(1f, 0.3f, 0.25f)));
            keys.Add((t + flash, Color.White));
        }
        keys.Add((to, new Color(1f, 0.3f, 0.25f)));
        return [.. keys];
    }
}

using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// The craft that stop in the open and fire: walls, pairs, streams and fans of long bullets.
public static partial class IntermediateWaves
{
    // A wall of sentinels sinks down the screen, too close for the plane to slip between:
    // shoot one out, or go round the ends.
    static SceneObject DumbSentinels()
    {
        var wave = Wave(Name(5), 0.05f);
        foreach (var x in new[] { 0f, -4.5f, 4.5f, -9f, 9f })
        {
            var course = Course.From(x, 4).Through(9.5f, (x + 0.5f, -8), (x - 0.5f, -20), (x + 0.5f, -32), (x, -48));
            Holder(wave, Sentinel, Flight(course), Intermediate(AirIntermediate.AirIntermediate5DumbSentinels));
        }
        return wave;
    }

    // One goblin at a time drops in, stops, fires a straight volley, and leaves by its own side.
    static SceneObject OneAndFire()
    {
        var wave = Wave(Name(6), 2.4f);
        foreach (var x in new[] { -5f, 5f, 0f })
        {
            var course = Course.From(x, 3).To(1.2f, x, -10);
            float fire = course.Time + 0.2f;
            course.Hold(2.0f).To(1.5f, x >= 0 ? 15 : -15, -4);
            Gunner(wave, Goblin, course, fire, AirIntermediate.AirIntermediate6OneAndFire, new Volley(4, Speed: 20f));
        }
        return wave;
    }

    // Pairs side by side stop, both turn their guns on the plane and fire, then split apart; the
    // second, wider pair comes lower.
    static SceneObject TwoAndFire()
    {
        var wave = Wave(Name(7), 0.05f);
        // the later pair first: its flight waits longest
        foreach (var (spread, stop, start) in new[] { (8f, -15f, 2.8f), (3.5f, -9f, 0f) })
            foreach (int side in new[] { -1, 1 })
            {
                float x = side * spread;
                var course = Course.From(x, 3, start).To(1.2f, x, stop);
                float fire = course.Time + 0.1f;
                course.Hold(1.6f).To(1.6f, side * 15f, stop - 10);
                Gunner(wave, Goblin, course, fire, AirIntermediate.AirIntermediate7TwoAndFire, new Volley(3, Between: 0.35f, Speed: 18f, Aimed: true));
            }
        return wave;
    }

    // A stream of three curls down to the lower left, then a stream of three to the lower right.
    static SceneObject BottomLeftThenBottomRight()
    {
        var wave = Wave(Name(8), 0.6f);
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 3; i++)
            {
                var course = Course.From(-side * 5f, 3).Through(4.5f, (-side * 3f, -14), (side * 4f, -28), (side * 14f, -40));
                Holder(wave, Goblin, Flight(course), Intermediate(AirIntermediate.AirIntermediate8BottomLeftThenBottomRight));
            }
        return wave;
    }

    // A snake of four zig-zags down the screen, halting at every corner; at the second corner
    // each fires a short straight volley.
    static SceneObject CikCakWithPauseAndFire()
    {
        var wave = Wave(Name(10), 1.1f);
        for (int i = 0; i < 4; i++)
        {
            var course = Course.From(-9, 3).To(1.2f, 8, -8).Hold(0.5f).To(1.2f, -8, -18);
            float fire = course.Time + 0.1f;
            course.Hold(1.0f).To(1.2f, 8, -28).Hold(0.5f).To(1.3f, -10, -47);
            Gunner(wave, Goblin, course, fire, AirIntermediate.AirIntermediate10CikCakWithPauseAndFire, new Volley(3, Speed: 20f));
        }
        return wave;
    }

    // One after another they sweep in from the upper right to a place in the middle, hold it,
    // fire at the plane, and climb away to the upper left.
    static SceneObject UpperRightToMiddleWithFire()
    {
        var wave = Wave(Name(12), 0.8f);
        for (int i = 0; i < 4; i++)
        {
            float x = 3.5f - 2.5f * i, y = -11f - 1.5f * i;
            var course = Course.From(14, -1).Through(1.8f, (9, -5), (x, y));
            float fire = course.Time + 0.2f;
            course.Hold(1.8f).Through(1.8f, (x - 5, y + 4), (-14, 3));
            Gunner(wave, Goblin, course, fire, AirIntermediate.AirIntermediate12UpperRightToMiddleWithFire, new Volley(3, Between: 0.35f, Speed: 18f, Aimed: true));
        }
        return wave;
    }

    // Heavy goblins come in from the right and up, stop in the centre, fan three lines of bullets
    // down the screen, and leave to the lower left; the next arrives as one leaves.
    static SceneObject RightUpToCenterPauseFireToLeftDown()
    {
        var wave = Wave(Name(14), 2.0f);
        foreach (var (x, y) in new[] { (0f, -11f), (2f, -15f), (-2f, -13f) })
        {
            var course = Course.From(14, -3).Through(1.8f, (8, -6), (x, y));
            float fire = course.Time + 0.2f;
            course.Hold(2.0f).Through(2.0f, (x - 6, y - 10), (-14, -44));
            Gunner(wave, HeavyGoblin, course, fire, AirIntermediate.AirIntermediate14RightUpToCenterPauseFireToLeftDown,
                [.. new[] { -25f, 0f, 25f }.Select(angle => new Volley(3, Speed: 18f, Angle: angle))]);
        }
        return wave;
    }

    // A goblin that flies the whole course and fires each volley in turn, at the given time of it.
    static void Gunner(SceneObject wave, EnemyLook look, Course course, float fire, AirIntermediate kind, params Volley[] volleys)
    {
        var flight = Flight(course);
        var goblin = Holder(wave, look, flight, Intermediate(kind));
        foreach (var volley in volleys) FireVolley(goblin, flight, course, fire, volley);
    }
}

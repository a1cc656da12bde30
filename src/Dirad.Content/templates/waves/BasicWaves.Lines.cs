using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// Basic waves 7 to 12: files and pairs of goblin craft on curves that turn, split and join.
public static partial class BasicWaves
{
    const float CraftSpeed = 8f;

    // A file crosses the middle from the left and hops over an invisible hurdle halfway.
    static SceneObject MiddleLeftToRightWithJump()
    {
        var wave = Wave("EnemyWaveBasic7", 0.5f);
        for (int i = 0; i < 4; i++)
            Holder(wave, Goblin, Path(5.5f, (-14, -17), (-6, -18), (-2.5f, -13), (0.5f, -11.5f), (3.5f, -14), (6, -18.5f), (14, -20)),
                Basic(AirBasic.AirBasic7MiddleLeftToRightWithJump)).FaceTheWay();
        return wave;
    }

    // A file comes in from the left and each craft peels off downwards a column earlier than the
    // one before it: a staircase of columns, open on both sides.
    static SceneObject LeftToRightMiddleDown()
    {
        var wave = Wave("EnemyWaveBasic8", 0.8f);
        for (int i = 0; i < 5; i++)
        {
            float column = 6 - 3 * i;
            (float, float)[] route = [(-14, -9), (column - 3, -9.5f), (column, -12.5f), (column, -46)];
            Holder(wave, Goblin, Path(TimeAt(CraftSpeed, route), route), Basic(AirBasic.AirBasic8LeftToRightMiddleDown)).FaceTheWay();
        }
        return wave;
    }

    // Pairs come down the middle side by side, then part: one to the left, one to the right.
    static SceneObject TwoMiddleThenLeftRight() =>
        Pairs("EnemyWaveBasic9", AirBasic.AirBasic9TwoEnemiesMiddleThenLeftRight, 1.4f, side =>
            [(side * 1.6f, 3), (side * 1.6f, -12), (side * 4, -17), (side * 14, -24)]);

    // Pairs come in from both sides and close up into a double file down the middle.
    static SceneObject FromRightAndLeftToMiddle() =>
        Pairs("EnemyWaveBasic10", AirBasic.AirBasic10FromRightAndLeftToMiddle, 1.3f, side =>
            [(side * 14, -4), (side * 7, -6), (side * 2.5f, -11), (side * 1.8f, -18), (side * 1.8f, -46)]);

    // Three pairs, each flying mirrored routes (side −1 is the left one), one pair after the other.
    static SceneObject Pairs(string name, AirBasic subtype, float between, Func<int, (float x, float y)[]> route)
    {
        var wave = Wave(name, 0f);
        for (int pair = 0; pair < 3; pair++)
            foreach (var side in new[] { -1, 1 })
            {
                var points = route(side);
                Holder(wave, Goblin, FlightFrom(pair * between, TimeAt(7f, points), points), Basic(subtype)).FaceTheWay();
            }
        return wave.EndTogether();
    }

    // In from the upper left, down through the middle and out to the upper right; a second
    // file follows the same way, deeper.
    static SceneObject UpperLeftMiddleRightTwoWaves()
    {
        var wave = Wave("EnemyWaveBasic11", 0f);
        for (int file = 0; file < 2; file++)
        {
            float depth = file == 0 ? 12 : 20;
            (float, float)[] route = [(-14, -3), (-7, 3 - depth), (0, -depth), (7, 3 - depth), (14, -3)];
            for (int i = 0; i < 3; i++)
                Holder(wave, Goblin, FlightFrom(file * 2.8f + i * 0.45f, TimeAt(7.5f, route), route),
                    Basic(AirBasic.AirBasic11UpperLeftMiddleRightTwoWaves)).FaceTheWay();
        }
        return wave.EndTogether();
    }

    // Down the middle, round to the right and back across the screen in one straight line.
    static SceneObject MiddleToRightTurnAndBack()
    {
        var wave = Wave("EnemyWaveBasic12", 0.55f);
        (float, float)[] route = [(0, 3), (0, -8), (4, -13), (9, -16), (10, -20), (7, -23), (2, -24), (-14, -24)];
        for (int i = 0; i < 4; i++)
            Holder(wave, Goblin, Path(TimeAt(CraftSpeed, route), route), Basic(AirBasic.AirBasic12MiddleToRightTurnAndBackStraightLine)).FaceTheWay();
        return wave;
    }
}

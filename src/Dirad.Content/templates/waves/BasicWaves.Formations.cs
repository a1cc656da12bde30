using Dirad.Engine;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

// Basic waves 13 to 16 and 24: zig-zags, waves of two parts, loops and a mixed formation.
public static partial class BasicWaves
{
    // A file zig-zags down the screen, turning sharp at each side.
    static SceneObject CikCak()
    {
        var wave = Wave("EnemyWaveBasic13", 0.5f);
        (float, float)[] route = [(-8, 3), (8, -8), (-8, -19), (8, -30), (-8, -41), (8, -52)];
        for (int i = 0; i < 5; i++)
            Holder(wave, Goblin, Corners(0f, TimeAt(11f, route), route), Basic(AirBasic.AirBasic13CikCak)).FaceTheWay();
        return wave;
    }

    // A file straight down the right, then a second file across the top from left to right.
    static SceneObject StraightForwardThenLeftToRight()
    {
        var wave = Wave("EnemyWaveBasic14", 0f);
        var kind = Basic(AirBasic.AirBasic14TwoWavesStraightForwardAndLeftToRight);
        for (int i = 0; i < 3; i++)
            Holder(wave, Goblin, Straight(i * 0.7f, 5), kind);
        (float, float)[] across = [(-14, -7), (0, -10), (14, -13)];
        for (int i = 0; i < 3; i++)
            Holder(wave, Goblin, FlightFrom(2.6f + i * 0.5f, TimeAt(6f, across), across), kind).FaceTheWay();
        return wave.EndTogether();
    }

    // A file straight down the left, then one straight down the right: the middle stays open.
    static SceneObject StraightForwardLeftThenRight()
    {
        var wave = Wave("EnemyWaveBasic15", 0f);
        var kind = Basic(AirBasic.AirBasic15TwoWavesStraightForwardLeftAndRight);
        for (int file = 0; file < 2; file++)
            for (int i = 0; i < 3; i++)
                Holder(wave, Goblin, Straight(file * 2.2f + i * 0.6f, file == 0 ? -6 : 6), kind);
        return wave.EndTogether();
    }

    static AnimationClip Straight(float start, float x) => FlightFrom(start, TimeAt(CraftSpeed, (x, 3), (x, -48)), (x, 3), (x, -48));

    // Down the left, one full loop, then away to the lower right.
    static SceneObject Loop()
    {
        var wave = Wave("EnemyWaveBasic16", 0.55f);
        var route = new List<(float x, float y)> { (-5, 3), (-5, -6) };
        // round a circle beside the way down, starting from its left, where the craft is heading down
        for (int a = 180; a <= 540; a += 30)
            route.Add((-1 + 4 * MathF.Cos(a * MathF.PI / 180), -12 + 4 * MathF.Sin(a * MathF.PI / 180)));
        route.AddRange([(-4.6f, -20), (0, -31), (5, -48)]);
        for (int i = 0; i < 5; i++)
            Holder(wave, Goblin, Path(TimeAt(9f, [.. route]), [.. route]), Basic(AirBasic.AirBasic16Loop)).FaceTheWay();
        return wave;
    }

    // An arrowhead of five comes down; its wings break away to the sides while the leader and
    // its escorts fly on, and a last craft weaves along behind them.
    static SceneObject MixedFormation()
    {
        var wave = Wave("EnemyWaveBasic24", 0f);
        Holder(wave, Goblin, Straight(0f, 0), Basic(AirBasic.AirBasic1StraighForward));
        foreach (var side in new[] { -1, 1 })
            Holder(wave, Goblin, Straight(0.35f, side * 3), Basic(AirBasic.AirBasic1StraighForward));
        foreach (var side in new[] { -1, 1 })
        {
            (float, float)[] wing = [(side * 6, 3), (side * 6, -12), (side * 9, -18), (side * 15, -30)];
            // the left wing goes off to the lower left, the right wing to the lower right
            var subtype = side < 0 ? AirBasic.AirBasic3UpperRightLowerLeft : AirBasic.AirBasic2UpperLeftLowerRight;
            Holder(wave, Goblin, FlightFrom(0.7f, TimeAt(CraftSpeed, wing), wing), Basic(subtype)).FaceTheWay();
        }
        (float, float)[] weave = [(0, 3), (-3, -6), (3, -14), (-3, -22), (3, -30), (-3, -38), (0, -48)];
        Holder(wave, Goblin, Corners(1.6f, TimeAt(CraftSpeed, weave), weave), Basic(AirBasic.AirBasic13CikCak)).FaceTheWay();
        return wave.EndTogether();
    }
}

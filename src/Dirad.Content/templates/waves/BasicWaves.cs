using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.EnemyKit;
using static Dirad.Game.Enemy;

namespace Dirad.Content;

/// <summary>The basic waves: readable lines and curves of goblin craft, easy to dodge.</summary>
public static partial class BasicWaves
{
    public static IReadOnlyList<(int number, Func<SceneObject> build)> All { get; } =
    [
        (1, StraightForward),
        (2, UpperLeftLowerRight),
        (3, UpperRightLowerLeft),
        (4, Upper180RightToLeft),
        (5, LeftMiddleRightMiddle),
        (6, RightMiddleLeftMiddle),
        (7, MiddleLeftToRightWithJump),
        (8, LeftToRightMiddleDown),
        (9, TwoMiddleThenLeftRight),
        (10, FromRightAndLeftToMiddle),
        (11, UpperLeftMiddleRightTwoWaves),
        (12, MiddleToRightTurnAndBack),
        (13, CikCak),
        (14, StraightForwardThenLeftToRight),
        (15, StraightForwardLeftThenRight),
        (16, Loop),
        (17, Fireballs),
        (18, AirMines),
        (19, Rockets),
        (20, JetPackOne),
        (21, JetPackTwo),
        (22, Tesla),
        (23, JetPackRockets),
        (24, MixedFormation),
    ];

    // Three craft side by side come straight down the screen.
    static SceneObject StraightForward()
    {
        var wave = Wave("EnemyWaveBasic1", 0.35f);
        foreach (var x in new[] { -6f, 6f, 0f })
            Holder(wave, Goblin, Path(6f, (x, 3), (x, -46)), Basic(AirBasic.AirBasic1StraighForward));
        return wave;
    }

    // A file of four from the upper left to the lower right.
    static SceneObject UpperLeftLowerRight() => Diagonal("EnemyWaveBasic2", -1, AirBasic.AirBasic2UpperLeftLowerRight);

    static SceneObject UpperRightLowerLeft() => Diagonal("EnemyWaveBasic3", 1, AirBasic.AirBasic3UpperRightLowerLeft);

    static SceneObject Diagonal(string name, int fromSide, AirBasic subtype)
    {
        var wave = Wave(name, 0.45f);
        for (int i = 0; i < 4; i++)
            Holder(wave, Goblin, Path(6.5f, (fromSide * 14f, -2), (fromSide * 4f, -18), (-fromSide * 14f, -40)), Basic(subtype));
        return wave;
    }

    // In from the top right, a half circle across the upper screen, out to the left.
    static SceneObject Upper180RightToLeft()
    {
        var wave = Wave("EnemyWaveBasic4", 0.4f);
        for (int i = 0; i < 5; i++)
            Holder(wave, Goblin, Path(6f, (9, 3), (9, -8), (6, -15), (0, -18), (-6, -15), (-9, -8), (-9, 3)),
                Basic(AirBasic.AirBasic4Upper180RightToLeft));
        return wave;
    }

    // Across the middle from the left, each a little lower than the one before.
    static SceneObject LeftMiddleRightMiddle() =>
        AcrossTheMiddle("EnemyWaveBasic5", -1, AirBasic.AirBasic5LeftMiddleRightMiddlePlusOffset);

    // The same from the right.
    static SceneObject RightMiddleLeftMiddle() =>
        AcrossTheMiddle("EnemyWaveBasic6", 1, AirBasic.AirBasic6RightMiddleLeftMiddlePlusOffset);

    static SceneObject AcrossTheMiddle(string name, int fromSide, AirBasic subtype)
    {
        var wave = Wave(name, 0.4f);
        for (int i = 0; i < 4; i++)
        {
            float y = -12 - 2.5f * i;
            Holder(wave, Goblin, Path(5f, (fromSide * 14, y + 6), (fromSide * 5, y), (-fromSide * 5, y - 2), (-fromSide * 14, y - 8)), Basic(subtype));
        }
        return wave;
    }
}

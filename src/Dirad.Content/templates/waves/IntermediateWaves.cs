using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// The intermediate waves: denser patterns with hazards and firing pauses. The hazard waves
/// (fireballs, mines, the line maze, thunder, bombs) are in IntermediateWaves.Hazards.cs, the
/// craft that stop and fire in IntermediateWaves.Gunners.cs, and the special craft (rockets,
/// helicopters, jetpacks, kamikazes, tesla pairs, maces, the mixed formation) in
/// IntermediateWaves.Craft.cs.
/// </summary>
public static partial class IntermediateWaves
{
    public static IReadOnlyList<(int number, Func<SceneObject> build)> All { get; } =
    [
        (1, Fireballs),
        (2, AirMines),
        (3, AirLavirint),
        (4, GroundThunder),
        (5, DumbSentinels),
        (6, OneAndFire),
        (7, TwoAndFire),
        (8, BottomLeftThenBottomRight),
        (9, AirplaneBombKamikaza),
        (10, CikCakWithPauseAndFire),
        (11, Rockets),
        (12, UpperRightToMiddleWithFire),
        (13, Helicopter),
        (14, RightUpToCenterPauseFireToLeftDown),
        (15, JetPackOne),
        (16, JetPackTwo),
        (17, Kamikaza),
        (18, CountdownMine),
        (19, Tesla),
        (20, MaceGoblin),
        (21, JetPackRockets),
        (22, MixedFormation),
    ];

    static string Name(int n) => "EnemyWaveIntermediate" + n;
}

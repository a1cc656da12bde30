/*
 * Turns wave numbers into resource paths and hands the world a build function for each path.
 * Register takes its numbers from the All lists of the wave classes, while AllPaths counts up to
 * the constants here, so the two must be kept in step.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// Every wave template: "EnemyWaves/Basic/EnemyWaveBasic1…24",
/// "EnemyWaves/Intermediate/EnemyWaveIntermediate1…22" and "EnemyWaves/Advanced/EnemyWaveAdvanced1…10".
/// </summary>
public static class EnemyWaves
{
    /// <summary>
    /// Raise a count along with its All list: a wave numbered 25 in BasicWaves.All would be
    /// registered, yet AllPaths would still stop at 24.
    /// </summary>
    public const int BasicCount = 24, IntermediateCount = 22, AdvancedCount = 10;

    public static string BasicPath(int n) => $"EnemyWaves/Basic/EnemyWaveBasic{n}";
    public static string IntermediatePath(int n) => $"EnemyWaves/Intermediate/EnemyWaveIntermediate{n}";
    public static string AdvancedPath(int n) => $"EnemyWaves/Advanced/EnemyWaveAdvanced{n}";

    public static IEnumerable<string> AllPaths =>
        Enumerable.Range(1, BasicCount).Select(BasicPath)
            .Concat(Enumerable.Range(1, IntermediateCount).Select(IntermediatePath))
            .Concat(Enumerable.Range(1, AdvancedCount).Select(AdvancedPath));

    /// <summary>The basic waves the tutorial releases, as "TutorialEnemyWaves/Basic/EnemyWave1…8".</summary>
    public const int TutorialBasicCount = 8;

    public static void Register(World world)
    {
        // Filters by wave number, not list position; build() runs inside the lambda, so the
        // marking applies to the wave made by that call.
        foreach (var (n, build) in BasicWaves.All.Where(w => w.number <= TutorialBasicCount))
            world.Resources.Register(SetEnemyWave.TutorialWavePath(n), () => TutorialVariant(build()));
        foreach (var (n, build) in BasicWaves.All) world.Resources.Register(BasicPath(n), build);
        foreach (var (n, build) in IntermediateWaves.All) world.Resources.Register(IntermediatePath(n), build);
        foreach (var (n, build) in AdvancedWaves.All) world.Resources.Register(AdvancedPath(n), build);
    }

    /// <summary>A main wave flown by the tutorial's enemies: the same flight, the tutorial's health and damage, no pickups.</summary>
    static SceneObject TutorialVariant(SceneObject wave)
    {
        var enemies = new List<Enemy>();
        // Inactive children are included, so enemies that start switched off are marked too.
        wave.GetComponentsInChildren(enemies, includeInactive: true);
        foreach (var enemy in enemies) enemy.tutorial = true;
        return wave;
    }
}

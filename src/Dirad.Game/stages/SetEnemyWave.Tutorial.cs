using System.Globalization;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tutorial's spawners draw nothing: they release the tutorial waves in a fixed order, one
/// per spawn across the whole run, and then nothing more.
/// </summary>
public sealed partial class SetEnemyWave
{
    public static readonly int[] TutorialWaveOrder = [2, 1, 3, 4, 5, 6, 7, 8];
    /// <summary>The next place in <see cref="TutorialWaveOrder"/>, shared by every tutorial spawner.</summary>
    public static int tutorialWavePosition;

    /// <summary>A spawner of the tutorial scene.</summary>
    public bool tutorial;

    /// <summary>The next tutorial wave's resource path, or null once the order is used up.</summary>
    public static string? NextTutorialWave(out int number)
    {
        number = 0;
        if (tutorialWavePosition >= TutorialWaveOrder.Length) return null;
        number = TutorialWaveOrder[tutorialWavePosition++];
        return TutorialWavePath(number);
    }

    /// <summary>"TutorialEnemyWaves/" and the wave's family: basic below 17, intermediate below 29, then advanced.</summary>
    public static string TutorialWavePath(int number)
    {
        string family = number < 17 ? "Basic/EnemyWave" : number < 29 ? "Intermediate/EnemyWave" : "Advanced/EnemyWave";
        return ResourcePaths.TutorialEnemyWaves + family + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tutorial waves 0 to 16 and 22 to 35 take the player's colour grade.</summary>
    public static bool IsTutorialWaveRecolourable(int number) => number is (>= 0 and <= 16) or (>= 22 and <= 35);
}

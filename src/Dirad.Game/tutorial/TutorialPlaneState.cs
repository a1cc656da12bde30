using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tutorial flies a plane state of its own: as its plane wakes, the main game's player state
/// is set aside and the tutorial's is made from the saved upgrade levels in the tutorial's tables;
/// when the tutorial scene goes, the main game's comes back as it was. So the free weapons of the
/// lesson, its stars and its score never reach the main game or its save.
/// </summary>
public static class TutorialPlaneState
{
    public const int TeslaPrice = 100, LaserPrice = 200, BladesPrice = 150, BombPrice = 300;

    /// <summary>The main game's player state while the tutorial runs, written down as a replay writes it; null outside it.</summary>
    static string? mainState;

    public static bool Active => mainState != null;

    /// <summary>The tutorial starts fresh: a stage-1 run of its own on the player's saved upgrade levels.</summary>
    public static void Enter()
    {
        // a tutorial scene loaded over another keeps the main state it first set aside
        mainState ??= SetAside();
        ProgramState.StartRun(1, planeBoss: 1, shipBoss: 1, tankBoss: 1);
        DiradPlane.tutorialTables = true;
        DiradPlane.InitialisePlaneState();
        DiradPlane.score = 0;
        DiradPlane.numberOfKills = 0;
        DiradPlane.enemiesKilledFromLastCollectable = 0;
        (DiradPlane.teslaWeaponPrice, DiradPlane.laserWeaponPrice, DiradPlane.bladesWeaponPrice, DiradPlane.bombWeaponPrice) =
            (TeslaPrice, LaserPrice, BladesPrice, BombPrice);
    }

    /// <summary>The tutorial scene is gone: the main game's player state is back.</summary>
    public static void Leave()
    {
        if (mainState == null) return;
        RunStatics.Apply(mainState.Split('\n').Select(Entry));
        mainState = null;
        Log.Info("The tutorial is over; the main game's plane state is back");
    }

    public static void ResetProgramState() => mainState = null;

    // one "name=value" a line; a name holds no '=' and a value of the player state no line break
    static string SetAside() => string.Join('\n', RunStatics.Capture(typeof(DiradPlane)).Select(e => e.Key + "=" + e.Value));

    static KeyValuePair<string, string> Entry(string line)
    {
        int eq = line.IndexOf('=');
        return new(line[..eq], line[(eq + 1)..]);
    }
}

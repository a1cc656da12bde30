namespace Dirad.Game;

/// <summary>What a run's recording needs to know of the game: where a run begins, where it ends, how it went.</summary>
public static class RunSignals
{
    /// <summary>
    /// A load of a stage scene that PLAY, a checkpoint or RESTART set up (or a stage-1 scene loaded
    /// directly) begins a run; a stage clear's load of the next scene carries it on.
    /// </summary>
    public static bool BeginsRun(int buildIndex) => IsStageScene(buildIndex) && (LevelGenerator.checkpoint || LevelGenerator.currentStage == 1);

    public static bool IsStageScene(int buildIndex) => buildIndex is >= 1 and <= 7;

    /// <summary>The score the run was lost with, as the game over screen opened; -1 while it goes on.</summary>
    public static int lostScore;

    /// <summary>The game over screen opened on this score.</summary>
    public static void RunLost(int score) => lostScore = score;

    public static bool GameOver => lostScore >= 0;

    /// <summary>WATCH RUN was pressed on the game over screen; the program plays the run and clears it.</summary>
    public static bool watchRequested;

    /// <summary>Whether WATCH RUN was pressed since the last ask.</summary>
    public static bool TakeWatchRequest()
    {
        bool asked = watchRequested;
        watchRequested = false;
        return asked;
    }

    public static int Stage => LevelGenerator.currentStage;
    public static int Score => DiradPlane.score;
}

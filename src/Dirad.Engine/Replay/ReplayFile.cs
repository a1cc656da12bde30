namespace Dirad.Engine;

/// <summary>
/// One recorded run: the build that played it, where it started (seed, clock, save, the game's
/// program-wide values), the inputs of each step, a play hash every second, and how it ended.
/// </summary>
public sealed class ReplayFile
{
    public const int StepsPerHash = 60;

    public required string Build { get; init; }
    public required int Seed { get; init; }
    public required string Scene { get; init; }
    public required TimeState Time { get; init; }
    /// <summary>The save as it stood when the run began, keys in ordinal order.</summary>
    public required IReadOnlyList<KeyValuePair<string, StoredValue>> Store { get; init; }
    /// <summary>The game's program-wide values at the start, each as a name and its text.</summary>
    public required IReadOnlyList<KeyValuePair<string, string>> Statics { get; init; }
    public required int StartStage { get; init; }
    public int EndStage { get; set; }
    public int Score { get; set; }
    /// <summary>How the run ended: "game over", "left" or "quit".</summary>
    public string Ending { get; set; } = "";
    public int Steps { get; set; }
    public InputTrack Track { get; init; } = new();
    /// <summary>The play hash after each whole second (every <see cref="StepsPerHash"/> steps).</summary>
    public List<ulong> Hashes { get; init; } = [];

    public TimeSpan Length => TimeSpan.FromSeconds(Steps / 60.0);
}

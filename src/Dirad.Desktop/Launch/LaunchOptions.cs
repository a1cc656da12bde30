namespace Dirad.Desktop;

/// <summary>Everything the command line decides about one launch of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>Where the save file and the log live; empty when there is no --data-dir and no default folder.</summary>
    public required string DataDir { get; init; }
    /// <summary>Whether the folder came from --data-dir, so a folder that cannot be used is a bad value.</summary>
    public bool DataDirGiven { get; init; }
    /// <summary>Seed of the play random stream; null means one taken from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>The scene to start in; null means the start-up scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Sound and music off for this launch; the audio component reads it.</summary>
    public bool Mute { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>Run exactly this many steps of 1/60 s, one per drawn frame, then exit.</summary>
    public int? Frames { get; init; }
    /// <summary>With <see cref="Frames"/>: where the last frame's picture goes.</summary>
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    /// <summary>The bot steers instead of the mouse.</summary>
    public bool Autopilot { get; init; }
    /// <summary>Today's date for this launch instead of the calendar's; the time of day stays the clock's.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>A recorded run to play instead of the game.</summary>
    public string? Replay { get; init; }
    /// <summary>With <see cref="Replay"/>: play it headless and compare its play hashes with the recorded ones.</summary>
    public bool Verify { get; init; }

    public string StorePath => Path.Combine(DataDir, "save.json");
    public string LogPath => Path.Combine(DataDir, "dirad.log");
    public string SettingsPath => Path.Combine(DataDir, Dirad.Game.ServiceSettings.FileName);
    public string ReplaysPath => Path.Combine(DataDir, "replays");
}

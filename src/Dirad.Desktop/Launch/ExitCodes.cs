namespace Dirad.Desktop;

/// <summary>How the program ends, as the shell sees it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>Something went wrong while running (a crash).</summary>
    public const int Failed = 1;
    /// <summary>An unknown flag or a bad value (a --data-dir or --screenshot path that cannot be used counts).</summary>
    public const int BadCommandLine = 2;
    /// <summary>A window was wanted but there is no display that answers.</summary>
    public const int NoDisplay = 3;
    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 4;
    /// <summary>No --data-dir, and neither XDG_DATA_HOME nor HOME names a folder for the save.</summary>
    public const int NoDataFolder = 5;
}

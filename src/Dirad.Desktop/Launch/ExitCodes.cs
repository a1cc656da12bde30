namespace Dirad.Desktop;

/// <summary>How the program ends, as the shell sees it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>Something went wrong while running (a screenshot that cannot be written, a crash).</summary>
    public const int Failed = 1;
    /// <summary>An unknown flag or a bad value.</summary>
    public const int BadCommandLine = 2;
    /// <summary>A window was wanted but there is no display.</summary>
    public const int NoDisplay = 3;
}

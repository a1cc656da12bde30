namespace Dirad.Engine;

/// <summary>Where the save file and the log live when no folder is given.</summary>
public static class DataFolder
{
    /// <summary>
    /// $XDG_DATA_HOME/dirad, else $HOME/.local/share/dirad; null (with the reason) when neither
    /// names an absolute folder: a folder relative to wherever the game was started would split
    /// progress by launch folder.
    /// </summary>
    public static string? Default(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "dirad");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home)) return Path.Combine(home, ".local", "share", "dirad");
        problem = $"No data folder for the save file: HOME (\"{home}\") is not an existing folder and XDG_DATA_HOME is not set. " +
                  "Set one of them, or give --data-dir DIR.";
        return null;
    }
}

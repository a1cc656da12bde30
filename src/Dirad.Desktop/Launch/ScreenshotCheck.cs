namespace Dirad.Desktop;

/// <summary>Whether the picture of the last frame can be written, asked before any frame runs.</summary>
public static class ScreenshotCheck
{
    /// <summary>Creates the picture's folder if needed and tries a write there; null when it can be written, else one line why.</summary>
    public static string? Problem(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Directory.Exists(full)) return $"--screenshot {full} cannot be written: it is a folder.";
            var folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                using (File.Open(full, FileMode.Open, FileAccess.Write)) { }
            }
            else
            {
                try
                {
                    using (new FileStream(Path.Combine(folder, $".dirad-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return $"--screenshot {full} cannot be written: no new file can be made in {folder} ({e.Message})";
                }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--screenshot {full} cannot be written: {e.Message}";
        }
    }
}

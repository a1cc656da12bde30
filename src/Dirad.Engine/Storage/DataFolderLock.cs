namespace Dirad.Engine;

/// <summary>
/// A lock on the data folder for the life of the program, so two running copies never
/// overwrite each other's progress. It is the operating system's lock on an open file: a copy
/// that is killed lets go of it at once, and the file left behind locks nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "dirad.lock";
    // what the runtime reports when another open of the file holds its lock: the system's
    // "would block" on Linux and macOS, a sharing violation on Windows
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    public enum Refusal { None, InUse, Unusable }

    /// <summary>Creates the folder if needed and takes its lock; null with the refusal and a one-line reason otherwise.</summary>
    public static DataFolderLock? Take(string folder, out Refusal refusal, out string? problem)
    {
        refusal = Refusal.Unusable;
        var full = Path.GetFullPath(folder);
        if (File.Exists(full))
        {
            problem = $"{full} is a file, not a folder.";
            return null;
        }
        try
        {
            Directory.CreateDirectory(full);
            var stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            refusal = Refusal.None;
            problem = null;
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            refusal = Refusal.InUse;
            problem = $"Dirad is already running with the data folder {full}; close that copy first, or give this one another --data-dir.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"{full} cannot be used as the data folder: {e.Message}";
        }
        return null;
    }

    public void Dispose() => stream.Dispose();
}

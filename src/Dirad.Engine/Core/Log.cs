namespace Dirad.Engine;

/// <summary>
/// One line per event, to standard error and to the log file. Logging never throws: a log file
/// that cannot be written (a full disk) is dropped after one line saying so, and the game plays on.
/// Details (timings, the font in use) go to the file only, so the terminal stays quiet.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static TextWriter? file;
    static string fileName = "";

    /// <summary>Lines written so far in this process; tests read it to see what was reported.</summary>
    public static event Action<string>? LineWritten;

    public static bool ToStandardError { get; set; } = true;

    public static void OpenFile(string path)
    {
        TextWriter? writer = null;
        string? failure = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // unbuffered below the writer: a failed write must not come back from a finaliser
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = e.Message;
        }
        if (writer != null) OpenWriter(writer, path);
        else
        {
            CloseFile();
            Info($"Log file {path} cannot be opened: {failure}");
        }
    }

    /// <summary>Logs into any writer from now on (the file's own writer, or a test's).</summary>
    public static void OpenWriter(TextWriter writer, string name)
    {
        lock (gate)
        {
            DisposeQuietly(file);
            file = writer;
            fileName = name;
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            DisposeQuietly(file);
            file = null;
        }
    }

    /// <summary>A line for the terminal and the file.</summary>
    public static void Info(string line) => Write(line, toTerminal: true);

    /// <summary>A line for the file only.</summary>
    public static void Detail(string line) => Write(line, toTerminal: false);

    static void Write(string line, bool toTerminal)
    {
        string? dropped = null;
        lock (gate)
        {
            if (toTerminal) ToTerminal(line);
            if (file != null)
            {
                try
                {
                    file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
                    file.Flush();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    DisposeQuietly(file);
                    file = null;
                    dropped = $"Log file {fileName} cannot be written ({e.Message}); logging to the terminal only from now on";
                    ToTerminal(dropped);
                }
            }
        }
        LineWritten?.Invoke(line);
        if (dropped != null) LineWritten?.Invoke(dropped);
    }

    static void ToTerminal(string line)
    {
        if (!ToStandardError) return;
        try { Console.Error.WriteLine(line); }
        catch (IOException) { } // a closed terminal: nothing more can be said
    }

    static void DisposeQuietly(TextWriter? writer)
    {
        try { writer?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}

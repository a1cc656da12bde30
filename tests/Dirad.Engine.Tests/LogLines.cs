using Dirad.Engine;

namespace Dirad.Engine.Tests;

/// <summary>Collects the log lines written while it is alive, with the terminal kept quiet.</summary>
public sealed class LogLines : IDisposable
{
    readonly List<string> lines = [];

    public LogLines()
    {
        Log.ToStandardError = false;
        Log.LineWritten += Add;
    }

    public IReadOnlyList<string> All { get { lock (lines) return [.. lines]; } }

    public bool Any(params string[] parts) => All.Any(l => parts.All(p => l.Contains(p, StringComparison.Ordinal)));

    void Add(string line) { lock (lines) lines.Add(line); }

    public void Dispose()
    {
        Log.LineWritten -= Add;
        Log.ToStandardError = true;
    }
}

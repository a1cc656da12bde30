using System.Globalization;
using Dirad.Engine;

namespace Dirad.Desktop.Replays;

/// <summary>
/// The data folder's "replays": each run in its own file, written whole (a temp file, flushed,
/// then renamed). The last 20 runs are kept, and the best run of each starting stage; older ones go.
/// </summary>
public sealed class ReplayFolder(string folder)
{
    public const int KeptRuns = 20;
    public const string Extension = ".replay";

    public string Path { get; } = folder;

    /// <summary>Writes a run and clears out the runs no longer kept; returns the file, or null when it could not be written.</summary>
    public string? Save(ReplayFile run, DateTime when)
    {
        try
        {
            Directory.CreateDirectory(Path);
            var name = $"run-{when.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-stage{run.StartStage}-score{run.Score}{Extension}";
            var file = System.IO.Path.Combine(Path, name);
            var temp = file + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(ReplayFormat.Write(run));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            Prune();
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The replay could not be written to {Path}: {e.Message}");
            return null;
        }
    }

    void Prune()
    {
        var runs = Directory.GetFiles(Path, "run-*" + Extension).Select(Parse).OfType<Entry>()
            .OrderByDescending(e => e.Name, StringComparer.Ordinal).ToList();
        var keep = new HashSet<string>(runs.Take(KeptRuns).Select(e => e.Name), StringComparer.Ordinal);
        foreach (var best in runs.GroupBy(e => e.Stage).Select(g => g.OrderByDescending(e => e.Score).ThenByDescending(e => e.Name, StringComparer.Ordinal).First()))
            keep.Add(best.Name);
        foreach (var e in runs)
            if (!keep.Contains(e.Name)) File.Delete(System.IO.Path.Combine(Path, e.Name));
    }

    sealed record Entry(string Name, int Stage, int Score);

    // "run-<time>-stage<N>-score<S>.replay": the name alone says which runs to keep
    static Entry? Parse(string file)
    {
        var name = System.IO.Path.GetFileName(file);
        var parts = System.IO.Path.GetFileNameWithoutExtension(name).Split('-');
        if (parts.Length != 6) return null;
        if (!parts[4].StartsWith("stage", StringComparison.Ordinal) || !int.TryParse(parts[4][5..], CultureInfo.InvariantCulture, out int stage)) return null;
        if (!parts[5].StartsWith("score", StringComparison.Ordinal) || !int.TryParse(parts[5][5..], CultureInfo.InvariantCulture, out int score)) return null;
        return new Entry(name, stage, score);
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dirad.Engine;

/// <summary>
/// The store as one JSON file. Saving writes a temp file beside it, flushes it to disk and
/// renames it over the old one, so a crash leaves either the old file or the new one. Nothing
/// is dropped without a log line and a copy: a file that does not parse is moved aside
/// (".corrupt-…") and the game starts from defaults; a file with a few bad entries keeps every
/// good one and is copied aside as it was; a file that cannot be read is never overwritten.
/// </summary>
public sealed class FileKeyValueStore : MemoryKeyValueStore
{
    public FileKeyValueStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Load();
    }

    public string Path { get; }
    string TempPath => Path + ".tmp";

    /// <summary>False when the file is there but could not be read: saving would overwrite what it holds.</summary>
    public bool Saves { get; private set; } = true;

    void Load()
    {
        // a temp file left by an interrupted save is never trusted: the last rename wins
        if (File.Exists(TempPath)) TryDelete(TempPath);
        if (!File.Exists(Path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Saves = false;
            Log.Info($"Save file {Path} cannot be read ({e.Message}); playing from defaults without saving, so the file stays as it is");
            notice = "Your saved progress could not be opened, so this time the game plays from the start without saving. The file is left as it is.";
            return;
        }
        var read = SaveFileReader.Read(bytes);
        if (read.Unreadable != null)
        {
            var moved = SetAside(File.Move);
            Log.Info($"Save file {Path} is damaged ({read.Unreadable}); kept as {moved}, starting from defaults");
            notice = $"Your saved progress could not be read, so the game starts afresh. {KeptAs(moved)}";
            return;
        }
        foreach (var (key, value) in read.Values) values[key] = value;
        if (read.Problems.Count == 0) return;
        var copy = SetAside(File.Copy);
        foreach (var problem in read.Problems) Log.Info($"Save file {Path}: {problem}");
        Log.Info($"Save file {Path} was damaged in {read.Problems.Count} place(s); every other entry is kept, the file as it was is copied to {copy}");
        notice = $"A few entries of your saved progress were damaged and left out; everything else is kept. {KeptAs(copy)}";
    }

    // the player is told the copy's name, which sits beside the save in the data folder
    static string KeptAs(string aside) =>
        File.Exists(aside) ? $"The file as it was is kept beside it as\n{System.IO.Path.GetFileName(aside)}" : "The file could not be copied aside.";

    /// <summary>Moves or copies the file to a free ".corrupt-time" name beside it; returns that name, or why it could not.</summary>
    string SetAside(Action<string, string> moveOrCopy)
    {
        var stem = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stem}-{n}";
        try { moveOrCopy(Path, aside); return aside; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"nothing (it could not be set aside: {e.Message})"; }
    }

    public override void Save()
    {
        base.Save();
        if (!Saves) return;
        var root = new JsonObject();
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[k] = v.IsInt ? JsonValue.Create(v.Int) : JsonValue.Create(v.Text);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var f = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var w = new Utf8JsonWriter(f, new JsonWriterOptions { Indented = true });
                root.WriteTo(w);
                w.Flush();
                f.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            Log.Info($"Save file {Path} cannot be written: {e.Message}");
        }
    }

    static void TryDelete(string p)
    {
        try { File.Delete(p); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

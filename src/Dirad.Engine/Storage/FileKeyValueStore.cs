using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dirad.Engine;

/// <summary>
/// The store as one JSON file. Saving writes a temp file beside it, flushes it to disk and
/// renames it over the old one, so a crash leaves either the old file or the new one. A file
/// that does not parse is moved aside (".corrupt-…") and the game starts from defaults.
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

    /// <summary>The user's data folder: $XDG_DATA_HOME/dirad, else ~/.local/share/dirad.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "dirad");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "dirad");
    }

    void Load()
    {
        // a temp file left by an interrupted save is never trusted: the last rename wins
        if (File.Exists(TempPath)) TryDelete(TempPath);
        if (!File.Exists(Path)) return;
        string text;
        try { text = File.ReadAllText(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Save file {Path} cannot be read ({e.Message}); starting from defaults");
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonValue v) throw new JsonException($"\"{key}\" is not a value");
                if (v.TryGetValue<int>(out var i)) values[key] = StoredValue.Of(i);
                else if (v.TryGetValue<string>(out var s)) values[key] = StoredValue.Of(s);
                else throw new JsonException($"\"{key}\" is neither a whole number nor a text");
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            var aside = $"{Path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(Path, aside, overwrite: true); }
            catch (Exception m) when (m is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            Log.Info($"Save file {Path} is damaged ({e.Message}); kept as {aside}, starting from defaults");
        }
    }

    public override void Save()
    {
        base.Save();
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
            Log.Info($"Save file {Path} cannot be written: {e.Message}");
        }
    }

    static void TryDelete(string p)
    {
        try { File.Delete(p); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

namespace Dirad.Engine;

/// <summary>A store that lives in memory only; tests use it, and so does a launch whose file cannot be used.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    protected readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.IsInt ? v.Int : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && !v.IsInt ? v.Text! : fallback;

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);
    public void SetString(string key, string value) => values[key] = StoredValue.Of(value ?? "");
    public void DeleteKey(string key) => values.Remove(key);

    public virtual void Save() => SaveCount++;

    /// <summary>Set by a store that had to set its file aside or cannot write it.</summary>
    protected string? notice;

    public string? TakeNotice()
    {
        var told = notice;
        notice = null;
        return told;
    }

    public IReadOnlyDictionary<string, StoredValue> Snapshot() => new Dictionary<string, StoredValue>(values);
}

/// <summary>One stored value: a whole number or a text.</summary>
public readonly record struct StoredValue(bool IsInt, int Int, string? Text)
{
    public static StoredValue Of(int v) => new(true, v, null);
    public static StoredValue Of(string s) => new(false, 0, s);
}

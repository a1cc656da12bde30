using System.Reflection;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The player's options (<see cref="PlayerSettings"/>) kept in the one settings file: each key is
/// a field of <see cref="ServiceSettings"/> ("MusicVolume" is musicVolume), a switch reads 1 or 0,
/// deleting a key puts its field back to its default, and saving writes the file.
/// </summary>
public sealed class SettingsFileStore(ServiceSettings settings) : IKeyValueStore
{
    static readonly ServiceSettings Defaults = new();

    public bool HasKey(string key) => Field(key) != null;

    public int GetInt(string key, int fallback = 0) => Field(key)?.GetValue(settings) switch
    {
        int n => n,
        bool b => b ? 1 : 0,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => Field(key)?.GetValue(settings) as string ?? fallback;

    public void SetInt(string key, int value)
    {
        var f = Field(key);
        if (f?.FieldType == typeof(int)) f.SetValue(settings, value);
        else if (f?.FieldType == typeof(bool)) f.SetValue(settings, value != 0);
    }

    public void SetString(string key, string value)
    {
        var f = Field(key);
        if (f?.FieldType == typeof(string)) f.SetValue(settings, value);
    }

    public void DeleteKey(string key)
    {
        var f = Field(key);
        f?.SetValue(settings, f.GetValue(Defaults));
    }

    public void Save() => settings.Save();

    // a damaged settings file only costs the options their defaults: the log tells of it
    public string? TakeNotice() => null;

    static FieldInfo? Field(string key) =>
        key.Length == 0 ? null : typeof(ServiceSettings).GetField(char.ToLowerInvariant(key[0]) + key[1..]);
}

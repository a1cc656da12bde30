using System.Buffers;
using System.Text;
using System.Text.Json;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The program's settings file, "settings.json" beside the save: every address, identifier and
/// link the services use, and the player's options (volumes, screen, frame rate, pad rumble,
/// keys), which the options box changes and <see cref="Save"/> writes back. Each value has a safe
/// default: ads are the game's own, nothing is fetched from the network until an address is set,
/// and the page buttons stay hidden until their links are set.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    static ServiceSettings? current;

    /// <summary>The settings of this launch; a fresh launch and every test start from the defaults.</summary>
    public static ServiceSettings Current
    {
        get => current ??= new ServiceSettings();
        set => current = value;
    }

    /// <summary>Back to the defaults, as a fresh launch has them.</summary>
    internal static void BackToDefaults() => current = null;

    public bool adsEnabled = true;
    /// <summary>Real seconds after a full-screen house ad before the next one is ready.</summary>
    public int interstitialGapSeconds = 60;
    public string primaryAppId = "house";
    public string primaryInterstitialUnit = "house-interstitial";
    public string primaryVideoUnit = "house-video";
    /// <summary>The partner network has its ads ready (it stands in for a second network).</summary>
    public bool secondaryAdsReady;
    public string secondaryGameId = "partner";
    public string secondaryInterstitialPlacement = "video";
    public string secondaryVideoPlacement = "rewardedVideo";
    public string secondaryBannerPlacement = "";

    public string connectionTestAddress = "https://www.gstatic.com/generate_204";
    public string remoteSettingsAddress = "";
    /// <summary>Seconds before the remote settings or the connection test are given up.</summary>
    public int webTimeoutSeconds = 4;
    public string storeDetailsLink = "https://play.google.com/store/apps/details?id=";
    public string diradPageId = "";
    public string diradPageLink = "";
    public string halvorixPageId = "";
    public string halvorixPageLink = "";

    public bool remindersEnabled = true;

    // the player's options, as the options box sets them (volumes 0 to 10; key names as the window names keys)
    public int musicVolume = 10;
    public int effectsVolume = 10;
    public bool fullscreen;
    public bool frameRate;
    public bool padVibration = true;
    public string keyUp1 = "Up", keyUp2 = "W", keyDown1 = "Down", keyDown2 = "S", keyLeft1 = "Left", keyLeft2 = "A",
        keyRight1 = "Right", keyRight2 = "D", keySlowTime1 = "Space", keySlowTime2 = "", keyPause1 = "P", keyPause2 = "";
    // the pad's buttons of slow time and pause, by their names in the standard layout
    public string padSlowTime = "X", padPause = "B";

    /// <summary>Where the file was read from, and whether it was damaged (then it is moved aside before the first write).</summary>
    public string? FilePath { get; private set; }
    public bool WasDamaged { get; private set; }

    /// <summary>Writes the file whole and at once (a temp file, then a rename); a damaged one is kept aside first.</summary>
    public void Save()
    {
        if (FilePath == null) return;
        try
        {
            if (WasDamaged && File.Exists(FilePath))
            {
                var aside = $"{FilePath}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
                File.Move(FilePath, aside);
                Log.Info($"{FilePath} was damaged: kept as {aside}, written again with the options as they stand");
            }
            WasDamaged = false;
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, ToJson());
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The settings cannot be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// Reads the file: a missing one is written with the defaults, a damaged one is left as it is;
    /// both give the defaults and a log line. A value of the wrong kind keeps its default alone.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"No {FileName} in the data folder; using the default settings and writing them to {path}");
                TryWriteDefaults(path);
                return new ServiceSettings { FilePath = path };
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{path} cannot be read ({e.Message}); using the default settings");
            return new ServiceSettings();
        }
        var read = Parse(text, path);
        read.FilePath = path;
        return read;
    }

    /// <summary>The settings a text holds; <paramref name="source"/> names it in the log.</summary>
    public static ServiceSettings Parse(string text, string source)
    {
        var settings = new ServiceSettings();
        JsonDocument document;
        try { document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e)
        {
            Log.Info($"{source} is damaged ({e.Message}); using the default settings and leaving the file as it is");
            settings.WasDamaged = true;
            return settings;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Info($"{source} does not hold an object of settings; using the default settings and leaving the file as it is");
                settings.WasDamaged = true;
                return settings;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var field = typeof(ServiceSettings).GetField(property.Name);
                if (field == null || field.IsStatic || field.IsLiteral)
                {
                    Log.Info($"{source}: unknown setting \"{property.Name}\" ignored");
                    continue;
                }
                if (ReadValue(property.Value, field.FieldType) is { } value) field.SetValue(settings, value);
                else Log.Info($"{source}: \"{property.Name}\" must be {Kind(field.FieldType)}; keeping its default");
            }
        }
        return settings;
    }

    /// <summary>
    /// The settings as the file holds them, one per line; on one line for a replay. Written value
    /// by value: the general serializer would build its reflection machinery for one small file.
    /// </summary>
    public string ToJson(bool oneLine = false)
    {
        var text = new ArrayBufferWriter<byte>(2048);
        using (var w = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = !oneLine }))
        {
            w.WriteStartObject();
            foreach (var f in typeof(ServiceSettings).GetFields())
            {
                if (f.IsStatic) continue;
                switch (f.GetValue(this))
                {
                    case bool b: w.WriteBoolean(f.Name, b); break;
                    case int n: w.WriteNumber(f.Name, n); break;
                    case string t: w.WriteString(f.Name, t); break;
                    default: w.WriteNull(f.Name); break;
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.WrittenSpan) + (oneLine ? "" : "\n");
    }

    static object? ReadValue(JsonElement value, Type type)
    {
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= 0 ? n : null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
    }

    static string Kind(Type type) =>
        type == typeof(bool) ? "true or false" : type == typeof(int) ? "a whole number of 0 or more" : "a text";

    static void TryWriteDefaults(string path)
    {
        try { File.WriteAllText(path, new ServiceSettings().ToJson()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The default settings cannot be written to {path}: {e.Message}");
        }
    }
}

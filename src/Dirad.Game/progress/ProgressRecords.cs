using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The six values of the main progress record "Uzengije", in record order.</summary>
public readonly record struct MainRecord(int Stars, int HighScore, int Laser, int Tesla, int Blades, int Bomb)
{
    internal int[] ToArray() => [Stars, HighScore, Laser, Tesla, Blades, Bomb];
    internal static MainRecord From(int[] v) => new(v[0], v[1], v[2], v[3], v[4], v[5]);
}

/// <summary>The twelve upgrade levels of the record "Sarma", in record order (laser, tesla, blades, bomb last).</summary>
public readonly record struct UpgradeRecord(
    int Health, int Armor, int MainGun, int WingGun, int SideGun, int Magnet,
    int Shield, int DoubleStars, int Laser, int Tesla, int Blades, int Bomb)
{
    internal int[] ToArray() => [Health, Armor, MainGun, WingGun, SideGun, Magnet, Shield, DoubleStars, Laser, Tesla, Blades, Bomb];
    internal static UpgradeRecord From(int[] v) => new(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10], v[11]);
}

/// <summary>
/// The saved progress: the two '#'-joined records with a scrambling offset per field, and the
/// highest unlocked stage with its two check copies. One encoder and decoder for every writer
/// and reader of the game.
/// </summary>
public static class ProgressRecords
{
    public const string MainKey = "Uzengije";
    public const string UpgradeKey = "Sarma";
    public const string StageKey = "MaxStage";
    public const string StageCheckKey1 = "ghE67+=as23";
    public const string StageCheckKey2 = "Fsdfs+=as23";
    /// <summary>A record that could not be read is kept under its key plus this, so nothing is lost.</summary>
    public const string CorruptSuffix = ".corrupt";

    // The offsets every reader and writer shares; changing one makes old saves unreadable.
    static readonly int[] MainOffsets = [-73519, 18233, -911, 4409, -2750, 6131];
    static readonly int[] UpgradeOffsets = [517, -2213, 73, -4099, 1307, -61, 887, -3331, 229, -1709, 4603, -97];
    const int StageCheckOffset1 = 48611;
    const int StageCheckOffset2 = -90217;

    public static string EncodeMain(MainRecord r) => Encode(r.ToArray(), MainOffsets);
    public static string EncodeUpgrades(UpgradeRecord r) => Encode(r.ToArray(), UpgradeOffsets);

    public static bool TryDecodeMain(string text, out MainRecord record)
    {
        record = default;
        if (!TryDecode(text, MainOffsets, out var v)) return false;
        record = MainRecord.From(v);
        return true;
    }

    public static bool TryDecodeUpgrades(string text, out UpgradeRecord record)
    {
        record = default;
        if (!TryDecode(text, UpgradeOffsets, out var v)) return false;
        record = UpgradeRecord.From(v);
        return true;
    }

    // Sums are written as 64-bit text so a huge star balance plus its offset never wraps.
    static string Encode(int[] values, int[] offsets) =>
        string.Join('#', values.Select((v, i) => ((long)v + offsets[i]).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    static bool TryDecode(string text, int[] offsets, out int[] values)
    {
        values = new int[offsets.Length];
        var parts = text.Split('#');
        if (parts.Length < offsets.Length) return false;
        for (int i = 0; i < offsets.Length; i++)
        {
            if (!long.TryParse(parts[i], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var stored))
                return false;
            long v = stored - offsets[i];
            if (v < int.MinValue || v > int.MaxValue) return false;
            values[i] = (int)v;
        }
        return true;
    }

    /// <summary>
    /// Reads a record; a damaged one reads as absent, is logged, and its text is kept aside. A
    /// value a tampered record can hold but play cannot (a negative count, a level above 10) reads
    /// as the nearest allowed value, also logged with the text kept aside.
    /// </summary>
    public static bool TryLoadMain(out MainRecord record) => TryLoad(MainKey, TryDecodeMain, CheckMain, out record);

    public static bool TryLoadUpgrades(out UpgradeRecord record) => TryLoad(UpgradeKey, TryDecodeUpgrades, CheckUpgrades, out record);

    delegate bool Decoder<T>(string text, out T record);

    static readonly string[] MainNames = ["stars", "best score", "lasers", "teslas", "blades", "bombs"];
    static readonly string[] UpgradeNames = ["health level", "armour level", "main gun level", "wing gun level", "side gun level", "magnet level",
        "shield level", "double stars level", "laser level", "tesla level", "blades level", "bomb level"];

    static MainRecord CheckMain(MainRecord r, List<string> found) => MainRecord.From(InRange(r.ToArray(), MainNames, int.MaxValue, found));

    static UpgradeRecord CheckUpgrades(UpgradeRecord r, List<string> found) => UpgradeRecord.From(InRange(r.ToArray(), UpgradeNames, MaxLevel, found));

    public const int MaxLevel = 10;

    static int[] InRange(int[] values, string[] names, int max, List<string> found)
    {
        for (int i = 0; i < values.Length; i++)
        {
            int v = Math.Clamp(values[i], 0, max);
            if (v != values[i]) found.Add($"{names[i]} {values[i]} read as {v}");
            values[i] = v;
        }
        return values;
    }

    static bool TryLoad<T>(string key, Decoder<T> decode, Func<T, List<string>, T> check, out T record)
    {
        record = default!;
        if (!Store.HasKey(key)) return false;
        var text = Store.GetString(key);
        if (decode(text, out record))
        {
            var found = new List<string>();
            record = check(record, found);
            if (found.Count == 0) return true;
            Store.SetString(key + CorruptSuffix, text);
            Log.Info($"Saved record \"{key}\" holds values play cannot have ({string.Join(", ", found)}); kept it as \"{key}{CorruptSuffix}\"");
            return true;
        }
        Store.SetString(key + CorruptSuffix, text);
        Store.DeleteKey(key);
        Store.Save();
        Log.Info($"Saved record \"{key}\" is damaged; kept it as \"{key}{CorruptSuffix}\" and started that record from defaults");
        return false;
    }

    public static void SaveMain(MainRecord r) => Store.SetString(MainKey, EncodeMain(r));
    public static void SaveUpgrades(UpgradeRecord r) => Store.SetString(UpgradeKey, EncodeUpgrades(r));

    /// <summary>The highest unlocked stage, or 1 when it is absent, below 1, or its check copies disagree.</summary>
    public static int ReadMaxStage()
    {
        if (!Store.HasKey(StageKey)) return 1;
        int stage = Store.GetInt(StageKey);
        int check1 = unchecked(Store.GetInt(StageCheckKey1) - StageCheckOffset1);
        int check2 = unchecked(Store.GetInt(StageCheckKey2) - StageCheckOffset2);
        return stage == check1 && stage == check2 && stage >= 1 ? stage : 1;
    }

    public static void WriteMaxStage(int stage)
    {
        Store.SetInt(StageKey, stage);
        Store.SetInt(StageCheckKey1, unchecked(stage + StageCheckOffset1));
        Store.SetInt(StageCheckKey2, unchecked(stage + StageCheckOffset2));
    }
}

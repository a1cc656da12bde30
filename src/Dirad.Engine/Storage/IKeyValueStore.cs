namespace Dirad.Engine;

/// <summary>The persistent key-value store of whole numbers and texts.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>Writes everything to lasting storage.</summary>
    void Save();
    /// <summary>
    /// What the player should be told, once, about how the saved file was read (set aside as
    /// damaged, or not to be written this launch); null when all went well or it was told already.
    /// </summary>
    string? TakeNotice();
}

/// <summary>The running world's store.</summary>
public static class Store
{
    static IKeyValueStore S => World.Current.Store;
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void Save() => S.Save();
    public static string? TakeNotice() => S.TakeNotice();
}

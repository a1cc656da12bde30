namespace Dirad.Engine;

/// <summary>The commands a player can put on keys of their own choosing.</summary>
public enum BoundAction { Up, Down, Left, Right, SlowTime, Pause }

/// <summary>
/// The player's settings of the program itself: how loud the music and the effects are, the
/// screen, the frame-rate reading, pad vibration and the keys. They live in the settings file
/// beside the save, apart from the game's own store; every change is written at once and shows
/// in <see cref="Version"/>, so whoever applies them (the window, the sound) sees it the same frame.
/// A value out of range in a hand-edited file reads as the nearest allowed one.
/// </summary>
public sealed class PlayerSettings
{
    public const int MaxVolume = 10;
    public const int KeysPerAction = 2;
    /// <summary>The slot past the keys: the pad button of a command that has one (slow time, pause).</summary>
    public const int PadSlot = KeysPerAction;

    static readonly string[,] DefaultKeys =
    {
        { "Up", "W" }, { "Down", "S" }, { "Left", "A" }, { "Right", "D" }, { "Space", "" }, { "P", "" },
    };
    static readonly BoundAction[] Actions = Enum.GetValues<BoundAction>();
    /// <summary>The pad's face buttons in the standard layout's names, as the settings keep them.</summary>
    static readonly (BoundAction Action, string Key, string Default)[] PadButtons =
        [(BoundAction.SlowTime, "PadSlowTime", "X"), (BoundAction.Pause, "PadPause", "B")];
    static readonly string[,] KeyNames = BuildKeyNames();

    readonly IKeyValueStore file;

    public PlayerSettings(IKeyValueStore file) => this.file = file;

    /// <summary>Counts the changes: a reader compares it with the count it last applied.</summary>
    public int Version { get; private set; }

    public static IReadOnlyList<BoundAction> BindableActions => Actions;

    /// <summary>0..<see cref="MaxVolume"/>; full is the game's own mix.</summary>
    public int MusicVolume { get => Level("MusicVolume"); set => SetLevel("MusicVolume", value); }
    public int EffectsVolume { get => Level("EffectsVolume"); set => SetLevel("EffectsVolume", value); }
    public bool Fullscreen { get => Flag("Fullscreen", false); set => SetFlag("Fullscreen", value); }
    public bool FrameRate { get => Flag("FrameRate", false); set => SetFlag("FrameRate", value); }
    public bool PadVibration { get => Flag("PadVibration", true); set => SetFlag("PadVibration", value); }

    /// <summary>Commands a pad button can be put on: slow time and pause.</summary>
    public static bool HasPadButton(BoundAction action) => PadIndex(action) >= 0;

    /// <summary>The key's name in a slot of an action ("" for none); in <see cref="PadSlot"/>, its pad button's.</summary>
    public string Key(BoundAction action, int slot)
    {
        if (slot != PadSlot) return file.GetString(KeyNames[(int)action, slot], DefaultKeys[(int)action, slot]);
        int p = PadIndex(action);
        return p < 0 ? "" : file.GetString(PadButtons[p].Key, PadButtons[p].Default);
    }

    /// <summary>
    /// Puts a key (or, in <see cref="PadSlot"/>, a pad button) in a slot; it leaves any other slot
    /// it had among the keys (or the pad buttons), so one key or button does one thing.
    /// </summary>
    public void Bind(BoundAction action, int slot, string key)
    {
        if (slot == PadSlot)
        {
            int p = PadIndex(action);
            if (p < 0) return;
            foreach (var other in PadButtons)
                if (other.Action != action && key != "" && Key(other.Action, PadSlot) == key) file.SetString(other.Key, "");
            file.SetString(PadButtons[p].Key, key);
            Changed();
            return;
        }
        for (int a = 0; a < Actions.Length; a++)
            for (int s = 0; s < KeysPerAction; s++)
                if ((a != (int)action || s != slot) && key != "" && Key(Actions[a], s) == key)
                    file.SetString(KeyNames[a, s], "");
        file.SetString(KeyNames[(int)action, slot], key);
        Changed();
    }

    static int PadIndex(BoundAction action)
    {
        for (int i = 0; i < PadButtons.Length; i++)
            if (PadButtons[i].Action == action) return i;
        return -1;
    }

    /// <summary>Every key and pad button back where the game first had it.</summary>
    public void ResetKeys()
    {
        for (int a = 0; a < Actions.Length; a++)
            for (int s = 0; s < KeysPerAction; s++)
                file.DeleteKey(KeyNames[a, s]);
        foreach (var b in PadButtons) file.DeleteKey(b.Key);
        Changed();
    }

    /// <summary>The slot waiting for the next key pressed, if a binding is being chosen.</summary>
    public (BoundAction Action, int Slot)? Listening { get; private set; }

    public void Listen(BoundAction action, int slot)
    {
        Listening = (action, slot);
        Version++;
    }

    /// <summary>The key for the slot that was listening (or null to leave it as it was).</summary>
    public void Heard(string? key)
    {
        if (Listening is not { } l) return;
        Listening = null;
        if (key != null) Bind(l.Action, l.Slot, key);
        else Version++;
    }

    int Level(string key) => Math.Clamp(file.GetInt(key, MaxVolume), 0, MaxVolume);

    void SetLevel(string key, int value)
    {
        file.SetInt(key, Math.Clamp(value, 0, MaxVolume));
        Changed();
    }

    bool Flag(string key, bool fallback) => file.GetInt(key, fallback ? 1 : 0) != 0;

    void SetFlag(string key, bool on)
    {
        file.SetInt(key, on ? 1 : 0);
        Changed();
    }

    void Changed()
    {
        Version++;
        file.Save();
    }

    static string[,] BuildKeyNames()
    {
        var names = new string[Actions.Length, KeysPerAction];
        for (int a = 0; a < Actions.Length; a++)
            for (int s = 0; s < KeysPerAction; s++)
                names[a, s] = $"Key{Actions[a]}{s + 1}";
        return names;
    }
}

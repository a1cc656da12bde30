using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Input;

/// <summary>
/// The keys of each bindable command, read from the player's settings by their names. Escape
/// is always the back key, Enter always confirms, Tab steps the focus, 1 to 4 are the quick-fire
/// icons, F11 and F3 are the window's: those can never be bound. A name that is no key is dropped with a log line.
/// </summary>
public sealed class KeyBindings
{
    static readonly int Actions = PlayerSettings.BindableActions.Count;
    readonly KeyboardKey[,] keys = new KeyboardKey[Actions, PlayerSettings.KeysPerAction];
    readonly GamepadButton?[] pad = new GamepadButton?[Actions];

    public static KeyBindings From(PlayerSettings settings)
    {
        var b = new KeyBindings();
        foreach (var action in PlayerSettings.BindableActions)
            for (int slot = 0; slot < PlayerSettings.KeysPerAction; slot++)
            {
                var name = settings.Key(action, slot);
                if (name.Length == 0) continue;
                if (Parse(name) is { } key) b.keys[(int)action, slot] = key;
                else Log.Info($"Settings: \"{name}\" for {action} is not a key that can be bound; left empty");
            }
        foreach (var action in PlayerSettings.BindableActions)
        {
            if (!PlayerSettings.HasPadButton(action)) continue;
            var name = settings.Key(action, PlayerSettings.PadSlot);
            if (name.Length == 0) continue;
            if (PadButtons.Parse(name) is { } button) b.pad[(int)action] = button;
            else Log.Info($"Settings: \"{name}\" for {action} is not a pad button that can be bound; left empty");
        }
        return b;
    }

    public static KeyBindings Default() => From(new PlayerSettings(new MemoryKeyValueStore()));

    /// <summary>The key of a name as the settings keep it, unless it is none or one of the fixed keys.</summary>
    public static KeyboardKey? Parse(string name) =>
        Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var key) && Enum.IsDefined(key) && !IsReserved(key) ? key : null;

    /// <summary>Keys that keep their own job: the back key, confirm, the focus key, quick fire, fullscreen, the frame rate.</summary>
    public static bool IsReserved(KeyboardKey key) =>
        key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Tab
            or KeyboardKey.F11 or KeyboardKey.F3 or KeyboardKey.Null || QuickFireIcon(key) != 0;

    /// <summary>The quick-fire icon a key sets off: 1 to 4 on the top row or the keypad, the top icon first; 0 for another key.</summary>
    public static int QuickFireIcon(KeyboardKey key) => key switch
    {
        >= KeyboardKey.One and <= KeyboardKey.Four => key - KeyboardKey.One + 1,
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp4 => key - KeyboardKey.Kp1 + 1,
        _ => 0,
    };

    public bool Matches(BoundAction action, KeyboardKey key) =>
        key != KeyboardKey.Null && (keys[(int)action, 0] == key || keys[(int)action, 1] == key);

    public bool IsDown(BoundAction action) => IsDown(keys[(int)action, 0]) || IsDown(keys[(int)action, 1]);

    /// <summary>The pad button of a command, if it has one.</summary>
    public GamepadButton? PadButton(BoundAction action) => pad[(int)action];

    static bool IsDown(KeyboardKey key) => key != KeyboardKey.Null && Raylib.IsKeyDown(key);
}

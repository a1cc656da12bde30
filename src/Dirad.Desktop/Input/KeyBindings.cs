using Raylib_cs;

namespace Dirad.Desktop.Input;

/// <summary>What a key does in the game; the player can bind the steering, slow-time and pause keys.</summary>
public enum KeyAction { Up, Down, Left, Right, SlowTime, Pause }

/// <summary>
/// The keys of each action: two per action, the second one spare. The arrows and WASD steer,
/// Space slows time (and confirms in menus), Escape and P pause; Escape is always the back key
/// and Enter always confirms, whatever is bound.
/// </summary>
public sealed class KeyBindings
{
    public const int KeysPerAction = 2;
    static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    readonly KeyboardKey[,] keys = new KeyboardKey[Actions.Length, KeysPerAction];

    public static KeyBindings Default()
    {
        var b = new KeyBindings();
        b.Set(KeyAction.Up, KeyboardKey.Up, KeyboardKey.W);
        b.Set(KeyAction.Down, KeyboardKey.Down, KeyboardKey.S);
        b.Set(KeyAction.Left, KeyboardKey.Left, KeyboardKey.A);
        b.Set(KeyAction.Right, KeyboardKey.Right, KeyboardKey.D);
        b.Set(KeyAction.SlowTime, KeyboardKey.Space, KeyboardKey.Null);
        b.Set(KeyAction.Pause, KeyboardKey.P, KeyboardKey.Null);
        return b;
    }

    public static IReadOnlyList<KeyAction> All => Actions;

    public KeyboardKey this[KeyAction action, int slot] => keys[(int)action, slot];

    public void Set(KeyAction action, KeyboardKey first, KeyboardKey second)
    {
        keys[(int)action, 0] = first;
        keys[(int)action, 1] = second;
    }

    /// <summary>Binds a key to one slot of an action; the key leaves any other place it had, so one key does one thing.</summary>
    public void Bind(KeyAction action, int slot, KeyboardKey key)
    {
        if (IsReserved(key)) return;
        for (int a = 0; a < Actions.Length; a++)
            for (int s = 0; s < KeysPerAction; s++)
                if (keys[a, s] == key) keys[a, s] = KeyboardKey.Null;
        keys[(int)action, slot] = key;
    }

    /// <summary>Keys that keep their own job: the back key, confirm, the focus key, fullscreen, the frame rate.</summary>
    public static bool IsReserved(KeyboardKey key) =>
        key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Tab
            or KeyboardKey.F11 or KeyboardKey.F3 or KeyboardKey.Null;

    public bool Matches(KeyAction action, KeyboardKey key) =>
        key != KeyboardKey.Null && (keys[(int)action, 0] == key || keys[(int)action, 1] == key);

    public bool IsDown(KeyAction action) => IsDown(keys[(int)action, 0]) || IsDown(keys[(int)action, 1]);

    static bool IsDown(KeyboardKey key) => key != KeyboardKey.Null && Raylib.IsKeyDown(key);
}

using Raylib_cs;

namespace Dirad.Desktop.Input;

/// <summary>
/// The pad's buttons by the names the settings keep ("A", "X", "LB", …, in the standard layout).
/// A confirms, Start is always a back key, the shoulders and triggers step the focus and fire the
/// quick-fire icons, the d-pad steers: those can never be bound. The rest can be: B, X, Y, Back
/// and the two stick clicks.
/// </summary>
public static class PadButtons
{
    static readonly (string Name, GamepadButton Button)[] Bindable =
    [
        ("B", GamepadButton.RightFaceRight), ("X", GamepadButton.RightFaceLeft), ("Y", GamepadButton.RightFaceUp),
        ("BACK", GamepadButton.MiddleLeft), ("L3", GamepadButton.LeftThumb), ("R3", GamepadButton.RightThumb),
    ];

    /// <summary>The button of a name, unless it is none or one of the fixed buttons.</summary>
    public static GamepadButton? Parse(string name)
    {
        foreach (var (n, button) in Bindable)
            if (n == name) return button;
        return null;
    }

    /// <summary>The name of a button that can be bound, or null.</summary>
    public static string? NameOf(GamepadButton button)
    {
        foreach (var (n, b) in Bindable)
            if (b == button) return n;
        return null;
    }

    public static int Count => Bindable.Length;
    public static GamepadButton At(int i) => Bindable[i].Button;
}

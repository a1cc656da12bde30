/*
 * Turns a stored key name into button text by trying rules in a fixed order: empty name, exact
 * table entry, keypad prefix, side prefix, and last a split into capitalised words. The two prefix
 * rules call Of again on what follows the prefix, so the table also serves those remainders.
 * Nothing is kept between calls.
 */
using System.Text;

namespace Dirad.Game;

/// <summary>
/// A key's name as the settings keep it ("LeftShift", "Kp7", "Apostrophe") made short enough for
/// a button: "L SHIFT", "NUM 7", "'". A pad button's name ("X", "BACK") stays as it is.
/// </summary>
public static class KeyLabel
{
    /// <summary>
    /// Some entries serve mostly as remainders: "KpAdd" becomes "NUM +" and "LeftControl" becomes
    /// "L CTRL".
    /// </summary>
    static readonly Dictionary<string, string> Short = new()
    {
        ["Zero"] = "0", ["One"] = "1", ["Two"] = "2", ["Three"] = "3", ["Four"] = "4",
        ["Five"] = "5", ["Six"] = "6", ["Seven"] = "7", ["Eight"] = "8", ["Nine"] = "9",
        ["Apostrophe"] = "'", ["Comma"] = ",", ["Minus"] = "-", ["Period"] = ".", ["Slash"] = "/",
        ["Semicolon"] = ";", ["Equal"] = "=", ["LeftBracket"] = "[", ["Backslash"] = "\\", ["RightBracket"] = "]",
        ["Grave"] = "`", ["Add"] = "+", ["Subtract"] = "-", ["Multiply"] = "*", ["Divide"] = "/", ["Decimal"] = ".",
        ["Control"] = "CTRL", ["PageUp"] = "PG UP", ["PageDown"] = "PG DN", ["CapsLock"] = "CAPS",
        ["ScrollLock"] = "SCROLL", ["PrintScreen"] = "PRT SC", ["KeyboardMenu"] = "MENU",
    };

    static readonly (string Side, string Letter)[] Sides = [("Left", "L "), ("Right", "R ")];

    public static string Of(string key)
    {
        if (key.Length == 0) return "—";
        // Must come before the side prefixes, or "LeftBracket" would turn into "L BRACKET" instead
        // of "[".
        if (Short.TryGetValue(key, out var s)) return s;
        if (key.Length > 2 && key.StartsWith("Kp", StringComparison.Ordinal)) return "NUM " + Of(key[2..]);
        foreach (var (side, letter) in Sides)
            if (key.Length > side.Length && key.StartsWith(side, StringComparison.Ordinal)) return letter + Of(key[side.Length..]);
        return Words(key);
    }

    // "NumLock" -> "NUM LOCK"
    static string Words(string key)
    {
        var b = new StringBuilder(key.Length + 4);
        for (int i = 0; i < key.Length; i++)
        {
            // Only a capital after a lower-case letter starts a new word, so "F12" stays whole.
            if (i > 0 && char.IsUpper(key[i]) && char.IsLower(key[i - 1])) b.Append(' ');
            b.Append(char.ToUpperInvariant(key[i]));
        }
        return b.ToString();
    }
}

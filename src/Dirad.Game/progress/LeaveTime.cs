using System.Globalization;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The time the player last left, under "VremeQuit", in the platform's default date-time text
/// (the invariant form, so a change of the system's language never makes it unreadable).
/// </summary>
public static class LeaveTime
{
    public const string Key = "VremeQuit";

    public static void Record() => Store.SetString(Key, App.LocalNow.ToString(CultureInfo.InvariantCulture));

    public static bool TryRead(out DateTime when)
    {
        when = default;
        if (!Store.HasKey(Key)) return false;
        var text = Store.GetString(Key);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)) return true;
        Log.Info($"The last leave \"{text}\" under \"{Key}\" is not a date; no daily reward this time");
        return false;
    }
}

namespace Dirad.Desktop;

/// <summary>
/// Whether a window can open here. On Linux without DISPLAY or WAYLAND_DISPLAY, opening one
/// crashes the native library, so the program stops first and says what to do.
/// </summary>
public static class DisplayCheck
{
    public const string Message = "No display found: run with --headless, or under a virtual display (xvfb-run).";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}

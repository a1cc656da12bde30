using System.ComponentModel;
using System.Diagnostics;

namespace Dirad.Desktop.Text;

/// <summary>Finds a bold sans-serif font file on this system: fontconfig first, then the usual folder.</summary>
public static class FontLocator
{
    const string FallbackName = "DejaVuSans-Bold.ttf";
    const string FontFolder = "/usr/share/fonts";

    public static string? FindBoldSans()
    {
        var matched = AskFontconfig();
        if (IsLoadable(matched)) return matched;
        if (!Directory.Exists(FontFolder)) return null;
        try
        {
            return Directory.EnumerateFiles(FontFolder, FallbackName, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The font types raylib reads: TrueType and OpenType.</summary>
    public static bool IsLoadable(string? path) =>
        path != null && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    static string? AskFontconfig()
    {
        var psi = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("-f");
        psi.ArgumentList.Add("%{file}");
        psi.ArgumentList.Add("sans:bold");
        try
        {
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Win32Exception)
        {
            return null; // no fontconfig here
        }
    }
}

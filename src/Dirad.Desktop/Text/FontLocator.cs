using System.ComponentModel;
using System.Diagnostics;
using System.IO.Pipes;
using Microsoft.Win32.SafeHandles;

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

    internal static string? AskFontconfig()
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
            var output = ReadAll(p.StandardOutput);
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Win32Exception)
        {
            return null; // no fontconfig here
        }
    }

    // read as a plain file: the runtime reads a pipe through its sockets, which a launch would
    // load, with their telemetry, for these few bytes
    static string ReadAll(StreamReader output)
    {
        if (output.BaseStream is not PipeStream pipe) return output.ReadToEnd();
        using var file = new FileStream(new SafeFileHandle(pipe.SafePipeHandle.DangerousGetHandle(), ownsHandle: false), FileAccess.Read, bufferSize: 0);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }
}

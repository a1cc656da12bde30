using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Desktop;

/// <summary>
/// The desktop's platform: links go to xdg-open (or open on macOS) with the address passed as a
/// single argument, never through a shell.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "https" && uri.Scheme != "http"))
        {
            Log.Info($"Refused to open \"{url}\": not a web address");
            return false;
        }
        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info($"Link could not be opened: {e.Message}");
            return false;
        }
    }

    public bool IsNetworkReachable => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
}

using System.Net;
using System.Net.Sockets;

namespace Dirad.Desktop;

/// <summary>
/// Whether a window can open here. On Linux the window library speaks only X11, and it crashes
/// when the X server cannot be reached, so the program first tries the server's socket that
/// DISPLAY names and stops with a clear message when nothing answers (no DISPLAY, a server that
/// is gone, a Wayland session without XWayland).
/// </summary>
public static class DisplayCheck
{
    public const string Message = "No display found: run with --headless, or under a virtual display (xvfb-run).";

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    public static bool HasDisplay(Func<string, string?> environment) => HasDisplay(environment, CanConnect);

    public static bool HasDisplay(Func<string, string?> environment, Func<EndPoint, bool> canConnect)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return ServerSockets(environment("DISPLAY")).Any(canConnect);
    }

    /// <summary>
    /// Where the X server of a DISPLAY value ("[host]:N[.screen]") listens: a local one on its
    /// socket (abstract first, as the server itself offers it, then the file), a remote one on TCP
    /// port 6000 + N.
    /// </summary>
    public static IEnumerable<EndPoint> ServerSockets(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) yield break;
        int colon = display.LastIndexOf(':');
        if (colon < 0) yield break;
        var host = display[..colon];
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) || n > 59535)
            yield break;
        if (host.StartsWith("unix/", StringComparison.Ordinal)) host = host[5..];
        if (host is "" or "unix")
        {
            yield return new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}");
            yield return new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}");
        }
        else
        {
            if (host.StartsWith("tcp/", StringComparison.Ordinal)) host = host[4..];
            yield return new DnsEndPoint(host, 6000 + n);
        }
    }

    static bool CanConnect(EndPoint endpoint)
    {
        var protocol = endpoint is UnixDomainSocketEndPoint ? ProtocolType.Unspecified : ProtocolType.Tcp;
        var family = endpoint is UnixDomainSocketEndPoint ? AddressFamily.Unix : AddressFamily.Unspecified;
        try
        {
            using var socket = family == AddressFamily.Unix
                ? new Socket(AddressFamily.Unix, SocketType.Stream, protocol)
                : new Socket(SocketType.Stream, protocol);
            return socket.ConnectAsync(endpoint).Wait(ConnectTimeout);
        }
        catch (Exception e) when (e is SocketException or AggregateException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}

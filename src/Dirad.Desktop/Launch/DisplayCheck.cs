using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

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

    public static bool HasDisplay(Func<string, string?> environment, Func<ServerAddress, bool> canConnect)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return ServerSockets(environment("DISPLAY")).Any(canConnect);
    }

    /// <summary>
    /// Where the X server of a DISPLAY value ("[host]:N[.screen]") listens: a local one on its
    /// socket (abstract first, as the server itself offers it, then the file), a remote one on TCP
    /// port 6000 + N.
    /// </summary>
    public static IEnumerable<ServerAddress> ServerSockets(string? display)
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
            yield return ServerAddress.Local($"\0/tmp/.X11-unix/X{n}");
            yield return ServerAddress.Local($"/tmp/.X11-unix/X{n}");
        }
        else
        {
            if (host.StartsWith("tcp/", StringComparison.Ordinal)) host = host[4..];
            yield return ServerAddress.Remote(host, 6000 + n);
        }
    }

    // the C library's socket call is laid out for Linux; elsewhere the runtime's sockets try the local one too
    static bool CanConnect(ServerAddress server) =>
        server.LocalPath is { } path && OperatingSystem.IsLinux() ? LocalSocket.Answers(path) : RuntimeAnswers(server);

    // never inlined: only a remote display (or a system other than Linux) should load the runtime's sockets
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool RuntimeAnswers(ServerAddress server)
    {
        try
        {
            bool local = server.LocalPath != null;
            using var socket = local ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : new Socket(SocketType.Stream, ProtocolType.Tcp);
            EndPoint endpoint = local ? new UnixDomainSocketEndPoint(server.LocalPath!) : new DnsEndPoint(server.Host, server.Port);
            return socket.ConnectAsync(endpoint).Wait(ConnectTimeout);
        }
        catch (Exception e) when (e is SocketException or AggregateException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}

/// <summary>Where an X server listens: a local socket (a leading NUL names an abstract one), or a host's TCP port.</summary>
public readonly record struct ServerAddress(string? LocalPath, string Host, int Port)
{
    public static ServerAddress Local(string path) => new(path, "", 0);
    public static ServerAddress Remote(string host, int port) => new(null, host, port);

    // "@" for the NUL of an abstract name, as the system's tools show it
    public override string ToString() => LocalPath is { } p ? $"unix {(p.StartsWith('\0') ? "@" + p[1..] : p)}" : $"tcp {Host}:{Port}";
}

/// <summary>
/// One try at a local socket through the C library: the local check is the usual one, and the
/// runtime's sockets would load their library, its telemetry and an event thread kept for good.
/// </summary>
static unsafe partial class LocalSocket
{
    const int Unix = 1, Stream = 1, NonBlocking = 0x800, WouldBlock = 11, PathRoom = 108;

    public static bool Answers(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length >= PathRoom) return false;
        var address = stackalloc byte[2 + PathRoom];
        new Span<byte>(address, 2 + PathRoom).Clear();
        *(ushort*)address = Unix;
        name.CopyTo(new Span<byte>(address + 2, PathRoom));
        // an abstract name is as long as it is; a file's name ends at its NUL
        int length = 2 + name.Length + (name[0] == 0 ? 0 : 1);
        int fd = socket(Unix, Stream | NonBlocking, 0);
        if (fd < 0) return false;
        try
        {
            // a full queue of waiting clients still means a server is there
            return connect(fd, address, length) == 0 || Marshal.GetLastPInvokeError() == WouldBlock;
        }
        finally
        {
            close(fd);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int connect(int fd, byte* address, int length);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}

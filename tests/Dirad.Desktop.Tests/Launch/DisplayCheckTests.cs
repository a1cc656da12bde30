/*
 * Checks how a display name is turned into the sockets of an X11 server and whether a server
 * answers there. The first test only compares names; the other two open real Unix sockets and run
 * on Linux alone. The environment is passed in as a function, so the machine's own display does
 * not affect the result.
 */
using System.Net;
using System.Net.Sockets;
using Dirad.Desktop;

namespace Dirad.Desktop.Tests.Launch;

public class DisplayCheckTests
{
    /// <summary>
    /// The number after the colon names the local socket, or is added to 6000 for a TCP port:
    /// localhost:10.0 gives 6010. A screen number after the dot is dropped, and a name without a
    /// usable number gives no sockets.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("nonsense", "")]
    [InlineData(":x", "")]
    // "@" shows an abstract socket name
    [InlineData(":99", "unix @/tmp/.X11-unix/X99|unix /tmp/.X11-unix/X99")]
    [InlineData(":0.1", "unix @/tmp/.X11-unix/X0|unix /tmp/.X11-unix/X0")]
    [InlineData("unix:3", "unix @/tmp/.X11-unix/X3|unix /tmp/.X11-unix/X3")]
    [InlineData("localhost:10.0", "tcp localhost:6010")]
    [InlineData("tcp/example.org:2", "tcp example.org:6002")]
    public void A_display_name_leads_to_the_sockets_its_server_listens_on(string? display, string expected)
    {
        Assert.Equal(expected, string.Join('|', DisplayCheck.ServerSockets(display)));
    }

    [SkippableFact]
    public void Only_a_display_whose_server_answers_counts()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux");
        // Gives 4000 to 4999, away from the low numbers of real displays and seldom the same for
        // two test processes.
        int number = 4000 + Environment.ProcessId % 1000;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // The leading zero character makes the name abstract: it leaves no file and goes away with
        // the socket.
        server.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
        server.Listen();

        Assert.True(DisplayCheck.HasDisplay(Env(display: $":{number}")));
        Assert.False(DisplayCheck.HasDisplay(Env(display: $":{number + 1}")));
        Assert.False(DisplayCheck.HasDisplay(Env(wayland: "wayland-0"))); // the window library speaks X11 only
        Assert.False(DisplayCheck.HasDisplay(Env()));
    }

    [SkippableFact]
    public void A_server_on_a_socket_file_counts_too_and_a_file_nobody_listens_on_does_not()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for Linux");
        var folder = Directory.CreateTempSubdirectory("dirad-display-").FullName;
        try
        {
            var path = Path.Combine(folder, "X0");
            using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            {
                server.Bind(new UnixDomainSocketEndPoint(path));
                server.Listen();
                Assert.True(LocalSocket.Answers(path));
            }
            Assert.False(LocalSocket.Answers(path)); // the file stays, no one listens
            // A path that does not exist gives false, not an exception.
            Assert.False(LocalSocket.Answers(Path.Combine(folder, "X1")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Answers for these two variables only; every other name counts as unset.
    /// </summary>
    static Func<string, string?> Env(string? display = null, string? wayland = null) =>
        name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
}

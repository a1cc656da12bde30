/*
 * Runs a small HTTP server inside the test process. The constructor picks a free port, starts
 * listening and leaves Serve looping in the background. Serve counts each request and hands it to
 * Answer on a task of its own. Dispose cancels waiting answers and closes the listener, which ends
 * the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Dirad.Game.Tests.Services;

/// <summary>
/// A web server on the loopback address for one test: it answers every request with the body,
/// status and delay the test sets, and counts what it was asked.
/// </summary>
public sealed class LocalServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Raised on the server's tasks and read by the test, hence the Interlocked and Volatile
    /// access.
    /// </summary>
    int requests;

    public LocalServer(string body = "{}", int status = 200, TimeSpan delay = default)
    {
        Body = body;
        Status = status;
        Delay = delay;
        // HttpListener accepts only prefixes that end in a slash.
        Address = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }
    public string Body { get; set; }
    public int Status { get; set; }
    public TimeSpan Delay { get; set; }
    public int Requests => Volatile.Read(ref requests);

    /// <summary>An address where nothing listens: a server that is down.</summary>
    public static string DownAddress => $"http://127.0.0.1:{FreePort()}/";

    static int FreePort()
    {
        // Port 0 asks the system to choose an unused port; the number has to be read before the
        // probe stops.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes this wait throw, which is the normal way out of the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Counted on arrival, so a request whose client gives up during the delay is still
            // included.
            Interlocked.Increment(ref requests);
            // Not awaited, so one delayed answer does not keep the next request waiting.
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        try
        {
            if (Delay > TimeSpan.Zero) await Task.Delay(Delay, stop.Token);
            context.Response.StatusCode = Status;
            var bytes = System.Text.Encoding.UTF8.GetBytes(Body);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        // Cancelling comes first so that delayed answers stop waiting before the listener closes
        // under them.
        stop.Cancel();
        listener.Close();
    }
}

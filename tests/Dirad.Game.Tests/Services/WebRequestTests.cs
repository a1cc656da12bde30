/*
 * Runs WebRequest.Get against a real socket on the local machine, so no outside network is needed.
 * Each case starts a listener, lets Serve play the server for one connection, and checks that the
 * reply holds either a body or an error text. Addresses that are not web addresses are tested
 * without a server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

public class WebRequestTests
{
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 14\r\nConnection: close\r\n\r\n{\"ads\": \"on\"}\n", true, "{\"ads\": \"on\"}\n")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", false, "answered 404 Not Found")]
    [InlineData(null, false, "did not answer within 0.5 s")]
    public async Task A_request_brings_the_body_of_a_good_answer_or_says_why_there_is_none(string? answer, bool ok, string expected)
    {
        // Port 0 lets the system choose a free port, which is read back from LocalEndpoint for the
        // address.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Started but not awaited yet: Serve waits for the connection that the request below
        // makes, so awaiting it here would hang.
        var serving = Serve(server, answer);
        var reply = await WebRequest.Get($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/config", TimeSpan.FromSeconds(0.5));
        Assert.Equal(ok, reply.Ok);
        Assert.Contains(expected, ok ? reply.Body : reply.Error);
        server.Stop();
        await serving;
    }

    [Theory]
    [InlineData("ftp://example.org/x")]
    [InlineData("settings.json")]
    public async Task Only_web_addresses_are_asked(string address)
    {
        var reply = await WebRequest.Get(address, TimeSpan.FromSeconds(1));
        Assert.False(reply.Ok);
        Assert.Contains("is not a web address", reply.Error);
    }

    // one connection: the request is read, then the answer is sent, or nothing until the client gives up
    static async Task Serve(TcpListener server, string? answer)
    {
        using var client = await server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // A read may bring only part of the request, so reading goes on until the blank line that
        // ends the headers.
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) return;
            request.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        if (answer == null)
        {
            // Holds the connection open in silence, so that the client's 0.5 s limit is what ends
            // the request. The client's hanging up shows as a read of 0 or as an IOException.
            try { while (await stream.ReadAsync(buffer) > 0) { } } catch (IOException) { }
            return;
        }
        await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
    }
}

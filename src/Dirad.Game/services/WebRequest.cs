using Dirad.Engine;

namespace Dirad.Game;

/// <summary>What a web request came back with: the body of a good answer, or why there was none.</summary>
public readonly record struct WebReply(bool Ok, string Body, string Error);

/// <summary>
/// One GET over HTTP(S) off the game's thread, given up after its time-out. A component waits for
/// the task in a sequence, so the answer is read on the game's thread and play never waits.
/// </summary>
public static class WebRequest
{
    [SurvivesReset("a connection pool; it holds no game state")]
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static Task<WebReply> Get(string address, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != "https" && uri.Scheme != "http"))
            return Task.FromResult(new WebReply(false, "", $"\"{address}\" is not a web address"));
        return Fetch(uri, timeout);
    }

    // a blocking send on a pool thread rather than an async method: the async method's state would
    // name the web library's types, and every launch would load that library just to list the game's types
    static Task<WebReply> Fetch(Uri uri, TimeSpan timeout) => Task.Run(() => FetchNow(uri, timeout));

    static WebReply FetchNow(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            // the whole body is read inside the send, under the time-out
            using var response = client.Send(request, HttpCompletionOption.ResponseContentRead, cancel.Token);
            if (!response.IsSuccessStatusCode) return new WebReply(false, "", $"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            using var body = new StreamReader(response.Content.ReadAsStream(cancel.Token));
            return new WebReply(true, body.ReadToEnd(), "");
        }
        catch (OperationCanceledException)
        {
            return new WebReply(false, "", $"{uri} did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return new WebReply(false, "", $"{uri} cannot be reached: {e.Message}");
        }
    }

    /// <summary>Waits in a sequence until the request is done.</summary>
    public static Wait Finished(Task<WebReply> request) => Wait.Until(() => request.IsCompleted);
}

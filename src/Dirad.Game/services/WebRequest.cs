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

    static async Task<WebReply> Fetch(Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return new WebReply(false, "", $"{uri} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return new WebReply(true, body, "");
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

using System.Globalization;

namespace Trivia.Platform.Net;

/// <summary>
/// HTTP GET with a time-out. The request runs in the background; its result is handed to the
/// main thread through the app's dispatcher and delivered at a frame tick, never on a pool thread.
/// A handler given at creation answers the requests instead of the network (local services, tests).
/// </summary>
public sealed class HttpService(MainThreadDispatcher dispatcher, HttpMessageHandler? handler = null) : IDisposable
{
    readonly HttpClient _client = new(handler ?? new SocketsHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };
    readonly CancellationTokenSource _shutdown = new();

    /// <summary>The service of the app, made on first use and disposed with it.</summary>
    public static HttpService For(App app) =>
        app.Services.TryGet(out HttpService service) ? service : app.Services.Register(new HttpService(app.Dispatcher));

    /// <summary>Starts a GET; <paramref name="completed"/> runs on the main thread at a frame after it ends.</summary>
    public void Get(string url, TimeSpan timeout, Action<HttpResult> completed) => _ = Deliver(url, timeout, completed);

    public void Dispose()
    {
        _shutdown.Cancel();
        _client.Dispose();
    }

    async Task Deliver(string url, TimeSpan timeout, Action<HttpResult> completed)
    {
        var result = await Fetch(url, timeout).ConfigureAwait(false);
        dispatcher.Enqueue(() => completed(result));
    }

    async Task<HttpResult> Fetch(string url, TimeSpan timeout)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await _client.GetAsync(url, deadline.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return new HttpResult(status, error, body);
        }
        catch (OperationCanceledException)
        {
            var seconds = timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            return new HttpResult(0, _shutdown.IsCancellationRequested ? "Cancelled" : $"Timed out after {seconds} s", "");
        }
        // A refused address (not http or https, not absolute) fails like a dead network: the caller still hears back.
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return new HttpResult(0, e.Message, "");
        }
    }
}

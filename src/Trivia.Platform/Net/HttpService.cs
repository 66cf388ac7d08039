using System.Globalization;
using System.Net;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Net;

/// <summary>
/// HTTP GET with a time-out. The request runs in the background; its result is handed to the
/// main thread through the app's dispatcher and delivered at a frame tick, never on a pool thread.
/// Every request completes exactly once, whatever the address or the answer: a failure carries its
/// reason. Redirects are followed to http and https only, and no answer may exceed
/// <see cref="MaxBodyBytes"/>. A handler given at creation answers the requests instead of the
/// network (local services, tests).
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The largest answer read; the game's feeds and pages are a small fraction of it.</summary>
    public const int MaxBodyBytes = 1 << 20;
    public const int MaxRedirects = 5;

    readonly HttpClient _client;
    readonly CancellationTokenSource _shutdown = new();
    readonly MainThreadDispatcher _dispatcher;

    public HttpService(MainThreadDispatcher dispatcher, HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        _client = new HttpClient(handler ?? Network()) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxBodyBytes };
    }

    /// <summary>The network itself; redirects are left to the service, which checks where they lead.</summary>
    public static HttpMessageHandler Network() => new SocketsHttpHandler { AllowAutoRedirect = false };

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
        HttpResult result;
        // Whatever goes wrong (a reset, a refused connection, a bad charset), the caller still hears back.
        try { result = await Fetch(url, timeout).ConfigureAwait(false); }
        catch (Exception e) { result = Failure(string.IsNullOrWhiteSpace(e.Message) ? e.GetType().Name : e.Message); }
        _dispatcher.Enqueue(() => completed(result));
    }

    async Task<HttpResult> Fetch(string url, TimeSpan timeout)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsHttp(address)) return Failure("Not an http(s) address: " + url);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        deadline.CancelAfter(timeout);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var response = await _client.GetAsync(address, deadline.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && status != (int)HttpStatusCode.NotModified)
                {
                    if (redirects == MaxRedirects) return Failure($"More than {MaxRedirects} redirects", status);
                    var refused = RedirectTarget(address, response.Headers, out address);
                    if (refused is not null) return Failure(refused, status);
                    continue;
                }
                var body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
                var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
                return new HttpResult(status, error, body);
            }
        }
        catch (OperationCanceledException)
        {
            var seconds = timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            return Failure(_shutdown.IsCancellationRequested ? "Cancelled" : $"Timed out after {seconds} s");
        }
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return Failure($"The answer is larger than {MaxBodyBytes >> 20} MB");
        }
    }

    /// <summary>Where a redirect leads, or why it is not followed.</summary>
    static string? RedirectTarget(Uri from, System.Net.Http.Headers.HttpResponseHeaders headers, out Uri to)
    {
        to = from;
        var location = headers.TryGetValues("Location", out var values) ? values.FirstOrDefault() : null;
        if (string.IsNullOrWhiteSpace(location)) return "Redirect without a target";
        if (!Uri.TryCreate(from, location.Trim(), out var target)) return "Redirect to an invalid address refused: " + location;
        if (!IsHttp(target)) return $"Redirect to {target.Scheme}: refused";
        to = target;
        return null;
    }

    static bool IsHttp(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    static HttpResult Failure(string reason, int status = 0) => new(status, reason, "");
}

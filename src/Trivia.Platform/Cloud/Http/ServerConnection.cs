/*
 * Sends requests through one HttpClient and turns their outcomes into ServerAnswer values. Send
 * starts Deliver without waiting for it; Deliver awaits Fetch and posts the callback to the
 * dispatcher. A request that gets no usable response ends with status 0, which ServerQueue treats
 * as unavailable, while a refusal by the server keeps its own status. Order and retries are left
 * to the queue.
 */
using System.Net.Http.Headers;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// Requests to the game server. Each runs in the background and its answer is handed to the main
/// thread through the dispatcher; every request ends in exactly one answer, never an exception.
/// Answers are capped in size and redirects are not followed.
/// </summary>
public sealed class ServerConnection : IDisposable
{
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    /// <summary>
    /// SendAsync buffers the body before it returns, so one over 1,048,576 bytes fails there with
    /// an HttpRequestException and ends as status 0.
    /// </summary>
    public const int MaxAnswerBytes = 1024 * 1024;

    readonly HttpClient _client;
    readonly MainThreadDispatcher _dispatcher;
    readonly CancellationTokenSource _shutdown = new();

    public ServerConnection(Uri address, MainThreadDispatcher dispatcher, HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        // A handler passed in replaces both settings. With the default one a 302 comes back as a
        // failed answer, "HTTP 302".
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = TimeSpan.FromSeconds(5) })
        {
            BaseAddress = address,
            Timeout = RequestTimeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    public Uri Address => _client.BaseAddress!;

    /// <summary>Sends a request; <paramref name="answered"/> runs on the main thread at a frame after it ends.</summary>
    public void Send(HttpMethod method, string path, string? token, string? json, string? ifMatch, Action<ServerAnswer> answered) =>
        _ = Deliver(method, path, token, json, ifMatch, answered);

    public void Dispose()
    {
        // Cancelled before the client is disposed, so that Fetch finds the flag set and reports
        // "Cancelled" instead of a time-out.
        _shutdown.Cancel();
        _client.Dispose();
    }

    /// <summary>
    /// Send drops this task, so an exception leaving Fetch would reach nobody and the callback
    /// would not run; ServerQueue would then keep its request in flight and send nothing more.
    /// </summary>
    async Task Deliver(HttpMethod method, string path, string? token, string? json, string? ifMatch, Action<ServerAnswer> answered)
    {
        var answer = await Fetch(method, path, token, json, ifMatch).ConfigureAwait(false);
        _dispatcher.Enqueue(() => answered(answer));
    }

    async Task<ServerAnswer> Fetch(HttpMethod method, string path, string? token, string? json, string? ifMatch)
    {
        try
        {
            // A leading slash would discard the base address's own path: under a base path of
            // /game/, "/v1/x" would go to /v1/x instead of /game/v1/x.
            using var request = new HttpRequestMessage(method, path.TrimStart('/'));
            if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            if (ifMatch is not null) request.Headers.TryAddWithoutValidation("If-Match", ifMatch);
            if (json is not null) request.Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json");
            using var response = await _client.SendAsync(request, _shutdown.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(_shutdown.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : ServerAnswer.Describe(status, body);
            return new ServerAnswer(status, body, response.Headers.ETag?.Tag, error);
        }
        catch (OperationCanceledException)
        {
            return ServerAnswer.NoAnswer(_shutdown.IsCancellationRequested ? "Cancelled" : $"The game server did not answer within {RequestTimeout.TotalSeconds:0} s");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException)
        {
            return ServerAnswer.NoAnswer("The game server is not reachable: " + e.Message);
        }
    }
}

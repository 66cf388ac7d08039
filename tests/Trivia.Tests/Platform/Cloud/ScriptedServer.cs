/*
 * Stands in for the network below an HttpClient, so client code runs unchanged while a test
 * decides the answers. Each request becomes one line of text, is queued, and is then passed with
 * its body to the answer function, whose Reply is turned into a JSON response.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Trivia.Tests.Platform.Cloud;

/// <summary>
/// A game server played by the test: each request is recorded ("PUT v1/players/u If-Match=\"1\" {body}")
/// and answered by the script, or refused like a dead network while <see cref="Down"/>.
/// </summary>
sealed class ScriptedServer(Func<string, string, ScriptedServer.Reply> answer) : HttpMessageHandler
{
    public sealed record Reply(HttpStatusCode Status, string Body = "{}", string? ETag = null);

    /// <summary>
    /// Requests may be recorded on another thread while the test reads them, hence a concurrent
    /// queue and a volatile switch.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = new();
    public volatile bool Down;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        var ifMatch = request.Headers.TryGetValues("If-Match", out var values) ? " If-Match=" + string.Join(",", values) : "";
        var bearer = request.Headers.Authorization is { } auth ? " Bearer=" + auth.Parameter : "";
        var line = $"{request.Method} {request.RequestUri!.PathAndQuery.TrimStart('/')}{ifMatch}{bearer} {body}".TrimEnd();
        if (Down)
        {
            // The attempt is recorded before the throw, so tests can count tries that got no
            // answer. The script is not consulted.
            Requests.Enqueue("(down) " + line);
            throw new HttpRequestException("Connection refused");
        }
        Requests.Enqueue(line);
        var reply = answer(line, body);
        var response = new HttpResponseMessage(reply.Status) { Content = new StringContent(reply.Body, Encoding.UTF8, "application/json") };
        // The tag must include its double quotes, or EntityTagHeaderValue rejects it.
        if (reply.ETag is not null) response.Headers.ETag = new System.Net.Http.Headers.EntityTagHeaderValue(reply.ETag);
        return response;
    }
}

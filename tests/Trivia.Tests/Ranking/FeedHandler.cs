using System.Net;
using System.Text;

namespace Trivia.Tests.Ranking;

/// <summary>
/// A ranking feed behind the app's HTTP client: answers every GET (the connectivity probe's too)
/// with the body or failure set by the test, and counts the requests for the gold ranking.
/// </summary>
sealed class FeedHandler : HttpMessageHandler
{
    int _requests;

    public string Body { get; set; } = "[]";
    /// <summary>When set, every request fails as an unreachable network does.</summary>
    public bool Offline { get; set; }
    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;
    /// <summary>Sent as the answer's Location header when set (for a redirect status).</summary>
    public string? Location { get; set; }
    public int Requests => Volatile.Read(ref _requests);
    public System.Collections.Concurrent.ConcurrentQueue<Uri> Addresses { get; } = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath == "/goldRanking") Interlocked.Increment(ref _requests);
        Addresses.Enqueue(request.RequestUri!);
        if (Offline) throw new HttpRequestException("Network is unreachable");
        var answer = new HttpResponseMessage(Status) { Content = new StringContent(Body, Encoding.UTF8, "application/json") };
        if (Location is not null) answer.Headers.TryAddWithoutValidation("Location", Location);
        return Task.FromResult(answer);
    }
}

/*
 * Measures an HTTP read and parse with no network in the way. Setup serializes the rows once and
 * puts the bytes behind a message handler; each LoadFeed then sends a request through the real
 * HttpService and runs the host's frames until the callback has delivered the result.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Ranking;
using Trivia.Shell.Boot;

namespace Trivia.Bench;

/// <summary>
/// One load of a ranking feed of so many rows, from the answer to the list the popup shows: the
/// HTTP read and the parse. 416,667 rows are the 58.7 MB of a hostile feed.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class RankingFeedBenchmark
{
    HeadlessHost _host = null!;
    HttpService _http = null!;

    [Params(100, 10_000, 416_667)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Gold falls as the rank rises, so the feed arrives already sorted, from 89,999,999 down
        // to 89,583,333 for 416,667 rows.
        var rows = Enumerable.Range(1, Rows).Select(rank => new PlayerRanking
        {
            userId = $"user-{rank:000000}", playerName = $"Player number {rank} of the long feed", ranking_gold = 90_000_000 - rank, level = 40, currentAvatarId = rank % 16,
        });
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(rows));
        Console.WriteLine($"// feed of {Rows} rows: {body.Length / 1e6:0.0} MB");
        _host = new HeadlessHost(GameBoot.Boot);
        _http = new HttpService(_host.App.Dispatcher, new Answer(body));
    }

    [Benchmark]
    public int LoadFeed()
    {
        // Set by the callback and polled by the loop below, which has no limit of its own beyond
        // the timeout given to the request.
        HttpResult? answer = null;
        _http.Get("http://ranking.bench/goldRanking", TimeSpan.FromMinutes(5), result => answer = result);
        while (answer is null) _host.Frame();
        // The return value tells the outcomes apart: the row count, -1 when parsing gives null, 0
        // when the request failed.
        return answer.IsSuccess ? RankingFeed.Parse(answer.Body)?.Count ?? -1 : 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The service goes first because it was built on the host's dispatcher.
        _http.Dispose();
        _host.Dispose();
    }

    sealed class Answer(byte[] body) : HttpMessageHandler
    {
        /// <summary>
        /// Each request gets a new response, since a response's content is disposed with it; the
        /// byte array is shared.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }
}

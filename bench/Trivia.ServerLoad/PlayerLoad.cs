/*
 * Drives HTTP load from many concurrent tasks and sums it up in a Result. RunPlayers plays whole
 * sessions against the game server, while RunFixed sends plain reads to the fixed endpoint to give
 * a ceiling to compare with. Both share one client and one LatencyStats among their tasks, and
 * both send through Guarded, so a failed request is counted and the run goes on. The time limit is
 * looked at between requests or rounds and does not cancel a request already sent.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;

namespace Trivia.ServerLoad;

/// <summary>
/// Simulated players, all at once on loopback: each signs in as a guest, writes its document, then
/// for a number of rounds reads it, updates two fields and reads the ranking. Their requests share
/// a bounded number of connections. Bounded by the rounds and by a time limit, whichever comes first.
/// </summary>
static class PlayerLoad
{
    /// <summary>
    /// Requests counts those that were answered, whatever the status. An answer with an unexpected
    /// status is therefore in both Requests and Errors, while a request that threw before its
    /// answer came is in Errors alone.
    /// </summary>
    public sealed record Result(int Requests, double Seconds, int Errors, LatencyStats Stats)
    {
        public double PerSecond => Requests / Seconds;
    }

    /// <summary>
    /// The names are matched with the JSON properties of the sign-in answer, so renaming them
    /// breaks the reading.
    /// </summary>
    sealed record Session(string userId, string token);

    public static async Task<Result> RunPlayers(Uri server, int players, int rounds, int inFlight, TimeSpan limit)
    {
        using var client = Client(server, inFlight);
        var stats = new LatencyStats(inFlight);
        using var stop = new CancellationTokenSource(limit);
        var clock = Stopwatch.StartNew();
        // The token goes to Play and not to Task.Run, so every player starts, signs in and tries
        // its first write even when the limit has already passed.
        await Task.WhenAll(Enumerable.Range(0, players).Select(player => Task.Run(() => Play(client, stats, player, rounds, stop.Token))));
        return new Result(stats.Count, clock.Elapsed.TotalSeconds, stats.Errors, stats);
    }

    /// <summary>The same number of clients and requests against an endpoint that only answers a fixed JSON.</summary>
    public static async Task<Result> RunFixed(Uri server, int clients, int requestsEach, int inFlight, TimeSpan limit)
    {
        using var client = Client(server, inFlight);
        var stats = new LatencyStats(inFlight);
        using var stop = new CancellationTokenSource(limit);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            for (var i = 0; i < requestsEach && !stop.IsCancellationRequested; i++)
                await Guarded(stats, () => stats.Time("fixed", () => client.GetAsync("fixed")));
        })));
        return new Result(stats.Count, clock.Elapsed.TotalSeconds, stats.Errors, stats);
    }

    static async Task Play(HttpClient client, LatencyStats stats, int player, int rounds, CancellationToken stop)
    {
        // Seeding with the player's number gives each player the same gold amounts in every run.
        var random = new Random(player);
        Session? session = null;
        await Guarded(stats, async () =>
        {
            // The answer must be kept, because Time would otherwise dispose it before its body is
            // read here; the using then takes over the disposal.
            using var answer = await stats.Time("sign in", () => client.PostAsync("v1/auth/anonymous", null), keep: true);
            session = await answer.Content.ReadFromJsonAsync<Session>();
        });
        // Without a session there is no path or token, so the player stops and its remaining
        // requests are neither sent nor counted.
        if (session is null) return;
        var path = "v1/players/" + session.userId;
        var gold = random.Next(0, 5_000_000);
        await Guarded(stats, () => stats.Time("write document", () => client.SendAsync(Request(HttpMethod.Put, path, session.token,
            $$"""{"playerName":"Player {{player}}","petName":"Rex","gold":{{gold}},"ranking_gold":{{gold}},"diamonds":10,"level":3,"currentAvatarId":{{player % 16}},"currentPetId":0,"currentIconId":0,"unlockedAvatars":[1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0],"unlockedPets":[1,0,0,0,0,0,0,0,0,0],"unlockedIcons":[1,0,0,0,0,0,0,0],"joker_fifty_fifty":3,"joker_double_answer":3,"joker_skip_question":3,"joker_phone":3}"""))));
        for (var round = 0; round < rounds && !stop.IsCancellationRequested; round++)
        {
            // Gold only grows, by 100 to 9,999 a round, so each update writes a new ranking value;
            // 30 rounds add at most 299,970.
            gold += random.Next(100, 10_000);
            await Guarded(stats, () => stats.Time("read document", () => client.SendAsync(Request(HttpMethod.Get, path, session.token))));
            await Guarded(stats, () => stats.Time("update fields", () => client.SendAsync(Request(HttpMethod.Patch, path, session.token,
                $$"""{"gold":{{gold}},"ranking_gold":{{gold}}}"""))));
            await Guarded(stats, () => stats.Time("read ranking", () => client.GetAsync("v1/rankings/gold?limit=100")));
        }
    }

    static HttpRequestMessage Request(HttpMethod method, string path, string token, string? json = null)
    {
        // A request message cannot be sent twice, so a new one is built for each call.
        var request = new HttpRequestMessage(method, path) { Headers = { Authorization = new AuthenticationHeaderValue("Bearer", token) } };
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        return request;
    }

    static async Task Guarded(LatencyStats stats, Func<Task> request)
    {
        // HttpClient reports its timeout as TaskCanceledException, so timeouts count as errors as
        // well. Any other exception passes through WhenAll and ends the run.
        try { await request(); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            stats.Failed();
        }
    }

    /// <summary>
    /// The connection limit equals the number of turns in LatencyStats, so a request that gets its
    /// turn should not queue again for a connection inside its measured time.
    /// </summary>
    static HttpClient Client(Uri server, int connections) => new(new SocketsHttpHandler { MaxConnectionsPerServer = connections })
    {
        BaseAddress = server,
        Timeout = TimeSpan.FromSeconds(30),
    };
}

/*
 * Checks the gold ranking endpoint: its order, places and field names, the extra row for a
 * signed-in caller, its cache and its limit parameter. `Player` stores a document for a new guest,
 * and `Ranking` reads the list as typed rows. Because the list is cached and the clock moves only
 * when a test advances it, players must be stored before the first read or they stay invisible.
 */
using System.Net;
using System.Net.Http.Json;

namespace Trivia.Server.Tests;

public sealed class RankingTests : IDisposable
{
    readonly TestServer _server = new(("Ranking:CacheSeconds", "5"));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The property names follow the JSON fields, and record equality lets one assertion compare a
    /// whole row.
    /// </summary>
    sealed record Row(string userId, string playerName, int ranking_gold, int level, int currentAvatarId, long place);

    async Task<Row[]> Ranking(string query = "", Session? caller = null) =>
        (await (await _server.Send(HttpMethod.Get, "/v1/rankings/gold" + query, caller)).Content.ReadFromJsonAsync<Row[]>())!;

    async Task<Session> Player(string name, int gold)
    {
        var player = await _server.GuestAsync();
        await _server.Put(player, new { playerName = name, ranking_gold = gold, level = 4, currentAvatarId = 2 });
        return player;
    }

    [Fact]
    public async Task The_ranking_lists_the_richest_first_in_the_game_s_fields_and_adds_the_caller_s_place()
    {
        var players = new List<Session>();
        for (var i = 0; i < 5; i++) players.Add(await Player("P" + i, i * 100));

        var top3 = await Ranking("?limit=3", players[0]);

        // P0 to P4 hold 0 to 400 gold. The limit of 3 gives P4, P3 and P2, then the caller P0 is
        // added with its real place 5, so place 4 is skipped.
        Assert.Equal(["P4", "P3", "P2", "P0"], top3.Select(row => row.playerName));
        Assert.Equal([1L, 2, 3, 5], top3.Select(row => row.place));
        Assert.Equal(new Row(players[4].UserId, "P4", 400, 4, 2, 1), top3[0]);
        // Without a token, exactly the list; a caller already in it is not repeated.
        Assert.Equal(5, (await Ranking()).Length);
        Assert.Equal(3, (await Ranking("?limit=3", players[4])).Length);
    }

    [Fact]
    public async Task The_ranking_is_cached_for_a_few_seconds()
    {
        await Player("Early", 10);
        Assert.Single(await Ranking());

        await Player("Late", 20);
        // The clock has not moved, so "Late" is stored but not yet listed.
        Assert.Single(await Ranking());

        // Exactly the configured 5 seconds is enough for the list to be read afresh.
        _server.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(["Late", "Early"], (await Ranking()).Select(row => row.playerName));
    }

    [Theory]
    [InlineData("?limit=0")]
    [InlineData("?limit=101")]
    [InlineData("?limit=ten")]
    public async Task A_limit_outside_1_to_100_is_refused(string query)
    {
        var answer = await _server.Send(HttpMethod.Get, "/v1/rankings/gold" + query);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("limit", await answer.Content.ReadAsStringAsync());
    }
}

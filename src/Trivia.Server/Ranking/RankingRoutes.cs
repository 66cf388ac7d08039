using Trivia.Server.Accounts;
using Trivia.Server.Storage;
using Trivia.Server.Web;

namespace Trivia.Server.Ranking;

/// <summary>
/// The gold ranking as the game reads it: an array of players best first, at most 100. Each row
/// also says its place; with a session token the caller's own row follows when it is not in the list.
/// </summary>
static class RankingRoutes
{
    public static void MapRankingRoutes(this IEndpointRouteBuilder routes) => routes.MapGet("/v1/rankings/gold", GoldRanking);

    static async Task<IResult> GoldRanking(HttpRequest request, GoldRankingCache cache, SessionTokens tokens, IGameStore store)
    {
        var limit = GoldRankingCache.MaxRows;
        if (request.Query.TryGetValue("limit", out var asked) && !(int.TryParse(asked, out limit) && limit is >= 1 and <= GoldRankingCache.MaxRows))
            return ApiResults.BadRequest($"limit must be a whole number from 1 to {GoldRankingCache.MaxRows}");
        var (caller, userId) = await tokens.CallerAsync(request);
        if (caller == SessionTokens.Outcome.Invalid) return ApiResults.Unauthorized("the session token is unknown or expired");

        var cached = await cache.TopAsync();
        // What most callers ask (the whole list, no token) is answered as it was written.
        if (userId is null && limit >= cached.Rows.Count) return Results.Bytes(cached.Json, "application/json");
        var top = cached.Rows.Take(limit).ToList();
        var rows = top.Select((row, index) => GoldRankingCache.Wire(row, index + 1L)).ToList();
        if (userId is not null && top.All(row => row.UserId != userId) && await store.GoldPlaceAsync(userId) is { } own)
            rows.Add(GoldRankingCache.Wire(own.Row, own.Place));
        return Results.Json(rows);
    }
}

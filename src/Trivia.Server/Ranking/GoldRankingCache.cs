using System.Text.Json;
using Trivia.Server.Storage;

namespace Trivia.Server.Ranking;

/// <summary>
/// The top of the gold ranking, read from the store at most once per cache period however many
/// players ask (concurrent askers share one read), kept with its answer already written as JSON.
/// </summary>
public sealed class GoldRankingCache(IGameStore store, TimeProvider clock, ServerSettings settings)
{
    public const int MaxRows = 100;

    public sealed record Top(IReadOnlyList<RankingRow> Rows, byte[] Json);

    readonly Lock _lock = new();
    Task<Top>? _top;
    DateTimeOffset _expires;

    public Task<Top> TopAsync()
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            // A failed read is not kept: the next asker tries again.
            if (_top is null || now >= _expires || _top.IsFaulted)
            {
                _top = Read();
                _expires = now + settings.RankingCacheTime;
            }
            return _top;
        }
    }

    async Task<Top> Read()
    {
        var rows = await store.TopGoldAsync(MaxRows);
        return new Top(rows, JsonSerializer.SerializeToUtf8Bytes(rows.Select((row, index) => Wire(row, index + 1L))));
    }

    /// <summary>A row as the game reads it, with its place.</summary>
    public static object Wire(RankingRow row, long place) => new
    {
        userId = row.UserId,
        playerName = row.PlayerName,
        ranking_gold = row.RankingGold,
        level = row.Level,
        currentAvatarId = row.CurrentAvatarId,
        place,
    };
}

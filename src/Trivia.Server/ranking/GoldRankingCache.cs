using Trivia.Server.Storage;

namespace Trivia.Server.Ranking;

/// <summary>
/// The top of the gold ranking, read from the store at most once per cache period however many
/// players ask: concurrent askers share one read.
/// </summary>
public sealed class GoldRankingCache(IGameStore store, TimeProvider clock, ServerSettings settings)
{
    public const int MaxRows = 100;

    readonly Lock _lock = new();
    Task<IReadOnlyList<RankingRow>>? _top;
    DateTimeOffset _expires;

    public Task<IReadOnlyList<RankingRow>> TopAsync()
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            // A failed read is not kept: the next asker tries again.
            if (_top is null || now >= _expires || _top.IsFaulted)
            {
                _top = store.TopGoldAsync(MaxRows);
                _expires = now + settings.RankingCacheTime;
            }
            return _top;
        }
    }
}

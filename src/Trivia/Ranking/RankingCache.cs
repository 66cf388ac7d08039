namespace Trivia.Ranking;

/// <summary>The last list fetched, in rank order, and when; nothing until the first fetch succeeds.</summary>
public sealed class RankingCache
{
    public List<PlayerRanking>? rankings { get; set; }
    public DateTime lastUpdateTime { get; set; } = DateTime.MinValue;
}

namespace Trivia.Ranking;

/// <summary>One row of the leaderboard, as the ranking feed sends it.</summary>
public sealed class PlayerRanking
{
    /// <summary>A JSON null reads as the empty string, like a missing key.</summary>
    public string userId { get; set => field = value ?? ""; } = "";
    public string playerName { get; set => field = value ?? ""; } = "";
    public int ranking_gold { get; set; }
    public int level { get; set; }
    public int currentAvatarId { get; set; }
}

using System.Globalization;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;

namespace Trivia.Ranking;

/// <summary>
/// One leaderboard row: rank, avatar on its rarity colour, name and gold (or level). Names come
/// from the feed or the player and are shown cleaned, on one line, cut to the row.
/// </summary>
public sealed class RankItem : Component
{
    /// <summary>The value that asks for the level to be shown instead of gold.</summary>
    public const int ShowLevel = -1;

    public required Image avatarImage { get; init; }
    public required Image avatarBG { get; init; }
    public required Text userIndex { get; init; }
    public required Text userName { get; init; }
    public required Text userGold { get; init; }

    /// <summary>A podium or list row; the podium rows keep the rank marks of their layout.</summary>
    public void SetItemData(int index, int currentAvatarId, string playerName, int ranking_gold, int level)
    {
        if (index > 3) userIndex.Value = Rank(index);
        userName.ShowName(playerName);
        userGold.Value = GameManager.DivideIntoThousands(ranking_gold == ShowLevel ? level : ranking_gold);
        SetAvatar(currentAvatarId);
    }

    /// <summary>The player's own row: always its rank, and a level of 0 reads as 1.</summary>
    public void SetItemData(int index, int currentAvatarId, string playerName, int ranking_gold, int level, bool isInRank)
    {
        userIndex.Value = Rank(index);
        userName.ShowName(playerName);
        userGold.Value = GameManager.DivideIntoThousands(ranking_gold != ShowLevel ? ranking_gold : level != 0 ? level : 1);
        SetAvatar(currentAvatarId);
    }

    void SetAvatar(int currentAvatarId)
    {
        avatarImage.Sprite = GameManager.Instance?.GetAvatarSprite(currentAvatarId);
        avatarBG.Color = ConfigLoader.Get<PlayerData>(App.Current).GetColorByAvatarNumber(currentAvatarId);
    }

    static string Rank(int index) => index.ToString(CultureInfo.InvariantCulture);
}

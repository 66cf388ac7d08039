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
/// One leaderboard row: rank, avatar on its rarity colour, name and gold beside its coin, or
/// "Level n" without it. Names come from the feed or the player and are shown cleaned, on one
/// line, cut to the row.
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
    /// <summary>The coin beside the gold, hidden where the row shows a level; rows without one leave it unset.</summary>
    public Node? coinIcon { get; init; }

    /// <summary>A podium or list row; the podium rows keep the rank marks of their layout.</summary>
    public void SetItemData(int index, int currentAvatarId, string playerName, int ranking_gold, int level)
    {
        if (index > 3) userIndex.Value = Rank(index);
        userName.ShowName(playerName);
        ShowValue(ranking_gold, level);
        SetAvatar(currentAvatarId);
    }

    /// <summary>The player's own row: always its rank, and a level of 0 reads as 1.</summary>
    public void SetItemData(int index, int currentAvatarId, string playerName, int ranking_gold, int level, bool isInRank)
    {
        userIndex.Value = Rank(index);
        userName.ShowName(playerName);
        ShowValue(ranking_gold, ranking_gold == ShowLevel && level == 0 ? 1 : level);
        SetAvatar(currentAvatarId);
    }

    void ShowValue(int ranking_gold, int level)
    {
        var isLevel = ranking_gold == ShowLevel;
        coinIcon?.SetActive(!isLevel);
        userGold.Value = isLevel ? LevelText(level) : GameManager.DivideIntoThousands(ranking_gold);
    }

    static string LevelText(int level)
    {
        var number = GameManager.DivideIntoThousands(level);
        var format = GameManager.Instance?.GetLocalizedValue("ranking_level_value");
        return string.IsNullOrEmpty(format) ? number : format.Replace("{0}", number, StringComparison.Ordinal);
    }

    void SetAvatar(int currentAvatarId)
    {
        avatarImage.Sprite = GameManager.Instance?.GetAvatarSprite(currentAvatarId);
        avatarBG.Color = ConfigLoader.Get<PlayerData>(App.Current).GetColorByAvatarNumber(currentAvatarId);
    }

    static string Rank(int index) => index.ToString(CultureInfo.InvariantCulture);
}

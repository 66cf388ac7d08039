namespace Trivia.Rewards.MagicPop;

/// <summary>
/// The single-reward popup ("Popup_WinReward") as the wheel and the reel hand it a prize they have
/// already granted; its component on the popup node implements this.
/// </summary>
public interface IPrizeReveal
{
    /// <summary>Shows a copy of a prize view (the reel's winner).</summary>
    void DoStart(PopsItem popItemWin);

    /// <summary>Shows a prize given field by field (the wheel's slice).</summary>
    void DoStartDetails(int itemId, int itemAmount, string? functionsName, int winProbabilityPercent,
        string spriteName, string localizedName, bool isSelected, bool canDoubleReward);
}

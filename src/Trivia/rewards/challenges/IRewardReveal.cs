namespace Trivia.Rewards.Challenges;

/// <summary>
/// The single-reward popup ("Popup_WinReward") as a claim fills it: it shows a prize already paid,
/// given field by field, and may offer to double it.
/// </summary>
public interface IRewardReveal
{
    void DoStartDetails(int itemId, int itemAmount, string? functionsName, int winProbabilityPercent,
        string spriteName, string localizedName, bool isSelected, bool canDoubleReward);
}

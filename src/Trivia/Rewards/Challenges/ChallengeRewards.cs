using Trivia.Platform.Runtime;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using ChallengeRow = Trivia.Data.ChallengeItem;

namespace Trivia.Rewards.Challenges;

/// <summary>Pays a completed challenge and shows what it paid in the single-reward popup.</summary>
public static class ChallengeRewards
{
    public const string Gold = "gold";
    public const string Diamond = "diamond";
    public const string GoldDiamond = "gold_diamond";
    public const int GoldPerDiamond = 100;
    public const string GoldPicture = "gold_3";
    public const string DiamondPicture = "diamond_3";

    /// <summary>The chance the reward popup shows: 100 ÷ target, halves to the even neighbour.</summary>
    public static int Rate(ChallengeRow item) => (int)Math.Round(100.0 / item.maxCount, MidpointRounding.ToEven);

    /// <summary>Pays the row's reward; a reward type the game does not know pays nothing.</summary>
    public static void Pay(ChallengeRow item)
    {
        var manager = GameManager.Instance;
        switch (item.rewardType)
        {
            case Gold:
                manager?.UpdateGold(item.rewardAmount);
                Reveal(item, GoldPicture, Gold, canDouble: true);
                break;
            case Diamond:
                manager?.UpdateDiamonds(item.rewardAmount);
                Reveal(item, DiamondPicture, Diamond, canDouble: true);
                break;
            case GoldDiamond:
                manager?.UpdateDiamonds(item.rewardAmount);
                manager?.UpdateGold(GoldPerDiamond * item.rewardAmount);
                // Only the diamonds are shown, and a double could not double both.
                Reveal(item, DiamondPicture, Diamond, canDouble: false);
                break;
            default:
                Log.Warning($"The challenge {item.challengeCode} has the reward type \"{item.rewardType}\"; it is started again without a reward");
                break;
        }
    }

    // Each paid challenge refills the same popup, so it ends up showing the last one.
    static void Reveal(ChallengeRow item, string picture, string name, bool canDouble)
    {
        if (PopupManager.Instance is not { } popups) return;
        popups.OpenPopup(PopupNames.WinReward);
        popups.GetPopup(PopupNames.WinReward)?.GetComponent<Popup_WinReward>()
            ?.DoStartDetails(0, item.rewardAmount, null, Rate(item), picture, name, false, canDouble);
    }
}

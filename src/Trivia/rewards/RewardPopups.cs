using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Rewards;

/// <summary>Puts the reward features' popups in the app's popup registry; call it at boot.</summary>
public static class RewardPopups
{
    public static void Register(App app) => PopupRegistry.For(app).Register(Popup_WinReward.PopupName, WinRewardLayout.Build);
}

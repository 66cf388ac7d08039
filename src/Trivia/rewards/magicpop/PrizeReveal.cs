using Trivia.Platform;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.MagicPop;

/// <summary>Opens the single-reward popup and starts its reveal of a granted prize.</summary>
public static class PrizeReveal
{
    public static void Open(Action<Popup_WinReward> start)
    {
        if (PopupManager.Instance is not { } popups) return;
        popups.OpenPopup(PopupNames.WinReward);
        // A missing popup is already reported by the manager.
        if (popups.GetPopup(PopupNames.WinReward) is not { } popup) return;
        if (popup.GetComponent<Popup_WinReward>() is { } reveal) start(reveal);
        else Log.Error($"{PopupNames.WinReward} has no prize reveal; the prize is granted but not shown");
    }
}

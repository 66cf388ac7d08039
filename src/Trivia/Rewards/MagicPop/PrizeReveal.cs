using Trivia.Platform.Runtime;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Rewards.MagicPop;

/// <summary>Shows a granted prize: in the single-reward popup, or in a toast when its draw was cut short.</summary>
public static class PrizeReveal
{
    public const string TitleKey = "win_reward_title";
    public const float ToastSeconds = 2f;

    public static void Open(Action<Popup_WinReward> start)
    {
        if (PopupManager.Instance is not { } popups) return;
        popups.OpenPopup(PopupNames.WinReward);
        // A missing popup is already reported by the manager.
        if (popups.GetPopup(PopupNames.WinReward) is not { } popup) return;
        if (popup.GetComponent<Popup_WinReward>() is { } reveal) start(reveal);
        else Log.Error($"{PopupNames.WinReward} has no prize reveal; the prize is granted but not shown");
    }

    /// <summary>"You got a prize! Gold (x200)" in a toast, for a prize granted while its popup was hidden.</summary>
    public static void Announce(string localizedName, int amount)
    {
        if (GameManager.Instance is not { } texts) return;
        var message = $"{texts.GetLocalizedValue(TitleKey)} {texts.GetLocalizedValue(localizedName)} (x{GameManager.DivideIntoThousands(amount)})";
        // On the way out of the app the toasts may be gone already; the prize is granted all the same.
        if (ToastManager.Instance is { IsActiveAndEnabled: true } toasts) toasts.ShowToast(message, ToastSeconds);
        else Log.Info(message);
    }
}

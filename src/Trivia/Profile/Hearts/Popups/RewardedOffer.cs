using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>Asks for a rewarded advert of one heart reward, behind the advert-wait overlay.</summary>
public static class RewardedOffer
{
    public const string NotAvailableKey = "ad_not_available";
    public const float ToastSeconds = 2f;

    /// <summary>Requests the advert (amount 1, no item); without an advertising manager the player is told so.</summary>
    public static void Request(string rewardType)
    {
        if (!App.Current.Services.TryGet(out IRewardedAdverts adverts))
        {
            Log.Warning($"No advertising manager is running; the \"{rewardType}\" advert is not shown");
            ToastManager.Instance?.ShowToast(GameManager.Instance?.GetLocalizedValue(NotAvailableKey) ?? "", ToastSeconds);
            return;
        }
        GameManager.Instance?.loadingScreen2.SetActive(true);
        adverts.LoadRewardedAd(rewardType, 1, -1);
    }
}

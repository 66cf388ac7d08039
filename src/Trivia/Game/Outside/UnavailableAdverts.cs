namespace Trivia.Game.Outside;

/// <summary>Adverts while the app has no advertising service: no banner, and every rewarded request says so.</summary>
public sealed class UnavailableAdverts(IPopupLayer popups, IGameHub hub) : IAdverts
{
    public const string NotAvailableKey = "ad_not_available";

    public void LoadBannerAd() { }
    public void ShowBannerAd() { }
    public void HideBannerAd() { }

    public void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId) =>
        popups.ShowToast(hub.GetLocalizedValue(NotAvailableKey), 2f);
}

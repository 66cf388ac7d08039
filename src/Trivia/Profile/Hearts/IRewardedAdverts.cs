using Trivia.Profile.Hearts.Popups;
namespace Trivia.Profile.Hearts;

/// <summary>
/// What the heart popups ask of the advertising manager. The manager registers itself under this
/// interface in the app's services; it hides the advert-wait overlay when an advert fails or
/// closes, and pays out "heart" with <c>GameManager.IncreaseHeart(1)</c> and "limitless_heart" with
/// <see cref="Popup_LimitlessHeart.OnAdWatched"/> on the popup while it is shown.
/// </summary>
public interface IRewardedAdverts
{
    /// <summary>Accepts the offer and shows its advert once loaded; a newer offer replaces a pending one.</summary>
    void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId);
}

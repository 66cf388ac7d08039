using System.Globalization;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Hearts.Popups;
using Trivia.Profile.Store;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Ads;

// What each reward type grants once its video was watched.
public sealed partial class AdManager
{
    public const string ExtraGoldKey = "extra_ad_win_gold";
    public const string ExtraDiamondKey = "extra_ad_win_diamond";
    public const string ExtraJokerKey = "extra_ad_win_joker";

    // The reward and all that follows from it (a counter, a doubled prize, a closed offer) reach the
    // disk in one write, at once: an advert watched is never lost to a crash.
    void GrantReward() => PrefsStore.For(App.Current).SaveTogether(PayReward);

    void PayReward()
    {
        switch (_rewardType)
        {
            case AdRewardTypes.LimitlessHeart:
                FirstOnScreen<Popup_LimitlessHeart>()?.OnAdWatched();
                break;
            case AdRewardTypes.Challenge8:
                Profile()?.IncreaseChallengeProgress(AdRewardTypes.Challenge8, _rewardAmount);
                FirstOnScreen<IChallengesList>()?.DoStart();
                break;
            case AdRewardTypes.DoubleReward:
                _doubledReward = 2 * _rewardAmount;
                GameManager.Instance?.UpdateGold(_rewardAmount);
                Profile()?.UpdateRankingGold(_rewardAmount);
                FirstOnScreen<Result>()?.StartAnimateCountingReward(_doubledReward);
                break;
            case AdRewardTypes.Heart:
                GameManager.Instance?.IncreaseHeart(1);
                break;
            case AdRewardTypes.DoubleRewardWinGold:
                GameManager.Instance?.UpdateGold(_rewardAmount);
                ShowDoubledPrize(ExtraGoldKey);
                break;
            case AdRewardTypes.DoubleRewardWinDiamond:
                GameManager.Instance?.UpdateDiamonds(_rewardAmount);
                ShowDoubledPrize(ExtraDiamondKey);
                break;
            case AdRewardTypes.DoubleRewardWinJoker:
                Profile()?.UpdateJoker(_rewardId, _rewardAmount);
                ShowDoubledPrize(ExtraJokerKey);
                break;
            case AdRewardTypes.WrongAnswer:
                // The game's own step sets both flags, continues and closes the offer.
                if (FirstOnScreen<UIManager>() is { } game) game.OnContinueAdvertWatched();
                else CloseContinueOffer();
                break;
            case AdRewardTypes.InsuranceMoney:
                GameManager.Instance?.UpdateGold(_rewardAmount);
                CloseContinueOffer();
                break;
        }
    }

    // One popup for one reward: the prize card on screen shows the doubled amount itself; only a
    // prize doubled with no card up gets the bonus popup.
    void ShowDoubledPrize(string key)
    {
        if (FirstOnScreen<Popup_WinReward>() is { } prize) prize.ShowDoubled(_rewardAmount);
        else ShowExtraReward(key);
    }

    void ShowExtraReward(string key)
    {
        var format = GameManager.Instance?.GetLocalizedValue(key) ?? "";
        var popups = PopupManager.Instance;
        popups?.OpenPopup(PopupNames.ExtraAdReward);
        popups?.GetPopup(PopupNames.ExtraAdReward)?.GetComponent<Popup_ExtraAdReward>()?.SetInfo(WithAmount(key, format, _rewardAmount));
    }

    // A translation with a broken placeholder is still worth showing as written.
    static string WithAmount(string key, string format, int amount)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, GameManager.DivideIntoThousands(amount)); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{key}\" is not a valid format; it is shown without the amount: {format}");
            return format;
        }
    }

    static void CloseContinueOffer()
    {
        var offer = GameServices.Of(App.Current)?.Popups.GetPopup(PopupNames.AdsForContinue)?.GetComponent<Popup_AdsForContinue>();
        if (offer is not null) offer.Settle();
        else PopupManager.Instance?.ClosePopup(PopupNames.AdsForContinue);
    }

    /// <summary>The first shown component of that kind in the loaded screens and the popup layer.</summary>
    static T? FirstOnScreen<T>() where T : class
    {
        foreach (var root in App.Current.Scenes.Roots)
            if (root.ActiveInHierarchy && root.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    static PlayerDatabase? Profile()
    {
        if (PlayerDatabase.Live is { } profile) return profile;
        Log.Warning("No player profile is running; the advert's reward is not stored");
        return null;
    }
}

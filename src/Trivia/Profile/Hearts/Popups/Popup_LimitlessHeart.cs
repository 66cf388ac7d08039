using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Platform.UI;
using Trivia.Profile.Store;

namespace Trivia.Profile.Hearts.Popups;

/// <summary>
/// "Popup_LimitlessHeart": a few rewarded adverts turn on limitless hearts for a while. The count
/// of adverts still to watch survives closing and restarting; it starts over once the state is granted.
/// </summary>
public sealed class Popup_LimitlessHeart : HeartsPopup
{
    public const string RewardType = "limitless_heart";
    public const string DescriptionKey = "limitless_life_description";
    public const string CongratulationsKey = "limitless_life_congratulations";

    public required Button watchAdsButton { get; init; }
    public required Text limitlessLifeDescription { get; init; }
    /// <summary>Adverts still to watch.</summary>
    public int adWatchCount { get; private set; }
    /// <summary>The preferences key of <see cref="adWatchCount"/>.</summary>
    public string rewardKey { get; init; } = ProfileKeys.LimitlessHeartReward;

    static SettingsConfig Settings => ConfigLoader.Get<SettingsConfig>(App.Current);
    static PrefsStore Prefs => PrefsStore.For(App.Current);

    protected override void OnEnable()
    {
        adWatchCount = Prefs.GetInt(rewardKey, Settings.limitlessLifeAdCount);
        Refresh();
    }

    protected override void Start()
    {
        base.Start();
        watchAdsButton.OnClick.AddListener(OnWatchAds);
    }

    // The state may end while the popup is open.
    protected override void Update() => Refresh();

    public void OnWatchAds() => RewardedOffer.Request(RewardType);

    /// <summary>One advert paid out: one fewer to watch; the last one grants the limitless state and fills the hearts.</summary>
    public void OnAdWatched()
    {
        StoreCount(adWatchCount - 1);
        Refresh();
        if (adWatchCount > 0) return;

        var profile = PlayerDatabase.Instance;
        profile.SetLimitlessHearts(true, Settings.limitlessLifeDurationMin);
        Log.Info("Ödül verildi! Sınırsız can aktif.");
        Refresh();
        StoreCount(Settings.limitlessLifeAdCount);
        profile.UpdateLimitlessHeartStatus();
    }

    public void OnCloseHeart() => Close();

    void Refresh()
    {
        var active = PlayerDatabase.Instance.IsLimitlessHeartsActive();
        watchAdsButton.Interactable = !active;
        var minutes = Settings.limitlessLifeDurationMin;
        limitlessLifeDescription.Value = active ? Localized(CongratulationsKey, minutes) : Localized(DescriptionKey, adWatchCount, minutes);
    }

    void StoreCount(int count)
    {
        adWatchCount = count;
        Prefs.SetInt(rewardKey, count);
    }
}

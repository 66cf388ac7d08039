using System.Globalization;
using System.Numerics;
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Typography;
using Trivia.Platform.UI;
using Trivia.Rewards.WinReward;

namespace Trivia.Game.Result;

/// <summary>
/// The result panel of the game screen: at the hand-over it grants the experience, the heart refund
/// and the top-prize box (saved with the prize); after the reveal it shows them, counts the gold,
/// lights the stars, and offers the insurance advert, the map-completed popup and doubling the gold
/// by an advert (once).
/// </summary>
public sealed partial class Result : Behaviour, IResultPanel
{
    public const string DoubleRewardAdvert = "double_reward";
    public const string MapCompletedSound = "MapCompleted";
    public const string MapCompletedChallenge = "challenge_2";
    public const string BoxSprite = "diamond_3";
    public const string BoxName = "diamond";

    // ---- layout ----
    public required Popup_Test PopupTest { get; init; }
    public required Text playAgainText { get; init; }
    public required Slider expSlider { get; init; }
    public required Text expText { get; init; }
    public required Text winText { get; init; }
    public required Text endRewardText { get; init; }
    public required Image[] stars { get; init; }
    public required Node[] starsGlows { get; init; }
    public required DoubleRewardView doubleReward { get; init; }
    /// <summary>The row of the reward items.</summary>
    public required Node rewardItemsContainer { get; init; }
    /// <summary>[0] heart, [1] experience, [2] gold.</summary>
    public required RewardItemView[] rewardItems { get; init; }
    /// <summary>Falls over the panel after a win or a tie.</summary>
    public Node? confetti { get; init; }
    public required IResultProgress progress { get; init; }

    // ---- set by code ----
    public Sprite? completedStar { get; private set; }
    public Vector2 originalWinTextScale { get; private set; }
    int _reward;
    // The bar as it stood before the award, for the animation after the reveal.
    int _expBefore;
    int _requirementBefore;
    int _boxDiamonds;

    GameServices _services = null!;

    /// <summary>The result panel of the game screen that is up now, if any.</summary>
    public static Result? Current => App.Current.Services.TryGet(out Result result) && !result.IsDestroyed ? result : null;

    protected override void Awake()
    {
        App.Current.Services.Register(this);
        _services = GameServices.Of(App.Current)!;
        _services.Hub.CorrectResolutionScale(rewardItemsContainer);
        originalWinTextScale = winText.Node.Scale;
    }

    GameRules Rules => _services.Rules;

    public void DoStart(int reward, int winIndex, int questionIndex)
    {
        var profile = _services.Profile;
        var replayKey = ResultRules.ReplayKey(reward, profile.GetGameType(), profile.GetLastSelectedLevel(), Rules.totalLevelsPerMap);
        playAgainText.Value = _services.Hub.GetLocalizedValue(replayKey);
        ShowExp(progress.GetCurrentExp(), progress.GetExpToNextLevel());
        Grant(winIndex, questionIndex);
        ShowOutcome(reward, winIndex);
        PopupTest.Node.SetActive(true);
        PopupTest.DoStart(winIndex, reward, this, questionIndex);
    }

    // What the panel gives is given at the hand-over, so that the controller saves it with the prize;
    // the reveal and the animations only show it.
    void Grant(int winIndex, int questionIndex)
    {
        _expBefore = progress.GetCurrentExp();
        _requirementBefore = progress.GetExpToNextLevel();
        progress.AdjustExpForNextLevel(winIndex);
        if (ResultRules.RefundsHeart(winIndex, questionIndex)) progress.IncreaseHeart(1);
        _boxDiamonds = ResultRules.WinsTopPrizeBox(winIndex, questionIndex, Rules.rewards.Count) ? DrawBoxDiamonds() : 0;
        if (_boxDiamonds > 0) _services.Hub.UpdateDiamonds(_boxDiamonds);
    }

    int DrawBoxDiamonds()
    {
        var range = progress.millionBoxWinRewardDiamond;
        return App.Current.Random.Range(range[0], range[1]);
    }

    /// <summary>The reveal has shown its last item: the experience bar, the reward list and the offers.</summary>
    public void DoStarts(int reward, int winIndex, int questionIndex)
    {
        ShowExp(_expBefore, _requirementBefore);
        StartCoroutine(AnimateExp(_expBefore, progress.GetCurrentExp(), _requirementBefore, 2f));
        ShowOutcome(reward, winIndex);
        confetti?.SetActive(winIndex is GameOutcome.Win or GameOutcome.Tie);
        StartRewards(winIndex, questionIndex);
        CheckAndShowMapCompletedPopup();
    }

    void ShowOutcome(int reward, int winIndex)
    {
        winText.Value = _services.Hub.GetLocalizedValue("result_" + winIndex.ToString(CultureInfo.InvariantCulture));
        completedStar = Resources.Current.FirstSprite("Sprites/Star");
        _reward = reward;
        if (reward == 0) CloseDoubleButton();
    }

    public void StartRewards(int winIndex, int questionIndex)
    {
        if (ResultRules.RefundsHeart(winIndex, questionIndex)) AnimateRewardItem(0, "Heart", 1);
        AnimateRewardItem(1, "EXP", CalculateExpReward(winIndex));
        AnimateRewardItem(2, "Gold", _reward);
        StartCoroutine(AnimateReward(_reward));
        StartCoroutine(AnimateStars(_reward));

        if (_boxDiamonds > 0) OpenTopPrizeBox();
        if (_services.Profile.GetGameType().AgainstOthers() && _reward == 0) OfferInsurance();
    }

    void OpenTopPrizeBox()
    {
        var popups = _services.Popups;
        popups.OpenPopup(Popup_WinReward.PopupName);
        popups.GetPopup(Popup_WinReward.PopupName)?.GetComponent<Popup_WinReward>()?.DoStartDetails(
            0, _boxDiamonds, null, ResultRules.TopPrizeBoxRate(Rules.rewards.Count), BoxSprite, BoxName, isSelected: false, canDoubleReward: true);
    }

    void OfferInsurance()
    {
        var fee = Rules.RoomFeeOf(_services.Hub.roomIndex);
        var popups = _services.Popups;
        popups.OpenPopup(Popup_AdsForContinue.PopupName);
        popups.GetPopup(Popup_AdsForContinue.PopupName)?.GetComponent<Popup_AdsForContinue>()?.DoStart(Popup_AdsForContinue.InsuranceMoney, fee);
    }

    /// <summary>What the experience item shows: the award the outcome gives (a tenth of the requirement would promise points never given).</summary>
    public int CalculateExpReward(int winIndex) => progress.ExpAward(winIndex);

    /// <summary>Fills and shows one reward item (what it shows was granted at the hand-over).</summary>
    public void AnimateRewardItem(int index, string rewardType, int amount)
    {
        var item = rewardItems[index];
        var text = item.Amount;
        var hub = _services.Hub;
        switch (rewardType)
        {
            case "Heart":
                text.Value = string.Format(CultureInfo.InvariantCulture, hub.GetLocalizedValue("result_reward_heart"), Numbers.Thousands(amount));
                break;
            case "EXP":
                text.Value = string.Format(CultureInfo.InvariantCulture, hub.GetLocalizedValue("result_reward_exp"), Numbers.Thousands(amount));
                break;
            case "Gold":
                text.Value = Money(amount);
                break;
        }
        item.Root.SetActive(true);
    }

    public void CheckAndShowMapCompletedPopup()
    {
        var map = _services.Profile.GetChoosenMap();
        for (var level = 0; level < Rules.totalLevelsPerMap; level++)
            if (progress.GetLevelStars(map, level) == 0) return;
        if (progress.IsMapCompleted(map)) return;
        progress.MarkMapAsCompleted(map);
        _services.Popups.OpenPopup(Shell.Popups.PopupNames.MapCompleted);
        _services.Sound.PlaySFX(MapCompletedSound);
        _services.Profile.IncreaseChallengeProgress(MapCompletedChallenge, 1);
    }

    /// <summary>
    /// Asks for the advert that doubles the gold; the button is spent whatever the advert does.
    /// Without an advertising service no overlay is shown, as nothing would hide it.
    /// </summary>
    public void OnDoubleReward()
    {
        if (App.Current.Services.TryGet(out IAdverts adverts))
        {
            progress.ShowAdvertWait();
            adverts.LoadRewardedAd(DoubleRewardAdvert, _reward, -1);
        }
        else _services.AdvertsOrNone.LoadRewardedAd(DoubleRewardAdvert, _reward, -1);
        CloseDoubleButton();
    }

    /// <summary>Disables the double button and dims its face; the button stays in view.</summary>
    public void CloseDoubleButton()
    {
        doubleReward.Button.Interactable = false;
        doubleReward.Face.Alpha = 0.5f;
    }

    static string Money(int amount) => "$" + Numbers.Thousands(amount);

    void ShowExp(int value, int requirement)
    {
        expSlider.MaxValue = requirement;
        expSlider.Value = value;
        expText.Value = Numbers.Thousands(value) + " / " + Numbers.Thousands(requirement);
    }
}

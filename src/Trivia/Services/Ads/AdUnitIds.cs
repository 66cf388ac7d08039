/*
 * Maps each rewarded offer to the advert unit that is requested for it. AdManager passes the
 * offer's reward type to RewardedUnitOf, which answers from the android properties, and falls back
 * to the placeholder unit when the answer is null. The banner id is read directly, without a
 * lookup. Each property carries a default that stands until an initialiser sets it.
 */
using Trivia.Platform.Ads;

namespace Trivia.Services.Ads;

/// <summary>
/// The advert units (config/AdUnitIds.json): one banner and one rewarded unit per reward type for
/// each platform. The desktop build plays the Android units.
/// </summary>
public sealed record AdUnitIds
{
    /// <summary>
    /// AdManager.BannerAdUnitId returns this one, and LoadBannerAd creates the banner from it.
    /// </summary>
    public string androidBannerAdUnitId { get; init; } = SimulatedAdvertising.TestBannerUnitId;
    public string iosBannerAdUnitId { get; init; } = SimulatedAdvertising.TestBannerUnitId;

    /// <summary>
    /// This and the next three share one test unit by default, so a unit id does not tell which
    /// reward was accepted; AdManager remembers the type itself.
    /// </summary>
    public string androidLimitlessHeartAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string androidChallenge8AdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string androidDoubleRewardAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string androidHeartAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    /// <summary>
    /// From here each type has its own default, ending in its AdRewardTypes string: "wrong_answer"
    /// gives "trivia-climb/android/wrong_answer" unless another id was set.
    /// </summary>
    public string androidDoubleRewardWinGoldAdUnitId { get; init; } = "trivia-climb/android/double_reward_win_gold";
    public string androidDoubleRewardWinDiamondAdUnitId { get; init; } = "trivia-climb/android/double_reward_win_diamond";
    public string androidDoubleRewardWinJokerAdUnitId { get; init; } = "trivia-climb/android/double_reward_win_joker";
    public string androidWrongAnswerAdUnitId { get; init; } = "trivia-climb/android/wrong_answer";
    public string androidInsuranceMoneyAdUnitId { get; init; } = "trivia-climb/android/insurance_money";

    public string iosLimitlessHeartAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string iosChallenge8AdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string iosDoubleRewardAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    public string iosHeartAdUnitId { get; init; } = SimulatedAdvertising.TestRewardedUnitId;
    /// <summary>
    /// Same pattern as the android defaults, with "ios" as the middle segment.
    /// </summary>
    public string iosDoubleRewardWinGoldAdUnitId { get; init; } = "trivia-climb/ios/double_reward_win_gold";
    public string iosDoubleRewardWinDiamondAdUnitId { get; init; } = "trivia-climb/ios/double_reward_win_diamond";
    public string iosDoubleRewardWinJokerAdUnitId { get; init; } = "trivia-climb/ios/double_reward_win_joker";
    public string iosWrongAnswerAdUnitId { get; init; } = "trivia-climb/ios/wrong_answer";
    public string iosInsuranceMoneyAdUnitId { get; init; } = "trivia-climb/ios/insurance_money";

    /// <summary>The rewarded unit of a reward type, matched exactly; null for a type the table does not have.</summary>
    public string? RewardedUnitOf(string rewardType) => rewardType switch
    {
        AdRewardTypes.LimitlessHeart => androidLimitlessHeartAdUnitId,
        AdRewardTypes.Challenge8 => androidChallenge8AdUnitId,
        AdRewardTypes.DoubleReward => androidDoubleRewardAdUnitId,
        AdRewardTypes.Heart => androidHeartAdUnitId,
        AdRewardTypes.DoubleRewardWinGold => androidDoubleRewardWinGoldAdUnitId,
        AdRewardTypes.DoubleRewardWinDiamond => androidDoubleRewardWinDiamondAdUnitId,
        AdRewardTypes.DoubleRewardWinJoker => androidDoubleRewardWinJokerAdUnitId,
        AdRewardTypes.WrongAnswer => androidWrongAnswerAdUnitId,
        AdRewardTypes.InsuranceMoney => androidInsuranceMoneyAdUnitId,
        _ => null,
    };
}

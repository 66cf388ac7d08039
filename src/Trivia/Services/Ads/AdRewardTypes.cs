/*
 * Holds the strings that name an accepted offer: AdUnitIds.RewardedUnitOf matches them to find the
 * advert unit, and AdManager.PayReward matches them to grant the reward.
 */
namespace Trivia.Services.Ads;

/// <summary>The reward types of rewarded adverts: each picks the advert unit and the reward.</summary>
public static class AdRewardTypes
{
    public const string LimitlessHeart = "limitless_heart";
    public const string Challenge8 = "challenge_8";
    public const string DoubleReward = "double_reward";
    public const string Heart = "heart";
    public const string DoubleRewardWinGold = "double_reward_win_gold";
    public const string DoubleRewardWinDiamond = "double_reward_win_diamond";
    public const string DoubleRewardWinJoker = "double_reward_win_joker";
    public const string WrongAnswer = "wrong_answer";
    public const string InsuranceMoney = "insurance_money";

    /// <summary>
    /// Kept by hand: a type missing from those two switches loads the placeholder unit and pays
    /// nothing.
    /// </summary>
    public static readonly string[] All =
        [LimitlessHeart, Challenge8, DoubleReward, Heart, DoubleRewardWinGold, DoubleRewardWinDiamond, DoubleRewardWinJoker, WrongAnswer, InsuranceMoney];
}

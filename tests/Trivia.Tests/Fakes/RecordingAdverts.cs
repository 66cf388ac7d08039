using Trivia.Game.Outside;
using Trivia.Game.Result;
using Trivia.Profile.Hearts;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Fakes;

/// <summary>
/// An advertising manager that records what it is asked and, given the game's hub and profile, pays
/// a doubled result the way the app's manager does: the gold and ranking gold once more, then the
/// count on the panel.
/// </summary>
sealed class RecordingAdverts(FakeHub? hub = null, FakeProfile? profile = null) : IAdverts, IRewardedAdverts
{
    public bool PaysOut { get; set; } = true;

    /// <summary>Every call in order: "ShowBannerAd", "LoadRewardedAd wrong_answer 0 -1"…</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The rewarded adverts asked for, the offers a player took.</summary>
    public List<(string Type, int Amount, int Id)> Requests { get; } = [];

    public void LoadBannerAd() => Calls.Add(nameof(LoadBannerAd));
    public void ShowBannerAd() => Calls.Add(nameof(ShowBannerAd));
    public void HideBannerAd() => Calls.Add(nameof(HideBannerAd));

    public void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId)
    {
        Calls.Add($"{nameof(LoadRewardedAd)} {rewardType} {rewardAmount} {rewardId}");
        Requests.Add((rewardType, rewardAmount, rewardId));
        if (!PaysOut || rewardType != Result.DoubleRewardAdvert || hub is null || profile is null) return;
        hub.UpdateGold(rewardAmount);
        profile.UpdateRankingGold(rewardAmount);
        Result.Current?.StartAnimateCountingReward(2 * rewardAmount);
    }
}

using Trivia.Game;

namespace Trivia.Tests.Game;

/// <summary>
/// An advertising manager that records each request and, given the game's hub and profile, pays a
/// doubled result the way the app's manager does: the gold and ranking gold once more, then the
/// count on the panel.
/// </summary>
sealed class RecordingAdverts(FakeHub? hub = null, FakeProfile? profile = null) : IAdverts
{
    public bool PaysOut { get; set; } = true;
    public List<(string Type, int Amount, int Id)> Requests { get; } = [];

    public void LoadBannerAd() { }
    public void ShowBannerAd() { }
    public void HideBannerAd() { }

    public void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId)
    {
        Requests.Add((rewardType, rewardAmount, rewardId));
        if (!PaysOut || rewardType != Result.DoubleRewardAdvert || hub is null || profile is null) return;
        hub.UpdateGold(rewardAmount);
        profile.UpdateRankingGold(rewardAmount);
        Result.Current?.StartAnimateCountingReward(2 * rewardAmount);
    }
}

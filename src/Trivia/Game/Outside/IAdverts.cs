namespace Trivia.Game.Outside;

/// <summary>Banner and rewarded adverts, as the game asks for them.</summary>
public interface IAdverts
{
    void LoadBannerAd();
    void ShowBannerAd();
    void HideBannerAd();
    void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId);
}

namespace Trivia.Ads;

/// <summary>The result panel as a "double_reward" advert finds it: its shown reward counts up to the doubled sum.</summary>
public interface IDoubledRewardCounter
{
    void StartAnimateCountingReward(int doubledReward);
}

/// <summary>The challenges popup as a "challenge_8" advert finds it: it rebuilds its list.</summary>
public interface IChallengesList
{
    void DoStart();
}

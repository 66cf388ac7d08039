namespace Trivia.Services.Ads;

/// <summary>The challenges popup as a "challenge_8" advert finds it: it rebuilds its list.</summary>
public interface IChallengesList
{
    void DoStart();
}

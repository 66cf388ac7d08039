using Trivia.Data;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Rewards.WinReward;

/// <summary>
/// What the prize popups need from the app: resolution scaling, the advert-wait overlay and the
/// rewarded adverts. The app registers one in its services.
/// </summary>
public interface IRewardServices
{
    void CorrectResolutionScale(Node node);
    /// <summary>Shown right before a rewarded advert is asked for; the advert service hides it.</summary>
    void ShowAdvertWait();
    void LoadRewardedAd(string rewardType, int rewardAmount, int rewardId);
    string GetLocalizedValue(string key);
    /// <summary>The rarity of the avatar, pet or icon a prize unlocks; null for a prize that unlocks none.</summary>
    RarityLevel? UnlockedRarity(string functionName, int itemId);

    public static IRewardServices? Of(App app) => app.Services.TryGet(out IRewardServices services) ? services : null;
}

namespace Trivia.Profile.Store;

// Challenge counters, stored under each catalogue row's code and capped at its target.
public sealed partial class PlayerDatabase
{
    /// <summary>The target of the first catalogue row with the code; 0 for a code the catalogue lacks.</summary>
    public int GetMaxCountForChallenge(string challengeCode) =>
        challengeConfig.items.FirstOrDefault(item => item.challengeCode == challengeCode)?.maxCount ?? 0;

    public void IncreaseChallengeProgress(string challengeCode, int amount) =>
        StoreAndSave(challengeCode, Math.Min(GetChallengeProgress(challengeCode) + amount, GetMaxCountForChallenge(challengeCode)));

    public int GetChallengeProgress(string challengeCode) => _prefs.GetInt(challengeCode);

    /// <summary>Claiming a challenge starts it again.</summary>
    public void ResetChallengeProgress(string challengeCode) => StoreAndSave(challengeCode, 0);

    /// <summary>How many challenges are ready to claim.</summary>
    public int CalculateRewardCount() =>
        challengeConfig.items.Count(item => GetChallengeProgress(item.challengeCode) >= item.maxCount);
}

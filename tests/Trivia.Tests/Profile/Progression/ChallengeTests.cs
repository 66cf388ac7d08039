/*
 * Checks that challenge progress, stored under the challenge's code, stops at the target of its
 * catalogue row and counts as a reward once it gets there. The base class supplies the started App
 * and Profile.
 */
namespace Trivia.Tests.Profile.Progression;

public sealed class ChallengeTests : StartedProfileTest
{
    [Theory]
    // challenge_4 has the target 10, challenge_0 1000.
    [InlineData("challenge_4", 9, 5, 10)]
    [InlineData("challenge_4", 3, 2, 5)]
    [InlineData("challenge_4", 10, 1, 10)]
    [InlineData("challenge_0", 500, 250, 750)]
    // Not in the catalogue: the target is 0.
    [InlineData("challenge_5", 0, 1, 0)]
    [InlineData("challenge_5", 4, 3, 0)]
    public void Progress_stops_at_the_target_of_the_catalogue(string code, int stored, int amount, int expected)
    {
        App.Prefs.SetInt(code, stored);

        // 9 + 5 = 14 is cut to 10, while a code outside the catalogue has the target 0, so even a
        // stored 4 drops to 0.
        Profile.IncreaseChallengeProgress(code, amount);

        Assert.Equal(expected, Profile.GetChallengeProgress(code));
    }

    [Theory]
    [InlineData("challenge_4", 10)]
    [InlineData("challenge_7", 3)]
    [InlineData("challenge_8", 0)]
    [InlineData("", 0)]
    public void The_target_is_the_max_count_of_the_matching_row(string code, int expected) =>
        Assert.Equal(expected, Profile.GetMaxCountForChallenge(code));

    [Fact]
    public void Challenges_at_their_target_are_ready_to_claim_until_reset()
    {
        Profile.IncreaseChallengeProgress("challenge_4", 9);
        Assert.Equal(0, Profile.CalculateRewardCount());

        Profile.IncreaseChallengeProgress("challenge_4", 5);
        Profile.IncreaseChallengeProgress("challenge_7", 3);
        // 999 is one short of the target 1000, so only challenge_4 and challenge_7 are counted.
        Profile.IncreaseChallengeProgress("challenge_0", 999);
        Assert.Equal(2, Profile.CalculateRewardCount());

        Profile.ResetChallengeProgress("challenge_4");
        Assert.Equal(0, Profile.GetChallengeProgress("challenge_4"));
        Assert.Equal(1, Profile.CalculateRewardCount());
    }
}

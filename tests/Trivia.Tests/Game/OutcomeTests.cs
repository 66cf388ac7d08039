using Trivia.Game.Controller;
using Trivia.Game.Ladder;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

public class OutcomeTests
{
    static readonly int[] Ladder = TestRules.Default.rewards.ToArray();

    [Theory]
    // index, question of the end, answered, outcome, prize, stars
    [InlineData(1, 0, true, 1, 0, 0)]
    [InlineData(1, 1, true, 1, 0, 0)]
    [InlineData(1, 2, true, 1, 0, 1)]     // lost on the 3rd: no prize, one star
    [InlineData(1, 5, true, 1, 1000, 2)]  // lost on the 6th: the first guaranteed amount
    [InlineData(1, 8, true, 1, 50000, 3)]
    [InlineData(1, 11, false, 1, 50000, 3)] // timeout on the last
    [InlineData(2, 0, false, 2, 0, 0)]
    [InlineData(2, 1, false, 2, 100, 1)]  // withdrawal on the 2nd question
    [InlineData(2, 4, false, 2, 1000, 2)]
    [InlineData(2, 9, false, 2, 100000, 3)]
    [InlineData(0, 11, true, 0, 1000000, 3)] // the twelfth answered right
    [InlineData(0, 6, false, 1, 1000, 2)]  // a win without an answer is a loss
    [InlineData(3, 4, true, 3, 0, 0)]
    public void The_ladder_decides_outcome_prize_and_stars(int index, int q, bool answered, int winIndex, int prize, int stars)
    {
        Assert.Equal(new GameOutcome(winIndex, prize, stars), GameOutcome.Decide(index, q, answered, Ladder));
    }

    [Theory]
    [InlineData(2.5f, 1, 2)]
    [InlineData(3.5f, 1, 4)]
    [InlineData(1000f, 3, 333)]
    [InlineData(400f, 1, 400)]
    public void A_shared_reward_rounds_halves_to_even(float baseReward, int participants, int expected)
    {
        Assert.Equal(expected, GameOutcome.CalculateSharedReward(baseReward, participants));
    }

    [Theory]
    [InlineData(30f, 3)]
    [InlineData(15f, 3)]
    [InlineData(14.99f, 2)]
    [InlineData(10f, 2)]
    [InlineData(5f, 1)]
    [InlineData(4.99f, 0)]
    [InlineData(-1f, 0)]
    public void Stage_stars_follow_the_time_left(float timeLeft, int stars)
    {
        Assert.Equal(stars, StagePanel.CalculateStarCount(timeLeft, [15, 10, 5]));
    }
}

/*
 * Checks the static rules that decide what a finished game pays and offers: heart refund, stars,
 * top prize box and replay caption. Each theory feeds boundary values straight into ResultRules,
 * so no game host runs. Question and level indexes count from zero, and the ladder comes from the
 * shared test rules.
 */
using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Result;

public class ResultRulesTests
{
    static readonly IReadOnlyList<int> Ladder = TestRules.Default.rewards;

    /// <summary>
    /// The withdrawal rows pin the threshold: index 2 keeps the heart spent, index 3 gives it back.
    /// A loss refunds nothing even at index 11.
    /// </summary>
    [Theory]
    [InlineData(GameOutcome.Win, 0, true)]
    [InlineData(GameOutcome.Loss, 11, false)]
    [InlineData(GameOutcome.Withdrawal, 2, false)]
    [InlineData(GameOutcome.Withdrawal, 3, true)]
    [InlineData(GameOutcome.Tie, 0, true)]
    public void A_heart_is_refunded_after_a_win_a_tie_or_a_late_withdrawal(int winIndex, int questionIndex, bool refunds) =>
        Assert.Equal(refunds, ResultRules.RefundsHeart(winIndex, questionIndex));

    /// <summary>
    /// Thresholds are inclusive: 999 still earns one star and 1000 earns two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(49_999, 2)]
    [InlineData(50_000, 3)]
    [InlineData(1_000_000, 3)]
    public void Stars_change_at_the_guaranteed_steps(int reward, int stars) =>
        Assert.Equal(stars, ResultRules.StarsFor(reward, Ladder));

    /// <summary>
    /// The rows rest on a ladder of twelve steps, whose last index is 11.
    /// </summary>
    [Theory]
    [InlineData(GameOutcome.Win, 11, true)]
    [InlineData(GameOutcome.Win, 10, false)]
    [InlineData(GameOutcome.Win, 0, false)]
    [InlineData(GameOutcome.Tie, 11, false)]
    [InlineData(GameOutcome.Withdrawal, 11, false)]
    public void Only_a_win_on_the_last_question_opens_the_box(int winIndex, int questionIndex, bool opens) =>
        Assert.Equal(opens, ResultRules.WinsTopPrizeBox(winIndex, questionIndex, Ladder.Count));

    /// <summary>
    /// The rate is 100 divided by the steps: 100 / 8 = 12.5 rounds to 12, and 100 / 200 = 0.5
    /// rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(13, 8)]
    [InlineData(8, 12)]
    [InlineData(40, 2)]
    [InlineData(200, 0)]
    public void The_box_rate_is_one_in_the_ladder_steps_with_halves_to_even(int steps, int rate) =>
        Assert.Equal(rate, ResultRules.TopPrizeBoxRate(steps));

    /// <summary>
    /// With ten levels per map, level 9 is the last one, so it has no next level to offer.
    /// </summary>
    [Theory]
    [InlineData(100, GameType.Progress, 3, ResultRules.PlayNextLevelKey)]
    [InlineData(100, GameType.Progress, 9, ResultRules.PlayAgainKey)]
    [InlineData(0, GameType.Progress, 3, ResultRules.PlayAgainKey)]
    [InlineData(100, GameType.Standard, 3, ResultRules.PlayAgainKey)]
    [InlineData(400, GameType.Versus, 3, ResultRules.PlayAgainKey)]
    public void Replay_goes_to_the_next_level_only_after_a_paid_progress_level(int reward, GameType gameType, int level, string key) =>
        Assert.Equal(key, ResultRules.ReplayKey(reward, gameType, level, totalLevelsPerMap: 10));
}

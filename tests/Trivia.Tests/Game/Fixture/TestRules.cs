/*
 * Builds the rules that a hosted game uses when a test passes none. Every read makes a new object,
 * so a test can change one value using a with expression and leave other tests alone.
 */
using Trivia.Data;
using Trivia.Game.Outside;

namespace Trivia.Tests.Game.Fixture;

/// <summary>The shipped designers' values.</summary>
static class TestRules
{
    /// <summary>
    /// rewards[q] is the amount held while question q is open: 0 at question 0, 1000 at question 4.
    /// The thirteenth entry, rewards[12], is the prize for answering question 11.
    /// </summary>
    public static GameRules Default => new()
    {
        rewards = [0, 100, 200, 500, 1000, 2000, 5000, 10000, 50000, 100000, 250000, 500000, 1000000],
        starThresholds = [15, 10, 5],
        jokerItems =
        [
            new("joker_fifty", "joker_fifty_fifty", "OnJokerFiftyFiftyButton"),
            new("joker_double", "joker_double_answer", "OnJokerDoubleAnswerButton"),
            new("joker_skip", "joker_skip_question", "OnJokerSkipQuestionButton"),
            new("joker_phone", "joker_phone", "OnJokerPhoneButton"),
        ],
        jokerUsageDiamondCosts = [1, 5, 25],
        roomFees = [500, 1000, 2500, 5000, 10000, 25000],
        avatarItems =
        [
            .. Enumerable.Range(1, 6).Select(i => new AvatarItem($"{i:00}", 2, RarityLevel.Normal)),
            .. Enumerable.Range(7, 4).Select(i => new AvatarItem($"{i:00}", 3, RarityLevel.Rare)),
            .. Enumerable.Range(11, 3).Select(i => new AvatarItem($"{i:00}", 3, RarityLevel.Elite)),
            new("14", 4, RarityLevel.Legendary), new("15", 4, RarityLevel.Legendary), new("16", 4, RarityLevel.Unique),
        ],
    };
}

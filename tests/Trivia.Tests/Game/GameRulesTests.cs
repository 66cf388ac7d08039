/*
 * Checks a joker's diamond price: the paid uses so far index the cost table, and a count past its
 * end takes the last entry, so [1, 5, 25] gives 25 for 2, 3 and even int.MaxValue.
 */
using Trivia.Tests.Game.Fixture;
namespace Trivia.Tests.Game;

public sealed class GameRulesTests
{
    // (the designers' cost table, paid uses so far, the price of the next one)
    public static TheoryData<int[], int, int> Prices => new()
    {
        { [1, 5, 25], 0, 1 },
        { [1, 5, 25], 1, 5 },
        { [1, 5, 25], 2, 25 },
        { [1, 5, 25], 3, 25 },
        { [1, 5, 25], 7, 25 },
        { [1, 5, 25], int.MaxValue, 25 },
        { [4], 0, 4 },
        { [4], 1, 4 },
        { [4], 9, 4 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_joker_price_follows_the_table_and_repeats_its_last_entry(int[] costs, int paidUses, int price) =>
        Assert.Equal(price, (TestRules.Default with { jokerUsageDiamondCosts = costs }).GetDiamondCost(paidUses));
}

/*
 * Checks the rules that GameConfiguration works out itself, on records made in code without a
 * loader: the ranking address, the reward ladder and the random diamond prize.
 */
using Trivia.Data;
using Random = Trivia.Platform.Runtime.Random;

namespace Trivia.Tests.Data;

public sealed class GameConfigurationTests
{
    readonly GameConfiguration _defaults = new();

    /// <summary>
    /// Only the exact spelling "goldRanking" gets the gold address. Another case or an empty name
    /// gets the level address.
    /// </summary>
    [Theory]
    [InlineData("goldRanking", "https://gold")]
    [InlineData("levelRanking", "https://level")]
    [InlineData("GoldRanking", "https://level")]
    [InlineData("", "https://level")]
    public void Only_the_gold_collection_gets_the_gold_address(string collection, string url)
    {
        var config = new GameConfiguration { goldRankingUrl = "https://gold", levelRankingUrl = "https://level" };

        Assert.Equal(url, config.GetFireStoreRankUrl(collection));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1000)]
    [InlineData(8, 50000)]
    [InlineData(12, 1000000)]
    public void The_default_ladder_pays_by_correct_answers(int correctAnswers, int gold)
    {
        // Thirteen rewards cover 0 to 12 correct answers, so the count is the index.
        Assert.Equal(13, _defaults.rewards.Count);
        Assert.Equal(gold, _defaults.rewards[correctAnswers]);
    }

    [Fact]
    public void The_million_box_never_draws_its_upper_bound()
    {
        var random = new Random(7);

        // The default range is 3 to 10 with 10 left out, so the draws must be exactly 3 to 9. The
        // fixed seed makes the 2000 draws repeatable.
        var draws = Enumerable.Range(0, 2000).Select(_ => _defaults.DrawMillionBoxDiamonds(random)).ToHashSet();

        Assert.Equal(Enumerable.Range(3, 7).ToHashSet(), draws);
    }
}

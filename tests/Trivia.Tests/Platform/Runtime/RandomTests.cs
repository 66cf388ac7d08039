/*
 * Pins down the bounds, the spread and the repeatability of the seeded random generator. Fixed
 * seeds keep the outcome of each test the same from run to run.
 */
namespace Trivia.Tests.Platform.Runtime;

using Random = Trivia.Platform.Runtime.Random;

public class RandomTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 2)]
    [InlineData(7, 8)]
    public void Integer_draws_include_the_lower_bound_and_exclude_the_upper(int a, int b)
    {
        var random = new Random(42);
        // With at most five possible values, 2,000 draws are ample to meet them all. Comparing
        // sets catches both a missing value and one out of range.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(a, b)).ToHashSet();

        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), seen);
    }

    /// <summary>
    /// When the upper bound equals or lies below the lower one, the call returns the lower one and
    /// does not throw: (5, 2) gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int a, int b) => Assert.Equal(a, new Random(1).Range(a, b));

    [Fact]
    public void Float_draws_stay_within_both_ends_and_spread_over_the_range()
    {
        var random = new Random(7);
        var draws = Enumerable.Range(0, 5000).Select(_ => random.Range(-2f, 3f)).ToList();

        Assert.All(draws, d => Assert.InRange(d, -2f, 3f));
        // 5,000 draws over a width of 5 put about ten within 0.01 of each end.
        Assert.True(draws.Min() < -1.99f && draws.Max() > 2.99f);
        Assert.Equal(7f, new Random(7).Range(7f, 7f));
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new Random(123);
        var b = new Random(123);

        // Integer and float draws alternate, so the replay must also hold when the two kinds are
        // mixed.
        Assert.Equal(
            Enumerable.Range(0, 20).Select(_ => (a.Range(0, 100), a.Value)),
            Enumerable.Range(0, 20).Select(_ => (b.Range(0, 100), b.Value)));
    }
}

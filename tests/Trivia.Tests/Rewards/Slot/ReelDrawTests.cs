/*
 * Pins down the arithmetic of ReelDraw with plain arrays and numbers, without a scene or a host.
 * One group of tests feeds a roll into WinningPosition and checks which reel position wins. The
 * other checks the index mapping that decides which content each position shows once the drawn
 * prize sits at WinLine.
 */
using Trivia.Data;
using Trivia.Rewards.Slot;

namespace Trivia.Tests.Rewards.Slot;

/// <summary>The weighted pick and the reel turn that brings the drawn prize to the win line.</summary>
public sealed class ReelDrawTests
{
    static MagicPopItem Item(string sprite, int weight) => new() { spriteName = sprite, winProbabilityPercent = weight };

    static readonly MagicPopItem[] FiftyThirtyTwenty = [Item("a", 50), Item("b", 30), Item("c", 20)];
    static readonly string[] Reel = ["a", "b", "c"];

    /// <summary>
    /// The running sums are 50, 80 and 100, and the first one greater than r wins. So 49 still
    /// falls to the first prize, while 50 is no longer below 50 and goes to the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(99, 2)]
    public void The_pick_walks_the_running_sum_of_the_weights(int r, int position) =>
        Assert.Equal(position, ReelDraw.WinningPosition(FiftyThirtyTwenty, Reel, r));

    /// <summary>
    /// No running sum ever exceeds the roll here, so the walk ends without a match and the last
    /// position serves as the fallback.
    /// </summary>
    [Fact]
    public void With_all_weights_zero_the_last_position_is_drawn() =>
        Assert.Equal(2, ReelDraw.WinningPosition([Item("a", 0), Item("b", 0), Item("c", 0)], Reel, 0));

    /// <summary>
    /// A roll of 10 lands on "a", which this reel lacks, so the next prize that is on the reel, "b"
    /// at position 1, takes it.
    /// </summary>
    [Fact]
    public void A_prize_missing_from_the_reel_passes_the_pick_to_the_next() =>
        Assert.Equal(1, ReelDraw.WinningPosition(FiftyThirtyTwenty, ["x", "b", "c"], 10));

    [Fact]
    public void The_pick_follows_a_seeded_random_by_the_weights()
    {
        var random = new Trivia.Platform.Runtime.Random(7);
        var counts = new int[3];
        for (var i = 0; i < 10000; i++) counts[ReelDraw.WinningPosition(FiftyThirtyTwenty, Reel, random.Range(0, 100))]++;
        // The expected counts are 5000, 3000 and 2000; a margin of 200 is at least four standard
        // deviations for each.
        Assert.InRange(counts[0], 4800, 5200);
        Assert.InRange(counts[1], 2800, 3200);
        Assert.InRange(counts[2], 1800, 2200);
    }

    /// <summary>
    /// The source is (j + drawn - 2) wrapped into 0 to 5. With drawn 0, position 0 gives -2, which
    /// wraps to 4, and position 2 gives 0, the drawn prize.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 4, 5, 0, 1, 2, 3 })]
    [InlineData(5, new[] { 3, 4, 5, 0, 1, 2 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(1, new[] { 5, 0, 1, 2, 3, 4 })]
    public void Each_position_takes_the_content_that_brings_the_drawn_one_to_position_two(int drawn, int[] sources)
    {
        for (var j = 0; j < 6; j++)
        {
            Assert.Equal(sources[j], ReelDraw.SpecialCorrectIndex(j, drawn, 6));
            Assert.Equal(sources[j], ReelDraw.CorrectIndex(j, drawn, 6));
        }
        Assert.Equal(drawn, sources[ReelDraw.WinLine]);
    }

    /// <summary>
    /// With a total of 0 the sum 3 + 4 - 2 = 5 comes back unwrapped, since a remainder by zero
    /// would throw. Totals of -1 and 1 both reduce to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 5)]
    [InlineData(3, 0, -1, 0)]
    [InlineData(0, 0, 1, 0)]
    public void The_source_position_of_degenerate_reels(int i, int drawn, int total, int expected) =>
        Assert.Equal(expected, ReelDraw.SpecialCorrectIndex(i, drawn, total));
}

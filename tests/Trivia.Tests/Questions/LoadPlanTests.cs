/*
 * Fixes the arithmetic that divides a game's 17 slots, twelve main and five reserve, among
 * onboarding questions and pool batches.
 */
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class LoadPlanTests
{
    /// <summary>
    /// The result is the tutorial count less the questions already shown, held between 0 and 12: 50
    /// - 45 = 5, while 50 - 61 gives 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 12)]
    [InlineData(50, 45, 5)]
    [InlineData(50, 50, 0)]
    [InlineData(50, 61, 0)] // the designers lowered the count below what was shown
    [InlineData(0, 0, 0)]
    public void Onboarding_count_stays_within_the_main_slots(int tutorialCount, int shown, int expected) =>
        Assert.Equal(expected, LoadPlan.OnboardingCount(tutorialCount, shown));

    /// <summary>
    /// The share is a third of the free slots, rounded up, and later batches take what is left.
    /// With 5 onboarding questions, 7 slots are free and split 3, 3, 1; with 8, the 4 free slots
    /// split 2, 2 and the hard batch is left out.
    /// </summary>
    [Theory]
    [InlineData(0, "easy 0+4, medium 4+4, hard 8+4, easy 12+5")]
    [InlineData(5, "easy 5+3, medium 8+3, hard 11+1, easy 12+5")]
    [InlineData(8, "easy 8+2, medium 10+2, easy 12+5")]
    [InlineData(10, "easy 10+1, medium 11+1, easy 12+5")]
    [InlineData(11, "easy 11+1, easy 12+5")]
    [InlineData(12, "easy 12+5")]
    public void Pool_batches_split_the_free_slots_into_thirds_then_the_reserve(int onboarding, string expected) =>
        Assert.Equal(expected, string.Join(", ", LoadPlan.PoolBatches(onboarding).Select(b => $"{b.Difficulty} {b.StartIndex}+{b.Count}")));

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(20)]
    public void Every_slot_after_the_onboarding_is_drawn_exactly_once(int onboarding)
    {
        var slots = LoadPlan.PoolBatches(onboarding)
            .SelectMany(batch => Enumerable.Range(batch.StartIndex, batch.Count))
            .Order();

        // Comparing the sorted slots with an unbroken range exposes gaps and overlaps alike.
        // Counts outside 0 to 12 are clamped: -3 acts as 0 and 20 as 12.
        Assert.Equal(Enumerable.Range(Math.Clamp(onboarding, 0, 12), LoadPlan.Slots - Math.Clamp(onboarding, 0, 12)), slots);
    }
}

namespace Trivia.Questions;

/// <summary>
/// Which batches fill a game. Slots 0 to 11 are the game's questions in play order, slots 12 to 16
/// the reserve of the skip joker.
/// </summary>
public static class LoadPlan
{
    public const int MainSlots = 12, ReserveSlots = 5, Slots = MainSlots + ReserveSlots;

    static readonly QuestionBatch Reserve = new(QuestionBatch.Easy, MainSlots, ReserveSlots);

    /// <summary>How many onboarding questions open a game, never negative, never past the main slots.</summary>
    public static int OnboardingCount(int tutorialQuestionsCount, int firstQuestionIndex) =>
        Math.Clamp(tutorialQuestionsCount - firstQuestionIndex, 0, MainSlots);

    /// <summary>
    /// The pool batches after <paramref name="onboardingCount"/> onboarding questions: the rest of the
    /// main slots split into easy, medium and hard thirds (rounded up), then the reserve. A third that
    /// would reach past the main slots is cut short, so a batch never spills into the reserve or
    /// has a negative count; empty batches are left out.
    /// </summary>
    public static IReadOnlyList<QuestionBatch> PoolBatches(int onboardingCount)
    {
        var start = Math.Clamp(onboardingCount, 0, MainSlots);
        var left = MainSlots - start;
        var third = (left + 2) / 3;
        var easy = Math.Min(third, left);
        var medium = Math.Min(third, left - easy);
        QuestionBatch[] batches =
        [
            new(QuestionBatch.Easy, start, easy),
            new(QuestionBatch.Medium, start + easy, medium),
            new(QuestionBatch.Hard, start + easy + medium, left - easy - medium),
            Reserve,
        ];
        return batches.Where(batch => batch.Count > 0).ToArray();
    }
}

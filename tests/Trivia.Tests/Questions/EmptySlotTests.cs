/*
 * Covers what the bank does when a batch returns fewer questions than it has slots for. Such slots
 * are filled from the whole pool; if the twelve main slots still cannot be filled, the bank
 * reports itself unavailable, while a gap in the five reserve slots only makes a skip fail. Each
 * test sizes the pool so that a known number of slots stays empty, then plays or skips through the
 * harness.
 */
using Trivia.Platform.Runtime;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class EmptySlotTests : IDisposable
{
    readonly QuestionDbFixture _db = new();

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// Without prefs the onboarding is still open, so a test that wants only pool batches passes
    /// the completed flag.
    /// </summary>
    BankHarness Game(TestQuestionContext? context = null, params (string, int)[] prefs) =>
        new BankHarness(_db.PackageRoot, context ?? new TestQuestionContext(), prefs: prefs).Start();

    [Fact]
    public void Slots_a_short_batch_leaves_empty_are_filled_from_any_difficulty()
    {
        // The batches ask for four easy, four medium, four hard and five easy questions. Two hard
        // rows leave slots 10 and 11 empty, and twelve easy rows leave some over to fill them.
        _db.Pool(QuestionTables.Pool, "general_knowledge", "easy", 12)
            .Pool(QuestionTables.Pool, "general_knowledge", "medium", 4)
            .Pool(QuestionTables.Pool, "general_knowledge", "hard", 2)
            .Build();
        using var game = Game(prefs: (QuestionManager.FirstQuestionsCompletedKey, 1));

        var texts = game.PlayAll();

        Assert.Equal(12, texts.Count);
        Assert.All(texts[8..10], t => Assert.Contains(" hard ", t));
        Assert.Contains("2 question slot(s) stayed empty; filling them from the whole pool", game.Logged(LogLevel.Warning));
        Assert.False(game.Bank.IsUnavailable);
    }

    [Fact]
    public void A_failed_onboarding_batch_is_replaced_by_pool_questions()
    {
        // The onboarding tables stay empty, so the twelve slots planned for them all have to be
        // filled from these 30 pool rows.
        _db.GeneralKnowledge(QuestionTables.Pool, count: 10).Build();
        using var game = Game();

        var texts = game.PlayAll();

        Assert.Contains("No first questions found. Check database connection and query.", game.Logged(LogLevel.Error));
        Assert.All(texts, t => Assert.StartsWith("general_knowledge ", t));
    }

    [Fact]
    public void An_unreadable_row_is_skipped_without_using_up_a_slot()
    {
        _db.GeneralKnowledge(QuestionTables.Pool, count: 6).Build();
        _db.Execute("UPDATE general_knowledge_questions SET incorrectAnswers = 'not json' WHERE text = 'general_knowledge easy 1';");
        // Leaves five easy rows, of which number 1 is unreadable. The reserve asks for five easy
        // rows, so the unreadable one is sure to be met and logged.
        _db.Execute("DELETE FROM general_knowledge_questions WHERE difficulty = 'easy' AND text NOT IN " +
                    "('general_knowledge easy 1', 'general_knowledge easy 2', 'general_knowledge easy 3', 'general_knowledge easy 4', 'general_knowledge easy 5');");
        using var game = Game(prefs: (QuestionManager.FirstQuestionsCompletedKey, 1));

        var texts = game.PlayAll();

        Assert.DoesNotContain("general_knowledge easy 1", texts);
        Assert.Contains("DataRow is null. Skipping to next row.", game.Logged(LogLevel.Error));
        Assert.Equal(12, texts.Count);
    }

    [Fact]
    public void Too_few_questions_for_a_game_make_the_bank_unavailable_and_show_nothing()
    {
        // Five rows cannot fill twelve main slots, even with difficulty ignored.
        _db.Pool(QuestionTables.Pool, "general_knowledge", "easy", 5).Build();
        using var game = Game(prefs: (QuestionManager.FirstQuestionsCompletedKey, 1));

        Assert.True(game.Bank.IsUnavailable);
        Assert.Equal(1, game.UnavailableRaised);
        Assert.Empty(game.View.Shown);
    }

    [Fact]
    public void A_reserve_slot_the_pool_cannot_fill_refuses_the_skip()
    {
        // No easy rows: the easy batch and the reserve fail, and eight rows fill nine empty slots.
        _db.Pool(QuestionTables.Pool, "general_knowledge", "medium", 4).Pool(QuestionTables.Pool, "general_knowledge", "hard", 4).Build();
        using var game = Game(new TestQuestionContext { GamesPlayed = 10 }, (QuestionManager.FirstQuestionsCompletedKey, 1));

        for (var skip = 0; skip < QuestionManager.MaxSkipJokerCount; skip++) game.Bank.UseSkipQuestionJoker();

        // The first question plus reserve questions 0 to 3 make five. The next skip finds reserve
        // question 4 empty and leaves the current question in place.
        Assert.Equal(1 + 4, game.View.Shown.Count);
        Assert.Contains("Reserve question 4 is missing; the skip changes nothing", game.Logged(LogLevel.Error));
    }
}

/*
 * Checks the skip joker: it swaps the current question for an easy reserve, stops after five uses
 * and leaves the onboarding count alone.
 */
using Trivia.Platform.Runtime;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class SkipTests : IDisposable
{
    readonly QuestionDbFixture _db = new QuestionDbFixture().GeneralKnowledge(QuestionTables.Pool, count: 9).Build();

    public void Dispose() => _db.Dispose();

    BankHarness Game() =>
        new BankHarness(_db.PackageRoot, new TestQuestionContext(), prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

    [Fact]
    public void Five_skips_bring_in_the_five_easy_reserve_questions_with_the_right_answer_on_the_same_button()
    {
        using var game = Game();
        // Three answers lead to the fourth question, index 3. Four questions have then been shown,
        // so the replacements start at Shown[4].
        game.Advance(3);
        // Read before the skips, since the point is that this button stays the right one through
        // all five.
        var index = game.Bank.correctAnswerIndex;

        for (var skip = 0; skip < QuestionManager.MaxSkipJokerCount; skip++) game.Bank.UseSkipQuestionJoker();

        var reserve = game.View.Shown[4..];
        Assert.Equal(5, reserve.Count);
        Assert.All(reserve, shown =>
        {
            Assert.StartsWith("general_knowledge easy ", shown.Question);
            Assert.Equal(QuestionDbFixture.RightAnswer(shown.Question), shown.Answers[index]);
            // The wrong answers keep their order around the right one: with index 1 the buttons
            // read Wrong A, right answer, Wrong B, Wrong C.
            Assert.Equal(["Wrong A", "Wrong B", "Wrong C"], shown.Answers.Where((_, i) => i != index));
        });
        Assert.True(game.Bank.CheckAnswer(index));
        // Still 3, because a skip replaces the question in its slot and does not move the game on.
        Assert.Equal(3, game.Bank._currentQuestionIndex);
    }

    [Fact]
    public void A_sixth_skip_is_refused_and_changes_nothing()
    {
        using var game = Game();
        for (var skip = 0; skip < QuestionManager.MaxSkipJokerCount; skip++) game.Bank.UseSkipQuestionJoker();
        // Taken after the five allowed skips, so any change from here on comes from the sixth.
        var shown = game.View.Shown.Count;
        var index = game.Bank.correctAnswerIndex;

        game.Bank.UseSkipQuestionJoker();

        Assert.Equal(shown, game.View.Shown.Count);
        Assert.Equal(index, game.Bank.correctAnswerIndex);
        Assert.Contains("Soru geç jokeri maksimum kullanıma ulaştı.", game.Logged(LogLevel.Information));
    }

    [Fact]
    public void A_skip_does_not_count_as_an_onboarding_question()
    {
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext()).Start();

        game.Bank.UseSkipQuestionJoker();

        // The question shown at the start accounts for the 1; a skip that counted would make it 2.
        Assert.Equal(1, game.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
    }
}

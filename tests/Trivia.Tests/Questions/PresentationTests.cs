/*
 * Checks what reaches the view for each question: the text as stored, every answer once in
 * shuffled order, and a correct index that fits that order. The fixture fills only the Turkish
 * pool, so games here run with the language "tr". The harness notes the bank's correct index after
 * each question, and the tests compare it with the position of the correct answer in the array the
 * view received.
 */
using Trivia.Platform.Runtime;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class PresentationTests : IDisposable
{
    readonly QuestionDbFixture _db = new QuestionDbFixture().GeneralKnowledge(QuestionTables.PoolOf("tr")).Build();

    public void Dispose() => _db.Dispose();

    BankHarness Game(TestQuestionContext context) =>
        new BankHarness(_db.PackageRoot, context, prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

    // Every row of the pool becomes this one question.
    void OnlyQuestion(string text, string correct, string wrongJson) =>
        _db.Execute($"UPDATE general_knowledge_questions_tr SET text = '{text}', correctAnswer = '{correct}', incorrectAnswers = '{wrongJson}';");

    [Fact]
    public void Every_answer_appears_once_and_the_correct_index_points_at_the_right_answer()
    {
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        Assert.Equal(12, game.View.Shown.Count);
        foreach (var (question, answers, correct) in game.View.Shown)
        {
            // Sorting undoes the shuffle. Ordinal order puts "Right: ..." before "Wrong A", so the
            // correct answer is expected first.
            Assert.Equal([correct, "Wrong A", "Wrong B", "Wrong C"], answers.Order(StringComparer.Ordinal));
            Assert.Equal(QuestionDbFixture.RightAnswer(question), correct);
        }
        // The bank judges a position against the question now on screen, so only the last one
        // shown can be checked this way.
        Assert.True(game.Bank.CheckAnswer(Array.IndexOf(game.View.Shown[^1].Answers, game.View.Shown[^1].CorrectAnswer)));
    }

    [Fact]
    public void The_answer_order_is_shuffled()
    {
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        // Two different positions among twelve questions are enough to rule out a fixed place for
        // the correct answer.
        Assert.True(game.View.Shown.Select(shown => Array.IndexOf(shown.Answers, shown.CorrectAnswer)).Distinct().Count() > 1);
    }

    [Fact]
    public void A_Turkish_question_is_shown_as_written()
    {
        // "Işık" and "Isik" are different answers, told apart by their letters alone.
        OnlyQuestion("İskender kebap hangi şehirle özdeşleşmiştir?", "Bursa", "[\"Iskender\", \"İskenderun\", \"Işık\"]");
        using var game = Game(new TestQuestionContext { Language = "tr" });

        game.PlayAll();

        Assert.All(game.View.Shown, shown =>
        {
            Assert.Equal("İskender kebap hangi şehirle özdeşleşmiştir?", shown.Question);
            Assert.Equal("Bursa", shown.CorrectAnswer);
            // Ordinal comparison goes by character code and not by language rules: plain "I" comes
            // before "İ", and "s" before "ş".
            Assert.Equal(["Bursa", "Iskender", "Işık", "İskenderun"], shown.Answers.Order(StringComparer.Ordinal));
        });
        Assert.Equal(game.View.Shown.Select(shown => Array.IndexOf(shown.Answers, "Bursa")), game.CorrectIndexes);
    }

    [Fact]
    public void A_wrong_answer_equal_to_the_correct_one_leaves_the_first_position_as_correct()
    {
        // Two wrong answers are stored instead of three, so the view gets three answers, two of
        // them "Same".
        OnlyQuestion("Twice?", "Same", "[\"Same\", \"Other\"]");
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        // Array.IndexOf returns the first match: for the order Other, Same, Same the bank must
        // hold 1, not 2.
        Assert.Equal(game.View.Shown.Select(shown => Array.IndexOf(shown.Answers, "Same")), game.CorrectIndexes);
    }

    [Fact]
    public void Presenting_past_the_last_question_is_logged_and_shows_nothing()
    {
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        // Moves the index to 12, where the reserve begins. Those questions are for skips, so
        // normal play must end here and not run on into them.
        game.Advance(1);

        Assert.Equal(12, game.View.Shown.Count);
        Assert.Contains("Oyun bitti. Tüm sorular gösterildi.", game.Logged(LogLevel.Information));
    }
}

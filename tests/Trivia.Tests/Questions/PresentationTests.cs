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
            Assert.Equal([correct, "Wrong A", "Wrong B", "Wrong C"], answers.Order(StringComparer.Ordinal));
            Assert.Equal(QuestionDbFixture.RightAnswer(question), correct);
        }
        Assert.True(game.Bank.CheckAnswer(Array.IndexOf(game.View.Shown[^1].Answers, game.View.Shown[^1].CorrectAnswer)));
    }

    [Fact]
    public void The_answer_order_is_shuffled()
    {
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        Assert.True(game.View.Shown.Select(shown => Array.IndexOf(shown.Answers, shown.CorrectAnswer)).Distinct().Count() > 1);
    }

    [Fact]
    public void Texts_are_converted_after_the_correct_answer_is_found()
    {
        // "Işık" and "Isik" differ before the conversion and look alike after it.
        OnlyQuestion("Hangisi ışık?", "Işık", "[\"Isik\", \"Gölge\"]");
        using var game = Game(new TestQuestionContext { Language = "tr", CharacterMap = new() { ['ı'] = 'i', ['ş'] = 's', ['ö'] = 'o' } });

        game.PlayAll();

        Assert.All(game.View.Shown, shown =>
        {
            Assert.Equal("Hangisi isik?", shown.Question);
            Assert.Equal("Isik", shown.CorrectAnswer);
            Assert.Equal(["Golge", "Isik", "Isik"], shown.Answers.Order(StringComparer.Ordinal));
        });
        // Found after the conversion, the index would always be the first "Isik".
        var atSecondIsik = game.View.Shown.Zip(game.CorrectIndexes, (shown, index) => Array.LastIndexOf(shown.Answers, "Isik") == index).ToList();
        Assert.Contains(true, atSecondIsik);
        Assert.Contains(false, atSecondIsik);
    }

    [Fact]
    public void A_wrong_answer_equal_to_the_correct_one_leaves_the_first_position_as_correct()
    {
        OnlyQuestion("Twice?", "Same", "[\"Same\", \"Other\"]");
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        Assert.Equal(game.View.Shown.Select(shown => Array.IndexOf(shown.Answers, "Same")), game.CorrectIndexes);
    }

    [Fact]
    public void Presenting_past_the_last_question_is_logged_and_shows_nothing()
    {
        using var game = Game(new TestQuestionContext { Language = "tr" });
        game.PlayAll();

        game.Advance(1);

        Assert.Equal(12, game.View.Shown.Count);
        Assert.Contains("Oyun bitti. Tüm sorular gösterildi.", game.Logged(LogLevel.Information));
    }
}

/*
 * Follows the onboarding questions, which are played in table order before the pool takes over. A
 * stored index counts those already shown and a stored flag marks the end, which comes at 50
 * questions here although the table has 60 rows. Tests preset these values or carry them from one
 * game to the next through a shared data folder, then compare the texts shown and the values left
 * behind.
 */
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class OnboardingTests : IDisposable
{
    readonly QuestionDbFixture _db = new QuestionDbFixture()
        .Onboarding(QuestionTables.FirstQuestionsGlobal, "global", 60)
        .GeneralKnowledge(QuestionTables.Pool)
        .Build();
    readonly string _dataFolder = Directory.CreateTempSubdirectory("question-data-").FullName;

    public void Dispose()
    {
        _db.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Returned unstarted, with the prefs already stored, so the bank finds them when it is
    /// created.
    /// </summary>
    BankHarness Game(params (string, int)[] prefs) => new(_db.PackageRoot, new TestQuestionContext(), _dataFolder, prefs);

    [Fact]
    public void A_fresh_installation_starts_at_the_first_row_and_a_game_lost_at_the_third_moves_the_next_game_on_by_three()
    {
        using (var lost = Game().Start())
        {
            lost.Advance(2);
            Assert.Equal(["global 1", "global 2", "global 3"], lost.View.Shown.Select(shown => shown.Question));
            // One question from Start and two from Advance: the index counts questions shown, not
            // the twelve loaded.
            Assert.Equal(3, lost.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
            // Writes the index out before this host goes away, so that the next one can read it
            // from the same folder.
            lost.Prefs.Flush();
        }
        using var next = Game().Start();

        Assert.Equal(Enumerable.Range(4, 12).Select(i => $"global {i}"), next.PlayAll());
        // 3 + 12 = 15, still below 50, so the completed flag stays 0.
        Assert.Equal(15, next.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
        Assert.Equal(0, next.Prefs.GetInt(QuestionManager.FirstQuestionsCompletedKey));
    }

    [Fact]
    public void At_index_45_five_onboarding_questions_precede_easy_three_medium_three_and_hard_one()
    {
        using var game = Game((QuestionManager.FirstQuestionIndexKey, 45));

        var texts = game.Start().PlayAll();

        // Index 45 means 45 rows were shown, so play resumes at row 46. The 50 - 45 = 5 rows left
        // go first, and the other 7 slots split 3, 3, 1.
        Assert.Equal(["global 46", "global 47", "global 48", "global 49", "global 50"], texts[..5]);
        Assert.Equal(["easy", "easy", "easy", "medium", "medium", "medium", "hard"], texts[5..].Select(t => t.Split(' ')[1]));
        Assert.All(texts[5..], t => Assert.StartsWith("general_knowledge ", t));
        Assert.Equal(1, game.Prefs.GetInt(QuestionManager.FirstQuestionsCompletedKey));
        // Counting stops once the onboarding is complete.
        Assert.Equal(50, game.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
    }

    [Fact]
    public void A_completed_onboarding_is_not_counted_any_more()
    {
        using var game = Game((QuestionManager.FirstQuestionIndexKey, 50), (QuestionManager.FirstQuestionsCompletedKey, 1));

        var texts = game.Start().PlayAll();

        Assert.All(texts, t => Assert.StartsWith("general_knowledge ", t));
        Assert.Equal(50, game.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
    }

    [Fact]
    public void An_index_past_a_lowered_count_plays_the_pool_and_completes_the_onboarding()
    {
        using var game = Game((QuestionManager.FirstQuestionIndexKey, 55));

        var texts = game.Start().PlayAll();

        Assert.All(texts, t => Assert.StartsWith("general_knowledge ", t));
        Assert.Equal(1, game.Prefs.GetInt(QuestionManager.FirstQuestionsCompletedKey));
        // The first question shown still counts, 55 + 1 = 56; that sets the completed flag, and
        // the other eleven leave the index alone.
        Assert.Equal(56, game.Prefs.GetInt(QuestionManager.FirstQuestionIndexKey));
    }
}

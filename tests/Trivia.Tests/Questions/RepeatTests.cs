/*
 * Plays whole games on pools of chosen size to check that questions do not repeat within a game or
 * too soon after it. A test fills the database with Pool, then calls Game, which starts a fresh
 * harness over the same data folder. The seen list saved in that folder is the only thing one game
 * passes to the next, so a second Game call stands for a restart. The last test drives
 * SeenQuestions directly, without a game.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

/// <summary>No question twice in a game, and the questions of recent games held back in the next ones.</summary>
public sealed class RepeatTests : IDisposable
{
    readonly QuestionDbFixture _db = new();
    /// <summary>
    /// A folder for each test instance keeps one test's seen list from holding back another's
    /// questions.
    /// </summary>
    readonly string _dataFolder = Directory.CreateTempSubdirectory("question-data-").FullName;

    public void Dispose()
    {
        _db.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    string SeenFile => Path.Combine(_dataFolder, SeenQuestions.FileName);

    /// <summary>
    /// Only pool tables are filled here, so the onboarding flag is set to make the game draw from
    /// the pool at once.
    /// </summary>
    BankHarness Game() =>
        new BankHarness(_db.PackageRoot, new TestQuestionContext(), _dataFolder, (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

    /// <summary>The texts of a whole game: its twelve questions, then the five replacements of the skip joker.</summary>
    static List<string> PlayWithSkips(BankHarness game)
    {
        // The twelve questions must come first: the skips then append theirs, so positions 0 to 11
        // are the game and 12 to 16 the replacements.
        game.PlayAll();
        for (var skip = 0; skip < QuestionManager.MaxSkipJokerCount; skip++) game.Bank.UseSkipQuestionJoker();
        return game.View.Shown.Select(s => s.Question).ToList();
    }

    QuestionDbFixture Pool(int easy, int medium, int hard) =>
        _db.Pool(QuestionTables.Pool, "general_knowledge", "easy", easy)
            .Pool(QuestionTables.Pool, "general_knowledge", "medium", medium)
            .Pool(QuestionTables.Pool, "general_knowledge", "hard", hard)
            .Build();

    [Fact]
    public void A_game_never_shows_a_question_twice_the_skip_replacements_included()
    {
        // Exactly enough questions: nine easy for four slots and five reserves, four of each other.
        Pool(easy: 9, medium: 4, hard: 4);

        // The draw is random, so one run could pass by luck. Deleting the seen list after each run
        // makes the 17 questions unseen again for the next.
        for (var run = 0; run < 5; run++)
        {
            using var game = Game();
            var texts = PlayWithSkips(game);
            Assert.Equal(17, texts.Count);
            Assert.Equal(17, texts.Distinct().Count());
            File.Delete(SeenFile);
        }
    }

    [Fact]
    public void The_next_game_after_a_restart_holds_back_the_questions_already_seen()
    {
        // Twice what a game draws, reserves included (9, 4 and 4), so the second game can be
        // filled without a repeat.
        Pool(easy: 18, medium: 8, hard: 8);
        List<string> first;
        using (var game = Game()) first = game.PlayAll();

        using var next = Game();

        Assert.Empty(next.PlayAll().Intersect(first));
    }

    [Fact]
    public void When_a_difficulty_runs_dry_the_questions_seen_longest_ago_come_back_first()
    {
        // Eight medium questions last two games of four, so the third must reuse some. Thirty easy
        // cover three games of nine, which leaves medium as the only difficulty to run dry.
        Pool(easy: 30, medium: 8, hard: 30);
        var medium = new List<List<string>>();
        for (var run = 0; run < 3; run++)
        {
            using var game = Game();
            var texts = game.PlayAll();
            Assert.Equal(12, texts.Distinct().Count());
            // Questions 0 to 3 are easy, 4 to 7 medium and 8 to 11 hard.
            medium.Add(texts[4..8]);
        }

        Assert.Empty(medium[1].Intersect(medium[0]));
        // Sorted because the same four questions may return in another order.
        Assert.Equal(medium[0].Order(), medium[2].Order());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"general_knowledge_questions\": null}")]
    [InlineData("{\"general_knowledge_questions\": [\"x\"]}")]
    public void An_unreadable_seen_list_is_logged_and_the_game_plays_from_an_empty_one(string content)
    {
        Pool(easy: 9, medium: 4, hard: 4);
        // Written before the game starts, so that the harness finds the bad file as its saved
        // list.
        File.WriteAllText(SeenFile, content);

        using var game = Game();

        Assert.Equal(12, game.PlayAll().Distinct().Count());
        Assert.Contains(game.Logged(LogLevel.Warning), line => line.StartsWith($"{SeenQuestions.FileName} cannot be read ("));
    }

    [Fact]
    public void The_seen_list_keeps_the_latest_six_hundred_of_each_table_across_a_reload()
    {
        var data = new DataFolder(_dataFolder);
        var seen = SeenQuestions.Load(data);
        for (var rowid = 1; rowid <= 700; rowid++) seen.Add(QuestionTables.Pool, rowid);
        // Rowids 101 to 700 fill the 600 places, so 150 is still held. Adding it again moves it
        // ahead of 700 and 699, while 100 stays out.
        seen.Add(QuestionTables.Pool, 150);
        seen.Add(QuestionTables.PoolOf("tr"), 5);
        seen.Save();

        var reloaded = SeenQuestions.Load(data).Recent(QuestionTables.Pool);

        Assert.Equal(SeenQuestions.Capacity, reloaded.Count);
        Assert.Equal([150L, 700, 699], reloaded.Take(3));
        Assert.DoesNotContain(100L, reloaded);
        Assert.Equal([5L], SeenQuestions.Load(data).Recent(QuestionTables.PoolOf("tr")));
        // 600 rowids of three digits and a comma take about 2,400 bytes, so 8 KB leaves room but
        // catches a list that outgrows its cap.
        Assert.InRange(new FileInfo(SeenFile).Length, 1, 8 * 1024);
    }
}

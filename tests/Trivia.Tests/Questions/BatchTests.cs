/*
 * Checks which questions fill the four pool batches of a game: four easy, four medium and four
 * hard ones to play, then five easy ones in reserve. Each test sets the game type, map or number
 * of games played in a context, plays the twelve main questions through the harness, and reads
 * category and difficulty back from the texts, which the fixture writes as category, difficulty
 * and number.
 */
using Trivia.Platform.Runtime;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class BatchTests : IDisposable
{
    /// <summary>
    /// Three hard music rows are one short of a batch of four, while six easy rows are enough for
    /// the reserve's five.
    /// </summary>
    readonly QuestionDbFixture _db = new QuestionDbFixture()
        .GeneralKnowledge(QuestionTables.Pool)
        .Pool(QuestionTables.Pool, "music", "easy", 6)
        .Pool(QuestionTables.Pool, "music", "medium", 6)
        .Pool(QuestionTables.Pool, "music", "hard", 3)
        .Build();

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// The stored flag marks the onboarding as complete, so all twelve main slots come from the
    /// pool.
    /// </summary>
    BankHarness Game(TestQuestionContext context) =>
        new BankHarness(_db.PackageRoot, context, prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

    static string Category(string text) => text.Split(' ')[0];

    [Fact]
    public void A_map_with_three_hard_questions_takes_all_four_hard_ones_from_general_knowledge()
    {
        using var game = Game(new TestQuestionContext { GameType = 1, ChoosenMap = 0 });

        var texts = game.PlayAll();

        Assert.All(texts[..8], text => Assert.Equal("music", Category(text)));
        // Cutting two characters turns "general_knowledge hard 2" into "general_knowledge hard";
        // this works because the row numbers have one digit.
        Assert.Equal(Enumerable.Repeat("general_knowledge hard", 4), texts[8..].Select(t => t[..^2]));
        // A single fallback line shows that the easy, medium and reserve batches found enough
        // music rows.
        var fallback = Assert.Single(game.Logged(LogLevel.Information),
            line => line.StartsWith("Executing fallback query for general knowledge: ") && line.Contains("$difficulty=hard"));
        Assert.Contains("$category=general_knowledge", fallback);
    }

    [Theory]
    [InlineData("x' OR '1'='1")]
    [InlineData("music' --")]
    [InlineData("music'; DROP TABLE general_knowledge_questions; --")]
    public void Category_text_shaped_like_sql_matches_no_row_and_falls_back_to_general_knowledge(string category)
    {
        using var game = Game(new TestQuestionContext { GameType = 1, MapCategories = [category] });

        Assert.All(game.PlayAll(), text => Assert.Equal("general_knowledge", Category(text)));
        // One fallback for each batch: easy, medium, hard and the reserve, which is loaded
        // although PlayAll never shows it.
        Assert.Equal(4, game.Logged(LogLevel.Information).Count(line => line.StartsWith("Executing fallback query")));
        // A second game on the same database file shows that the pool table still exists and can
        // fill a game.
        using var again = Game(new TestQuestionContext { GameType = 1 });
        Assert.Equal(12, again.PlayAll().Count);
    }

    [Fact]
    public void A_map_without_a_category_is_logged_and_plays_general_knowledge()
    {
        using var game = Game(new TestQuestionContext { GameType = 1, ChoosenMap = 7 });

        Assert.All(game.PlayAll(), text => Assert.Equal("general_knowledge", Category(text)));
        Assert.Contains("Map 7 has no question category", game.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_new_player_gets_general_knowledge_and_each_batch_counts_as_a_game()
    {
        using var game = Game(new TestQuestionContext { GamesPlayed = 0 });

        Assert.All(game.PlayAll(), text => Assert.Equal("general_knowledge", Category(text)));
        // The count rises once per batch, reserve included: 0 + 4 = 4.
        Assert.Equal(4, game.Context.GamesPlayed);
    }

    [Fact]
    public void The_batch_that_reaches_ten_games_is_the_last_one_held_to_general_knowledge()
    {
        using var game = Game(new TestQuestionContext { GamesPlayed = 9 });

        // The easy batch raises the count from 9 to 10 and is still restricted; later batches may
        // draw other categories, so only the first four texts are checked.
        Assert.All(game.PlayAll()[..4], text => Assert.Equal("general_knowledge", Category(text)));
        Assert.Equal(10, game.Context.GamesPlayed);
    }

    [Fact]
    public void From_ten_games_on_any_category_of_the_difficulty_is_drawn()
    {
        var categories = new HashSet<string>();
        for (var seed = 0; seed < 5 && categories.Count < 2; seed++)
        {
            using var game = Game(new TestQuestionContext { GamesPlayed = 10 });
            var texts = game.PlayAll();
            Assert.Equal(10, game.Context.GamesPlayed);
            Assert.Equal(Enumerable.Repeat("easy", 4), texts[..4].Select(t => t.Split(' ')[1]));
            Assert.Equal(Enumerable.Repeat("hard", 4), texts[8..].Select(t => t.Split(' ')[1]));
            categories.UnionWith(texts.Select(Category));
        }

        Assert.Equal(["general_knowledge", "music"], categories.Order());
    }
}

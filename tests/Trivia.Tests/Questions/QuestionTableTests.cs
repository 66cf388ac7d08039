/*
 * Checks which table a player's questions come from, by reading the table's own label back out of
 * the question text. The constructor fills onboarding and pool tables and builds the database, and
 * each test then starts games on it through BankHarness. xUnit creates the class anew for each
 * case, so the database is rebuilt and disposed every time. The last test compares table names
 * only and plays nothing.
 */
using Trivia.Questions;
using ToolTables = Trivia.QuestionDb.QuestionTables;

namespace Trivia.Tests.Questions;

public sealed class QuestionTableTests : IDisposable
{
    readonly QuestionDbFixture _db = new();

    public QuestionTableTests()
    {
        // A game takes four questions of each difficulty plus five easy reserves, so four medium
        // and four hard are just enough and twenty easy leave room.
        _db.Onboarding(QuestionTables.FirstQuestionsGlobal, "global", 12)
            .Onboarding(QuestionTables.FirstQuestionsUnitedStates, "us", 12)
            .Pool(QuestionTables.Pool, "general_knowledge", "easy", 20)
            .Pool(QuestionTables.Pool, "general_knowledge", "medium", 4)
            .Pool(QuestionTables.Pool, "general_knowledge", "hard", 4);
        // Each language with tables of its own gets rows that name it: "tr 1", "geography tr easy 1".
        foreach (var language in QuestionTables.OwnLanguages)
        {
            _db.Onboarding(QuestionTables.FirstQuestionsOf(language), language, 12);
            foreach (var difficulty in (string[])["easy", "medium", "hard"])
                _db.Pool(QuestionTables.PoolOf(language), "geography", difficulty, 20, label: language);
        }
        _db.Build();
    }

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// xUnit reads the cases from the game's own list, so a language added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> OwnLanguages => [.. QuestionTables.OwnLanguages];

    [Theory]
    [MemberData(nameof(OwnLanguages))]
    public void A_language_with_tables_of_its_own_plays_them_in_every_region(string language)
    {
        // The third region repeats the language code, so a table chosen by region instead of
        // language would show up as "us 1" or "global 1".
        foreach (var region in (string[])["us", "gb", language])
        {
            using var first = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, Region = region }).Start();
            Assert.Equal($"{language} 1", first.View.Shown.Single().Question);
        }
        // The completed flag skips onboarding; without it the first question would come from the
        // onboarding table, as in the loop above.
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, GamesPlayed = 10 },
            prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();
        Assert.All(game.PlayAll(), text => Assert.StartsWith($"geography {language} ", text));
    }

    /// <summary>
    /// Region "tr" with language "en" still gives "global 1": only "us" has an English onboarding
    /// of its own, and only for the exact code "en".
    /// </summary>
    [Theory]
    [InlineData("en", "us", "us 1")]
    [InlineData("en", "gb", "global 1")]
    [InlineData("en", "tr", "global 1")]
    [InlineData("xx", "us", "global 1")]
    [InlineData("EN", "us", "global 1")] // language codes compare exactly
    public void Other_languages_play_the_english_onboarding_of_their_region(string language, string region, string first)
    {
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, Region = region }).Start();

        Assert.Equal(first, game.View.Shown.Single().Question);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("xx")]
    public void Other_languages_play_the_english_pool(string language)
    {
        // The mature player's query draws any category, so the table alone decides the rows.
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, GamesPlayed = 10 },
            prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

        Assert.All(game.PlayAll(), text => Assert.StartsWith("general_knowledge ", text));
    }

    /// <summary>
    /// Both sides are sorted because only the set of names matters; a table known to just one of
    /// them fails here.
    /// </summary>
    [Fact]
    public void The_game_reads_the_tables_the_question_tool_writes() =>
        Assert.Equal(ToolTables.All.Select(t => t.Name).Order(), QuestionTables.All.Order());
}

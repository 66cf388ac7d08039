using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class QuestionTableTests : IDisposable
{
    readonly QuestionDbFixture _db = new QuestionDbFixture()
        .Onboarding(QuestionTables.FirstQuestionsGlobal, "global", 12)
        .Onboarding(QuestionTables.FirstQuestionsUnitedStates, "us", 12)
        .Onboarding(QuestionTables.FirstQuestionsTurkish, "tr", 12)
        .Onboarding(QuestionTables.FirstQuestionsSpanish, "es", 12)
        .Pool(QuestionTables.Pool, "general_knowledge", "easy", 20)
        .Pool(QuestionTables.Pool, "general_knowledge", "medium", 4)
        .Pool(QuestionTables.Pool, "general_knowledge", "hard", 4)
        .Pool(QuestionTables.PoolTurkish, "geography", "easy", 20)
        .Pool(QuestionTables.PoolTurkish, "geography", "medium", 4)
        .Pool(QuestionTables.PoolTurkish, "geography", "hard", 4)
        .Pool(QuestionTables.PoolSpanish, "history", "easy", 20)
        .Pool(QuestionTables.PoolSpanish, "history", "medium", 4)
        .Pool(QuestionTables.PoolSpanish, "history", "hard", 4)
        .Build();

    public void Dispose() => _db.Dispose();

    [Theory]
    [InlineData("en", "us", "us 1")]
    [InlineData("en", "gb", "global 1")]
    [InlineData("en", "tr", "global 1")]
    [InlineData("tr", "tr", "tr 1")]
    [InlineData("tr", "us", "tr 1")]
    [InlineData("es", "mx", "es 1")]
    [InlineData("es", "es", "es 1")]
    [InlineData("fr", "us", "global 1")]
    [InlineData("EN", "us", "global 1")] // language codes compare exactly
    public void The_onboarding_table_follows_the_language_and_the_region(string language, string region, string first)
    {
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, Region = region }).Start();

        Assert.Equal(first, game.View.Shown.Single().Question);
    }

    [Theory]
    [InlineData("tr", "geography")]
    [InlineData("es", "history")]
    [InlineData("en", "general_knowledge")]
    [InlineData("fr", "general_knowledge")]
    public void The_pool_table_follows_the_language(string language, string category)
    {
        // The mature player's query draws any category, so the table alone decides the rows.
        using var game = new BankHarness(_db.PackageRoot, new TestQuestionContext { Language = language, GamesPlayed = 10 },
            prefs: (QuestionManager.FirstQuestionsCompletedKey, 1)).Start();

        Assert.All(game.PlayAll(), text => Assert.StartsWith(category + " ", text));
    }
}

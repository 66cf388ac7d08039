/*
 * Supplies the question code with plain settable values in place of real settings, profile and
 * game records.
 */
using Trivia.Data;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

/// <summary>Settings, profile and records as a test sets them.</summary>
internal sealed class TestQuestionContext : IQuestionContext
{
    public string Language { get; set; } = "en";
    public string Region { get; set; } = "gb";
    public int TutorialQuestionsCount { get; set; } = 50;
    public string[] MapCategories { get; set; } = ["music", "history"];
    public int GameType { get; set; }
    public int ChoosenMap { get; set; }
    public int GamesPlayed { get; set; }

    /// <summary>
    /// With the default categories, 0 gives "music", while -1 and 2 give null instead of throwing.
    /// </summary>
    public string? MapCategory(int map) => map >= 0 && map < MapCategories.Length ? MapCategories[map] : null;

    /// <summary>
    /// GameType names the type in the cast and the int property after it.
    /// </summary>
    public GameType GetGameType() => (GameType)GameType;
    public int GetChoosenMap() => ChoosenMap;
    public int GetGamesPlayed() => GamesPlayed;
    public void IncrementGamesPlayed() => GamesPlayed++;
}

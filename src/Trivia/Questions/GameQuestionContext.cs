using System.Globalization;
using Trivia.Data;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;

namespace Trivia.Questions;

/// <summary>
/// The bank's view of the running game: the selected language, the
/// device's region, the tutorial length, the maps' categories and the player's profile.
/// </summary>
sealed class GameQuestionContext : IQuestionContext
{
    // The boot's own fallback when no language is selected.
    const string FallbackLanguage = "en";

    static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");
    static PlayerDatabase Profile => PlayerDatabase.Instance;

    public string Language => Game.settingsConfig.selectedLanguage?.shortName is { Length: > 0 } code ? code : FallbackLanguage;
    public string Region => RegionInfo.CurrentRegion.TwoLetterISORegionName.ToLowerInvariant();
    public int TutorialQuestionsCount => Game.gameConfig.tutorialQuestionsCount;

    public string? MapCategory(int map)
    {
        var categories = Profile.roadmapConfig.categories;
        return map >= 0 && map < categories.Count ? categories[map].roomName : null;
    }

    public GameType GetGameType() => (GameType)Profile.GetGameType();
    public int GetChoosenMap() => Profile.GetChoosenMap();
    public int GetGamesPlayed() => Profile.GetGamesPlayed();
    public void IncrementGamesPlayed() => Profile.IncrementGamesPlayed();
}

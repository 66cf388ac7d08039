/*
 * Checks that the question context of the real game passes on what the game manager and the player
 * profile hold. Each test starts the host that owns the values, changes them there, and reads them
 * back through the context.
 */
using Trivia.Data;
using Trivia.Questions;
using Trivia.Tests.Profile;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Questions;

public sealed class GameQuestionContextTests
{
    /// <summary>
    /// Created before either host exists, so the context has to look up its sources when it is
    /// asked.
    /// </summary>
    readonly GameQuestionContext _context = new();

    [Fact]
    public void Language_and_tutorial_length_come_from_the_game_manager()
    {
        using var boot = new BootHost();
        boot.Host.Frame(2);
        // The manager takes a position in the configured language list, not a language code.
        var turkish = boot.Manager.settingsConfig.languages.ToList().FindIndex(l => l.shortName == "tr");

        boot.Manager.OnLanguageChanged(turkish);
        boot.Host.Frame(2);

        Assert.Equal("tr", _context.Language);
        Assert.Equal(boot.Manager.gameConfig.tutorialQuestionsCount, _context.TutorialQuestionsCount);
        // Only the form is checked, two lowercase letters, not a particular region.
        Assert.Matches("^[a-z]{2}$", _context.Region);
    }

    [Fact]
    public void Game_type_map_and_games_played_come_from_the_profile()
    {
        using var profile = new ProfileHost();
        profile.Profile.roadmapConfig = new RoadmapConfig { categories = [new CategoryInfo { roomName = "geography" }, new CategoryInfo { roomName = "music" }] };
        profile.Profile.SetGameType(1);
        profile.Profile.SetChoosenMap(1);

        _context.IncrementGamesPlayed();

        Assert.Equal(GameType.Progress, _context.GetGameType());
        Assert.Equal(1, _context.GetChoosenMap());
        Assert.Equal("music", _context.MapCategory(_context.GetChoosenMap()));
        // With two categories the valid maps are 0 and 1; a number past either end gives null
        // instead of an exception.
        Assert.Null(_context.MapCategory(2));
        Assert.Null(_context.MapCategory(-1));
        Assert.Equal(1, profile.Profile.GetGamesPlayed());
        Assert.Equal(1, _context.GetGamesPlayed());
    }
}

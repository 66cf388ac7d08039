/*
 * Assembles the GameServices of the running app from the live GameManager's records and the app's
 * own adapters.
 */
using Trivia.Data;
using Trivia.Platform;
using Trivia.Shell.Boot;

namespace Trivia.Game.Wiring;

/// <summary>The game's outside world in the running app: its singletons and designers' records.</summary>
static class AppGameServices
{
    public static GameServices Create(App app)
    {
        var manager = GameManager.Instance ?? throw new InvalidOperationException("No GameManager is live in this app");
        // Adverts, ResultPanel and Arena stay null here, so AdvertsOrNone yields
        // UnavailableAdverts and ArenaOrApp looks for an arena in the app's services.
        return new GameServices
        {
            Rules = RulesOfRecords.From(manager.gameConfig, manager.playerData, ConfigLoader.Get<RoadmapConfig>(app)),
            Profile = new PlayerDatabaseProfile(),
            Hub = new AppGameHub(),
            Popups = new AppPopupLayer(),
            Sound = new AppSound(),
            Questions = controller => new QuestionManagerBank(controller),
        };
    }
}

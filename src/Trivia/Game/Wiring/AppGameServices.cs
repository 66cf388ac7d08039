/*
 * Assembles the services a game runs on from the app's singletons and configuration records.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;

namespace Trivia.Game.Wiring;

/// <summary>The game's outside world in the running app: its singletons and designers' records.</summary>
static class AppGameServices
{
    public static GameServices Create(App app)
    {
        // Checked up front so that a missing manager fails here rather than at the first hub call
        // in mid-game.
        if (GameManager.Instance is null) throw new InvalidOperationException("No GameManager is live in this app");
        // Questions is a factory because the bank lives on the controller's node and needs that
        // controller.
        return new GameServices
        {
            Rules = RulesOfRecords.From(ConfigLoader.Get<GameConfiguration>(app), ConfigLoader.Get<PlayerData>(app), ConfigLoader.Get<RoadmapConfig>(app)),
            Profile = new PlayerDatabaseProfile(),
            Hub = new AppGameHub(),
            Popups = new AppPopupLayer(),
            Sound = new AppSound(),
            Questions = controller => new QuestionManagerBank(controller),
        };
    }
}

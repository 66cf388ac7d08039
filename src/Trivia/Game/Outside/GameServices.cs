using Trivia.Game.Controller;
using Trivia.Platform.Runtime;

namespace Trivia.Game.Outside;

/// <summary>
/// Everything outside the game screen that a game talks to. The app registers one; the game
/// screen reads it when it is built.
/// </summary>
public sealed class GameServices
{
    public required GameRules Rules { get; init; }
    public required IPlayerProfile Profile { get; init; }
    public required IGameHub Hub { get; init; }
    public required IPopupLayer Popups { get; init; }
    public required ISoundPlayer Sound { get; init; }
    /// <summary>Creates the screen's question bank, which presents its questions to the controller.</summary>
    public required Func<BaseUIManager, IQuestionBank> Questions { get; init; }

    /// <summary>The app's advert manager, or one that says no advert is available.</summary>
    public IAdverts AdvertsOrNone => App.Current.Services.TryGet(out IAdverts adverts) ? adverts : new UnavailableAdverts(Popups, Hub);

    /// <summary>The app's result panel; without one a simple result line is shown.</summary>
    public ResultPanelBuilder? ResultPanel => App.Current.Services.TryGet(out ResultPanelBuilder builder) ? builder : null;

    /// <summary>The app's seats and bots of versus and battle-royale games, if any.</summary>
    public IArena? Arena => App.Current.Services.TryGet(out IArena arena) ? arena : null;

    public static GameServices? Of(App app) => app.Services.TryGet(out GameServices services) ? services : null;
}

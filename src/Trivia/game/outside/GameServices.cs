using Trivia.Platform;

namespace Trivia.Game;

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
    public IAdverts? Adverts { get; init; }
    /// <summary>Builds the result panel under the given parent; without one a simple result line is shown.</summary>
    public Func<Node, IResultPanel>? ResultPanel { get; init; }
    /// <summary>The seats and bots of versus and battle-royale games; the app's own one when not given here.</summary>
    public IArena? Arena { get; init; }

    public IArena? ArenaOrApp => Arena ?? (App.Current.Services.TryGet(out IArena arena) ? arena : null);

    public IAdverts AdvertsOrNone => Adverts ?? new UnavailableAdverts(Popups, Hub);

    public static GameServices? Of(App app) => app.Services.TryGet(out GameServices services) ? services : null;
}

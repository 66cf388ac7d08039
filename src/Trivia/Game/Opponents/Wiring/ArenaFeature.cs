using Trivia.Game.Outside;
using Trivia.Platform.Runtime;

namespace Trivia.Game.Opponents.Wiring;

/// <summary>Puts the app's arena among its services, where versus and battle-royale games find their seats.</summary>
public static class ArenaFeature
{
    public static void Register(App app) => app.Services.Register<IArena>(new AppArena(app));
}

using Trivia.Game.Controller;
using Trivia.Game.Jokers;
using Trivia.Game.Layout;
using Trivia.Game.Outside;
using Trivia.Game.Wiring;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;

namespace Trivia.Game;

/// <summary>Registers the game screen and the joker template with the app.</summary>
public static class GameScreens
{
    /// <summary>The game screen talks to the app's singletons unless its outside world was registered beforehand.</summary>
    public static void Register(App app)
    {
        app.Scenes.Register(UIManager.SceneName, () =>
        {
            if (GameServices.Of(app) is null) app.Services.Register(AppGameServices.Create(app));
            return GameSceneLayout.Build();
        });
        JokerPrefab.Register(Resources.For(app));
    }
}

using Trivia.Platform;

namespace Trivia.Game;

/// <summary>Registers the game screen and the joker template with the app.</summary>
public static class GameScreens
{
    public static void Register(App app)
    {
        app.Scenes.Register(UIManager.SceneName, GameSceneLayout.Build);
        JokerPrefab.Register(Resources.For(app));
    }
}

using Trivia.Platform;

namespace Trivia.Shell;

/// <summary>The game's boot: registers its screens; the first registered is the first shown.</summary>
public static class GameBoot
{
    public static void Boot(App app) => app.Scenes.Register("FirstScene", SplashScreen.Build);
}

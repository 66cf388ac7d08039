using Trivia.Menu.Main;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Game;

/// <summary>The real app booted headless to its main screen, then a game started as the mode selection starts it.</summary>
static class RealGame
{
    public static HeadlessHost Boot(int gameType = 0)
    {
        var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            GameBoot.Boot(app);
        });
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        host.Frame();
        // The main screen's entry takes the loading panel away.
        host.Advance(StartMenuManager.EntrySeconds);

        PlayerDatabase.Instance.SetGameType(gameType);
        host.App.Services.Get<GameManager>().LoadScene(Screens.GameScene);
        host.Advance(3f);
        return host;
    }
}

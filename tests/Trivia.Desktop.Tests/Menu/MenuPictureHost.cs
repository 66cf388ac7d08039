using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Menu;

/// <summary>The game's own boot brought to the main screen headless, for pictures of the menu.</summary>
sealed class MenuPictureHost : IDisposable
{
    public MenuPictureHost()
    {
        Host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            GameBoot.Boot(app);
        }, seed: 7);
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (Host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) Host.Frame();
        Host.Advance(2f);
    }

    public HeadlessHost Host { get; }
    public PlayerDatabase Profile => PlayerDatabase.Instance;

    public void Click(string path, float seconds = 1f)
    {
        Host.Click(path);
        Host.Advance(seconds);
    }

    public void Dispose() => Host.Dispose();
}

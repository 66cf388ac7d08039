using Trivia.Menu.Main;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Shell;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>The game's boot in a headless host, on the main screen with its profile and popups, ready to be drawn.</summary>
static class MainScreenHost
{
    /// <param name="configure">Registers services before the boot.</param>
    public static HeadlessHost Start(Action<App>? configure = null, int? seed = 0)
    {
        var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            configure?.Invoke(app);
            GameBoot.Boot(app);
        }, seed);
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        host.Frame();
        // Past the main screen's entry, which hides the loading panel.
        host.Advance(StartMenuManager.EntrySeconds);
        return host;
    }
}

using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>The game's boot in a headless host, on the main screen with the heart popups and a started profile, ready to be drawn.</summary>
static class MainScreenHost
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            app.Services.Register<IProfileCloud>(new ProfileCloud(app));
            HeartPopups.Register(PopupRegistry.For(app));
            GameBoot.Boot(app);
        });
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) host.Frame();
        var manager = host.App.Services.Get<GameManager>();
        host.App.Services.Register<IGameRecords>(new Records(manager.gameConfig, manager.playerData));
        host.Find(Screens.MainScene)!.Add(new Node(nameof(PlayerDatabase))).AddComponent<PlayerDatabase>();
        host.Frame();
        return host;
    }

    sealed record Records(Data.GameConfiguration gameConfig, Data.PlayerData playerData) : IGameRecords;
}

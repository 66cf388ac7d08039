using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Profile;
using Trivia.Shell;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Desktop.Tests.Menu;

/// <summary>The game's own boot brought to the main screen headless, with a live profile, for pictures of the menu.</summary>
sealed class MenuPictureHost : IDisposable
{
    public MenuPictureHost()
    {
        Host = new HeadlessHost(app =>
        {
            // Nothing listens there: the probe fails at once and the main screen follows.
            app.Services.Register(new ConnectivitySettings { probeUrl = "http://127.0.0.1:9/", reachabilityOverride = true });
            app.Services.Register<IProfileCloud>(new ProfileCloud(app));
            GameBoot.Boot(app);
            app.Scenes.Register(Screens.FirstScene, () => [ProfileNode(), .. FirstSceneLayout.Build()]);
        }, seed: 7);
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        while (Host.App.Scenes.ActiveSceneName != Screens.MainScene && DateTime.UtcNow < giveUp) Host.Frame();
        Host.Advance(2f);
        Profile.LoadHearts();
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public PlayerDatabase Profile => Host.App.Services.Get<PlayerDatabase>();
    public PopupManager Popups => PopupManager.Instance!;

    public void Click(string path, float seconds = 1f)
    {
        Host.Click(path);
        Host.Advance(seconds);
    }

    Node ProfileNode()
    {
        var app = App.Current;
        app.Services.Register<IGameRecords>(new Records(app));
        var node = new Node(nameof(PlayerDatabase));
        node.AddComponent(new PlayerDatabase());
        return node;
    }

    /// <summary>The game manager's records, read once it stands.</summary>
    sealed class Records(App app) : IGameRecords
    {
        public Data.GameConfiguration gameConfig => Data.ConfigLoader.Get<Data.GameConfiguration>(app);
        public Data.PlayerData playerData => Data.ConfigLoader.Get<Data.PlayerData>(app);
    }

    public void Dispose() => Host.Dispose();
}

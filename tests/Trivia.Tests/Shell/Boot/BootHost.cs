using Trivia.Menu.Main;
using Trivia.Platform;
using Trivia.Platform.Hosting;
using Trivia.Shell;
using Trivia.Shell.Boot;
using Trivia.Tests.Platform.Net;

namespace Trivia.Tests.Shell.Boot;

/// <summary>
/// The game's own boot in a headless host, its probe asking a local server and the device's
/// network report set by the test. An optional stand-in profile store registers first.
/// </summary>
sealed class BootHost : IDisposable
{
    public const string AnsweringPage = "/ranking";
    public const string MissingPage = "/missing";

    readonly LocalHttpServer _server = new();

    /// <param name="configure">Registers records or services before the boot (a registered record replaces the package's).</param>
    /// <param name="dataFolder">A data folder kept between runs (a later start); null for a fresh one.</param>
    public BootHost(bool networkUp = true, string probePage = AnsweringPage, bool withProfile = false, Action<App>? configure = null,
        string? dataFolder = null)
    {
        Connectivity = new ConnectivitySettings { probeUrl = _server.Url(probePage), reachabilityOverride = networkUp };
        Host = new HeadlessHost(app =>
        {
            app.Services.Register(Connectivity);
            configure?.Invoke(app);
            if (withProfile) app.Services.Register<IProfileStore>(Profile = new RecordingProfileStore(app));
            GameBoot.Boot(app);
        }, dataFolder: dataFolder);
    }

    /// <summary>A start on a kept data folder brought to the main screen, and a second more for the start's cloud load.</summary>
    public static BootHost OnMainScreen(string dataFolder, Action<App>? configure = null)
    {
        var boot = new BootHost(configure: configure, dataFolder: dataFolder);
        Assert.True(boot.BootToMainScene(), "The main screen never loaded");
        boot.Host.Advance(1);
        return boot;
    }

    public HeadlessHost Host { get; }
    public ConnectivitySettings Connectivity { get; }
    public RecordingProfileStore? Profile { get; private set; }
    public GameManager Manager => Host.App.Services.Get<GameManager>();
    public string? ActiveScreen => Host.App.Scenes.ActiveSceneName;
    public IEnumerable<string> Errors => Host.App.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Game time enough for the probe's answer, which a loaded machine may take a while to give in real time.</summary>
    const float ProbeGameSeconds = 60;

    /// <summary>Ticks frames until the condition holds; the probe's answer comes in real time, so real time may pass too.</summary>
    public bool AdvanceUntil(Func<bool> condition, float gameSeconds = ProbeGameSeconds)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        var frames = (int)(gameSeconds / Host.FrameTime);
        for (var i = 0; i < frames && DateTime.UtcNow < giveUp; i++)
        {
            if (condition()) return true;
            Host.Frame();
            // Past the loading's own waits, give the probe's answer real time to arrive: a loaded
            // machine may take seconds to run the local server's reply.
            if (i > 60) Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Advances until the main screen is active and through its entry, which takes the loading panels away.</summary>
    public bool BootToMainScene()
    {
        if (!AdvanceUntil(() => ActiveScreen == Screens.MainScene)) return false;
        Host.Frame();
        Host.Advance(StartMenuManager.EntrySeconds);
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        _server.Dispose();
    }
}

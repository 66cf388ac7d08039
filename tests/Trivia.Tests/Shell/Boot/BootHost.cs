using System.Runtime.CompilerServices;
using Trivia.Menu.Main;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;
using Trivia.Tests.Fakes;
using Trivia.Tests.Platform.Net;

namespace Trivia.Tests.Shell.Boot;

/// <summary>
/// The game's own boot in a headless host, the device's network report set by the test. The probe
/// page answers at the next frame; tests of the probe itself name a page of a local server that the
/// real probe asks. An optional stand-in profile store registers first.
/// </summary>
sealed class BootHost : IDisposable
{
    public const string AnsweringPage = "/ranking";
    public const string MissingPage = "/missing";

    /// <summary>The local server of a real probe; null while the probe is the fake one.</summary>
    readonly LocalHttpServer? _server;

    /// <param name="realProbePage">A page of a local server for the real probe to ask; null for the fake probe, which answers.</param>
    /// <param name="configure">Registers records or services before the boot (a registered record replaces the package's).</param>
    /// <param name="dataFolder">A data folder kept between runs (a later start); null for a fresh one.</param>
    /// <param name="probeAnswer">What the fake probe page answers; by default it answers.</param>
    public BootHost(bool networkUp = true, string? realProbePage = null, bool withProfile = false, Action<App>? configure = null,
        string? dataFolder = null, HttpResult? probeAnswer = null)
    {
        if (realProbePage is not null) _server = new LocalHttpServer();
        Host = new HeadlessHost(app =>
        {
            Connectivity = _server is null
                ? FakeNetwork.Register(app, networkUp, probeAnswer ?? AnsweringProbe.Answered)
                : app.Services.Register(new ConnectivitySettings { probeUrl = _server.Url(realProbePage!), reachabilityOverride = networkUp });
            configure?.Invoke(app);
            if (withProfile) app.Services.Register<IProfileStore>(Profile = new RecordingProfileStore(app));
            GameBoot.Boot(app);
        }, dataFolder: dataFolder);
    }

    /// <summary>A start on a kept data folder brought to the main screen, and a second more for the start's cloud load.</summary>
    public static BootHost OnMainScreen(string dataFolder, Action<App>? configure = null)
    {
        var boot = new BootHost(configure: configure, dataFolder: dataFolder);
        boot.BootToMainScene();
        boot.Host.Advance(1);
        return boot;
    }

    public HeadlessHost Host { get; }
    public ConnectivitySettings Connectivity { get; private set; } = null!;
    public RecordingProfileStore? Profile { get; private set; }
    public GameManager Manager => Host.App.Services.Get<GameManager>();
    public string? ActiveScreen => Host.App.Scenes.ActiveSceneName;
    public IEnumerable<string> Errors => Host.App.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
    public IEnumerable<string> Warnings => Host.App.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>The loading's own waits and the probe's answer take a few game seconds; this bounds a boot that hangs.</summary>
    public const float BootGameSeconds = 60;

    /// <summary>Advances until the main screen is active and through its entry, which takes the loading panels away.</summary>
    public void BootToMainScene()
    {
        if (_server is null) Host.FrameUntil(() => ActiveScreen == ScreenNames.MainScene, BootGameSeconds);
        else UntilRealAnswer(() => ActiveScreen == ScreenNames.MainScene);
        Host.Frame();
        Host.Advance(StartMenuManager.EntrySeconds);
    }

    /// <summary>
    /// Ticks frames until the condition holds, for the tests of a real server (the probe's local one,
    /// the game server end to end): its answers come in real time, and a loaded machine may take
    /// seconds to run them, so real time passes between the frames too.
    /// </summary>
    public void UntilRealAnswer(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        for (var i = 0; !condition() && DateTime.UtcNow < giveUp; i++)
        {
            Host.Frame();
            if (i > 60) Thread.Sleep(2);
        }
        Assert.True(condition(), "Not within 30 s of real time: " + what);
    }

    public void Dispose()
    {
        Host.Dispose();
        _server?.Dispose();
    }
}

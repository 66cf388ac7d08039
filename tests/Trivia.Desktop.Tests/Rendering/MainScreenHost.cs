using Microsoft.Extensions.Time.Testing;
using Trivia.Menu.Main;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;

namespace Trivia.Desktop.Tests.Rendering;

/// <summary>The game's boot in a headless host, on the main screen with its profile and popups, ready to be drawn.</summary>
static class MainScreenHost
{
    /// <summary>The wall clock of every picture, so that timers and dates draw the same in every run.</summary>
    public static readonly DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <param name="configure">Registers services before the boot.</param>
    public static HeadlessHost Start(Action<App>? configure = null, int? seed = 0)
    {
        var host = new HeadlessHost(app =>
        {
            // The probe page fails at the next frame and the main screen follows, after as many frames in every run.
            app.Services.Register(new ConnectivitySettings { reachabilityOverride = true });
            app.Services.Register<IConnectivityProbe>(new AnsweringProbe(app.Dispatcher));
            app.Services.Register<TimeProvider>(new FakeTimeProvider(Now));
            configure?.Invoke(app);
            GameBoot.Boot(app);
        }, seed);
        host.FrameUntil(() => host.App.Scenes.ActiveSceneName == ScreenNames.MainScene, 20f);
        host.Frame();
        // Past the main screen's entry, which hides the loading panel.
        host.Advance(StartMenuManager.EntrySeconds);
        return host;
    }
}

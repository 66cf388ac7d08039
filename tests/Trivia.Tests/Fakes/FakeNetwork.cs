using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Shell.Boot;

namespace Trivia.Tests.Fakes;

/// <summary>The boot's network in tests: the device's report set, and a probe page that answers at the next frame, the same in every run.</summary>
static class FakeNetwork
{
    /// <param name="probeAnswer">What the probe page answers; by default it refuses, which the game only logs while the device reports a network.</param>
    public static ConnectivitySettings Register(App app, bool networkUp = true, HttpResult? probeAnswer = null)
    {
        app.Services.Register<IConnectivityProbe>(new AnsweringProbe(app.Dispatcher, probeAnswer));
        return app.Services.Register(new ConnectivitySettings { reachabilityOverride = networkUp });
    }
}

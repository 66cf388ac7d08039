/*
 * Boots the game with a connectivity probe that is redirected to a refused scheme, cut off, or
 * given a malformed address, and checks that the loading screen still closes and a warning gives
 * the reason. Each case supplies either a page to probe or an address that replaces the probe
 * setting.
 */
using Trivia.Shell.Boot;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Platform.Net;

/// <summary>The start-up probe meets an answer that ends no request of its own: the boot still reaches the main screen.</summary>
public class HostileProbeTests
{
    [Theory]
    [InlineData("/redirect?to=file:///etc/hostname", null, "No internet connection: Redirect to file: refused")]
    [InlineData("/redirect?to=data:text/plain,hello", null, "No internet connection: Redirect to data: refused")]
    [InlineData("/reset", null, "No internet connection: ")]
    [InlineData(null, "http://[::1", "No internet connection: Not an http(s) address: http://[::1")]
    public void The_boot_leaves_the_loading_screen_and_logs_why_the_probe_failed(string? page, string? address, string logged)
    {
        using var boot = new BootHost(realProbePage: page ?? BootHost.AnsweringPage,
            configure: app => { if (address is not null) app.Services.Register(new ConnectivitySettings { probeUrl = address, reachabilityOverride = true }); });

        boot.BootToMainScene();
        Assert.False(boot.Manager.loadingScreen0.ActiveSelf);
        // The length check matters for "/reset", whose expected text is the bare prefix: a warning
        // without a reason would otherwise pass.
        Assert.Contains(boot.Warnings, line => line.StartsWith(logged, StringComparison.Ordinal) && line.Length > "No internet connection: ".Length);
    }
}

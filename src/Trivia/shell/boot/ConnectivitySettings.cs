using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Shell.Boot;

/// <summary>
/// Where the connectivity probe asks (config/ConnectivitySettings.json; TRIVIA_PROBE_URL overrides it)
/// and whether the device's network report is overridden (TRIVIA_OFFLINE=1 reports no network).
/// </summary>
public sealed record ConnectivitySettings
{
    public const string ProbeUrlVariable = "TRIVIA_PROBE_URL";
    public const string OfflineVariable = "TRIVIA_OFFLINE";
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>A small, reliably reachable page.</summary>
    public string probeUrl { get; init; } = "https://www.example.com/";
    /// <summary>Null asks the operating system; otherwise this answer stands (tests and offline checks).</summary>
    public bool? reachabilityOverride { get; set; }

    /// <summary>The app's settings: a registered one (tests register their own), else the package's with the environment's overrides.</summary>
    public static ConnectivitySettings For(App app)
    {
        if (app.Services.TryGet(out ConnectivitySettings registered)) return registered;
        var loaded = new ConfigLoader(PackageFolder.For(app), Resources.For(app)).Load<ConnectivitySettings>();
        var url = Environment.GetEnvironmentVariable(ProbeUrlVariable);
        return app.Services.Register(loaded with
        {
            probeUrl = string.IsNullOrWhiteSpace(url) ? loaded.probeUrl : url,
            reachabilityOverride = Environment.GetEnvironmentVariable(OfflineVariable) == "1" ? false : loaded.reachabilityOverride,
        });
    }
}

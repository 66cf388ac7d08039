using Trivia.Data.Loading;
using Trivia.Platform.Runtime;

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

    /// <summary>The app's settings, the record with the environment's overrides.</summary>
    public static ConnectivitySettings For(App app) => ConfigLoader.Get<ConnectivitySettings>(app, WithEnvironment);

    static ConnectivitySettings WithEnvironment(ConnectivitySettings loaded)
    {
        var url = Environment.GetEnvironmentVariable(ProbeUrlVariable);
        return loaded with
        {
            probeUrl = string.IsNullOrWhiteSpace(url) ? loaded.probeUrl : url,
            reachabilityOverride = Environment.GetEnvironmentVariable(OfflineVariable) == "1" ? false : loaded.reachabilityOverride,
        };
    }
}

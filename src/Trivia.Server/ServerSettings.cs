using System.Net;

namespace Trivia.Server;

/// <summary>
/// The server's settings, from its configuration: command line (<c>--data</c>), environment
/// (<c>TRIVIA_SERVER_DATA</c>, <c>TRIVIA_SERVER_POSTGRES</c>) and appsettings.
/// </summary>
public sealed class ServerSettings(IConfiguration configuration)
{
    public const string DefaultUrl = "http://127.0.0.1:5080";
    public const string DatabaseFileName = "trivia-server.db";
    public const string DataFolderName = "TriviaClimbServer";

    /// <summary>Where the SQLite file lives: <c>--data</c>, else TRIVIA_SERVER_DATA, else beside the game's per-user folder.</summary>
    public string DataFolder =>
        configuration["data"] is { Length: > 0 } data ? data
        : configuration["TRIVIA_SERVER_DATA"] is { Length: > 0 } variable ? variable
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), DataFolderName);

    /// <summary>Null keeps the data in SQLite.</summary>
    public string? PostgresConnectionString =>
        configuration.GetConnectionString("Postgres") is { Length: > 0 } setting ? setting
        : configuration["TRIVIA_SERVER_POSTGRES"] is { Length: > 0 } variable ? variable
        : null;

    public TimeSpan TokenLifetime => TimeSpan.FromDays(configuration.GetValue("Tokens:LifetimeDays", 30.0));

    public TimeSpan RankingCacheTime => TimeSpan.FromSeconds(configuration.GetValue("Ranking:CacheSeconds", 5.0));

    /// <summary>Steady requests a second one client may make, and the burst above it.</summary>
    public int RequestsPerSecond => configuration.GetValue("RateLimits:RequestsPerSecond", 20);
    public int RequestBurst => configuration.GetValue("RateLimits:Burst", 60);

    /// <summary>Sign-ins (new guests and credentials) one client may make a minute: each costs a slow hash or a new user.</summary>
    public int SignInsPerMinute => configuration.GetValue("RateLimits:SignInsPerMinute", 20);

    /// <summary>
    /// The load balancers (comma-separated addresses, <c>ForwardedHeaders:KnownProxies</c>) whose
    /// X-Forwarded-For names the client; empty trusts no such header.
    /// </summary>
    public IReadOnlyList<IPAddress> KnownProxies =>
    [
        .. (configuration["ForwardedHeaders:KnownProxies"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => IPAddress.TryParse(text, out var address)
                ? address
                : throw new InvalidOperationException($"ForwardedHeaders:KnownProxies holds \"{text}\", which is no IP address")),
    ];

    public const int MaxBodyBytes = 64 * 1024;
}

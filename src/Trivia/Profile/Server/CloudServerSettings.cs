using Trivia.Data.Loading;
using Trivia.Platform.Runtime;

namespace Trivia.Profile.Server;

/// <summary>
/// Where the game server is (config/CloudServerSettings.json; TRIVIA_SERVER_URL overrides it).
/// Empty keeps the offline cloud of the data folder.
/// </summary>
public sealed record CloudServerSettings
{
    public const string UrlVariable = "TRIVIA_SERVER_URL";

    public string cloudServerUrl { get; init; } = "";

    /// <summary>The app's settings, the record with the environment's override.</summary>
    public static CloudServerSettings For(App app) => ConfigLoader.Get<CloudServerSettings>(app, WithEnvironment);

    static CloudServerSettings WithEnvironment(CloudServerSettings loaded)
    {
        var url = Environment.GetEnvironmentVariable(UrlVariable);
        return string.IsNullOrWhiteSpace(url) ? loaded : loaded with { cloudServerUrl = url.Trim() };
    }

    /// <summary>The server's address, or null when none is set or the setting is no http(s) address (logged).</summary>
    public Uri? Address()
    {
        if (string.IsNullOrWhiteSpace(cloudServerUrl)) return null;
        if (Uri.TryCreate(cloudServerUrl.EndsWith('/') ? cloudServerUrl : cloudServerUrl + "/", UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https")
            return address;
        Log.Error($"cloudServerUrl \"{cloudServerUrl}\" is no http or https address; the game keeps its offline cloud");
        return null;
    }
}

using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Storage;

namespace Trivia.Profile.Server;

/// <summary>
/// Where the game server is (config/CloudServerSettings.json; TRIVIA_SERVER_URL overrides it).
/// Empty keeps the offline cloud of the data folder.
/// </summary>
public sealed record CloudServerSettings
{
    public const string UrlVariable = "TRIVIA_SERVER_URL";

    public string cloudServerUrl { get; init; } = "";

    /// <summary>The app's settings: a registered one (tests register their own), else the package's with the environment's override.</summary>
    public static CloudServerSettings For(App app)
    {
        if (app.Services.TryGet(out CloudServerSettings registered)) return registered;
        var loaded = new ConfigLoader(PackageFolder.For(app), Resources.For(app)).Load<CloudServerSettings>();
        var url = Environment.GetEnvironmentVariable(UrlVariable);
        return app.Services.Register(string.IsNullOrWhiteSpace(url) ? loaded : loaded with { cloudServerUrl = url.Trim() });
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

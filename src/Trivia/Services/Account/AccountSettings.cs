namespace Trivia.Services.Account;

/// <summary>
/// The addresses the settings screen opens (config/AccountSettings.json). An http or https address
/// opens as it is; any other value names a page shipped in the app package.
/// </summary>
public sealed class AccountSettings
{
    public string supportUrl { get; init; } = "web/support.html";
    public string dataDeletionUrl { get; init; } = "web/data-deletion.html";
    /// <summary>The game's own page, where "Rate the game" leads: a desktop game has no phone store page.</summary>
    public string ratePageUrl { get; init; } = "web/rate.html";
}

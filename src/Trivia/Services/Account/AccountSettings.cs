namespace Trivia.Services.Account;

/// <summary>
/// The addresses the settings screen opens (config/AccountSettings.json). An http or https address
/// opens as it is; any other value names a page shipped in the app package.
/// </summary>
public sealed class AccountSettings
{
    public string supportUrl { get; init; } = "web/support.html";
    public string dataDeletionUrl { get; init; } = "web/data-deletion.html";
    /// <summary>The app store's app-details page; the package identifier goes in its "id" query key.</summary>
    public string storeAppDetailsUrl { get; init; } = "https://play.google.com/store/apps/details";
    public string packageId { get; init; } = "com.triviaclimb.game";
}

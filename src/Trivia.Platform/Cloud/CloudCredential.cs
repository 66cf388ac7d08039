namespace Trivia.Platform.Cloud;

/// <summary>
/// Proof of an outside sign-in handed to the identity service, with the account's name when the
/// provider gave one (Sign in with Apple gives it at the first sign-in only).
/// </summary>
public sealed record CloudCredential(string ProviderId, string Token, string? RawNonce = null, string? DisplayName = null)
{
    public const string AppleProviderId = "apple.com";
    public const string FacebookProviderId = "facebook.com";

    /// <summary>An OpenID identity token (Apple sign-in) with the nonce it was requested with.</summary>
    public static CloudCredential FromOAuthIdToken(string providerId, string idToken, string rawNonce, string? displayName = null) =>
        new(providerId, idToken, rawNonce, displayName);

    public static CloudCredential FromFacebookAccessToken(string accessToken, string? displayName = null) =>
        new(FacebookProviderId, accessToken, DisplayName: displayName);

    // Tokens are secrets: never shown in logs.
    public override string ToString() => $"CloudCredential({ProviderId})";
}

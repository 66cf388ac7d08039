namespace Trivia.Platform.Cloud;

/// <summary>Proof of an outside sign-in handed to the identity service.</summary>
public sealed record CloudCredential(string ProviderId, string Token, string? RawNonce = null)
{
    public const string AppleProviderId = "apple.com";
    public const string FacebookProviderId = "facebook.com";

    /// <summary>An OpenID identity token (Apple sign-in) with the nonce it was requested with.</summary>
    public static CloudCredential FromOAuthIdToken(string providerId, string idToken, string rawNonce) => new(providerId, idToken, rawNonce);

    public static CloudCredential FromFacebookAccessToken(string accessToken) => new(FacebookProviderId, accessToken);

    // Tokens are secrets: never shown in logs.
    public override string ToString() => $"CloudCredential({ProviderId})";
}

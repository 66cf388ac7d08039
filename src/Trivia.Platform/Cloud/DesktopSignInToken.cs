namespace Trivia.Platform.Cloud;

/// <summary>
/// The token that the desktop's sign-in stand-ins hand back in place of a provider's. Offline it
/// only names the account ("facebook-local:ann"), as the local identity keys accounts by it; for a
/// game server it also carries the password the player typed and, for Apple, the hashed nonce the
/// sign-in was asked with, as Apple's own identity token does. Lines separate the parts: none of
/// them can hold one, as they come from one-line boxes.
/// </summary>
public static class DesktopSignInToken
{
    public sealed record Parts(string Account, string? Password, string? HashedNonce)
    {
        public override string ToString() => "DesktopSignInToken.Parts";
    }

    public static string Of(string prefix, string account, string? password = null, string? hashedNonce = null)
    {
        var token = prefix + account.ToLowerInvariant();
        return password is null ? token : string.Join('\n', token, password, hashedNonce ?? "");
    }

    /// <summary>The parts of a stand-in's token (prefix "&lt;provider&gt;-local:"), or null for any other token.</summary>
    public static Parts? Read(string token)
    {
        var start = token.IndexOf("-local:", StringComparison.Ordinal);
        if (start < 0) return null;
        var parts = token[(start + "-local:".Length)..].Split('\n');
        return parts.Length switch
        {
            1 => new Parts(parts[0], null, null),
            3 => new Parts(parts[0], parts[1], parts[2].Length > 0 ? parts[2] : null),
            _ => null,
        };
    }
}

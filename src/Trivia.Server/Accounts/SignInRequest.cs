using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Trivia.Server.Web;

namespace Trivia.Server.Accounts;

/// <summary>
/// A credential sign-in as sent: the provider (the desktop stand-ins of Apple and Facebook), the
/// account name and the password. Apple's also carries the raw nonce, the hashed one that was
/// given to Apple, which must be its SHA-256, and when Apple issued it (Unix seconds), as Apple's
/// identity token does: <see cref="NonceHash"/> and <see cref="IssuedAt"/> are set for Apple only.
/// </summary>
public sealed record SignInRequest(string Provider, string Name, string Password, string? NonceHash = null, long? IssuedAt = null)
{
    public const string Apple = "apple.com";
    public const string Facebook = "facebook.com";
    public const int MaxNameLength = 64;
    // Up to the year 9999, so that any accepted value is a time.
    const long LatestSeconds = 253_402_300_799;

    /// <summary>The request, or why it is refused.</summary>
    public static (SignInRequest? Request, string? Problem) Read(JsonElement body)
    {
        var provider = body.Text("provider");
        if (provider is not (Apple or Facebook)) return (null, $"provider must be \"{Apple}\" or \"{Facebook}\"");
        var name = body.Text("name")?.Trim();
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name.Any(char.IsControl))
            return (null, $"name must be 1 to {MaxNameLength} printable characters");
        var password = body.Text("password");
        if (password is null || password.Length is < Passwords.MinLength or > Passwords.MaxLength)
            return (null, $"password must be {Passwords.MinLength} to {Passwords.MaxLength} characters");
        if (provider != Apple) return (new SignInRequest(provider, name, password), null);
        var (nonceHash, problem) = NonceHashOf(body.Text("nonce"), body.Text("hashedNonce"));
        if (problem is not null) return (null, problem);
        if (!body.TryGetProperty("issuedAt", out var issued) || !issued.TryGetInt64(out var issuedAt) || issuedAt is < 0 or > LatestSeconds)
            return (null, "an Apple sign-in needs the time it was issued (issuedAt, Unix seconds)");
        return (new SignInRequest(provider, name, password, nonceHash, issuedAt), null);
    }

    static (string? NonceHash, string? Problem) NonceHashOf(string? rawNonce, string? hashedNonce)
    {
        if (string.IsNullOrEmpty(rawNonce) || rawNonce.Length < 32) return (null, "an Apple sign-in needs its nonce (at least 32 characters)");
        if (hashedNonce is null) return (null, "an Apple sign-in needs the hashed nonce it was asked with");
        var expected = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(hashedNonce.ToLowerInvariant()))
            ? (expected, null)
            : (null, "the nonce does not match the hashed nonce of the sign-in");
    }

    // The password and name are secrets of the player: never shown.
    public override string ToString() => $"SignInRequest({Provider})";
}

using Trivia.Server.Storage;

namespace Trivia.Server.Accounts;

/// <summary>
/// An Apple sign-in is good for the minutes after it was issued, as Apple's identity token is, and
/// its nonce for one sign-in only: each used nonce is remembered (as its SHA-256) until its sign-in
/// could no longer be valid, so a request sent again is refused. The store keeps them, so every
/// server instance refuses the replay.
/// </summary>
public sealed class AppleNonces(IGameStore store, TimeProvider clock)
{
    /// <summary>How long Apple's identity tokens live.</summary>
    public static readonly TimeSpan SignInLifetime = TimeSpan.FromMinutes(10);

    /// <summary>How far ahead of this server's clock the issuer's may be.</summary>
    public static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(2);

    /// <summary>Why the sign-in is refused, or null once its nonce is used up by it.</summary>
    public async Task<string?> UseAsync(string nonceHash, long issuedAtSeconds)
    {
        var now = clock.GetUtcNow();
        var issued = DateTimeOffset.FromUnixTimeSeconds(issuedAtSeconds);
        if (issued > now + ClockSkew) return "the Apple sign-in is issued in the future: check the computer's clock";
        var validUntil = issued + SignInLifetime;
        if (validUntil <= now) return "the Apple sign-in has expired: sign in again";
        return await store.UseNonceAsync(nonceHash, validUntil.ToUnixTimeMilliseconds(), now.ToUnixTimeMilliseconds())
            ? null
            : "the Apple sign-in was used already: sign in again";
    }
}

using System.Security.Cryptography;
using System.Text;
using Trivia.Server.Storage;

namespace Trivia.Server.Accounts;

/// <summary>
/// Session tokens: 256 random bits handed to the client once; the store keeps only their SHA-256
/// with an expiry, so a copy of the database signs nobody in.
/// </summary>
public sealed class SessionTokens(IGameStore store, TimeProvider clock, ServerSettings settings)
{
    public enum Outcome { Missing, Invalid, Valid }

    public async Task<string> IssueAsync(string userId)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        var expiresAt = clock.GetUtcNow().Add(settings.TokenLifetime).ToUnixTimeMilliseconds();
        await store.AddTokenAsync(Hash(token), userId, expiresAt);
        return token;
    }

    /// <summary>Who sent the request: no bearer token, one that is unknown, expired or revoked, or a valid one with its user.</summary>
    public async Task<(Outcome Outcome, string? UserId)> CallerAsync(HttpRequest request)
    {
        if (BearerOf(request) is not { } token) return (Outcome.Missing, null);
        var userId = await store.FindTokenUserAsync(Hash(token), clock.GetUtcNow().ToUnixTimeMilliseconds());
        return userId is null ? (Outcome.Invalid, null) : (Outcome.Valid, userId);
    }

    /// <summary>False when the request carried no token.</summary>
    public async Task<bool> RevokeAsync(HttpRequest request)
    {
        if (BearerOf(request) is not { } token) return false;
        await store.RevokeTokenAsync(Hash(token));
        return true;
    }

    static string? BearerOf(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string Scheme = "Bearer ";
        if (!header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)) return null;
        var token = header[Scheme.Length..].Trim();
        return token.Length is > 0 and <= 128 ? token : null;
    }

    static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

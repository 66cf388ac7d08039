using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Trivia.Server.Storage;

namespace Trivia.Server.Accounts;

/// <summary>
/// Session tokens: 256 random bits handed to the client once; the store keeps only their SHA-256
/// with an expiry, so a copy of the database signs nobody in. A token the store confirmed is
/// believed for a few seconds without asking again (never past its expiry); a sign-out here ends
/// it at once, one on another server instance within those seconds.
/// </summary>
public sealed class SessionTokens(IGameStore store, TimeProvider clock, ServerSettings settings)
{
    public enum Outcome { Missing, Invalid, Valid }

    public static readonly TimeSpan Confirmed = TimeSpan.FromSeconds(5);
    const int MaxConfirmed = 100_000;

    readonly ConcurrentDictionary<string, (string UserId, DateTimeOffset Until)> _confirmed = new();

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
        var hash = Hash(token);
        var now = clock.GetUtcNow();
        if (_confirmed.TryGetValue(hash, out var confirmed) && now < confirmed.Until) return (Outcome.Valid, confirmed.UserId);
        if (await store.FindTokenAsync(hash, now.ToUnixTimeMilliseconds()) is not { } found)
        {
            _confirmed.TryRemove(hash, out _);
            return (Outcome.Invalid, null);
        }
        if (_confirmed.Count >= MaxConfirmed) _confirmed.Clear();
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(found.ExpiresAt);
        _confirmed[hash] = (found.UserId, now + Confirmed < expires ? now + Confirmed : expires);
        return (Outcome.Valid, found.UserId);
    }

    /// <summary>False when the request carried no token.</summary>
    public async Task<bool> RevokeAsync(HttpRequest request)
    {
        if (BearerOf(request) is not { } token) return false;
        var hash = Hash(token);
        await store.RevokeTokenAsync(hash);
        _confirmed.TryRemove(hash, out _);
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

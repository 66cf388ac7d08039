/*
 * Maps the guest, credential and sign-out endpoints under /v1/auth. Both sign-in handlers settle
 * on a user id, have SessionTokens issue a token for it and answer through Session. SignIn checks
 * the caller's token, then the body, then the nonce, and touches accounts only after all three
 * pass. The class keeps no state; accounts go through the store.
 */
using System.Security.Cryptography;
using Trivia.Server.Storage;
using Trivia.Server.Web;

namespace Trivia.Server.Accounts;

/// <summary>
/// Guest sign-in, credential sign-in (creating the account on first use, or turning the calling
/// guest into it), and sign-out.
/// </summary>
static class AuthRoutes
{
    /// <summary>
    /// Letters and digits only, so an id needs no escaping as a path segment of the player routes.
    /// </summary>
    const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static void MapAuthRoutes(this IEndpointRouteBuilder routes)
    {
        var auth = routes.MapGroup("/v1/auth");
        auth.MapPost("/anonymous", SignInAnonymously).RequireRateLimiting(RateLimits.SignInPolicy);
        auth.MapPost("/signin", SignIn).RequireRateLimiting(RateLimits.SignInPolicy);
        auth.MapPost("/signout", SignOut);
    }

    static async Task<IResult> SignInAnonymously(IGameStore store, SessionTokens tokens, TimeProvider clock)
    {
        var userId = NewUserId();
        await store.CreateUserAsync(userId, isAnonymous: true, clock.GetUtcNow().ToUnixTimeMilliseconds());
        return Session(userId, await tokens.IssueAsync(userId), []);
    }

    static async Task<IResult> SignIn(HttpRequest request, IGameStore store, SessionTokens tokens, Passwords passwords, AppleNonces nonces,
        TimeProvider clock)
    {
        var (caller, callerId) = await tokens.CallerAsync(request);
        // A missing token passes and leaves callerId null. An invalid one stops here; otherwise a
        // guest with a lapsed session would get a new account instead of being turned into it.
        if (caller == SessionTokens.Outcome.Invalid) return ApiResults.Unauthorized("the session token is unknown or expired");
        var (document, refusal) = await JsonBody.ReadObjectAsync(request);
        if (refusal is not null) return refusal;
        using var _ = document;
        var (signIn, problem) = SignInRequest.Read(document!.RootElement);
        if (signIn is null) return ApiResults.BadRequest(problem!);
        // The pattern matches only Apple sign-ins, which carry both values. The nonce is spent
        // before the password is checked, so a retry after a wrong password needs a new one.
        if (signIn is { NonceHash: { } nonceHash, IssuedAt: { } issuedAt } && await nonces.UseAsync(nonceHash, issuedAt) is { } nonceRefusal)
            return ApiResults.Unauthorized(nonceRefusal);

        // The key hashes the trimmed, lower-cased name: "Anna" and "anna " reach the same account.
        var key = Passwords.AccountKey(signIn.Name);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var existing = await store.FindCredentialAsync(signIn.Provider, key);
        if (existing is null)
        {
            // First use of this account: a calling guest becomes it and keeps its id and document.
            var guest = callerId is null ? null : await store.FindUserAsync(callerId);
            // False without a caller and for a caller that already has an account; both get a new
            // user id.
            var linking = guest is { IsAnonymous: true };
            var userId = linking ? guest!.UserId : NewUserId();
            if (await store.AddCredentialAsync(new CredentialRecord(signIn.Provider, key, userId, passwords.Hash(signIn.Password)), !linking, now))
            {
                // The guest's id lives on, but the token it called with ends here, so the client
                // must switch to the one returned.
                if (linking) await tokens.RevokeAsync(request);
                var user = await store.FindUserAsync(userId);
                return Session(userId, await tokens.IssueAsync(userId), user!.Providers);
            }
            // Another request created the account meanwhile: sign in to it like any other.
            existing = await store.FindCredentialAsync(signIn.Provider, key);
        }
        if (existing is null || !passwords.Verify(existing.PasswordHash, signIn.Password))
            return ApiResults.Unauthorized("wrong account name or password");
        var account = await store.FindUserAsync(existing.UserId);
        // Signing in to an existing account merges nothing from a calling guest and leaves the
        // guest's token valid.
        return Session(existing.UserId, await tokens.IssueAsync(existing.UserId), account!.Providers);
    }

    /// <summary>
    /// Refused only when the request carries no usable bearer token; an unknown or expired one
    /// still gets 204.
    /// </summary>
    static async Task<IResult> SignOut(HttpRequest request, SessionTokens tokens) =>
        await tokens.RevokeAsync(request) ? Results.NoContent() : ApiResults.Unauthorized();

    /// <summary>
    /// The parameter names become the JSON keys, so renaming one changes the answer clients read.
    /// </summary>
    static IResult Session(string userId, string token, IReadOnlyList<string> providers) =>
        Results.Json(new { userId, token, providers });

    /// <summary>
    /// 28 draws from 62 characters give about 166 random bits, so ids are not checked for
    /// collisions.
    /// </summary>
    static string NewUserId() => RandomNumberGenerator.GetString(IdCharacters, 28);
}

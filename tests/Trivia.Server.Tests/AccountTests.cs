/*
 * Exercises the account service over HTTP requests to a TestServer: guests, sign-in, tokens, Apple
 * nonces, refusals and logging. A test usually obtains a session from GuestAsync or SignInAsync,
 * passes it to Put or Send, and judges the status code and body. Passing a guest session to
 * SignInAsync is what lets a new account take over the guest's id. Time moves only when a test
 * advances the server's clock, so expiry is checked without waiting.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Trivia.Server.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so accounts, used nonces and log lines do not
    /// carry over between tests.
    /// </summary>
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_guest_who_signs_in_with_a_new_credential_keeps_its_id_and_document()
    {
        var guest = await _server.GuestAsync();
        await _server.Put(guest, new { playerName = "Ann", gold = 1200 });

        // The name is unknown so far, so this sign-in creates the account and, given the guest
        // session, attaches it to the guest's id.
        var linked = await TestServer.SessionOf(await _server.SignInAsync("Ann Lee", "correct horse", guest));
        Assert.Equal(guest.UserId, linked.UserId);
        Assert.Equal(["facebook.com"], linked.Providers);
        // The guest's token gave way to the account's.
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Send(HttpMethod.Get, "/v1/players/" + guest.UserId, guest)).StatusCode);

        // A second computer: the same name (any case) and password reach the same document.
        var elsewhere = await TestServer.SessionOf(await _server.SignInAsync(" ann lee", "correct horse"));
        // The name sent has a leading space as well as lower case, so this also shows that
        // surrounding space does not make another account.
        Assert.Equal(guest.UserId, elsewhere.UserId);
        var document = await _server.Send(HttpMethod.Get, "/v1/players/" + elsewhere.UserId, elsewhere);
        Assert.Contains("\"gold\":1200", await document.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Signing_in_to_an_existing_account_takes_its_document_and_leaves_the_guest_apart()
    {
        // Bo must exist before the guest signs in; otherwise the sign-in would upgrade the guest,
        // as in the test above.
        var account = await TestServer.SessionOf(await _server.SignInAsync("Bo", "password one"));
        var guest = await _server.GuestAsync();

        var signedIn = await TestServer.SessionOf(await _server.SignInAsync("Bo", "password one", guest));

        Assert.Equal(account.UserId, signedIn.UserId);
        Assert.NotEqual(guest.UserId, signedIn.UserId);
        // The guest is still a guest of its own: its token works and it can still be upgraded later.
        var stillGuest = await _server.SignInAsync("Bo's cousin", "password two", guest);
        // Getting the guest's own id back proves the earlier sign-in to Bo did not revoke its
        // token, unlike an upgrade.
        Assert.Equal(guest.UserId, (await TestServer.SessionOf(stillGuest)).UserId);
    }

    [Fact]
    public async Task A_wrong_password_gets_the_same_answer_whoever_asks_and_signs_nobody_in()
    {
        // The first sign-in with a name sets its password, so the next attempt meets an existing
        // account.
        await _server.SignInAsync("Cy", "the real one");

        var wrong = await _server.SignInAsync("Cy", "not the one");

        Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        // The whole body is compared, so the answer cannot reveal which of the two was wrong.
        Assert.Equal("{\"error\":\"wrong account name or password\"}", await wrong.Content.ReadAsStringAsync());
        Assert.DoesNotContain("token", await wrong.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_token_stops_working_when_it_expires_or_is_signed_out()
    {
        var first = await _server.GuestAsync();
        var second = await _server.GuestAsync();
        await _server.Put(first, new { gold = 1 });

        Assert.Equal(HttpStatusCode.NoContent, (await _server.Send(HttpMethod.Post, "/v1/auth/signout", first)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Put(first, new { gold = 2 })).StatusCode);

        // The second token works on day 29 and is refused at exactly day 30, so the limit itself
        // counts as expired and the use on day 29 did not extend it.
        _server.Clock.Advance(TimeSpan.FromDays(29));
        Assert.Equal(HttpStatusCode.OK, (await _server.Put(second, new { gold = 3 })).StatusCode);
        _server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Put(second, new { gold = 4 })).StatusCode);
        // Signing out without a token is refused too, rather than accepted as having nothing to
        // do.
        Assert.Equal(HttpStatusCode.Unauthorized, (await _server.Send(HttpMethod.Post, "/v1/auth/signout")).StatusCode);
    }

    /// <summary>An Apple sign-in's nonce fields, issued now unless told otherwise.</summary>
    object AppleNonce(string rawNonce, string? hashedNonce = null, TimeSpan? issuedAgo = null) => new
    {
        nonce = rawNonce,
        hashedNonce = hashedNonce ?? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce))),
        issuedAt = (_server.Clock.GetUtcNow() - (issuedAgo ?? TimeSpan.Zero)).ToUnixTimeSeconds(),
    };

    /// <summary>
    /// Returns 32 random bytes as Base64, so separate calls do not collide and trip the check for
    /// used nonces.
    /// </summary>
    static string NewNonce() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));

    [Fact]
    public async Task An_apple_sign_in_needs_the_nonce_whose_hash_it_was_asked_with()
    {
        var rawNonce = NewNonce();

        // This creates Di's account; the later attempts use the same correct password, so their
        // refusals come from the nonce fields.
        var matching = await _server.SignInAsync("Di", "apple pass", provider: "apple.com", extra: AppleNonce(rawNonce));
        // The hash belongs to rawNonce but a different nonce is sent, so the two do not match.
        var otherNonce = await _server.SignInAsync("Di", "apple pass", provider: "apple.com",
            extra: AppleNonce(NewNonce(), hashedNonce: Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)))));
        var noNonce = await _server.SignInAsync("Di", "apple pass", provider: "apple.com");
        var noTime = await _server.SignInAsync("Di", "apple pass", provider: "apple.com", extra: new { nonce = rawNonce, hashedNonce = "x" });

        Assert.Equal(HttpStatusCode.OK, matching.StatusCode);
        Assert.Equal(["apple.com"], (await TestServer.SessionOf(matching)).Providers);
        Assert.Equal(HttpStatusCode.BadRequest, otherNonce.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, noNonce.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, noTime.StatusCode);
    }

    [Fact]
    public async Task An_apple_sign_in_sent_again_is_refused_while_it_could_be_valid_and_an_old_one_is_refused_as_expired()
    {
        // The issue time is fixed here while the clock moves: the request is 1 minute old at
        // first, 9 after the first advance and 11 after the second, past the ten-minute limit.
        var nonce = AppleNonce(NewNonce(), issuedAgo: TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, (await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: nonce)).StatusCode);

        // The same request again, even with the right password, and again later while it would still be valid.
        var replays = new List<HttpResponseMessage> { await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: nonce) };
        _server.Clock.Advance(TimeSpan.FromMinutes(8));
        replays.Add(await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: nonce));
        // Past its ten minutes the request is refused for its age, not because its nonce is still kept.
        _server.Clock.Advance(TimeSpan.FromMinutes(2));
        var expired = await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: nonce);
        // Subtracting minus five minutes puts the issue time five minutes ahead of the server's
        // clock.
        var fromTheFuture = await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: AppleNonce(NewNonce(), issuedAgo: TimeSpan.FromMinutes(-5)));
        // A new nonce succeeds on the same account, so the refusals did not lock Eve out.
        var fresh = await _server.SignInAsync("Eve", "apple pass", provider: "apple.com", extra: AppleNonce(NewNonce()));

        foreach (var replay in replays)
        {
            // Replayed and expired requests share the status 401, so the error text has to tell
            // them apart.
            Assert.Equal(HttpStatusCode.Unauthorized, replay.StatusCode);
            Assert.Contains("used already", await TestServer.ErrorOf(replay));
        }
        Assert.Equal(HttpStatusCode.Unauthorized, expired.StatusCode);
        Assert.Contains("expired", await TestServer.ErrorOf(expired));
        Assert.Contains("future", await TestServer.ErrorOf(fromTheFuture));
        Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);
    }

    /// <summary>
    /// Each row breaks one rule, and its second value is a word the error must contain. The \n is a
    /// JSON escape, so the name holds a real line break; 12345678 has eight digits but is a number,
    /// not a string; the last row is valid JSON but an array.
    /// </summary>
    [Theory]
    [InlineData("""{"provider":"google.com","name":"Ed","password":"long enough"}""", "provider")]
    [InlineData("""{"provider":"facebook.com","name":"","password":"long enough"}""", "name")]
    [InlineData("""{"provider":"facebook.com","name":"E\nd","password":"long enough"}""", "name")]
    [InlineData("""{"provider":"facebook.com","name":"Ed","password":"short"}""", "password")]
    [InlineData("""{"provider":"facebook.com","name":"Ed","password":12345678}""", "password")]
    [InlineData("""["facebook.com"]""", "JSON object")]
    public async Task A_malformed_sign_in_is_refused_with_what_is_wrong(string body, string named)
    {
        var answer = await _server.Send(HttpMethod.Post, "/v1/auth/signin", json: body);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(named, await TestServer.ErrorOf(answer));
    }

    [Fact]
    public async Task No_token_password_or_account_name_reaches_the_log()
    {
        var guest = await _server.GuestAsync();
        var signedIn = await TestServer.SessionOf(await _server.SignInAsync("Secret Name", "secret password", guest));
        await _server.Put(signedIn, new { gold = 1 });
        await _server.SignInAsync("Secret Name", "wrong password");

        var log = string.Join("\n", _server.LogLines);
        // Proves the sign-ins were logged, so the absences checked below do not merely come from
        // an empty log.
        Assert.Contains("/v1/auth/signin", log);
        // The lower-case name is listed as well, since names match in any case and a normalised
        // form could be logged.
        foreach (var secret in new[] { guest.Token, signedIn.Token, "secret password", "wrong password", "Secret Name", "secret name" })
            Assert.DoesNotContain(secret, log);
    }
}

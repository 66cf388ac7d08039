/*
 * Runs the real server connection, queue, identity and document store against a ScriptedServer,
 * with a headless host supplying the frames on which answers arrive. A test usually signs in as a
 * guest, sets the script or takes the server down, makes calls on the store or identity, and waits
 * with Until for the callbacks. It then compares the exact request lines the server recorded.
 * Start rebuilds the client on the same data folder, so whatever is still known afterwards must
 * have come from disk.
 */
using System.Net;
using System.Runtime.CompilerServices;
using Trivia.Platform.Cloud;
using Trivia.Platform.Cloud.Http;
using Trivia.Platform.Hosting;
using Trivia.Platform.Storage;
using Trivia.Profile.Server;
using Trivia.Questions;
using Trivia.Tests.Platform.Hosting;
using Reply = Trivia.Tests.Platform.Cloud.ScriptedServer.Reply;

namespace Trivia.Tests.Platform.Cloud;

/// <summary>The game server's client on a scripted server: offline changes kept in order, merges on conflict, sessions.</summary>
public sealed class ServerQueueTests : IDisposable
{
    const string Owner = "owner1";
    readonly HeadlessHost _host = TestHost.Create();
    ScriptedServer _server;
    ServerConnection _connection = null!;
    ServerQueue _queue = null!;
    HttpCloudIdentity _identity = null!;
    HttpDocumentStore _store = null!;
    /// <summary>
    /// This clock moves only when told to, so times sent to the server are exact. Retry waits are
    /// driven by advancing the host instead.
    /// </summary>
    readonly Microsoft.Extensions.Time.Testing.FakeTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    public ServerQueueTests()
    {
        // Answer looks up the current script at each request, so a test can replace the script
        // while the client is running.
        _server = new ScriptedServer(Answer);
        Start();
    }

    /// <summary>
    /// The connection works through the host's dispatcher, so it is disposed first.
    /// </summary>
    public void Dispose()
    {
        _connection.Dispose();
        _host.Dispose();
    }

    // A server with one guest and its document at version 1, unless a test scripts otherwise.
    Func<string, string, Reply> _script = (_, _) => new Reply(HttpStatusCode.OK, "{}", "\"2\"");

    /// <summary>
    /// Anonymous sign-in is answered here whatever the script says, so a test that replaces the
    /// script cannot break SignInAsGuest.
    /// </summary>
    Reply Answer(string line, string body) => line switch
    {
        _ when line.StartsWith("POST v1/auth/anonymous") => new Reply(HttpStatusCode.OK, $$"""{"userId":"{{Owner}}","token":"guest-token","providers":[]}"""),
        _ => _script(line, body),
    };

    /// <summary>(Re)starts the client on the same data folder, as a new run of the game does.</summary>
    void Start()
    {
        // The first call comes from the constructor, when there is no connection yet. The scripted
        // server is kept across restarts, so its recorded requests and its Down switch carry over.
        _connection?.Dispose();
        var folder = DataFolder.For(_host.App);
        _connection = new ServerConnection(new Uri("http://game.test/"), _host.App.Dispatcher, _server);
        _queue = new ServerQueue(_connection, folder, _host.App.Dispatcher);
        _identity = new HttpCloudIdentity(_queue, folder, _clock);
        _store = new HttpDocumentStore(_queue, _identity);
    }

    /// <summary>Ticks frames until the condition holds; the scripted server answers at the frame after it is asked.</summary>
    void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) => _host.FrameUntil(condition, 10f, what);

    /// <summary>
    /// Returns only after the sign-in has been answered; from then on requests for owner1 carry
    /// guest-token.
    /// </summary>
    void SignInAsGuest()
    {
        CloudResult<CloudUser>? signedIn = null;
        _identity.SignInAnonymously(result => signedIn = result);
        Until(() => signedIn is not null);
        Assert.True(signedIn!.IsCompleted, signedIn.Error);
    }

    /// <summary>The guest signed in, then the server goes away and a first change fails to reach it.</summary>
    List<CloudResult> OfflineAfterAChange(string field, int value)
    {
        // Signing in has to come before the server goes down. The returned list already holds the
        // failed result of this first change, and callers add later results to the same list.
        SignInAsGuest();
        _server.Down = true;
        var results = new List<CloudResult>();
        _store.Update("playerData", Owner, field, value, results.Add);
        Until(() => results.Count == 1);
        return results;
    }

    /// <summary>
    /// Leaves out the guest sign-in that most tests begin with. Attempts made while the server was
    /// down are still included, marked "(down)".
    /// </summary>
    List<string> Sent() => [.. _server.Requests.Where(line => !line.StartsWith("POST v1/auth/anonymous"))];

    [Fact]
    public void Changes_made_while_the_server_is_away_are_kept_across_a_restart_and_sent_in_order()
    {
        var results = OfflineAfterAChange("gold", 10);
        _store.Update("playerData", Owner, "diamonds", 3, results.Add);
        _store.Update("playerData", Owner, "gold", 20, results.Add);

        Assert.False(results[0].IsCompleted);
        Assert.Contains("kept and sent when the game server answers again", results[0].Error);
        // Three updates leave two entries, because gold 20 replaces the waiting gold 10. It takes
        // its place after diamonds, which is why diamonds is sent first below.
        Assert.Equal(2, _queue.KeptCount);

        // The game closes; the next run finds the server back and sends what was kept, oldest first.
        _server.Down = false;
        Start();
        Until(() => _queue.KeptCount == 0);

        Assert.Equal(["PATCH v1/players/owner1 Bearer=guest-token {\"diamonds\":3}", "PATCH v1/players/owner1 Bearer=guest-token {\"gold\":20}"],
            Sent().Where(line => !line.StartsWith("(down)")));
    }

    static QuestionReport ReportOf(string reason) =>
        new("questions_en", 812, "Q?", ["a", "b"], null, reason, "en", DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    /// <summary>
    /// Reports share the queue with document changes but are not folded together as two updates of
    /// one field are, so all three entries are kept and keep their order.
    /// </summary>
    [Fact]
    public void Question_reports_made_while_the_server_is_away_are_sent_after_a_restart_in_order_and_once()
    {
        SignInAsGuest();
        _server.Down = true;
        new ServerReportSender(_queue, _identity).Send(ReportOf("unclear"));
        // Waits for the first report to be tried and refused, so that the rest is added behind an
        // entry that has already failed.
        Until(() => _server.Requests.Any(line => line.StartsWith("(down) POST v1/reports")));
        _store.Update("playerData", Owner, "gold", 5, _ => { });
        new ServerReportSender(_queue, _identity).Send(ReportOf("outdated"));
        Assert.Equal(3, _queue.KeptCount);

        _server.Down = false;
        Start();
        Until(() => _queue.IsIdle);
        // Nothing is sent twice, however long the game runs on.
        _host.Advance((float)ServerQueue.LastRetrySeconds * 2);

        const string Report = """{"table":"questions_en","id":812,"question":"Q?","answers":["a","b"],"chosenAnswer":null,"reason":"unclear","language":"en","time":"2027-01-15T08:00:00+00:00"}""";
        Assert.Equal([
            "POST v1/reports Bearer=guest-token " + Report,
            "PATCH v1/players/owner1 Bearer=guest-token {\"gold\":5}",
            "POST v1/reports Bearer=guest-token " + Report.Replace("unclear", "outdated"),
        ], Sent().Where(line => !line.StartsWith("(down)")));
    }

    [Fact]
    public void A_server_that_stays_away_is_asked_again_after_growing_waits_and_reads_fail_at_once()
    {
        SignInAsGuest();
        _server.Down = true;
        _store.Update("playerData", Owner, "gold", 10, _ => { });
        Until(() => _server.Requests.Count(line => line.StartsWith("(down)")) == 1);

        int Tries() => _server.Requests.Count(line => line.StartsWith("(down) PATCH"));
        // The first retry comes about one second after the failure: not yet at 0.9, but due at
        // 1.1. The next wait doubles to about two seconds, so nothing happens at 1.8 and the third
        // try is due at 2.1.
        _host.Advance(0.9f);
        Assert.Equal(1, Tries());
        _host.Advance(0.2f);
        Until(() => Tries() == 2);
        _host.Advance(1.8f);
        Assert.Equal(2, Tries());
        _host.Advance(0.3f);
        Until(() => Tries() == 3);

        // A read does not wait behind the kept change: it fails now and the game goes on locally.
        CloudResult<CloudSnapshot>? read = null;
        _store.Read("playerData", Owner, result => read = result);
        Until(() => read is not null);
        Assert.False(read!.IsCompleted);
        // Only the change is still kept; the failed read was not added to the queue.
        Assert.Equal(1, _queue.KeptCount);
    }

    [Fact]
    public void A_read_comes_after_the_changes_made_before_it()
    {
        SignInAsGuest();
        CloudResult<CloudSnapshot>? read = null;
        _script = (line, _) => line.StartsWith("GET")
            ? new Reply(HttpStatusCode.OK, """{"gold":7,"unlockedPets":[1,0]}""", "\"3\"")
            : new Reply(HttpStatusCode.OK, "{}", "\"2\"");

        _store.Write("playerData", Owner, new Dictionary<string, object?> { ["gold"] = 7 }, _ => { });
        _store.Read("playerData", Owner, result => read = result);
        Until(() => read is not null);

        // The write has no If-Match because the client has not yet learned a version of this
        // document.
        Assert.Equal(["PUT v1/players/owner1 Bearer=guest-token {\"gold\":7}", "GET v1/players/owner1 Bearer=guest-token"], Sent());
        // Whole numbers in JSON come back as long and arrays as lists of objects, whatever type
        // was written.
        Assert.Equal(7L, read!.Value!.Data["gold"]);
        Assert.Equal(new List<object?> { 1L, 0L }, read.Value.Data["unlockedPets"]);
    }

    [Fact]
    public void A_full_write_over_another_device_s_newer_document_merges_it_and_writes_again()
    {
        SignInAsGuest();
        // The script plays a versioned document: a PUT is accepted only if its If-Match names the
        // current version, which then goes up by one. Anything else that is not a GET is answered
        // with a conflict.
        var version = 1;
        _script = (line, _) => line switch
        {
            _ when line.StartsWith("GET") => new Reply(HttpStatusCode.OK, """{"gold":900,"playerName":"Other device"}""", $"\"{version}\""),
            _ when line.StartsWith("PUT") && line.Contains($"If-Match=\"{version}\"") => new Reply(HttpStatusCode.OK, "{}", $"\"{++version}\""),
            _ => new Reply(HttpStatusCode.Conflict, """{"error":"stale"}"""),
        };
        IReadOnlyDictionary<string, object?>? merged = null;
        // The queue calls this with the stored document after a conflict, and what it returns
        // replaces the body of the second write.
        _queue.MergeOnConflict = (owner, stored) =>
        {
            merged = stored;
            return new Dictionary<string, object?>(stored) { ["gold"] = 1000 };
        };
        CloudResult<CloudSnapshot>? read = null;
        // This read teaches the client version 1, which the next write will name.
        _store.Read("playerData", Owner, result => read = result);
        Until(() => read is not null);

        version = 5; // the other device wrote meanwhile
        CloudResult? saved = null;
        _store.Write("playerData", Owner, new Dictionary<string, object?> { ["gold"] = 100 }, result => saved = result);
        Until(() => saved is not null);

        Assert.True(saved!.IsCompleted, saved.Error);
        Assert.Equal("Other device", merged!["playerName"]);
        // The write naming version 1 is refused, the fresh read brings version 5, and the merged
        // document is written against that. The gold of 1000 comes from the merge, not from the
        // 100 first written or the 900 stored.
        Assert.Equal([
            "GET v1/players/owner1 Bearer=guest-token",
            "PUT v1/players/owner1 If-Match=\"1\" Bearer=guest-token {\"gold\":100}",
            "GET v1/players/owner1 Bearer=guest-token",
            "PUT v1/players/owner1 If-Match=\"5\" Bearer=guest-token {\"gold\":1000,\"playerName\":\"Other device\"}",
        ], Sent());
    }

    /// <summary>
    /// A full write replaces the document, so updates still waiting ahead of it need no requests of
    /// their own.
    /// </summary>
    [Fact]
    public void A_full_write_takes_in_the_changes_still_waiting_before_it()
    {
        var results = OfflineAfterAChange("gold", 1);
        _store.Update("playerData", Owner, "diamonds", 2, results.Add);
        _store.Write("playerData", Owner, new Dictionary<string, object?> { ["gold"] = 1, ["diamonds"] = 2 }, results.Add);
        _server.Down = false;
        // Just past the first retry wait of about one second.
        _host.Advance(1.1f);
        // Three results means each callback ran once: the first reported its failure while offline
        // and is not called again when its change finally goes out.
        Until(() => _queue.KeptCount == 0 && results.Count == 3);

        // Both waiting updates went into the write: one request carries all three changes.
        Assert.Equal(["PUT v1/players/owner1 Bearer=guest-token {\"gold\":1,\"diamonds\":2}"], Sent().Where(line => !line.StartsWith("(down)")));
        // The first result is skipped because it is that early offline failure.
        Assert.All(results.Skip(1), result => Assert.True(result.IsCompleted));
    }

    [Fact]
    public void The_session_survives_a_restart_and_ends_when_the_server_no_longer_takes_it()
    {
        SignInAsGuest();
        Start();
        // No frame has run since the restart, so the user must have been read from the data
        // folder.
        Assert.Equal(new CloudUser(Owner, true, []), _identity.CurrentUser);

        _script = (_, _) => new Reply(HttpStatusCode.Unauthorized, """{"error":"the session token is unknown or expired"}""");
        CloudResult? update = null;
        _store.Update("playerData", Owner, "gold", 1, result => update = result);
        Until(() => update is not null);

        Assert.Equal("HTTP 401: the session token is unknown or expired", update!.Error);
        Assert.Null(_identity.CurrentUser);
        // Unlike a dead connection, a 401 is a final answer: the change is dropped and not kept
        // for a retry.
        Assert.Equal(0, _queue.KeptCount);
        // A further restart shows that the stored session is gone too, not just the one in memory.
        Start();
        Assert.Null(_identity.CurrentUser);
    }

    /// <summary>Signs in to a Facebook account that the script answers with <paramref name="userId"/>; <paramref name="meanwhile"/> runs before the answer.</summary>
    CloudUser SignInWithFacebook(string userId, Action? meanwhile = null)
    {
        // The script stays in place after the method returns and answers the later requests of the
        // test. Passing Owner as the user ID plays a guest linked in place; another ID plays an
        // account that already existed.
        _script = (line, _) => line.StartsWith("POST v1/auth/signin")
            ? new Reply(HttpStatusCode.OK, $$"""{"userId":"{{userId}}","token":"account-token","providers":["facebook.com"]}""")
            : new Reply(HttpStatusCode.OK, "{}", "\"2\"");
        CloudResult<CloudUser>? signedIn = null;
        _identity.SignInWithCredential(CloudCredential.FromFacebookAccessToken(DesktopSignInToken.Of("facebook-local:", "Ann", "pass word"), "Ann"),
            result => signedIn = result);
        // The sign-in has been requested, but no frame has run to deliver its answer, so a change
        // made here is queued while the guest is still the current user.
        meanwhile?.Invoke();
        Until(() => signedIn is not null);
        Assert.True(signedIn!.IsCompleted, signedIn.Error);
        return signedIn.Value!;
    }

    [Fact]
    public void A_guest_s_sign_in_carries_its_token_and_the_guest_linked_in_place_is_a_guest_no_more()
    {
        SignInAsGuest();

        // A change made while the sign-in is on its way goes with the account's token once the guest is linked.
        var linked = SignInWithFacebook(Owner, meanwhile: () => _store.Update("playerData", Owner, "gold", 5, _ => { }));
        // The waiting change has to be sent before the sign-out, and the requests are compared in
        // that order.
        Until(() => _queue.IsIdle);
        _identity.SignOut();
        CloudResult<CloudSnapshot>? guestDocument = null;
        _store.Read("playerData", Owner, result => guestDocument = result);
        Until(() => guestDocument is not null);

        Assert.Equal(new CloudUser(Owner, false, ["facebook.com"], "Ann"), linked);
        // The user ID is unchanged, but the PATCH carries account-token: the token is chosen when
        // a request is sent, not when the change is made. The refused read does not appear, so it
        // was turned down without asking the server.
        Assert.Equal([
            "POST v1/auth/signin Bearer=guest-token {\"provider\":\"facebook.com\",\"name\":\"ann\",\"password\":\"pass word\",\"nonce\":null,\"hashedNonce\":null}",
            "PATCH v1/players/owner1 Bearer=account-token {\"gold\":5}",
            "POST v1/auth/signout Bearer=account-token",
        ], Sent());
        // Its old token is no longer kept: the signed-out computer cannot read the account's document as a guest's.
        Assert.StartsWith("Permission denied", guestDocument!.Error);
        // After a restart there is still no token for this user, so none was left on disk.
        Start();
        Assert.Null(_identity.TokenFor(Owner));
    }

    [Fact]
    public void A_sign_in_to_an_existing_account_leaves_the_guest_s_document_readable_and_sign_out_follows_the_waiting_changes()
    {
        SignInAsGuest();
        var signedIn = SignInWithFacebook("account1");
        _store.Update("playerData", "account1", "gold", 5, _ => { });
        // Sign-out is called while the update is still waiting. Its request goes behind the PATCH,
        // which can therefore still use the account's token.
        _identity.SignOut();
        Until(() => _server.Requests.Any(line => line.StartsWith("POST v1/auth/signout")));
        CloudResult<CloudSnapshot>? guestDocument = null;
        // The guest and the account have different IDs here, so the guest's own token was kept and
        // the read is sent with it.
        _store.Read("playerData", Owner, result => guestDocument = result);
        Until(() => guestDocument is not null);

        Assert.Equal(new CloudUser("account1", false, ["facebook.com"], "Ann"), signedIn);
        Assert.Null(_identity.CurrentUser);
        Assert.True(guestDocument!.IsCompleted);
        Assert.Equal([
            "POST v1/auth/signin Bearer=guest-token {\"provider\":\"facebook.com\",\"name\":\"ann\",\"password\":\"pass word\",\"nonce\":null,\"hashedNonce\":null}",
            "PATCH v1/players/account1 Bearer=account-token {\"gold\":5}",
            "POST v1/auth/signout Bearer=account-token",
            "GET v1/players/owner1 Bearer=guest-token",
        ], Sent());
    }

    [Fact]
    public void An_apple_sign_in_carries_its_nonces_and_when_it_was_issued()
    {
        // The raw nonce travels in the credential and the hashed one inside the token, and the
        // request must carry both.
        var rawNonce = new string('n', 44);
        CloudResult<CloudUser>? signedIn = null;
        var token = DesktopSignInToken.Of("apple-local:", "Ann", "pass word", "hashed");

        _identity.SignInWithCredential(CloudCredential.FromOAuthIdToken(CloudCredential.AppleProviderId, token, rawNonce), result => signedIn = result);
        Until(() => signedIn is not null);

        // No guest has signed in, so there is no Bearer part. The issuedAt value is the fixed
        // clock's time in Unix seconds. The script's empty reply is no real account, so only the
        // request is checked.
        Assert.Equal([$$"""POST v1/auth/signin {"provider":"apple.com","name":"ann","password":"pass word","nonce":"{{rawNonce}}","hashedNonce":"hashed","issuedAt":1800000000}"""],
            Sent());
    }

    [UnixFact, System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_files_that_hold_tokens_are_readable_by_their_owner_only()
    {
        var folder = DataFolder.For(_host.App);
        // A temporary file left behind by a crash, readable by all, must not pass its mode on.
        var session = folder.FullPath(HttpCloudIdentity.FileName)!;
        Directory.CreateDirectory(Path.GetDirectoryName(session)!);
        File.WriteAllText(session + ".tmp", "");
        File.SetUnixFileMode(session + ".tmp", (UnixFileMode)0b110_100_100);

        // The sign-in makes the client write its session file and the failed change makes it write
        // its queue file, so both exist for the check below.
        OfflineAfterAChange("gold", 1);

        Assert.Equal(1, _queue.KeptCount);
        // The mode must be exactly owner read and write; a single extra bit for group or others
        // fails the comparison.
        foreach (var file in new[] { HttpCloudIdentity.FileName, ServerQueue.FileName })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.FullPath(file)!));
    }

    [Fact]
    public void A_sign_in_without_a_password_or_a_call_for_another_player_s_document_is_refused_here()
    {
        SignInAsGuest();
        CloudResult<CloudUser>? signedIn = null;
        CloudResult? update = null;

        // This token holds a name but no password, unlike those built by DesktopSignInToken.Of.
        _identity.SignInWithCredential(CloudCredential.FromFacebookAccessToken("facebook-local:ann"), result => signedIn = result);
        _store.Update("playerData", "someone-else", "gold", 5, result => update = result);
        Until(() => signedIn is not null && update is not null);

        Assert.Equal("The game server signs in with an account name and a password", signedIn!.Error);
        Assert.StartsWith("Permission denied", update!.Error);
        // Neither call reached the server, so both refusals were made by the client itself.
        Assert.Empty(Sent());
    }
}

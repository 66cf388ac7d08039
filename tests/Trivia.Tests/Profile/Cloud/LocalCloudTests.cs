/*
 * Exercises the local cloud identity and document store through the services of a headless app.
 * Calls take a callback that fires on a later frame, so Await starts one, runs a second of frames
 * and hands back the result. Tests of persistence open another app on the same data folder with
 * Reopen, and others write or read the files directly. Every test gets a fresh host from the field
 * below, so no user or document carries over.
 */
using Trivia.Platform.Cloud;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Profile.Cloud;

/// <summary>The local identity service and document store, as the game sees them through a headless app.</summary>
public sealed class LocalCloudTests : IDisposable
{
    readonly HeadlessHost _host = TestHost.Create();
    ICloudIdentity Identity => CloudServices.Identity(_host.App);
    ICloudDocumentStore Documents => CloudServices.Documents(_host.App);

    public void Dispose() => _host.Dispose();

    /// <summary>Runs frames until the call completes; the local latency is a few tenths of a second.</summary>
    T Await<T>(Action<Action<T>> call) where T : class
    {
        // Null stands for "no answer yet". A failed call still delivers a result object with a
        // Faulted status, so the exception below means that the callback did not run within the
        // second, not that the call failed.
        T? result = null;
        call(r => result = r);
        _host.Advance(1f);
        return result ?? throw new InvalidOperationException("the call never completed");
    }

    /// <summary>Another app on the same data folder, as after a restart.</summary>
    HeadlessHost Reopen() => new(app => app.Scenes.Register(TestHost.ScreenName, () => new Node(TestHost.ScreenName)), dataFolder: _host.DataFolder);

    /// <summary>
    /// Signing in again while a guest is signed in gives a different user, which the ownership test
    /// relies on.
    /// </summary>
    CloudUser SignInGuest() => Await<CloudResult<CloudUser>>(Identity.SignInAnonymously).Value!;

    [Fact]
    public void Completions_arrive_after_the_latency_on_a_frame_tick()
    {
        CloudResult<CloudUser>? result = null;
        Identity.SignInAnonymously(r => result = r);
        // One frame is shorter than the latency, so a callback run at once or on the next tick
        // would be caught here.
        _host.Frame();
        Assert.Null(result);

        // The frame above has already used some time, so advancing by the bare latency is enough
        // to pass it.
        _host.Advance((float)CloudServices.LocalLatencySeconds);
        Assert.True(result!.IsCompleted);
        Assert.Equal(result.Value, Identity.CurrentUser);
        Assert.True(result.Value!.IsAnonymous);
    }

    [Fact]
    public void The_identity_persists_across_two_apps_on_one_data_folder()
    {
        var user = SignInGuest();

        using (var second = Reopen())
        {
            var identity = CloudServices.Identity(second.App);
            // The user is there without a sign-in call or a frame being run, so it was restored
            // from the data folder.
            Assert.Equal(user, identity.CurrentUser);
            // The third app must start signed out, so the sign-out has to be in the folder by the
            // time this app is disposed.
            identity.SignOut();
        }

        using var third = Reopen();
        Assert.Null(CloudServices.Identity(third.App).CurrentUser);
    }

    [Fact]
    public void A_credential_signs_in_the_same_account_each_time_and_keeps_no_token()
    {
        var credential = CloudCredential.FromFacebookAccessToken("ada-secret-token");
        var first = Await<CloudResult<CloudUser>>(done => Identity.SignInWithCredential(credential, done)).Value!;
        // A guest in between changes the current user, so the second sign-in has to find the
        // account by its credential and cannot simply return whoever is signed in.
        SignInGuest();
        var again = Await<CloudResult<CloudUser>>(done => Identity.SignInWithCredential(credential, done)).Value!;

        Assert.Equal(first.UserId, again.UserId);
        Assert.False(again.IsAnonymous);
        Assert.Equal([CloudCredential.FacebookProviderId], again.ProviderIds);
        // The store must recognise the same token later, yet the token's text must not appear in
        // the users file.
        Assert.DoesNotContain("ada-secret-token", File.ReadAllText(Path.Combine(_host.DataFolder, LocalCloudIdentity.FileName)));
    }

    [Fact]
    public void The_accounts_name_is_kept_across_restarts_and_until_a_credential_brings_another()
    {
        var token = CloudCredential.FromOAuthIdToken(CloudCredential.AppleProviderId, "grace-token", "nonce", "Grace Hopper");
        Await<CloudResult<CloudUser>>(done => Identity.SignInWithCredential(token, done));
        Assert.Equal("Grace Hopper", Identity.CurrentUser!.DisplayName);

        using var restarted = Reopen();
        var identity = CloudServices.Identity(restarted.App);
        Assert.Equal("Grace Hopper", identity.CurrentUser!.DisplayName);
        // Apple gives the name only at the first sign-in of an Apple ID.
        identity.SignInWithCredential(token with { DisplayName = null }, _ => { });
        // Await drives only _host, so the restarted app has to be advanced itself for its
        // callbacks to arrive.
        restarted.Advance(1f);
        Assert.Equal("Grace Hopper", identity.CurrentUser!.DisplayName);
        // The copied credential keeps provider and token, so it leads to the same account; a name
        // that is given replaces the stored one, where null left it alone.
        identity.SignInWithCredential(token with { DisplayName = "Grace B. Hopper" }, _ => { });
        restarted.Advance(1f);
        Assert.Equal("Grace B. Hopper", identity.CurrentUser!.DisplayName);
    }

    [Theory]
    [InlineData(CloudCredential.AppleProviderId, "token", "")]
    [InlineData(CloudCredential.FacebookProviderId, "", null)]
    [InlineData("example.com", "token", null)]
    public void A_bad_credential_faults_and_keeps_the_current_user(string provider, string token, string? nonce)
    {
        var guest = SignInGuest();

        // The failure comes through the callback as a status, not as an exception, and must leave
        // the guest signed in.
        var result = Await<CloudResult<CloudUser>>(done => Identity.SignInWithCredential(new CloudCredential(provider, token, nonce), done));

        Assert.Equal(CloudStatus.Faulted, result.Status);
        Assert.Equal(guest, Identity.CurrentUser);
    }

    [Fact]
    public void A_document_keeps_its_value_types()
    {
        var user = SignInGuest();
        // Whole numbers go in as int and come back as long, a List<int> comes back as a
        // List<object?> of longs, and a null field keeps its key. Code that unboxes a value it has
        // read must therefore cast to long first.
        var fields = new Dictionary<string, object?>
        {
            ["name"] = "Ada", ["gold"] = 500, ["ratio"] = 2.5, ["flag"] = true, ["none"] = null, ["list"] = new List<int> { 1, 0, 1 },
        };
        Assert.True(Await<CloudResult>(done => Documents.Write("playerData", user.UserId, fields, done)).IsCompleted);

        var read = Await<CloudResult<CloudSnapshot>>(done => Documents.Read("playerData", user.UserId, done)).Value!;

        Assert.True(read.Exists);
        Assert.Equal("Ada", read.Data["name"]);
        Assert.Equal(500L, read.Data["gold"]);
        Assert.Equal(2.5, read.Data["ratio"]);
        Assert.Equal(true, read.Data["flag"]);
        Assert.Null(read.Data["none"]);
        Assert.Equal([1L, 0L, 1L], Assert.IsType<List<object?>>(read.Data["list"]));
    }

    [Fact]
    public void An_update_sets_one_field_and_faults_on_a_missing_document()
    {
        var user = SignInGuest();
        // Nothing has been written for this user yet, and an update must not create the document.
        Assert.Equal(CloudStatus.Faulted, Await<CloudResult>(done => Documents.Update("playerData", user.UserId, "gold", 1, done)).Status);

        Await<CloudResult>(done => Documents.Write("playerData", user.UserId, new Dictionary<string, object?> { ["gold"] = 1, ["diamonds"] = 2 }, done));
        Assert.True(Await<CloudResult>(done => Documents.Update("playerData", user.UserId, "gold", 7, done)).IsCompleted);

        var read = Await<CloudResult<CloudSnapshot>>(done => Documents.Read("playerData", user.UserId, done)).Value!;
        Assert.Equal(7L, read.Data["gold"]);
        // The untouched field shows that the update changed one value and did not replace the
        // document.
        Assert.Equal(2L, read.Data["diamonds"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_for_another_user_is_refused_and_the_document_kept(bool signedIn)
    {
        var owner = SignInGuest();
        Await<CloudResult>(done => Documents.Write("playerData", owner.UserId, new Dictionary<string, object?> { ["gold"] = 100 }, done));
        // Covers both ways of not being the owner: another guest is signed in, or nobody is.
        if (signedIn) SignInGuest();
        else Identity.SignOut();

        // Both refused calls try to set gold to 0, so the 100 read at the end shows that neither
        // got through.
        var write = Await<CloudResult>(done => Documents.Write("playerData", owner.UserId, new Dictionary<string, object?> { ["gold"] = 0 }, done));
        var update = Await<CloudResult>(done => Documents.Update("playerData", owner.UserId, "gold", 0, done));

        Assert.Equal(CloudStatus.Faulted, write.Status);
        Assert.Equal(CloudStatus.Faulted, update.Status);
        Assert.Contains(_host.App.LogLines, line => line.Level == LogLevel.Warning && line.Message.StartsWith("Refused a write of playerData/"));
        // Only writing is tied to the owner; this read succeeds for another guest and while signed
        // out.
        var read = Await<CloudResult<CloudSnapshot>>(done => Documents.Read("playerData", owner.UserId, done)).Value!;
        Assert.Equal(100L, read.Data["gold"]);
    }

    [Theory]
    [InlineData("../prefs")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_document_id_that_is_no_plain_name_faults(string documentId)
    {
        // A path separator would let an id such as "../prefs" name a file outside its collection.
        // Reads work while signed out, so the missing sign-in is not what causes the fault.
        var result = Await<CloudResult<CloudSnapshot>>(done => Documents.Read("playerData", documentId, done));

        Assert.Equal(CloudStatus.Faulted, result.Status);
    }

    [Fact]
    public void An_unreadable_document_faults_the_read()
    {
        var user = SignInGuest();
        var path = Path.Combine(_host.DataFolder, "cloud", "playerData", user.UserId + ".json");
        // No document has been saved yet, so the collection's folder has to be made before the
        // broken file is put where the store looks for it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"gold\": 5");

        var result = Await<CloudResult<CloudSnapshot>>(done => Documents.Read("playerData", user.UserId, done));

        Assert.Equal(CloudStatus.Faulted, result.Status);
        Assert.Contains(_host.App.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("is unreadable"));
    }

    /// <summary>
    /// The rows include JSON that is cut off, an array where an object belongs, well-formed JSON
    /// whose user has a null id, and text that is no JSON at all.
    /// </summary>
    public static TheoryData<string?> DamagedUsersFiles => new()
    {
        "",
        "{\"CurrentUserId\": \"ab\", \"Users\": [",
        "[\"ada\"]",
        "{\"CurrentUserId\": \"ab\", \"Users\": [{\"UserId\": null, \"IsAnonymous\": true, \"Links\": []}]}",
        "\u0001\u00ff not json",
        null, // a folder where the file should be
    };

    [Theory]
    [MemberData(nameof(DamagedUsersFiles))]
    public void A_damaged_users_file_is_set_aside_before_a_sign_in_replaces_it(string? content)
    {
        var path = Path.Combine(_host.DataFolder, LocalCloudIdentity.FileName);
        // The damage is in place before the app below opens the folder, and this test does not ask
        // _host for its identity service.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (content is null) Directory.CreateDirectory(path);
        else File.WriteAllText(path, content);

        using var app = Reopen();
        var identity = CloudServices.Identity(app.App);
        Assert.Null(identity.CurrentUser);
        identity.SignInAnonymously(_ => { });
        app.Advance(1f);

        // Exactly one entry must be set aside, and its content must be unchanged so that it can
        // still be recovered; a folder is moved aside as a folder.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, "users.json.corrupt-*"));
        if (content is null) Assert.True(Directory.Exists(aside));
        else Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(app.App.LogLines, line => line.Level == LogLevel.Error
            && line.Message.StartsWith($"Cloud users file {path} is unreadable (") && line.Message.EndsWith($"; kept as {aside}, starting signed out"));
        using var restarted = Reopen();
        // The guest signed in after the damage is found again, so a new, readable users file took
        // the old one's place.
        Assert.Equal(identity.CurrentUser, CloudServices.Identity(restarted.App).CurrentUser);
    }
}

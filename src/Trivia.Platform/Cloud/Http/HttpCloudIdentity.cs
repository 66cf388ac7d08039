using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// The identity service of a game server: guests and credential sign-ins answered by the server,
/// the session (user and token) kept in the data folder so it survives restarts. A guest signing in
/// to a new account sends its own token along, and the server turns the guest into the account:
/// same user id, same document. The guests of this computer keep their tokens here, so that their
/// documents can still be read when the player comes back to the most recent guest; a guest that
/// became an account is no longer one of them. The names the providers gave are kept here too, as
/// the server keeps account names only as fingerprints. The file holds secrets: only its owner
/// may read it.
/// </summary>
public sealed class HttpCloudIdentity : ICloudIdentity
{
    public const string FileName = "cloud/server-session.json";

    sealed record Session(string UserId, string Token, bool IsAnonymous, List<string> Providers)
    {
        public override string ToString() => $"Session({UserId})";
    }

    sealed record SessionFile(Session? Current, Dictionary<string, string>? Guests, Dictionary<string, string>? Names);

    sealed record SessionAnswer(string? userId, string? token, List<string>? providers);

    readonly ServerQueue _queue;
    readonly DataFolder _folder;
    readonly TimeProvider _clock;
    Session? _session;
    // User id → token of each guest this computer signed in, and → the name a provider gave.
    readonly Dictionary<string, string> _guests;
    readonly Dictionary<string, string> _names;

    public HttpCloudIdentity(ServerQueue queue, DataFolder folder, TimeProvider? clock = null)
    {
        _queue = queue;
        _folder = folder;
        _clock = clock ?? TimeProvider.System;
        var file = Load();
        (_session, _guests, _names) = (file.Current, file.Guests ?? [], file.Names ?? []);
        queue.TokenRefused += Refused;
    }

    public CloudUser? CurrentUser => _session is { } session
        ? new CloudUser(session.UserId, session.IsAnonymous, session.Providers, _names.GetValueOrDefault(session.UserId))
        : null;

    /// <summary>The current session's token, sent with every document call.</summary>
    public string? Token => _session?.Token;

    /// <summary>The token that may read <paramref name="userId"/>'s document: the current user's, or a guest's of this computer.</summary>
    public string? TokenFor(string userId) => _session?.UserId == userId ? _session.Token : _guests.GetValueOrDefault(userId);

    public void SignInAnonymously(Action<CloudResult<CloudUser>> completed) =>
        SignIn("v1/auth/anonymous", null, null, isAnonymous: true, completed);

    public void SignInWithCredential(CloudCredential credential, Action<CloudResult<CloudUser>> completed)
    {
        var displayName = string.IsNullOrWhiteSpace(credential.DisplayName) ? null : credential.DisplayName.Trim();
        if (DesktopSignInToken.Read(credential.Token) is not { Password: { } password } parts)
        {
            _queue.Later(() => completed(CloudResult<CloudUser>.Fault("The game server signs in with an account name and a password")));
            return;
        }
        var fields = new Dictionary<string, object?>
        {
            ["provider"] = credential.ProviderId,
            ["name"] = parts.Account,
            ["password"] = password,
            ["nonce"] = credential.RawNonce,
            ["hashedNonce"] = parts.HashedNonce,
        };
        // As Apple's identity token says when it was issued: the server takes it for a few minutes, once.
        if (credential.RawNonce is not null) fields["issuedAt"] = _clock.GetUtcNow().ToUnixTimeSeconds();
        var body = JsonSerializer.Serialize(fields);
        SignIn("v1/auth/signin", body, _session is { IsAnonymous: true } guest ? guest.Token : null, isAnonymous: false, completed, displayName);
    }

    /// <summary>Immediate; the server is told (revoking the token) after the changes made before it.</summary>
    public void SignOut()
    {
        if (_session is not { } session) return;
        _session = null;
        Save();
        // A guest's token stays: its document is read again when the player comes back to it.
        if (!session.IsAnonymous)
            _queue.Enqueue(new ServerQueue.Request { Kind = ServerQueue.Kind.SignOut, Method = "POST", Path = "v1/auth/signout", Token = session.Token });
    }

    void Refused(string token)
    {
        foreach (var guest in _guests.Where(guest => guest.Value == token).ToList()) _guests.Remove(guest.Key);
        if (_session?.Token == token)
        {
            Log.Warning($"The game server no longer takes the session of {_session.UserId}; sign in again");
            _session = null;
        }
        Save();
    }

    void SignIn(string path, string? body, string? token, bool isAnonymous, Action<CloudResult<CloudUser>> completed, string? displayName = null) =>
        _queue.Enqueue(new ServerQueue.Request
        {
            Kind = ServerQueue.Kind.SignIn,
            Method = "POST",
            Path = path,
            Token = token,
            Body = body,
            Answered = answer => completed(SignedIn(answer, isAnonymous, displayName)),
        });

    CloudResult<CloudUser> SignedIn(ServerAnswer answer, bool isAnonymous, string? displayName)
    {
        if (!answer.IsSuccess) return CloudResult<CloudUser>.Fault(answer.Error!);
        SessionAnswer? session;
        try { session = JsonSerializer.Deserialize<SessionAnswer>(answer.Body); }
        catch (JsonException) { session = null; }
        if (session is not { userId: { Length: > 0 } userId, token: { Length: > 0 } token })
            return CloudResult<CloudUser>.Fault("The game server's sign-in answer is unreadable");
        var earlier = _session;
        _session = new Session(userId, token, isAnonymous, session.providers ?? []);
        if (isAnonymous) _guests[userId] = token;
        else if (_guests.Remove(userId) && earlier?.UserId == userId)
            // The guest became the account: its changes still waiting go under the account's token.
            _queue.ReplaceToken(earlier.Token, token);
        if (displayName is not null) _names[userId] = displayName;
        Save();
        return CloudResult<CloudUser>.Of(CurrentUser!);
    }

    SessionFile Load()
    {
        var empty = new SessionFile(null, [], []);
        if (!_folder.Exists(FileName) || _folder.ReadBytes(FileName) is not { } bytes) return empty;
        try
        {
            var file = JsonSerializer.Deserialize<SessionFile>(bytes);
            if (file is { Current: null or { UserId.Length: > 0, Token.Length: > 0, Providers: not null } }) return file;
            Log.Error($"The game server session {FileName} is incomplete; starting signed out");
        }
        catch (JsonException e)
        {
            Log.Error($"The game server session {FileName} is unreadable ({e.Message}); starting signed out");
        }
        return empty;
    }

    void Save() => _folder.WritePrivateBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(new SessionFile(_session, _guests, _names)));
}

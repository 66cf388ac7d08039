using System.Text.Json;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud.Http;

/// <summary>
/// The identity service of a game server: guests and credential sign-ins answered by the server,
/// the session (user and token) kept in the data folder so it survives restarts. A guest who signs
/// in with a new credential sends its own token, and the server turns the guest into that account.
/// </summary>
public sealed class HttpCloudIdentity : ICloudIdentity
{
    public const string FileName = "cloud/server-session.json";

    sealed record Session(string UserId, string Token, bool IsAnonymous, List<string> Providers)
    {
        public override string ToString() => $"Session({UserId})";
    }

    sealed record SessionFile(Session? Current);

    sealed record SessionAnswer(string? userId, string? token, List<string>? providers);

    readonly ServerQueue _queue;
    readonly DataFolder _folder;
    Session? _session;

    public HttpCloudIdentity(ServerQueue queue, DataFolder folder)
    {
        _queue = queue;
        _folder = folder;
        _session = Load();
        queue.TokenRefused += token =>
        {
            if (_session?.Token != token) return;
            Log.Warning($"The game server no longer takes the session of {_session.UserId}; sign in again");
            _session = null;
            Save();
        };
    }

    public CloudUser? CurrentUser => _session is { } session ? new CloudUser(session.UserId, session.IsAnonymous, session.Providers) : null;

    /// <summary>The current session's token, sent with every document call.</summary>
    public string? Token => _session?.Token;

    public void SignInAnonymously(Action<CloudResult<CloudUser>> completed) =>
        SignIn("v1/auth/anonymous", null, null, isAnonymous: true, completed);

    public void SignInWithCredential(CloudCredential credential, Action<CloudResult<CloudUser>> completed)
    {
        if (DesktopSignInToken.Read(credential.Token) is not { Password: { } password } parts)
        {
            _queue.Later(() => completed(CloudResult<CloudUser>.Fault("The game server signs in with an account name and a password")));
            return;
        }
        var body = JsonSerializer.Serialize(new Dictionary<string, string?>
        {
            ["provider"] = credential.ProviderId,
            ["name"] = parts.Account,
            ["password"] = password,
            ["nonce"] = credential.RawNonce,
            ["hashedNonce"] = parts.HashedNonce,
        });
        // A guest's token asks the server to make this guest the account, keeping its id and document.
        SignIn("v1/auth/signin", body, _session is { IsAnonymous: true } guest ? guest.Token : null, isAnonymous: false, completed);
    }

    /// <summary>Immediate; the server is told (revoking the token) after the changes made before it.</summary>
    public void SignOut()
    {
        if (_session is not { } session) return;
        _session = null;
        Save();
        _queue.Enqueue(new ServerQueue.Request { Kind = ServerQueue.Kind.SignOut, Method = "POST", Path = "v1/auth/signout", Token = session.Token });
    }

    void SignIn(string path, string? body, string? token, bool isAnonymous, Action<CloudResult<CloudUser>> completed) =>
        _queue.Enqueue(new ServerQueue.Request
        {
            Kind = ServerQueue.Kind.SignIn,
            Method = "POST",
            Path = path,
            Token = token,
            Body = body,
            Answered = answer => completed(SignedIn(answer, isAnonymous)),
        });

    CloudResult<CloudUser> SignedIn(ServerAnswer answer, bool isAnonymous)
    {
        if (!answer.IsSuccess) return CloudResult<CloudUser>.Fault(answer.Error!);
        SessionAnswer? session;
        try { session = JsonSerializer.Deserialize<SessionAnswer>(answer.Body); }
        catch (JsonException) { session = null; }
        if (session is not { userId: { Length: > 0 } userId, token: { Length: > 0 } token })
            return CloudResult<CloudUser>.Fault("The game server's sign-in answer is unreadable");
        _session = new Session(userId, token, isAnonymous, session.providers ?? []);
        Save();
        return CloudResult<CloudUser>.Of(CurrentUser!);
    }

    Session? Load()
    {
        if (!_folder.Exists(FileName) || _folder.ReadBytes(FileName) is not { } bytes) return null;
        try
        {
            var file = JsonSerializer.Deserialize<SessionFile>(bytes);
            if (file is { Current: null }) return null;
            if (file?.Current is { UserId.Length: > 0, Token.Length: > 0, Providers: not null } session) return session;
            Log.Error($"The game server session {FileName} is incomplete; starting signed out");
        }
        catch (JsonException e)
        {
            Log.Error($"The game server session {FileName} is unreadable ({e.Message}); starting signed out");
        }
        return null;
    }

    void Save() => _folder.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(new SessionFile(_session)));
}

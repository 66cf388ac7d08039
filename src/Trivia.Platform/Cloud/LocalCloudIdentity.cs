using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Platform.Cloud;

/// <summary>
/// The identity service of the offline game: users and the signed-in one kept in a file of the
/// data folder, so the identity survives restarts; sign-ins finish after a latency in host time.
/// A credential's token names its account (the desktop sign-in stand-ins hand one back); only its
/// hash is kept, as the token is a secret, beside the name the account is shown by.
/// </summary>
public sealed class LocalCloudIdentity : ICloudIdentity
{
    public const string FileName = "cloud/users.json";

    sealed record Link(string ProviderId, string AccountHash);
    sealed record Account(string UserId, bool IsAnonymous, List<Link> Links)
    {
        public string? DisplayName { get; set; }
    }
    sealed record UsersFile(string? CurrentUserId, List<Account> Users);

    readonly DataFolder _folder;
    readonly MainThreadDispatcher _dispatcher;
    readonly double _latencySeconds;
    readonly List<Account> _users;
    Account? _current;

    public LocalCloudIdentity(DataFolder folder, MainThreadDispatcher dispatcher, double latencySeconds)
    {
        _folder = folder;
        _dispatcher = dispatcher;
        _latencySeconds = latencySeconds;
        var file = Load();
        _users = file.Users;
        _current = _users.FirstOrDefault(user => user.UserId == file.CurrentUserId);
    }

    public CloudUser? CurrentUser => _current is { } account ? UserOf(account) : null;

    public void SignInAnonymously(Action<CloudResult<CloudUser>> completed) =>
        Later(() => completed(SignIn(NewAccount(isAnonymous: true))));

    public void SignInWithCredential(CloudCredential credential, Action<CloudResult<CloudUser>> completed) =>
        Later(() => completed(CredentialProblem(credential) is { } problem
            ? CloudResult<CloudUser>.Fault(problem)
            : SignIn(AccountOf(new Link(credential.ProviderId, Hash(credential.Token)), credential.DisplayName))));

    public void SignOut()
    {
        _current = null;
        Save();
    }

    CloudResult<CloudUser> SignIn(Account account)
    {
        _current = account;
        Save();
        return CloudResult<CloudUser>.Of(UserOf(account));
    }

    // A name given with the credential replaces the one kept; a credential without one keeps it.
    Account AccountOf(Link link, string? displayName)
    {
        var account = _users.FirstOrDefault(user => user.Links.Contains(link));
        if (account is null)
        {
            account = NewAccount(isAnonymous: false);
            account.Links.Add(link);
        }
        if (!string.IsNullOrWhiteSpace(displayName)) account.DisplayName = displayName.Trim();
        return account;
    }

    Account NewAccount(bool isAnonymous)
    {
        var account = new Account(RandomNumberGenerator.GetString(IdCharacters, 28), isAnonymous, []);
        _users.Add(account);
        return account;
    }

    static string? CredentialProblem(CloudCredential credential) => credential switch
    {
        { ProviderId: not (CloudCredential.AppleProviderId or CloudCredential.FacebookProviderId) } => $"Unknown sign-in provider \"{credential.ProviderId}\"",
        { Token: null or "" } => "The credential has no token",
        { ProviderId: CloudCredential.AppleProviderId, RawNonce: null or "" } => "The identity token came without its nonce",
        _ => null,
    };

    static CloudUser UserOf(Account account) =>
        new(account.UserId, account.IsAnonymous, [.. account.Links.Select(link => link.ProviderId)], account.DisplayName);

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // A damaged file is set aside, never overwritten: the users it held can still be recovered from it.
    UsersFile Load()
    {
        var path = _folder.FullPath(FileName)!;
        if (!File.Exists(path) && !Directory.Exists(path)) return new UsersFile(null, []);
        var (file, problem) = Read(path);
        if (file is not null) return file;
        var aside = DamagedFile.SetAside(path, out var failure);
        Log.Error(aside is not null
            ? $"Cloud users file {path} is unreadable ({problem}); kept as {aside}, starting signed out"
            : $"Cloud users file {path} is unreadable ({problem}) and could not be moved aside ({failure}); starting signed out");
        return new UsersFile(null, []);
    }

    static (UsersFile? File, string Problem) Read(string path)
    {
        if (Directory.Exists(path)) return (null, "it is a folder");
        try
        {
            var file = JsonSerializer.Deserialize<UsersFile>(File.ReadAllBytes(path));
            return file?.Users is not null && file.Users.All(IsWhole) ? (file, "") : (null, "incomplete");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    static bool IsWhole(Account? account) =>
        account is { UserId: not null, Links: not null } && account.Links.All(link => link is { ProviderId: not null, AccountHash: not null });

    void Save() => _folder.WriteBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(new UsersFile(_current?.UserId, _users)));

    void Later(Action action) => _dispatcher.EnqueueAfter(_latencySeconds, action);
}

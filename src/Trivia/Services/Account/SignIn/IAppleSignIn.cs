namespace Trivia.Services.Account.SignIn;

/// <summary>What Sign in with Apple hands back on success.</summary>
public abstract record AppleCredential(string User);

/// <summary>
/// An Apple ID credential: its identity token (UTF-8 bytes) proves the sign-in to the identity
/// service; the full name comes only with the first sign-in of an Apple ID, when it was asked for.
/// </summary>
public sealed record AppleIdCredential(string User, byte[] IdentityToken, string? FullName = null) : AppleCredential(User)
{
    // The token is a secret.
    public override string ToString() => $"AppleIdCredential({User})";
}

/// <summary>Sign in with Apple: a login asked with scope flags and a hashed nonce; callbacks wait for <see cref="Update"/>.</summary>
public interface IAppleSignIn
{
    /// <summary>Full name requested.</summary>
    public const int FullNameOption = 1;
    /// <summary>E-mail address requested.</summary>
    public const int EmailOption = 2;

    /// <summary>Whether this platform offers Sign in with Apple at all.</summary>
    bool IsSupported { get; }
    void LoginWithAppleId(int loginOptions, string hashedNonce, Action<AppleCredential> succeeded, Action<string> failed);
    /// <summary>Delivers the answers that arrived since the last call; run once per frame.</summary>
    void Update();
}

namespace Trivia.Platform.Cloud;

/// <summary>
/// The cloud identity service. Sign-ins finish later: their completion runs on the main thread at
/// a frame tick, after the new user has become <see cref="CurrentUser"/>.
/// </summary>
public interface ICloudIdentity
{
    /// <summary>Null while signed out. Kept across app starts.</summary>
    CloudUser? CurrentUser { get; }

    /// <summary>Creates a new guest user and signs it in.</summary>
    void SignInAnonymously(Action<CloudResult<CloudUser>> completed);

    /// <summary>Signs in the user linked to the credential's account, creating one on its first sign-in.</summary>
    void SignInWithCredential(CloudCredential credential, Action<CloudResult<CloudUser>> completed);

    /// <summary>Immediate: afterwards there is no current user.</summary>
    void SignOut();
}

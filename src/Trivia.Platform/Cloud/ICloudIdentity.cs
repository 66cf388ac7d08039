namespace Trivia.Platform.Cloud;

/// <summary>
/// The cloud identity service. Sign-ins finish later: their completion runs on the main thread at
/// a frame tick, after the new user has become <see cref="CurrentUser"/>. A user id names one
/// account for good, and each account's player document is its own: the game never copies one
/// account's progress into another except when a guest signs in to a new account (an upgrade).
/// </summary>
public interface ICloudIdentity
{
    /// <summary>Null while signed out. Kept across app starts.</summary>
    CloudUser? CurrentUser { get; }

    /// <summary>Creates a new guest user, never an earlier one, and signs it in.</summary>
    void SignInAnonymously(Action<CloudResult<CloudUser>> completed);

    /// <summary>
    /// Signs in the user linked to the credential's account: always the same user for the same
    /// provider account. On its first sign-in that is a new user with no document yet, or, where the
    /// service links in place (a game server), the signed-in guest itself, which stops being a guest
    /// and keeps its document. A display name in the credential replaces the user's; without one the
    /// user keeps its name.
    /// </summary>
    void SignInWithCredential(CloudCredential credential, Action<CloudResult<CloudUser>> completed);

    /// <summary>Immediate: afterwards there is no current user.</summary>
    void SignOut();
}

namespace Trivia.Profile.Store;

/// <summary>
/// The cloud side of the profile: the identity, the player document and the pushes that follow
/// local changes. Every call returns at once; the work finishes later and only logs its outcome,
/// so a local change never waits for or fails with the cloud.
/// </summary>
public interface IProfileCloud
{
    /// <summary>The signed-in user's id; null while signed out.</summary>
    string? CurrentUserId { get; }

    void SignOut();
    /// <summary>Signs in a new guest, which then continues as <see cref="ContinueAsGuest"/> says.</summary>
    void SignInAsGuest();
    /// <summary>
    /// The newly signed-in guest continues the most recent guest of this computer (its values and
    /// its document) and becomes the most recent guest itself; with no earlier guest it starts as
    /// a new player, or keeps the values of a new installation.
    /// </summary>
    void ContinueAsGuest(string guestUserId);
    /// <summary>
    /// Brings the account values of <paramref name="userId"/> into the profile and saves them as the
    /// signed-in user's document. Values that belong to that account merge with its document (the
    /// document's fields win, unlocks only add); values of another account are kept aside on this
    /// computer and replaced by the account's own: this computer's copy of it merged with its
    /// document, or a new player's. Only a guest signing in to an account without a document
    /// (an upgrade) takes its progress along.
    /// </summary>
    void LoadPlayerData(string userId);
    /// <summary>Replaces the signed-in user's document with the whole local profile.</summary>
    void SaveToFirestore();

    void UpdateFirestoreData(string key, int value);
    void UpdateFirestoreData(string key, string value);
    void UpdateUnlockedAvatarsInFirestore();
    void UpdateUnlockedPetsInFirestore();
    void UpdateUnlockedIconsInFirestore();
}

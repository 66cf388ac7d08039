namespace Trivia.Profile;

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
    void SignInAsGuest();
    /// <summary>Merges the user's document into the profile, then saves the merged profile back.</summary>
    void LoadPlayerData(string userId);
    /// <summary>Replaces the signed-in user's document with the whole local profile.</summary>
    void SaveToFirestore();

    void UpdateFirestoreData(string key, int value);
    void UpdateFirestoreData(string key, string value);
    void UpdateUnlockedAvatarsInFirestore();
    void UpdateUnlockedPetsInFirestore();
    void UpdateUnlockedIconsInFirestore();
}

using Trivia.Profile.Store;

namespace Trivia.Tests.Fakes;

/// <summary>A cloud that records what the profile asks of it, in order; signing out forgets the user.</summary>
public sealed class RecordingCloud : IProfileCloud
{
    public string? CurrentUserId { get; set; }
    /// <summary>Calls in order: "SignOut", "SignInAsGuest", "LoadPlayerData u1", "gold=120", "unlockedAvatars".</summary>
    public List<string> Calls { get; } = [];

    public void SignOut()
    {
        CurrentUserId = null;
        Calls.Add("SignOut");
    }

    public void SignInAsGuest() => Calls.Add("SignInAsGuest");
    public void ContinueAsGuest(string guestUserId) => Calls.Add("ContinueAsGuest " + guestUserId);
    public void LoadPlayerData(string userId) => Calls.Add("LoadPlayerData " + userId);
    public void SaveToFirestore() => Calls.Add("SaveToFirestore");
    public void UpdateFirestoreData(string key, int value) => Calls.Add($"{key}={value}");
    public void UpdateFirestoreData(string key, string value) => Calls.Add($"{key}=\"{value}\"");
    public void UpdateUnlockedAvatarsInFirestore() => Calls.Add("unlockedAvatars");
    public void UpdateUnlockedPetsInFirestore() => Calls.Add("unlockedPets");
    public void UpdateUnlockedIconsInFirestore() => Calls.Add("unlockedIcons");
}

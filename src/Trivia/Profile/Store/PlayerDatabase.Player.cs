using Trivia.Platform.Runtime;

namespace Trivia.Profile.Store;

// Names, the current avatar, pet and icon, and the guest identity. The Set operations only store
// (the cloud load uses them); Change and Activate also push the field.
public sealed partial class PlayerDatabase
{
    public string GetName() => _prefs.GetString(ProfileKeys.PlayerName, "Player");
    public void SetName(string name) => _prefs.SetString(ProfileKeys.PlayerName, name);
    public void ChangeName(string name) => StoreAndPush(ProfileKeys.PlayerName, name);

    public string GetPetName() => _prefs.GetString(ProfileKeys.PetName, "NoName");
    public void SetPetName(string name) => _prefs.SetString(ProfileKeys.PetName, name);
    public void ChangePetName(string name) => StoreAndPush(ProfileKeys.PetName, name);

    // Unlocked or not: the inventory only offers unlocked items.
    public int GetAvatar() => _prefs.GetInt(ProfileKeys.CurrentAvatarId);
    public void SetAvatar(int avatarId) => _prefs.SetInt(ProfileKeys.CurrentAvatarId, avatarId);
    public void ActivateAvatar(int avatarId) => StoreAndPush(ProfileKeys.CurrentAvatarId, avatarId);

    public int GetPet() => _prefs.GetInt(ProfileKeys.CurrentPetId);
    public void SetPet(int petId) => _prefs.SetInt(ProfileKeys.CurrentPetId, petId);
    public void ActivatePet(int petId) => StoreAndPush(ProfileKeys.CurrentPetId, petId);

    public int GetIcon() => _prefs.GetInt(ProfileKeys.CurrentIconId);
    public void SetIcon(int iconId) => _prefs.SetInt(ProfileKeys.CurrentIconId, iconId);
    public void ActivateIcon(int iconId) => StoreAndPush(ProfileKeys.CurrentIconId, iconId);

    /// <summary>The id of the guest identity last created on this device, or the empty string.</summary>
    public string GetGuestUserId() => _prefs.GetString(ProfileKeys.GuestUserId);

    public void SaveGuestUserId(string userId)
    {
        Log.Info("UID: " + userId);
        _prefs.SetString(ProfileKeys.GuestUserId, userId);
        _prefs.Save();
    }

    void StoreAndPush(string key, int value)
    {
        _prefs.SetInt(key, value);
        cloud.UpdateFirestoreData(key, value);
    }

    void StoreAndPush(string key, string value)
    {
        _prefs.SetString(key, value);
        cloud.UpdateFirestoreData(key, value);
    }
}

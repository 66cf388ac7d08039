using Trivia.Platform.Runtime;
using Trivia.Shell.Popups;

namespace Trivia.Profile.Store;

// Names, the current avatar, pet and icon, and the guest identity. The Set operations only store
// (the cloud load uses them); Change and Activate also push the field.
public sealed partial class PlayerDatabase
{
    // The stored defaults stay as older profiles and cloud documents hold them; on screen they read
    // as the selected language's default name, also for a profile stored before.
    public const string StoredDefaultName = "Player";
    public const string StoredDefaultPetName = "NoName";

    public string GetName() => _prefs.GetString(ProfileKeys.PlayerName, StoredDefaultName);
    public void SetName(string name) => _prefs.SetString(ProfileKeys.PlayerName, name);
    public void ChangeName(string name) => StoreAndPush(ProfileKeys.PlayerName, name);

    public string GetPetName() => _prefs.GetString(ProfileKeys.PetName, StoredDefaultPetName);
    public void SetPetName(string name) => _prefs.SetString(ProfileKeys.PetName, name);
    public void ChangePetName(string name) => StoreAndPush(ProfileKeys.PetName, name);

    /// <summary>The name as the screens show it: the stored default in the selected language.</summary>
    public string GetShownName() => Shown(GetName(), StoredDefaultName, "default_player_name");
    public string GetShownPetName() => Shown(GetPetName(), StoredDefaultPetName, "default_pet_name");

    string Shown(string stored, string storedDefault, string key) =>
        stored == storedDefault && _app.Services.TryGet(out ILocalizedTexts texts) && texts.GetLocalizedValue(key) is { Length: > 0 } text
            ? text : stored;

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

namespace Trivia.Profile.Store;

// Owned avatars, pets and icons. Unlocking takes any id (callers pass catalogue ids) and pushes
// the whole status list of its kind.
public sealed partial class PlayerDatabase
{
    public void UnlockAvatar(int avatarId) => Unlock(ProfileKeys.AvatarUnlocked(avatarId), cloud.UpdateUnlockedAvatarsInFirestore);
    public void UnlockPet(int petId) => Unlock(ProfileKeys.PetUnlocked(petId), cloud.UpdateUnlockedPetsInFirestore);
    public void UnlockIcon(int iconId) => Unlock(ProfileKeys.IconUnlocked(iconId), cloud.UpdateUnlockedIconsInFirestore);

    public bool IsAvatarUnlocked(int avatarId) => IsSet(ProfileKeys.AvatarUnlocked(avatarId));
    public bool IsPetUnlocked(int petId) => IsSet(ProfileKeys.PetUnlocked(petId));
    public bool IsIconUnlocked(int iconId) => IsSet(ProfileKeys.IconUnlocked(iconId));

    /// <summary>One entry per catalogue row, from id 0: 1 when unlocked, else 0.</summary>
    public List<int> GetAllAvatarsStatus() => StatusList(PlayerRecord.avatarItems.Count, ProfileKeys.AvatarUnlocked);
    public List<int> GetAllPetsStatus() => StatusList(PlayerRecord.petItems.Count, ProfileKeys.PetUnlocked);
    public List<int> GetAllIconsStatus() => StatusList(PlayerRecord.iconItems.Count, ProfileKeys.IconUnlocked);

    void Unlock(string flagKey, Action pushStatusList)
    {
        StoreAndSave(flagKey, 1);
        pushStatusList();
    }

    List<int> StatusList(int catalogueLength, Func<int, string> flagKey) =>
        [.. Enumerable.Range(0, catalogueLength).Select(id => IsSet(flagKey(id)) ? 1 : 0)];
}

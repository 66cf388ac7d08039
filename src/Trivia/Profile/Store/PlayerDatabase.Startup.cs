using Trivia.Platform.Cloud;
using Trivia.Platform.Storage;
using Trivia.Profile.Cloud;

namespace Trivia.Profile.Store;

public sealed partial class PlayerDatabase
{
    static readonly string[] InitialUnlocks =
    [
        ProfileKeys.AvatarUnlocked(0), ProfileKeys.AvatarUnlocked(1), ProfileKeys.PetUnlocked(0), ProfileKeys.IconUnlocked(0),
    ];

    /// <summary>
    /// Map 0 is always open; a new installation gets its starting stock; then the cloud sign-in
    /// starts. Preferences that were there but lost keep this computer's identity, so its cloud
    /// document restores them.
    /// </summary>
    public void EnsureFirstMapAndLevelAreUnlocked()
    {
        if (!IsMapUnlocked(0)) UnlockMap(0);
        var lost = _prefs.Origin == PrefsOrigin.Lost;
        if (_prefs.GetInt(ProfileKeys.IsFirstOpen) == 0) GrantFirstRunStock(newInstallation: !lost);
        if (_prefs.Origin == PrefsOrigin.Backup) _notices.Add(ProfileNotices.RestoredFromBackupKey);
        if (cloud.CurrentUserId is { } userId)
        {
            if (lost) TellWhetherTheCloudRestores(userId);
            cloud.LoadPlayerData(userId);
        }
        else
        {
            if (lost) _notices.Add(ProfileNotices.NotRestoredKey);
            cloud.SignInAsGuest();
        }
    }

    /// <summary>The avatars, pet and icon every player owns from the start; pushed with the next full save.</summary>
    public void InitializeAvatarsAndPets()
    {
        foreach (var key in InitialUnlocks)
            if (!_prefs.HasKey(key)) _prefs.SetInt(key, 1);
        _prefs.Save();
    }

    // Neither flushed nor pushed: the cloud load and the full save that follow take it along.
    void GrantFirstRunStock(bool newInstallation)
    {
        // An identity left by an earlier installation is not reused.
        if (newInstallation) cloud.SignOut();
        _prefs.SetInt(ProfileKeys.IsFirstOpen, 1);
        _prefs.SetInt(ProfileKeys.Hearts, 5);
        foreach (var joker in GameConfig.jokerItems)
            _prefs.SetInt(joker.jokerCode, _prefs.GetInt(joker.jokerCode) + GameConfig.beginningJoker);
        _prefs.SetInt(ProfileKeys.Gold, GetGold() + GameConfig.beginningGold);
        _prefs.SetInt(ProfileKeys.Diamonds, GetDiamonds() + GameConfig.beginningDiamond);
    }

    // The load that follows merges the document; this only finds out whether there is one to merge.
    void TellWhetherTheCloudRestores(string userId) =>
        CloudServices.Documents(_app).Read(PlayerDocument.Collection, userId, result =>
            _notices.Add(result is { IsCompleted: true, Value.Exists: true } ? ProfileNotices.RestoredFromCloudKey : ProfileNotices.NotRestoredKey));
}

using Trivia.Profile.Cloud;
namespace Trivia.Profile.Store;

// The values that belong to one account: the player document's fields and the experience toward
// the next level. Switching accounts replaces them all, so that no player's purse or unlocks
// reach another's account.
public sealed partial class PlayerDatabase
{
    /// <summary>The account values as this computer keeps them for an account it leaves.</summary>
    public Dictionary<string, object?> CopyAccountValues() => PlayerDocument.LocalCopy(this, GameConfig.jokerItems);

    /// <summary>
    /// Replaces the account values with a new player's (the starting purse, the first avatars, pet
    /// and icon), then with this computer's <paramref name="copy"/> of the account when it kept
    /// one, then merges the account's <paramref name="document"/> when there is one.
    /// </summary>
    public void ReplaceAccountValues(IReadOnlyDictionary<string, object?>? copy, IReadOnlyDictionary<string, object?>? document)
    {
        foreach (var key in AccountKeys()) _prefs.DeleteKey(key);
        InitializeAvatarsAndPets();
        SetGold(GameConfig.beginningGold);
        SetDiamonds(GameConfig.beginningDiamond);
        for (var row = 0; row < GameConfig.jokerItems.Count; row++) SetJoker(row, GameConfig.beginningJoker);
        if (copy is not null) PlayerDocument.RestoreLocalCopy(this, GameConfig.jokerItems, copy);
        if (document is not null) PlayerDocument.MergeInto(this, GameConfig.jokerItems, document);
        // An account met first on this computer brings its level but not the experience toward the next.
        if (GetExpToNextLevel() <= 0) SetExpToNextLevel(RequirementToLeave(GetLevel()));
    }

    IEnumerable<string> AccountKeys() =>
    [
        ProfileKeys.PlayerName, ProfileKeys.PetName, ProfileKeys.Gold, ProfileKeys.RankingGold, ProfileKeys.Diamonds,
        ProfileKeys.Level, ProfileKeys.CurrentExp, ProfileKeys.ExpToNextLevel,
        ProfileKeys.CurrentAvatarId, ProfileKeys.CurrentPetId, ProfileKeys.CurrentIconId,
        .. GameConfig.jokerItems.Select(joker => joker.jokerCode),
        .. Enumerable.Range(0, PlayerRecord.avatarItems.Count).Select(ProfileKeys.AvatarUnlocked),
        .. Enumerable.Range(0, PlayerRecord.petItems.Count).Select(ProfileKeys.PetUnlocked),
        .. Enumerable.Range(0, PlayerRecord.iconItems.Count).Select(ProfileKeys.IconUnlocked),
    ];
}

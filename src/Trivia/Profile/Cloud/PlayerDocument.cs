using Trivia.Data;
using Trivia.Profile.Store;

namespace Trivia.Profile.Cloud;

/// <summary>The player's cloud document: collection "playerData", one document per user id.</summary>
static class PlayerDocument
{
    public const string Collection = "playerData";
    public const string UnlockedAvatars = "unlockedAvatars";
    public const string UnlockedPets = "unlockedPets";
    public const string UnlockedIcons = "unlockedIcons";

    /// <summary>The full save writes the stock of these joker rows.</summary>
    const int SavedJokerRows = 4;

    /// <summary>The whole document from the local store, in field order.</summary>
    public static Dictionary<string, object?> From(PlayerDatabase profile, IReadOnlyList<JokerItems> jokers) =>
        Fields(profile, jokers, SavedJokerRows);

    /// <summary>
    /// What this computer keeps of an account it is leaving: the document's fields with every joker
    /// row, and the experience toward the next level, which never goes to the cloud.
    /// </summary>
    public static Dictionary<string, object?> LocalCopy(PlayerDatabase profile, IReadOnlyList<JokerItems> jokers)
    {
        var fields = Fields(profile, jokers, jokers.Count);
        fields[ProfileKeys.CurrentExp] = profile.GetCurrentExp();
        fields[ProfileKeys.ExpToNextLevel] = profile.GetExpToNextLevel();
        return fields;
    }

    /// <summary>Puts a copy made by <see cref="LocalCopy"/> back into the profile.</summary>
    public static void RestoreLocalCopy(PlayerDatabase profile, IReadOnlyList<JokerItems> jokers, IReadOnlyDictionary<string, object?> copy)
    {
        MergeInto(profile, jokers, copy);
        Int(copy, ProfileKeys.CurrentExp, profile.SetCurrentExp);
        Int(copy, ProfileKeys.ExpToNextLevel, profile.SetExpToNextLevel);
    }

    static Dictionary<string, object?> Fields(PlayerDatabase profile, IReadOnlyList<JokerItems> jokers, int jokerRows)
    {
        var fields = new Dictionary<string, object?>
        {
            [ProfileKeys.PlayerName] = profile.GetName(),
            [ProfileKeys.PetName] = profile.GetPetName(),
            [ProfileKeys.Gold] = profile.GetGold(),
            [ProfileKeys.RankingGold] = profile.GetRankingGold(),
            [ProfileKeys.Diamonds] = profile.GetDiamonds(),
            [ProfileKeys.Level] = profile.GetLevel(),
            [ProfileKeys.CurrentAvatarId] = profile.GetAvatar(),
            [ProfileKeys.CurrentPetId] = profile.GetPet(),
            [ProfileKeys.CurrentIconId] = profile.GetIcon(),
            [UnlockedAvatars] = profile.GetAllAvatarsStatus(),
            [UnlockedPets] = profile.GetAllPetsStatus(),
            [UnlockedIcons] = profile.GetAllIconsStatus(),
        };
        for (var row = 0; row < jokerRows; row++)
            fields[jokers[row].jokerCode] = profile.GetJoker(row);
        return fields;
    }

    /// <summary>Every present field replaces the local value, except the unlocked lists, which only add.</summary>
    public static void MergeInto(PlayerDatabase profile, IReadOnlyList<JokerItems> jokers, IReadOnlyDictionary<string, object?> document)
    {
        Text(document, ProfileKeys.PlayerName, profile.SetName);
        Text(document, ProfileKeys.PetName, profile.SetPetName);
        Int(document, ProfileKeys.Gold, profile.SetGold);
        Int(document, ProfileKeys.RankingGold, profile.SetRankingGold);
        Int(document, ProfileKeys.Diamonds, profile.SetDiamonds);
        Int(document, ProfileKeys.Level, profile.SetLevel);
        Int(document, ProfileKeys.CurrentAvatarId, profile.SetAvatar);
        Int(document, ProfileKeys.CurrentPetId, profile.SetPet);
        Int(document, ProfileKeys.CurrentIconId, profile.SetIcon);
        List(document, UnlockedAvatars, profile.UnlockAvatarsFromList);
        List(document, UnlockedPets, profile.UnlockPetsFromList);
        List(document, UnlockedIcons, profile.UnlockIconsFromList);
        for (var row = 0; row < jokers.Count; row++)
        {
            var index = row;
            Int(document, jokers[row].jokerCode, amount => profile.SetJoker(index, amount));
        }
    }

    static void Text(IReadOnlyDictionary<string, object?> document, string field, Action<string> set)
    {
        if (document.TryGetValue(field, out var value) && DocumentValue.TryText(field, value, out var text)) set(text);
    }

    static void Int(IReadOnlyDictionary<string, object?> document, string field, Action<int> set)
    {
        if (document.TryGetValue(field, out var value) && DocumentValue.TryInt(field, value, out var number)) set(number);
    }

    static void List(IReadOnlyDictionary<string, object?> document, string field, Action<IReadOnlyList<object?>> merge)
    {
        if (document.TryGetValue(field, out var value) && DocumentValue.TryList(field, value, out var list)) merge(list);
    }
}

/*
 * Applies a document's avatar, pet and icon lists to the profile; each entry point hands its field
 * name, catalogue size and unlock operation to one shared loop.
 */
using Trivia.Platform.Runtime;
using Trivia.Profile.Cloud;

namespace Trivia.Profile.Store;

// Unlocked lists read from the cloud document only add unlocks: an entry of 1 at position i
// unlocks item i; 0 locks nothing.
public sealed partial class PlayerDatabase
{
    public void UnlockAvatarsFromList(IReadOnlyList<object?>? avatarIds) =>
        UnlockFromList(PlayerDocument.UnlockedAvatars, avatarIds, PlayerRecord.avatarItems.Count, UnlockAvatar);

    public void UnlockPetsFromList(IReadOnlyList<object?>? petIds) =>
        UnlockFromList(PlayerDocument.UnlockedPets, petIds, PlayerRecord.petItems.Count, UnlockPet);

    public void UnlockIconsFromList(IReadOnlyList<object?>? iconIds) =>
        UnlockFromList(PlayerDocument.UnlockedIcons, iconIds, PlayerRecord.iconItems.Count, UnlockIcon);

    static void UnlockFromList(string field, IReadOnlyList<object?>? entries, int catalogueLength, Action<int> unlock)
    {
        // A null list leaves the unlocks as they are, without a warning.
        if (entries is null) return;
        if (entries.Count > catalogueLength)
            Log.Warning($"trivia: cloud field \"{field}\" lists {entries.Count} items but the catalogue has {catalogueLength}; the extra entries are ignored");
        // The smaller count bounds both sides: 5 entries against 3 items read ids 0 to 2, and 2
        // entries leave item 2 untouched. An entry that yields no int is skipped and the rest
        // still count.
        for (var id = 0; id < Math.Min(entries.Count, catalogueLength); id++)
            if (DocumentValue.TryInt($"{field}[{id}]", entries[id], out var entry) && entry == 1) unlock(id);
    }
}

/*
 * Checks the unlock flags of avatars, pets and icons, which share one pattern: a flag per id in
 * the preferences, and a status list built from the flags. Unlocking writes the flag, then pushes
 * the list as one cloud field. One theory runs all three kinds through delegates.
 */
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Progression;

public sealed class UnlockTests : StartedProfileTest
{
    public static TheoryData<string, Action<PlayerDatabase, int>, Func<PlayerDatabase, int, bool>, Func<PlayerDatabase, List<int>>, string> Kinds => new()
    {
        { "avatars", (p, id) => p.UnlockAvatar(id), (p, id) => p.IsAvatarUnlocked(id), p => p.GetAllAvatarsStatus(), "unlockedAvatars" },
        { "pets", (p, id) => p.UnlockPet(id), (p, id) => p.IsPetUnlocked(id), p => p.GetAllPetsStatus(), "unlockedPets" },
        { "icons", (p, id) => p.UnlockIcon(id), (p, id) => p.IsIconUnlocked(id), p => p.GetAllIconsStatus(), "unlockedIcons" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Unlocking_sets_the_flag_and_pushes_the_whole_list(
        string _, Action<PlayerDatabase, int> unlock, Func<PlayerDatabase, int, bool> isUnlocked, Func<PlayerDatabase, List<int>> status, string list)
    {
        unlock(Profile, 2);

        Assert.True(isUnlocked(Profile, 2));
        // The list is indexed by id, so entry 2 belongs to the id just unlocked.
        Assert.Equal(1, status(Profile)[2]);
        Assert.Equal([list], App.Cloud.Calls);
    }

    [Fact]
    public void The_status_list_has_one_entry_per_catalogue_row_in_id_order()
    {
        Profile.UnlockAvatar(4);
        // Not a catalogue row: kept as a flag, outside the list.
        Profile.UnlockAvatar(6);
        App.Prefs.SetInt(ProfileKeys.AvatarUnlocked(5), 2);

        // Ids 0 and 1 are unlocked by the first start and 4 here; the 2 stored for id 5 is not
        // exactly 1, so it reads 0.
        Assert.Equal([1, 1, 0, 0, 1, 0], Profile.GetAllAvatarsStatus());
        Assert.True(Profile.IsAvatarUnlocked(6));
    }
}

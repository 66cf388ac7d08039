/*
 * Checks what each profile write does beyond changing a value: whether it pushes to the cloud, and
 * whether it reaches the file at once. The tables pair an operation with its expected key or push,
 * and one theory runs each table. The base class supplies a started profile with its cloud calls
 * cleared, so the recorded calls belong to the operation under test. App.Prefs is the live store,
 * while App.OnDisk() shows what has been written to the file.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Store;

public sealed class ValueTests : StartedProfileTest
{
    /// <summary>
    /// The rows give a label, the operation, its key and the result. Each starts from 200, so 200 -
    /// 300 = -100 shows that totals may go below zero.
    /// </summary>
    public static TheoryData<string, Action<PlayerDatabase>, string, int> AddOperations => new()
    {
        { "UpdateGold", p => p.UpdateGold(-300), "gold", -100 },
        { "UpdateRankingGold", p => p.UpdateRankingGold(-300), "ranking_gold", -100 },
        { "UpdateDiamonds", p => p.UpdateDiamonds(-300), "diamonds", -100 },
        { "UpdateJoker", p => p.UpdateJoker(2, -300), "joker_skip", -100 },
    };

    [Theory]
    [MemberData(nameof(AddOperations))]
    public void Adding_stores_the_sum_without_a_floor_and_pushes_the_stored_total(string _, Action<PlayerDatabase> add, string key, int expected)
    {
        App.Prefs.SetInt(key, 200);

        add(Profile);

        Assert.Equal(expected, App.Prefs.GetInt(key));
        // The push carries the new total, such as gold=-100, not the change of -300.
        Assert.Equal([$"{key}={expected}"], App.Cloud.Calls);
    }

    /// <summary>
    /// A null push means the operation only stores. Text appears in quotes in the recorded call,
    /// numbers without.
    /// </summary>
    public static TheoryData<string, Action<PlayerDatabase>, string?> StoreOperations => new()
    {
        { "SetName", p => p.SetName("Ada"), null },
        { "ChangeName", p => p.ChangeName("Ada"), "playerName=\"Ada\"" },
        { "SetPetName", p => p.SetPetName("Rex"), null },
        { "ChangePetName", p => p.ChangePetName("Rex"), "petName=\"Rex\"" },
        { "SetAvatar", p => p.SetAvatar(4), null },
        { "ActivateAvatar", p => p.ActivateAvatar(4), "currentAvatarId=4" },
        { "SetPet", p => p.SetPet(2), null },
        { "ActivatePet", p => p.ActivatePet(2), "currentPetId=2" },
        { "SetIcon", p => p.SetIcon(3), null },
        { "ActivateIcon", p => p.ActivateIcon(3), "currentIconId=3" },
        { "SetGold", p => p.SetGold(7), null },
        { "SetJoker", p => p.SetJoker(0, 7), null },
        { "SetLevel", p => p.SetLevel(7), null },
        { "IncreaseLevel", p => p.IncreaseLevel(7), "level=7" },
    };

    [Theory]
    [MemberData(nameof(StoreOperations))]
    public void Only_the_change_and_activate_operations_push(string _, Action<PlayerDatabase> store, string? push)
    {
        store(Profile);

        Assert.Equal(push is null ? [] : [push], App.Cloud.Calls);
    }

    /// <summary>
    /// The flag is compared with 1, not with zero, so 2 and -1 read as unset.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_counts_as_set_only_when_it_holds_exactly_1(int stored, bool set)
    {
        App.Prefs.SetInt(ProfileKeys.MapUnlocked(2), stored);
        App.Prefs.SetInt(ProfileKeys.MapCompleted(2), stored);
        App.Prefs.SetInt(ProfileKeys.IconUnlocked(3), stored);

        Assert.Equal(set, Profile.IsMapUnlocked(2));
        Assert.Equal(set, Profile.IsMapCompleted(2));
        Assert.Equal(set, Profile.IsIconUnlocked(3));
    }

    /// <summary>
    /// The last column tells whether the write flushes. No map is chosen and no level stored in
    /// these rows, so the map keys are built with 0.
    /// </summary>
    public static TheoryData<string, Action<PlayerDatabase>, string, bool> Writes => new()
    {
        { "SetGold", p => p.SetGold(5), "gold", false },
        { "UpdateDiamonds", p => p.UpdateDiamonds(5), "diamonds", false },
        { "ChangeName", p => p.ChangeName("Ada"), "playerName", false },
        { "ActivatePet", p => p.ActivatePet(2), "currentPetId", false },
        { "IncreaseLevel", p => p.IncreaseLevel(4), "level", false },
        { "SetCurrentExp", p => p.SetCurrentExp(5), "currentExp", false },
        { "SetExpToNextLevel", p => p.SetExpToNextLevel(5), "expToNextLevel", false },
        { "SetGameType", p => p.SetGameType(3), "GameType_", true },
        { "SetChoosenMap", p => p.SetChoosenMap(2), "ChoosenMap_", true },
        { "IncrementGamesPlayed", p => p.IncrementGamesPlayed(), "GamesPlayed", true },
        { "SaveGuestUserId", p => p.SaveGuestUserId("g"), "guestUserId", true },
        { "SaveLastSpinTime", p => p.SaveLastSpinTime(DateTime.Now), "LastSpinTime", true },
        { "UnlockAvatar", p => p.UnlockAvatar(3), "Avatar_3_Unlocked", true },
        { "UnlockPet", p => p.UnlockPet(2), "Pet_2_Unlocked", true },
        { "UnlockIcon", p => p.UnlockIcon(2), "Icon_2_Unlocked", true },
        { "UnlockMap", p => p.UnlockMap(2), "Map_2_Unlocked", true },
        { "SetLevelStars", p => p.SetLevelStars(1, 4, 3), "Map_1_Level_4", true },
        { "MarkMapAsCompleted", p => p.MarkMapAsCompleted(1), "Map_1_Completed", true },
        { "SetLastSelectedLevel", p => p.SetLastSelectedLevel(6), "Map_0_LastSelectedLevel", true },
        { "SetLatestLevel", p => p.SetLatestLevel(6), "Map_0_LatestLevel", true },
        { "FloatAvatarToTheNextLevel", p => p.FloatAvatarToTheNextLevel(1), "Map_0_Level_0_Unlocked", true },
        { "IncreaseChallengeProgress", p => p.IncreaseChallengeProgress("challenge_4", 1), "challenge_4", true },
        { "ResetChallengeProgress", p => p.ResetChallengeProgress("challenge_7"), "challenge_7", true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_reaches_the_file_at_once_only_where_it_flushes(string _, Action<PlayerDatabase> write, string key, bool flushes)
    {
        // Brings file and memory level first, so a difference afterwards can only come from the
        // write under test.
        App.Prefs.Save();

        write(Profile);

        var stored = ValueOf(App.Prefs, key);
        Assert.NotNull(stored);
        // A row that does not flush must store a value unlike the starting one: gold goes from 100
        // to 5 in memory while the file keeps 100. An equal value would look flushed.
        Assert.Equal(flushes, Equals(stored, ValueOf(App.OnDisk(), key)));
    }

    /// <summary>
    /// Reads a key without knowing its type. int.MinValue serves as the mark for "not a number" and
    /// leads on to the text, so no row may store that number itself.
    /// </summary>
    static object? ValueOf(PrefsStore store, string key) =>
        !store.HasKey(key) ? null
        : store.GetInt(key, int.MinValue) is var number and not int.MinValue ? number
        : store.GetString(key);

    [Fact]
    public void Unflushed_writes_reach_the_file_with_the_next_flush()
    {
        Profile.SetGold(321);
        // SetGold does not flush but SetGameType does, and a flush writes the whole store, so the
        // gold goes with it.
        Profile.SetGameType(1);

        Assert.Equal(321, App.OnDisk().GetInt(ProfileKeys.Gold));
    }

    [Fact]
    public void Saving_the_guest_id_logs_it()
    {
        Profile.SaveGuestUserId("guest-7");

        Assert.Equal("guest-7", Profile.GetGuestUserId());
        // The expected line is a new object, so this match relies on LogLine comparing by value.
        Assert.Contains(new LogLine(LogLevel.Information, "UID: guest-7"), App.Host.App.LogLines);
    }

    [Fact]
    public void Games_played_counts_up()
    {
        Profile.IncrementGamesPlayed();
        Profile.IncrementGamesPlayed();

        Assert.Equal(2, Profile.GetGamesPlayed());
    }
}

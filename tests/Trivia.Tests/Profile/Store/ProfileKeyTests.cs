/*
 * Fixes the exact spelling of the preference keys that are built from ids. Values are found again
 * only by these strings, so a changed piece would leave saved progress unread. One theory compares
 * each builder with its literal key, and a separate test covers the culture.
 */
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Store;

public sealed class ProfileKeyTests
{
    /// <summary>
    /// LevelStars and AvatarFloated share the form Map_x_Level_y; only the ending _Unlocked keeps
    /// their values apart.
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { ProfileKeys.AvatarUnlocked(12), "Avatar_12_Unlocked" },
        { ProfileKeys.PetUnlocked(0), "Pet_0_Unlocked" },
        { ProfileKeys.IconUnlocked(7), "Icon_7_Unlocked" },
        { ProfileKeys.MapUnlocked(2), "Map_2_Unlocked" },
        { ProfileKeys.LevelStars(2, 4), "Map_2_Level_4" },
        { ProfileKeys.MapCompleted(10), "Map_10_Completed" },
        { ProfileKeys.LastSelectedLevel(1), "Map_1_LastSelectedLevel" },
        { ProfileKeys.LatestLevel(1), "Map_1_LatestLevel" },
        { ProfileKeys.AvatarFloated(1, 23), "Map_1_Level_23_Unlocked" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Keys_put_plain_decimal_ids_between_their_pieces(string built, string expected) =>
        Assert.Equal(expected, built);

    [Fact]
    public void Keys_do_not_follow_the_players_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // This culture writes the minus sign as U+2212.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
        try
        {
            // A negative id is used because the minus sign is where this culture's output differs.
            Assert.Equal("Avatar_-1_Unlocked", ProfileKeys.AvatarUnlocked(-1));
        }
        finally
        {
            // The test runner reuses threads, so a culture left behind could affect other tests.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}

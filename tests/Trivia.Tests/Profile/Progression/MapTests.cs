/*
 * Covers progress on the roadmap: unlocked and completed maps, stars per level, and the level
 * markers kept for each map. Last selected level, latest level and the floated-avatar flag take no
 * map argument; they follow the map set by SetChoosenMap, so that call has to come first. Each
 * test starts from the fresh profile of the base class.
 */
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Progression;

public sealed class MapTests : StartedProfileTest
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(2, true)]
    // The roadmap has three maps.
    [InlineData(3, false)]
    public void Only_a_map_of_the_roadmap_unlocks(int map, bool unlocked)
    {
        Profile.UnlockMap(map);

        Assert.Equal(unlocked, Profile.IsMapUnlocked(map));
        // A refused id must leave no key behind, not merely read as locked.
        Assert.Equal(unlocked, App.Prefs.HasKey(ProfileKeys.MapUnlocked(map)));
    }

    [Fact]
    public void Stars_replace_the_earlier_count_and_sum_over_the_levels_of_the_map()
    {
        Profile.SetLevelStars(1, 0, 3);
        Profile.SetLevelStars(1, 0, 1);
        Profile.SetLevelStars(1, 4, 2);
        // Outside the map's five levels, and on another map.
        Profile.SetLevelStars(1, 5, 3);
        Profile.SetLevelStars(2, 0, 3);

        Assert.Equal(1, Profile.GetLevelStars(1, 0));
        // Level 0 counts its latest 1, not the earlier 3, and level 4 adds 2, giving 3.
        Assert.Equal(3, Profile.GetTotalStarsForMap(1));
    }

    [Fact]
    public void The_chosen_map_decides_which_last_selected_and_latest_level_are_read()
    {
        Profile.SetChoosenMap(1);
        Profile.SetLastSelectedLevel(4);
        Profile.SetLatestLevel(5);
        Profile.SetChoosenMap(2);
        Profile.SetLastSelectedLevel(1);

        // Map 2 never had a latest level stored, so it reads 0 rather than the 5 of map 1.
        Assert.Equal((1, 0), (Profile.GetLastSelectedLevel(), Profile.GetLatestLevel()));
        Profile.SetChoosenMap(1);
        Assert.Equal((4, 5), (Profile.GetLastSelectedLevel(), Profile.GetLatestLevel()));
    }

    [Fact]
    public void The_floated_avatar_flag_belongs_to_the_latest_level_of_the_chosen_map()
    {
        Profile.SetChoosenMap(1);
        Profile.SetLatestLevel(3);
        Profile.FloatAvatarToTheNextLevel(1);
        Assert.True(Profile.IsAvatarFloatedToNextLevel());
        // The key takes both numbers from the stored state: chosen map 1 and latest level 3.
        Assert.Equal(1, App.Prefs.GetInt("Map_1_Level_3_Unlocked"));

        // A won level moves the latest level on: the avatar has yet to float there.
        Profile.SetLatestLevel(4);
        Assert.False(Profile.IsAvatarFloatedToNextLevel());
        // Map 0 has its own latest level, so the flag set under map 1 is out of reach here.
        Profile.SetChoosenMap(0);
        Assert.False(Profile.IsAvatarFloatedToNextLevel());
    }

    [Fact]
    public void Floating_back_to_0_clears_the_flag()
    {
        Profile.FloatAvatarToTheNextLevel(1);
        Profile.FloatAvatarToTheNextLevel(0);

        Assert.False(Profile.IsAvatarFloatedToNextLevel());
    }

    [Fact]
    public void A_map_is_completed_once_marked()
    {
        Assert.False(Profile.IsMapCompleted(2));
        Profile.MarkMapAsCompleted(2);
        Assert.True(Profile.IsMapCompleted(2));
        Assert.False(Profile.IsMapCompleted(1));
    }
}

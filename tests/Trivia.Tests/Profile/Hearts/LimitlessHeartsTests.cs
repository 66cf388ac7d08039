/*
 * Checks the limitless state in the profile itself: what it blocks, when it ends and how its
 * stored end carries over to a new start. SetLimitlessHearts switches the state for a number of
 * minutes and stores its end, which is then judged against the clock. Switching on leaves the
 * heart count alone; UpdateLimitlessHeartStatus is what fills it.
 */
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Hearts;

public sealed class LimitlessHeartsTests : HeartsTest
{
    [Fact]
    public void While_limitless_spending_and_granting_change_nothing()
    {
        Hearts.LoadStored(hearts: 3, secondsAgo: 10);
        Profile.SetLimitlessHearts(true, 10);
        var intervalStart = Profile.lastHeartTime;

        Profile.ReduceHeart(1);
        Profile.IncreaseHeart(2);

        Assert.Equal(3, Profile.hearts);
        Assert.Equal(intervalStart, Profile.lastHeartTime);
    }

    [Theory]
    [InlineData(-0.001, true)]
    [InlineData(0, false)] // the end moment itself is past the state
    [InlineData(60, false)]
    public void The_state_ends_at_its_end_moment(double secondsAfterEnd, bool stillActive)
    {
        Profile.SetLimitlessHearts(true, 10);

        // Ten minutes are 600 s, so the first case asks at 599.999 s.
        Hearts.Pass(600 + secondsAfterEnd);

        // The query comes before the disk check: once it finds the state over, the stored end is
        // gone as well.
        Assert.Equal(stillActive, Profile.IsLimitlessHeartsActive());
        Assert.Equal(stillActive, Hearts.App.OnDisk().HasKey(ProfileKeys.LimitlessHeartEndTime));
    }

    [Fact]
    public void Switching_off_deletes_the_stored_end()
    {
        Profile.SetLimitlessHearts(true, 10);
        Profile.SetLimitlessHearts(false, 10);

        Assert.False(Profile.IsLimitlessHeartsActive());
        Assert.False(Hearts.App.OnDisk().HasKey(ProfileKeys.LimitlessHeartEndTime));
    }

    [Fact]
    public void While_limitless_the_status_update_fills_the_hearts()
    {
        Hearts.LoadStored(hearts: 1, secondsAgo: 0);
        Profile.SetLimitlessHearts(true, 10);

        Profile.UpdateLimitlessHeartStatus();

        Assert.Equal(5, Profile.hearts);
        Assert.Equal(5, Hearts.App.OnDisk().GetInt(ProfileKeys.Hearts));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(-30, false)]
    public void A_start_restores_the_state_from_the_stored_end(double secondsToEnd, bool active)
    {
        var folder = Hearts.App.Host.DataFolder;
        Profile.SetLimitlessHearts(true, 1);
        Hearts.App.Prefs.SetString(ProfileKeys.LimitlessHeartEndTime, DateStamp.Format(Hearts.Now.AddSeconds(secondsToEnd)));
        // The second host reads the same folder, so the changed end must be in the file before it
        // starts.
        Hearts.App.Prefs.Flush();

        // Both clocks start at the same moment.
        using var second = new HeartsHost(folder);

        // The field is read as loaded, without the query, so the stored end is still there to
        // check.
        Assert.Equal(active, second.Profile.limitlessHeartsActive);
        // A past end stays stored until the state is next switched.
        Assert.True(second.App.Prefs.HasKey(ProfileKeys.LimitlessHeartEndTime));
    }
}

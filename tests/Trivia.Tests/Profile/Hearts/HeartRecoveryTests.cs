/*
 * Checks how hearts come back with time and how spending or granting them affects the count and
 * the start of the interval. LoadStored writes a count and a stamp and loads them; after that Pass
 * moves the clock, and RecoverHearts must be called for the profile to notice. The profile's
 * fields, the store in memory and the file are checked apart, since they can differ.
 */
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Hearts;

public sealed class HeartRecoveryTests : HeartsTest
{
    [Theory]
    [InlineData(950, 5)] // 2 + 3, capped at the maximum
    [InlineData(650, 4)]
    [InlineData(300, 3)]
    public void Load_adds_the_whole_intervals_passed_and_restarts_the_interval_now(double secondsAgo, int expected)
    {
        Hearts.LoadStored(hearts: 2, secondsAgo);

        Assert.Equal(expected, Profile.hearts);
        Assert.Equal(Hearts.Now, Profile.lastHeartTime);
        Assert.Equal(expected, Hearts.App.OnDisk().GetInt(ProfileKeys.Hearts));
    }

    [Fact]
    public void The_part_interval_before_a_recovery_is_not_carried_over()
    {
        Hearts.LoadStored(hearts: 2, secondsAgo: 650);

        // Had the 50 s left of 650 been kept, the next heart would be due after 250 s, before this
        // check.
        Hearts.Pass(299);
        Profile.RecoverHearts();
        Assert.Equal(4, Profile.hearts);

        Hearts.Pass(1);
        Profile.RecoverHearts();
        Assert.Equal(5, Profile.hearts);
    }

    [Theory]
    [InlineData(299.9)] // less than one interval
    [InlineData(-120)] // the device clock was set back
    public void No_heart_before_a_whole_interval_and_the_interval_start_stays(double secondsAgo)
    {
        Hearts.LoadStored(hearts: 2, secondsAgo);

        Assert.Equal(2, Profile.hearts);
        Assert.Equal(Hearts.Now.AddSeconds(-secondsAgo), Profile.lastHeartTime);
        // For the stamp 120 s ahead this is 300 + 120 = 420 s; for 299.9 s ago it is about 0.1 s.
        Assert.Equal(HeartsHost.RecoverySeconds - secondsAgo, Profile.SecondsToNextHeart(), precision: 6);
    }

    [Fact]
    public void Absent_hearts_load_full_from_now()
    {
        Profile.LoadHearts();

        Assert.Equal(5, Profile.hearts);
        Assert.Equal(Hearts.Now, Profile.lastHeartTime);
    }

    [Fact]
    public void Increase_above_the_maximum_is_stored_and_GetHearts_clamps_the_store_only()
    {
        Hearts.LoadStored(hearts: 5, secondsAgo: 0);

        Profile.IncreaseHeart(1);
        // Read before GetHearts, which writes the clamped 5 back over the stored 6.
        Assert.Equal(6, Hearts.App.OnDisk().GetInt(ProfileKeys.Hearts));

        Assert.Equal(5, Profile.GetHearts());
        Assert.Equal(5, Hearts.App.Prefs.GetInt(ProfileKeys.Hearts));
        Assert.Equal(6, Profile.hearts);
    }

    [Fact]
    public void Reduce_at_zero_stays_zero_but_restarts_the_interval()
    {
        Hearts.LoadStored(hearts: 0, secondsAgo: 200);

        Profile.ReduceHeart(1);

        Assert.Equal(0, Profile.hearts);
        Assert.Equal(Hearts.Now, Profile.lastHeartTime);
        Assert.Equal(DateStamp.Format(Hearts.Now), Hearts.App.OnDisk().GetString(ProfileKeys.LastHeartTime));
    }

    [Fact]
    public void Reduce_below_the_maximum_restarts_the_interval_and_keeps_the_rest()
    {
        Hearts.LoadStored(hearts: 4, secondsAgo: 200);

        Profile.ReduceHeart(1);
        Hearts.Pass(250);
        // Counted from the old stamp 450 s have passed, enough for a heart; from the restart only
        // 250 s.
        Profile.RecoverHearts();

        Assert.Equal(3, Profile.hearts);
    }
}

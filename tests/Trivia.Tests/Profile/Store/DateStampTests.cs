/*
 * Pins the text form of stored moments: one decimal 64-bit number with the ticks in the low 62
 * bits and the kind in the top two. Format and TryParse are checked against bits computed here,
 * and then through the profile's wheel clock. Local moments are stored as UTC ticks and converted
 * back on reading.
 */
using System.Globalization;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Store;

public sealed class DateStampTests
{
    const long UtcKind = 1L << 62;
    /// <summary>
    /// 2^63 does not fit a signed long, so the unchecked cast wraps it to long.MinValue, which has
    /// only the sign bit set.
    /// </summary>
    const long LocalKind = unchecked((long)(1UL << 63));
    const long TicksMask = (1L << 62) - 1;

    [Fact]
    public void A_utc_moment_is_stored_as_its_ticks_with_bit_62_and_reads_back_as_utc()
    {
        // The extra 4567 ticks are less than a millisecond, so a format that rounds to
        // milliseconds would fail.
        var moment = new DateTime(2026, 12, 23, 1, 2, 3, DateTimeKind.Utc).AddTicks(4567);

        var text = DateStamp.Format(moment);

        Assert.Equal((moment.Ticks | UtcKind).ToString(CultureInfo.InvariantCulture), text);
        Assert.True(DateStamp.TryParse(text, out var read));
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(moment.Ticks, read.Ticks);
    }

    [Fact]
    public void A_local_moment_is_stored_as_the_utc_ticks_of_its_instant_with_bit_63_and_reads_back_as_local()
    {
        var moment = DateTime.Now;

        var text = DateStamp.Format(moment);

        var stamp = long.Parse(text, CultureInfo.InvariantCulture);
        Assert.True(stamp < 0);
        // Clearing the tick bits leaves the kind alone: bit 63 set and bit 62 clear.
        Assert.Equal(LocalKind, stamp & ~TicksMask);
        Assert.Equal(moment.ToUniversalTime().Ticks, stamp & TicksMask);
        Assert.True(DateStamp.TryParse(text, out var read));
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(moment.Ticks, read.Ticks);
    }

    /// <summary>
    /// The twenty-digit number overflows a long; 4611686018427387903 is 2^62 - 1, which fits but
    /// exceeds DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    // Ticks beyond the last representable moment.
    [InlineData("4611686018427387903")]
    public void Text_that_is_no_date_stamp_does_not_parse(string text) =>
        Assert.False(DateStamp.TryParse(text, out _));

    [Fact]
    public void The_wheel_clock_round_trips_a_local_moment_through_the_store()
    {
        using var app = new ProfileHost();
        var spin = DateTime.Now;

        app.Profile.SaveLastSpinTime(spin);

        // Read from disk, so saving a spin must flush without a later save.
        Assert.Equal(DateStamp.Format(spin), app.OnDisk().GetString(ProfileKeys.LastSpinTime));
        Assert.Equal(spin, app.Profile.LoadLastSpinTime());
        Assert.Equal(DateTimeKind.Local, app.Profile.LoadLastSpinTime().Kind);
    }

    [Fact]
    public void Without_a_stored_spin_the_wheel_clock_reads_the_minimum_moment()
    {
        using var app = new ProfileHost();

        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0), app.Profile.LoadLastSpinTime());
    }

    [Fact]
    public void A_spin_time_that_is_no_date_stamp_is_logged_reads_as_absent_and_is_kept()
    {
        using var app = new ProfileHost();
        app.Prefs.SetString(ProfileKeys.LastSpinTime, "garbage");

        Assert.Equal(DateTime.MinValue, app.Profile.LoadLastSpinTime());
        // Reading must not overwrite or delete the bad text.
        Assert.Equal("garbage", app.Prefs.GetString(ProfileKeys.LastSpinTime));
        Assert.Contains(app.Host.App.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("\"LastSpinTime\""));
    }
}

/*
 * Starts the whole game over a prepared preferences file and checks how loading treats heart and
 * limitless stamps that lie too far from the clock. Each test writes its file with Store, boots
 * with Start, then reads the top bar, the profile or the saved values. Store must come first,
 * because the stamps are judged while the game boots. The game's clock moves only when a test
 * advances it.
 */
using Microsoft.Extensions.Time.Testing;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Storage;
using Trivia.Profile.Hearts;
using Trivia.Profile.Store;
using Trivia.Tests.Menu;
using Trivia.Tests.Platform.Storage;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Profile.Hearts;

/// <summary>
/// The whole game started on a clock the test holds, over stored heart stamps a clock set back or
/// a damaged file left: 5 hearts at most, one every 300 s, so a full refill is 25 minutes.
/// </summary>
public sealed class HeartClockTests : IDisposable
{
    /// <summary>
    /// The Utc kind matters: FakeTimeProvider takes a DateTimeOffset, and the conversion from an
    /// unspecified kind would apply the machine's own offset.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    static readonly DateTime Year9999 = new(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    readonly TempFolder _data = new();
    readonly FakeTimeProvider _clock = new(Now);

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Writes through a store of its own and flushes before the boot, so the game finds the values
    /// in the file. Without limitlessEnd that key is not written.
    /// </summary>
    void Store(int hearts, DateTime lastHeartTime, DateTime? limitlessEnd = null)
    {
        var prefs = PrefsStore.InFolder(_data.Path);
        prefs.SetInt(ProfileKeys.IsFirstOpen, 1);
        prefs.SetInt(ProfileKeys.Hearts, hearts);
        prefs.SetString(ProfileKeys.LastHeartTime, DateStamp.Format(lastHeartTime));
        if (limitlessEnd is { } end) prefs.SetString(ProfileKeys.LimitlessHeartEndTime, DateStamp.Format(end));
        Assert.True(prefs.Flush());
    }

    BootHost Start(int recoverySeconds = 300) => BootHost.OnMainScreen(_data.Path, app =>
    {
        app.Services.Register<TimeProvider>(_clock);
        ConfigLoader.Get<PlayerData>(app).With(nameof(PlayerData.maxHearts), 5).With(nameof(PlayerData.heartRecoveryDuration), recoverySeconds);
    });

    /// <summary>
    /// Waits for pending writes, then opens a second store on the same file, so a check sees what
    /// was saved and not the running game's memory.
    /// </summary>
    static PrefsStore OnDisk(BootHost boot)
    {
        var prefs = PrefsStore.For(boot.Host.App);
        prefs.WaitForWrites();
        return new PrefsStore(prefs.FilePath);
    }

    static TopPanel Bar(BootHost boot) => boot.Host.Find("MainScene/TopPanel")!.GetComponent<TopPanel>()!;

    public static TheoryData<string, double, string> AheadOfNow => new()
    {
        // The clock set back a day: the stamp is a day ahead, beyond a full refill, and counts as now.
        { "a day", TimeSpan.FromDays(1).TotalSeconds, "05:00" },
        { "a year", TimeSpan.FromDays(365).TotalSeconds, "05:00" },
        { "just past a full refill", 25 * 60 + 1, "05:00" },
        // Within a full refill the longer wait holds, shown as the real time to the heart.
        { "ten minutes", 10 * 60, "15:00" },
        { "a full refill", 25 * 60, "30:00" },
    };

    [Theory]
    [MemberData(nameof(AheadOfNow))]
    public void A_heart_clock_ahead_of_now_counts_as_now_past_a_full_refill(string _, double secondsAhead, string countdown)
    {
        Store(hearts: 0, lastHeartTime: Now.AddSeconds(secondsAhead));

        using var boot = Start();

        Assert.Equal(countdown, Bar(boot).recoveryTimerText!.Value);
        Assert.Equal("0", Bar(boot).heartText!.Value);
    }

    [Fact]
    public void A_player_at_no_hearts_after_the_clock_went_back_a_year_gets_the_next_heart_five_minutes_on()
    {
        Store(hearts: 0, lastHeartTime: Now.AddDays(365));
        using var boot = Start();

        // The year-ahead stamp was taken as now at boot, so one interval of 300 s is enough.
        // Advancing moves only the clock; the frame lets the game act on it.
        _clock.Advance(TimeSpan.FromSeconds(300));
        boot.Host.Frame();

        Assert.Equal("1", Bar(boot).heartText!.Value);
        Assert.Equal(1, OnDisk(boot).GetInt(ProfileKeys.Hearts));
    }

    [Fact]
    public void A_stamp_in_year_9999_and_a_negative_count_are_clamped_on_load()
    {
        Store(hearts: -3, lastHeartTime: Year9999);

        using var boot = Start();

        Assert.Equal("0", Bar(boot).heartText!.Value);
        Assert.Equal("05:00", Bar(boot).recoveryTimerText!.Value);
        var disk = OnDisk(boot);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, disk.GetInt(ProfileKeys.Hearts, -1));
        Assert.Equal(DateStamp.Format(Now), disk.GetString(ProfileKeys.LastHeartTime));
    }

    /// <summary>
    /// From year one to 2026 is about 6.4e10 seconds, and at one heart a second that many intervals
    /// exceed an int's 2.1e9. With the usual 300 s they would still fit, hence the short interval.
    /// </summary>
    [Fact]
    public void A_stamp_from_year_one_refills_the_hearts_without_overflowing()
    {
        Store(hearts: 0, lastHeartTime: DateTime.MinValue);

        using var boot = Start(recoverySeconds: 1);

        Assert.Equal("5", Bar(boot).heartText!.Value);
    }

    [Theory]
    [InlineData(5 * 60, true)]
    [InlineData(10 * 60, true)]
    [InlineData(10 * 60 + 1, false)] // further ahead than the longest grant, 10 minutes: counts as now, so it has ended
    [InlineData(0, false)]
    public void A_limitless_end_further_ahead_than_its_longest_length_has_ended(double secondsAhead, bool limitless)
    {
        Store(hearts: 2, lastHeartTime: Now, limitlessEnd: Now.AddSeconds(secondsAhead));

        using var boot = Start();

        Assert.Equal(limitless, boot.Host.App.Services.Get<PlayerDatabase>().IsLimitlessHeartsActive());
        // Once the state has ended, the bar falls back to the stored 2 hearts.
        Assert.Equal(limitless ? TopPanel.Infinity : "2", Bar(boot).heartText!.Value);
    }

    [Fact]
    public void A_limitless_end_in_year_9999_has_ended()
    {
        Store(hearts: 2, lastHeartTime: Now, limitlessEnd: Year9999);

        using var boot = Start();

        Assert.Equal("2", Bar(boot).heartText!.Value);
        Assert.False(PrefsStore.For(boot.Host.App).HasKey(ProfileKeys.LimitlessHeartEndTime));
    }

    /// <summary>
    /// Four hearts leave one missing, so the bar counts down; 65 * 60 = 3900 s is one hour and five
    /// minutes.
    /// </summary>
    [Fact]
    public void A_countdown_of_an_hour_or_more_shows_its_hours()
    {
        Store(hearts: 4, lastHeartTime: Now);

        using var boot = Start(recoverySeconds: 65 * 60);

        Assert.Equal("1:05:00", Bar(boot).recoveryTimerText!.Value);
    }
}

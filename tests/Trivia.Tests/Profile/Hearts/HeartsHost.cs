using Microsoft.Extensions.Time.Testing;
using Trivia.Data;
using Trivia.Profile.Store;

namespace Trivia.Tests.Profile.Hearts;

/// <summary>A started profile with 5 hearts at most, one back every 300 s, on a clock the test moves.</summary>
public sealed class HeartsHost : IDisposable
{
    public const int RecoverySeconds = 300;

    public static readonly PlayerData HeartRecord = new()
    {
        maxHearts = 5,
        heartRecoveryDuration = RecoverySeconds,
        avatarItems = ProfileHost.PlayerRecord.avatarItems,
        petItems = ProfileHost.PlayerRecord.petItems,
        iconItems = ProfileHost.PlayerRecord.iconItems,
    };

    public HeartsHost(string? dataFolder = null) =>
        App = new ProfileHost(dataFolder, playerRecord: HeartRecord, services: services => services.Register<TimeProvider>(Clock));

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    public ProfileHost App { get; }
    public PlayerDatabase Profile => App.Profile;
    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Stores a heart count whose interval began <paramref name="secondsAgo"/> before now, then loads it.</summary>
    public void LoadStored(int hearts, double secondsAgo)
    {
        App.Prefs.SetInt(ProfileKeys.Hearts, hearts);
        App.Prefs.SetString(ProfileKeys.LastHeartTime, DateStamp.Format(Now.AddSeconds(-secondsAgo)));
        Profile.LoadHearts();
    }

    public void Pass(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose() => App.Dispose();
}

/// <summary>A test over a fresh <see cref="HeartsHost"/>.</summary>
public abstract class HeartsTest : IDisposable
{
    protected HeartsHost Hearts { get; } = new();
    protected PlayerDatabase Profile => Hearts.Profile;

    public void Dispose() => Hearts.Dispose();
}

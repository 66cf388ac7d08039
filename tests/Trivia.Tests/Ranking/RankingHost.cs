using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Hosting;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Profile.Store;
using Trivia.Ranking;
using Trivia.Shell.Popups;
using Trivia.Tests.Shell.Boot;

namespace Trivia.Tests.Ranking;

/// <summary>The real game booted to the main screen with its ranking feed answered by a <see cref="FeedHandler"/> and a clock the test turns.</summary>
sealed class RankingHost : IDisposable
{
    readonly BootHost _boot;

    /// <param name="feed">What the feed answers from the start, the manager's prefetch included.</param>
    /// <param name="realFeed">Keep the game's own HTTP client and its local ranking feed.</param>
    public RankingHost(string feed = "[]", bool offline = false, bool realFeed = false)
    {
        Feed.Body = feed;
        Feed.Offline = offline;
        _boot = new BootHost(configure: app =>
        {
            app.Services.Register<TimeProvider>(Clock);
            if (!realFeed) app.Services.Register(new HttpService(app.Dispatcher, Feed));
        });
        _boot.BootToMainScene();
        Until(() => Profile.cloud.CurrentUserId is not null);
        // The prefetch's list is read off the main thread and may land late: a test that changes the
        // ranking first waits for it, or the popup would show that older list.
        Until(() => (realFeed || Feed.Requests > 0) && (offline || Manager.goldRankingCache.rankings is not null));
    }

    public FeedHandler Feed { get; } = new();
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero));
    public HeadlessHost Host => _boot.Host;
    public App App => Host.App;
    public PlayerDatabase Profile => PlayerDatabase.Instance;
    public RankingManager Manager => App.Services.Get<RankingManager>();
    public PopupManager Popups => App.Services.Get<PopupManager>();
    public Trivia.Ranking.Ranking Popup => Popups.GetPopup(RankingLayout.Name)!.GetComponent<Trivia.Ranking.Ranking>()!;
    public IEnumerable<string> Errors => _boot.Errors;

    public static string FeedOf(IEnumerable<PlayerRanking> rows) => JsonSerializer.Serialize(rows);

    public static PlayerRanking Row(int rank, string? userId = null) => new()
    {
        userId = userId ?? "user-" + rank, playerName = "Player " + rank, ranking_gold = 100_000 - rank * 100, level = 30 - rank % 30, currentAvatarId = rank % 3,
    };

    public void Open()
    {
        Popups.OpenPopup(RankingLayout.Name);
        Host.Advance(PopupManager.OpenSeconds);
    }

    public void Close()
    {
        Popups.ClosePopup(RankingLayout.Name);
        Host.Advance(0.5f);
    }

    /// <summary>Ticks frames until the condition holds; the feed answers at the frame after it is asked.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) => Host.FrameUntil(condition, BootHost.BootGameSeconds, what);

    /// <summary>From now on the feed answers with these rows, and the cached list is old enough to be fetched again.</summary>
    public void Serve(IEnumerable<PlayerRanking> rows)
    {
        Feed.Body = FeedOf(rows);
        Clock.Advance(TimeSpan.FromMinutes(CacheMinutes));
    }

    public int CacheMinutes => ConfigLoader.Get<SettingsConfig>(App).cacheRankDurationInMinutes;

    /// <summary>Opens the popup and waits until one more request has been answered and shown.</summary>
    public void OpenAndLoad()
    {
        var before = Feed.Requests;
        Open();
        Until(() => Feed.Requests > before && !Popup.loadingIndicator.ActiveSelf);
    }

    public IReadOnlyList<RankItem> ListRows => [.. Popup.contentTransform.Children.Where(row => row.ActiveSelf && !row.IsDestroyed).Select(row => row.GetComponent<RankItem>()!)];

    /// <summary>The game times (seconds after the call) at which the feed was asked, over that many seconds of frames.</summary>
    public List<float> RequestTimes(float seconds)
    {
        var times = new List<float>();
        var seen = Feed.Requests;
        var frames = (int)MathF.Round(seconds / Host.FrameTime);
        for (var frame = 1; frame <= frames; frame++)
        {
            Host.Frame();
            for (; seen < Feed.Requests; seen++) times.Add(frame * Host.FrameTime);
        }
        return times;
    }

    public bool ShowsError => Popup.errorPanel.ActiveInHierarchy && string.Join(" ", Host.TextsOnScreen()).Contains("The ranking could not be loaded.");

    public void Dispose() => _boot.Dispose();
}

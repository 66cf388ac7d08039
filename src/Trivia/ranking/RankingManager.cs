using System.Collections;
using Trivia.Data;
using Trivia.Platform;
using Trivia.Platform.Net;
using Trivia.Shell.Popups;

namespace Trivia.Ranking;

/// <summary>
/// Fetches the gold ranking from its feed and keeps it in memory for the configured minutes.
/// A failing feed is asked again every <see cref="retryDelay"/> seconds until it answers.
/// </summary>
public sealed class RankingManager : Behaviour
{
    public const string GoldRanking = GameConfiguration.GoldRankingCollection;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    SequenceHandle? _goldLoad;

    public static RankingManager? Instance =>
        App.Current.Services.TryGet(out RankingManager manager) && !manager.IsDestroyed ? manager : null;

    public RankingCache goldRankingCache { get; } = new();
    /// <summary>No feed fills it: the level tab shows only the player's own row.</summary>
    public RankingCache levelRankingCache { get; } = new();
    public float retryDelay { get; set; } = 1f;

    /// <summary>The player's local time, from the app's clock when one is registered.</summary>
    public static DateTime Now => (App.Current.Services.TryGet(out TimeProvider clock) ? clock : TimeProvider.System).GetLocalNow().DateTime;

    static Ranking? RankingPopup => PopupManager.Instance?.GetPopup(PopupNames.RankingPopup)?.GetComponent<Ranking>();

    protected override void Awake()
    {
        if (Instance is { } registered && registered != this)
        {
            Node.Destroy();
            return;
        }
        var app = App.Current;
        app.Services.Register(this);
        app.Scenes.DontDestroyOnLoad(Node);
    }

    protected override void Start() => StartCoroutine(LoadingRankings());

    /// <summary>The start-up prefetch, so the list is usually there before the popup first opens.</summary>
    public IEnumerator LoadingRankings()
    {
        yield return Wait.Seconds(1f);
        LoadRankings();
    }

    /// <summary>Shows the cached list when it is still fresh; otherwise fetches it, unless a fetch is already on its way.</summary>
    public void LoadRankings()
    {
        if (!ShouldUpdateCache(goldRankingCache.lastUpdateTime))
        {
            RankingPopup?.OnGoldRankingLoaded();
            return;
        }
        // Every opening of the popup asks for a load: while the feed fails they share one retry loop.
        if (_goldLoad is { IsRunning: true }) return;
        _goldLoad = StartCoroutine(LoadGoldRanking());
    }

    public bool ShouldUpdateCache(DateTime lastUpdateTime) =>
        (Now - lastUpdateTime).TotalMinutes >= Settings.cacheRankDurationInMinutes;

    /// <summary>Asks the feed of the ranking type; a body that is not a ranking ends the fetch with neither callback.</summary>
    public IEnumerator FetchRankingData(string rankingType, Action<List<PlayerRanking>> onComplete, Action? onError)
    {
        HttpResult? answer = null;
        HttpService.For(App.Current).Get(Config.GetFireStoreRankUrl(rankingType), RequestTimeout, result => answer = result);
        yield return Wait.Until(() => answer is not null);
        if (answer!.IsSuccess)
        {
            if (RankingFeed.Parse(answer.Body) is { } rankings) onComplete(rankings);
            yield break;
        }
        Log.Error("Error Fetching Rankings: " + answer.Error);
        onError?.Invoke();
    }

    IEnumerator LoadGoldRanking()
    {
        while (true)
        {
            var failed = false;
            yield return FetchRankingData(GoldRanking, StoreGoldRanking, () => failed = true);
            if (!failed) yield break;
            yield return Wait.Seconds(retryDelay);
        }
    }

    void StoreGoldRanking(List<PlayerRanking> rankings)
    {
        goldRankingCache.rankings = rankings;
        goldRankingCache.lastUpdateTime = Now;
        RankingPopup?.OnGoldRankingLoaded();
    }

    static SettingsConfig Settings => ConfigLoader.Get<SettingsConfig>(App.Current);
    static GameConfiguration Config => ConfigLoader.Get<GameConfiguration>(App.Current);
}

using System.Collections;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Net;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Sequences;
using Trivia.Shell.Popups;

namespace Trivia.Ranking;

/// <summary>
/// Fetches the gold ranking from its feed and keeps it in memory for the configured minutes.
/// A feed that cannot be reached is asked again while the popup is open, after a wait that
/// doubles with each failure in a row (<see cref="retryDelay"/>, twice that, … at most
/// <see cref="MaxRetryDelay"/>); a closed popup asks again when it is next opened.
/// </summary>
public sealed class RankingManager : AppSingleton<RankingManager>
{
    public const string GoldRanking = GameConfiguration.GoldRankingCollection;
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);
    public const float MaxRetryDelay = 60f;

    SequenceHandle? _goldLoad;
    SequenceHandle? _retry;
    int _failuresInARow;

    public RankingCache goldRankingCache { get; } = new();
    /// <summary>No feed fills it: the level tab shows only the player's own row.</summary>
    public RankingCache levelRankingCache { get; } = new();
    /// <summary>The wait before the first retry of a failing feed.</summary>
    public float retryDelay { get; set; } = 1f;

    /// <summary>The wait after that many failures in a row: the first delay, doubled for each earlier failure, at most <see cref="MaxRetryDelay"/>.</summary>
    public static float RetryDelay(int failuresInARow, float firstDelay) =>
        MathF.Min(MaxRetryDelay, firstDelay * MathF.Pow(2, Math.Max(0, failuresInARow - 1)));

    /// <summary>The player's local time, from the app's clock when one is registered.</summary>
    public static DateTime Now => (App.Current.Services.TryGet(out TimeProvider clock) ? clock : TimeProvider.System).GetLocalNow().DateTime;

    static Ranking? RankingPopup => PopupManager.Instance?.GetPopup(PopupNames.RankingPopup)?.GetComponent<Ranking>();

    static bool PopupIsOpen => RankingPopup is { Node.ActiveInHierarchy: true };

    protected override void Start() => StartCoroutine(LoadingRankings());

    /// <summary>The start-up prefetch, so the list is usually there before the popup first opens.</summary>
    public IEnumerator LoadingRankings()
    {
        yield return Wait.Seconds(1f);
        LoadRankings();
    }

    /// <summary>
    /// Shows the cached list when it is still fresh; otherwise fetches it, unless a fetch is already
    /// on its way. An opening of the popup, or its retry button, asks at once and starts the back-off anew.
    /// </summary>
    public void LoadRankings() => Load(restartBackOff: true);

    void Load(bool restartBackOff)
    {
        if (!ShouldUpdateCache(goldRankingCache.lastUpdateTime))
        {
            RankingPopup?.OnGoldRankingLoaded();
            return;
        }
        if (_goldLoad is { IsRunning: true }) return;
        StopCoroutine(_retry);
        if (restartBackOff) _failuresInARow = 0;
        RankingPopup?.OnGoldRankingLoading();
        _goldLoad = StartCoroutine(LoadGoldRanking());
    }

    public bool ShouldUpdateCache(DateTime lastUpdateTime) =>
        (Now - lastUpdateTime).TotalMinutes >= Settings.cacheRankDurationInMinutes;

    /// <summary>
    /// Asks the feed of the ranking type and reads its body off the main thread; a body that is
    /// not a ranking ends the fetch with neither callback.
    /// </summary>
    public IEnumerator FetchRankingData(string rankingType, Action<List<PlayerRanking>> onComplete, Action? onError)
    {
        HttpResult? answer = null;
        HttpService.For(App.Current).Get(Config.GetFireStoreRankUrl(rankingType), RequestTimeout, result => answer = result);
        yield return Wait.Until(() => answer is not null);
        if (!answer!.IsSuccess)
        {
            Log.Error("Error Fetching Rankings: " + answer.Error);
            onError?.Invoke();
            yield break;
        }
        var reading = BackgroundWork.For(App.Current).Run(() => RankingFeed.Parse(answer.Body));
        yield return Wait.Until(() => reading.IsCompleted);
        if (reading.Result is { } rankings) onComplete(rankings);
    }

    /// <summary>Waits out the back-off, then loads again, if the player is still looking.</summary>
    public IEnumerator RetryLoadingRankings(string rankingType)
    {
        yield return Wait.Seconds(RetryDelay(_failuresInARow, retryDelay));
        if (rankingType == GoldRanking && PopupIsOpen) Load(restartBackOff: false);
    }

    IEnumerator LoadGoldRanking()
    {
        var loaded = false;
        var unreachable = false;
        yield return FetchRankingData(GoldRanking, rankings =>
        {
            loaded = true;
            StoreGoldRanking(rankings);
        }, () => unreachable = true);
        if (loaded) yield break;
        // The last good list stays; the popup tells the player and offers a retry.
        RankingPopup?.OnGoldRankingFailed();
        if (!unreachable) yield break;
        _failuresInARow++;
        _retry = StartCoroutine(RetryLoadingRankings(GoldRanking));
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

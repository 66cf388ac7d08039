using System.Globalization;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.UI;

namespace Trivia.Ranking;

/// <summary>
/// "Popup_Ranking": the top three on a podium, the rest in a scrolling list and the player's own
/// row pinned below; a gold tab and a level tab, both from the gold feed (the level tab ordered by
/// level). The player's own rows show the profile as it is now, not as the feed last saw it.
/// A load that fails keeps the list shown and says so, with a retry button.
/// </summary>
public sealed class Ranking : Behaviour
{
    public const int GoldTab = 0;
    public static readonly Color SelectedTab = Palette.TabChosen;
    public static readonly Color OtherTab = Palette.TabIdle;

    public required IReadOnlyList<RankItem> topThreeRankItems { get; init; }
    public required IReadOnlyList<Button> rankingButtons { get; init; }
    /// <summary>The tabs' own pictures, tinted to show the chosen one; in the order of <see cref="rankingButtons"/>.</summary>
    public required IReadOnlyList<Image> tabFaces { get; init; }
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required Node popupTransform { get; init; }
    public required Node contentTransform { get; init; }
    public required Func<RankItem> rankItemTemplate { get; init; }
    public required Text cacheText { get; init; }
    public required RankItem playerRankItem { get; init; }
    public required Node loadingIndicator { get; init; }
    /// <summary>The note that the ranking could not be loaded, with its retry button.</summary>
    public required Node errorPanel { get; init; }
    public required Button retryButton { get; init; }

    public int selectedIndex { get; private set; }

    // The list's rows in order, kept from one display to the next.
    readonly List<RankItem> _listRows = [];

    protected override void OnEnable()
    {
        // The first showing loads in its set-up.
        if (!HasStarted) return;
        // In the language chosen since the last showing, and with the profile as it is now.
        ShowCacheDuration();
        SelectRanking(selectedIndex);
        if (RankingManager.Instance is { } manager && !manager.ShouldUpdateCache(manager.goldRankingCache.lastUpdateTime))
        {
            OnGoldRankingLoaded();
            return;
        }
        OnGoldRankingLoading();
        RankingManager.Instance?.LoadRankings();
    }

    void ShowCacheDuration()
    {
        var minutes = ConfigLoader.Get<SettingsConfig>(App.Current).cacheRankDurationInMinutes;
        cacheText.Value = Format(GameManager.Instance?.GetLocalizedValue("cache_duration_text") ?? "", minutes);
    }

    protected override void Start()
    {
        ShowCacheDuration();
        if (GameManager.Instance is { } game)
        {
            game.CorrectResolutionScale(popupTransform);
            game.SetCloseButton(closeButtons[0], Node.Name);
            // The panel's own close button already closes the popup by its name.
            game.CorrectResolutionScale(closeButtons[1].Node);
        }
        for (var i = 0; i < rankingButtons.Count; i++)
        {
            var index = i;
            rankingButtons[i].OnClick.AddListener(() => SelectRanking(index));
        }
        retryButton.OnClick.AddListener(OnRetryButton);
        SelectRanking(GoldTab);
        OnGoldRankingLoading();
        RankingManager.Instance?.LoadRankings();
    }

    public void OnGoldRankingLoading()
    {
        errorPanel.SetActive(false);
        loadingIndicator.SetActive(true);
    }

    public void OnGoldRankingLoaded()
    {
        errorPanel.SetActive(false);
        loadingIndicator.SetActive(false);
        SelectRanking(GoldTab);
    }

    /// <summary>The rows shown stay: they are the last list that could be read.</summary>
    public void OnGoldRankingFailed()
    {
        loadingIndicator.SetActive(false);
        errorPanel.SetActive(true);
    }

    void OnRetryButton()
    {
        OnGoldRankingLoading();
        RankingManager.Instance?.LoadRankings();
    }

    public void SelectRanking(int index)
    {
        selectedIndex = index;
        var rankings = WithOwnProfile(RankingManager.Instance?.goldRankingCache.rankings ?? []);
        if (index == GoldTab) DisplayRankings(rankings, isGoldRanking: true);
        else DisplayRankings(ByLevel(rankings), isGoldRanking: false);
        UpdateButtonColors(index);
    }

    /// <summary>The feed's rows by level, highest first; equal levels keep their gold order.</summary>
    public static IReadOnlyList<PlayerRanking> ByLevel(IReadOnlyList<PlayerRanking> rankings) =>
        [.. rankings.OrderByDescending(row => row.level)];

    /// <summary>The signed-in player's row as the profile is now: the feed may predate a rename or a win.</summary>
    static IReadOnlyList<PlayerRanking> WithOwnProfile(IReadOnlyList<PlayerRanking> rankings)
    {
        var signedIn = PlayerDatabase.Instance.cloud.CurrentUserId;
        if (signedIn is null || rankings.All(row => row.userId != signedIn)) return rankings;
        return [.. rankings.Select(row => row.userId == signedIn ? OwnRanking(signedIn) : row)];
    }

    /// <summary>Fills the podium, then the list rows, reusing the list's row nodes from the last display.</summary>
    public void DisplayRankings(IReadOnlyList<PlayerRanking> rankings, bool isGoldRanking)
    {
        var signedIn = PlayerDatabase.Instance.cloud.CurrentUserId;
        var own = OwnRanking(signedIn ?? "");
        var ownRank = rankings.Count + 1;
        var listRows = 0;
        for (var i = 0; i < rankings.Count; i++)
        {
            var row = rankings[i];
            if (signedIn is not null && row.userId == signedIn) (own, ownRank) = (row, i + 1);
            var item = i < topThreeRankItems.Count ? topThreeRankItems[i] : ListRow(listRows++);
            item.SetItemData(i + 1, row.currentAvatarId, row.playerName, Value(row, isGoldRanking), row.level);
        }
        for (var unused = listRows; unused < _listRows.Count; unused++) _listRows[unused].Node.SetActive(false);
        playerRankItem.SetItemData(ownRank, own.currentAvatarId, own.playerName, Value(own, isGoldRanking), own.level, false);
    }

    static int Value(PlayerRanking row, bool isGoldRanking) => isGoldRanking ? row.ranking_gold : RankItem.ShowLevel;

    static PlayerRanking OwnRanking(string userId)
    {
        var profile = PlayerDatabase.Instance;
        return new() { userId = userId, playerName = profile.GetShownName(), ranking_gold = profile.GetRankingGold(), level = profile.GetLevel(), currentAvatarId = profile.GetAvatar() };
    }

    RankItem ListRow(int index)
    {
        if (index >= _listRows.Count)
        {
            var added = rankItemTemplate();
            contentTransform.Add(added.Node);
            _listRows.Add(added);
        }
        var row = _listRows[index];
        row.Node.SetActive(true);
        return row;
    }

    public void UpdateButtonColors(int selected)
    {
        for (var i = 0; i < tabFaces.Count; i++) tabFaces[i].Color = i == selected ? SelectedTab : OtherTab;
    }

    static string Format(string format, int minutes)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, minutes); }
        catch (FormatException)
        {
            Log.Warning("The text of \"cache_duration_text\" is not a valid format; it is shown as written: " + format);
            return format;
        }
    }
}

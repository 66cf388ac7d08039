/*
 * Drives the ranking popup against a feed that is offline, answers with errors or sends unusable
 * or oversized bodies. RankingHost boots the game, and its prefetch fills the cache unless the
 * host starts offline. A test then changes the Feed, advances Clock past the cache time and opens
 * the popup, which makes it ask again. Failed requests are retried with growing waits, while a
 * body that cannot be parsed waits for the Retry button. RequestTimes and Feed.Requests show when
 * and how often the feed was asked.
 */
using System.Net;
using Trivia.Platform.Net;
using Trivia.Ranking;
using static Trivia.Tests.Ranking.RankingHost;

namespace Trivia.Tests.Ranking;

/// <summary>A feed that fails, misbehaves or sends too much: the popup says so, keeps its list and asks again sparingly.</summary>
[Collection(nameof(RankingPopupTests))]
public sealed class RankingFailureTests
{
    const string RetryButton = "PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/ErrorPanel/RetryButton";

    [Fact]
    public void Offline_the_open_popup_shows_the_error_and_asks_again_after_one_two_four_and_eight_seconds()
    {
        using var app = new RankingHost(offline: true);
        app.Open();
        app.Until(() => app.Popup.errorPanel.ActiveSelf);
        Assert.True(app.ShowsError, string.Join(" | ", app.Host.TextsOnScreen()));
        Assert.False(app.Popup.loadingIndicator.ActiveSelf);
        Assert.Contains(app.Errors, line => line.StartsWith("Error Fetching Rankings: "));

        // Retries fall about 1, 3, 7 and 15 seconds in, and the next would come near 31, so 16
        // seconds hold exactly four.
        var times = app.RequestTimes(16f);
        // Pairs each time with the one before it, starting from 0: 1, 3, 7, 15 against 0, 1, 3, 7
        // gives 1, 2, 4, 8. Rounding absorbs the frames lost between a failure and its retry.
        var gaps = times.Zip([0f, .. times], (at, before) => at - before);
        Assert.Equal([1f, 2f, 4f, 8f], gaps.Select(gap => MathF.Round(gap)));

        app.Feed.Body = FeedOf([Row(1)]);
        app.Feed.Offline = false;
        app.Until(() => !app.Popup.errorPanel.ActiveSelf && app.Popup.topThreeRankItems[0].userName.Value == "Player 1");
    }

    /// <summary>
    /// The wait is the first delay times 2^(failures - 1), capped at 60: six failures give 32, and
    /// seven would give 64. For 4000 the power is far beyond a float's range, yet the cap must
    /// still hold.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 4f)]
    [InlineData(6, 32f)]
    [InlineData(7, 60f)]
    [InlineData(4000, 60f)]
    public void The_wait_doubles_with_each_failure_in_a_row_up_to_a_minute(int failures, float wait) =>
        Assert.Equal(wait, RankingManager.RetryDelay(failures, firstDelay: 1f));

    [Fact]
    public void A_closed_popup_asks_nothing_and_an_opening_asks_at_once()
    {
        using var app = new RankingHost(offline: true);
        Assert.Empty(app.RequestTimes(30f));

        app.Open();
        app.Close();
        // Closing must drop the retry left by the failed opening; an open popup would ask at about
        // 1, 3, 7, 15, 31 and 63 seconds.
        Assert.Empty(app.RequestTimes(120f));

        var before = app.Feed.Requests;
        app.Open();
        // The request is counted as soon as Open returns, without waiting for an earlier retry
        // delay to run out.
        Assert.Equal(before + 1, app.Feed.Requests);
    }

    [Fact]
    public void A_server_error_shows_the_failure_keeps_the_list_and_is_asked_again()
    {
        using var app = new RankingHost(FeedOf([Row(1)]));
        app.Feed.Status = HttpStatusCode.ServiceUnavailable;
        // Without this the prefetched list would still be fresh and the opening would not ask the
        // feed.
        app.Clock.Advance(TimeSpan.FromMinutes(app.CacheMinutes));
        app.Open();
        // Long enough for the first retry, due about one second after the failure.
        var retries = app.RequestTimes(2.5f);

        Assert.NotEmpty(retries);
        Assert.Contains(app.Errors, line => line.StartsWith("Error Fetching Rankings: HTTP 503"));
        Assert.True(app.ShowsError);
        Assert.Equal("Player 1", app.Popup.topThreeRankItems[0].userName.Value);
    }

    [Fact]
    public void An_unreadable_feed_shows_the_failure_keeps_the_list_and_waits_for_the_retry_button()
    {
        using var app = new RankingHost(FeedOf([Row(1), Row(2)]));
        var cachedAt = app.Manager.goldRankingCache.lastUpdateTime;
        app.Feed.Body = "{\"error\":\"maintenance\"}";
        app.Clock.Advance(TimeSpan.FromMinutes(app.CacheMinutes));
        var before = app.Feed.Requests;
        app.Open();
        app.Until(() => app.Popup.errorPanel.ActiveSelf);

        // A failed request would be retried about 1 and 3 seconds in, so five quiet seconds show
        // that a parse failure starts no timer.
        Assert.Empty(app.RequestTimes(5f));
        Assert.Equal(before + 1, app.Feed.Requests);
        Assert.True(app.ShowsError);
        Assert.Contains("Retry", app.Host.TextsOnScreen());
        Assert.False(app.Popup.loadingIndicator.ActiveSelf);
        // A refused body must not renew the cache's age, or the old list would pass for a fresh
        // one.
        Assert.Equal(cachedAt, app.Manager.goldRankingCache.lastUpdateTime);
        Assert.Equal("Player 2", app.Popup.topThreeRankItems[1].userName.Value);
        Assert.Contains(app.Errors, line => line.StartsWith("Error Parsing Rankings: "));

        app.Feed.Body = FeedOf([Row(1), Row(2), Row(3)]);
        app.Host.Click(RetryButton);
        app.Until(() => !app.Popup.errorPanel.ActiveSelf && !app.Popup.loadingIndicator.ActiveSelf);
        // One request from the opening and one from the click.
        Assert.Equal(before + 2, app.Feed.Requests);
        Assert.Equal("Player 3", app.Popup.topThreeRankItems[2].userName.Value);
    }

    [Theory]
    [InlineData("file:///etc/hostname", "Error Fetching Rankings: Redirect to file: refused")]
    [InlineData("data:application/json,[]", "Error Fetching Rankings: Redirect to data: refused")]
    public void A_redirect_out_of_http_fails_once_and_the_later_loads_still_work(string location, string logged)
    {
        using var app = new RankingHost(FeedOf([Row(1)]));
        app.Feed.Status = HttpStatusCode.Found;
        app.Feed.Location = location;
        app.Clock.Advance(TimeSpan.FromMinutes(app.CacheMinutes));
        app.Open();
        app.Until(() => app.Popup.errorPanel.ActiveSelf);
        Assert.Contains(logged, app.Errors);

        app.Feed.Status = HttpStatusCode.OK;
        app.Feed.Location = null;
        app.Feed.Body = FeedOf([Row(1), Row(2)]);
        // Nothing is clicked or reopened here, so the new list can only arrive through the
        // automatic retry.
        app.Until(() => app.Popup.topThreeRankItems[1].userName.Value == "Player 2");
        Assert.False(app.Popup.errorPanel.ActiveSelf);
        Assert.False(app.Popup.loadingIndicator.ActiveSelf);
    }

    [Fact]
    public void A_feed_over_a_megabyte_is_refused_and_the_list_kept()
    {
        using var app = new RankingHost(FeedOf([Row(1)]));
        app.Feed.Body = FeedOf(Enumerable.Range(1, 12_000).Select(rank => Row(rank)));
        // Guards the premise of the test. Length counts characters, which equals bytes here
        // because the rows are plain ASCII.
        Assert.True(app.Feed.Body.Length > HttpService.MaxBodyBytes);
        app.Clock.Advance(TimeSpan.FromMinutes(app.CacheMinutes));
        app.Open();
        app.Until(() => app.Popup.errorPanel.ActiveSelf);

        Assert.Contains("Error Fetching Rankings: The answer is larger than 1 MB", app.Errors);
        // The one row is the prefetched list; a part of the large body would have left more.
        Assert.Single(app.Manager.goldRankingCache.rankings!);
    }

    [Fact]
    public void A_long_feed_shows_its_first_hundred_players()
    {
        using var app = new RankingHost(FeedOf(Enumerable.Range(1, 150).Select(rank => Row(rank))));
        app.Open();

        Assert.Equal(100, app.Manager.goldRankingCache.rankings!.Count);
        // The first three players have their own places above the list, which leaves 97 of the
        // 100.
        Assert.Equal(97, app.ListRows.Count);
        Assert.Equal("100", app.ListRows[^1].userIndex.Value);
        // The player's own id is not in the feed, so the rank shown is one past the hundred kept.
        Assert.Equal("101", app.Popup.playerRankItem.userIndex.Value);
    }

    [Fact]
    public void The_tabs_reuse_the_list_rows_and_a_shorter_list_hides_the_rest()
    {
        using var app = new RankingHost(FeedOf(Enumerable.Range(1, 40).Select(rank => Row(rank))));
        app.Open();
        var rows = app.Popup.contentTransform.Children.ToList();
        Assert.Equal(37, rows.Count);

        app.Host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/LevelTab");
        // Comparing the children with the saved list shows that the tab refilled the same rows
        // instead of building new ones.
        Assert.Equal(rows, app.Popup.contentTransform.Children);
        app.Host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/GoldTab");
        Assert.Equal(rows, app.Popup.contentTransform.Children);
        Assert.Equal(37, app.ListRows.Count);

        app.Serve(Enumerable.Range(1, 10).Select(rank => Row(rank)));
        app.Close();
        app.OpenAndLoad();
        // Ten players need seven rows; the other thirty stay as hidden children, which is why
        // ListRows counts only active ones.
        Assert.Equal(rows, app.Popup.contentTransform.Children);
        Assert.Equal(["4", "5", "6", "7", "8", "9", "10"], app.ListRows.Select(row => row.userIndex.Value));
        Assert.DoesNotContain("Player 11", app.Host.TextsOnScreen());
    }
}

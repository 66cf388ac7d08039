/*
 * Feeds the ranking from a message handler in memory and pictures how the popup copes with awkward
 * data. Feed is registered inside an HttpService before the boot, and the test keeps a reference
 * to it, so changing Body changes what the next request receives. The long test runs in one host,
 * and its steps build on each other: load the gold tab, switch to levels, then return with a
 * broken feed while the earlier rows remain.
 */
using System.Net;
using System.Text;
using Trivia.Desktop.Tests.Pictures;
using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Net;
using Trivia.Profile.Hearts;
using Trivia.Profile.Store;
using Trivia.Ranking;

namespace Trivia.Desktop.Tests.Rankings;

/// <summary>The ranking fed by a hostile feed, drawn by the real renderer: odd names, a far-down rank, the level tab, then a feed that cannot be read.</summary>
[Collection(OffscreenRenderer.Collection)]
public sealed class RankingPicturesTests(OffscreenRenderer offscreen)
{
    const string Names = """
        [{"userId":"a","playerName":"Maximilian Alexander von Hohenzollern-Sigmaringen","ranking_gold":2400000,"level":40,"currentAvatarId":3},
         {"userId":"b","playerName":"李小龍 🎉","ranking_gold":1900000,"level":35,"currentAvatarId":5},
         {"userId":"c","playerName":"Zoë\nLine two","ranking_gold":1500000,"level":30,"currentAvatarId":7},
         {"userId":"d","playerName":"\u202Eevil\u0007name","ranking_gold":900000,"level":20,"currentAvatarId":1},
         {"userId":"e","playerName":"WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW","ranking_gold":800000,"level":19,"currentAvatarId":2},
         {"userId":"f","playerName":"Güneş Işık","ranking_gold":700000,"level":18,"currentAvatarId":4}]
        """;

    [WindowFact]
    public void Odd_names_a_five_digit_rank_and_an_unreadable_feed_keep_the_layout()
    {
        var feed = new Feed { Body = Names };
        using var host = MainScreenHost.Start(app => app.Services.Register(new HttpService(app.Dispatcher, feed)));
        var popup = host.OpenPopup(RankingLayout.Name, seconds: 0).GetComponent<Trivia.Ranking.Ranking>()!;
        // Waits for rows as well as for the hidden loading indicator, since a hidden indicator
        // alone does not show that the list was filled.
        host.FrameUntil(() => !popup.loadingIndicator.ActiveSelf && popup.contentTransform.ChildCount > 0, 20f);
        host.Advance(1f);
        // The player's row is filled directly, because the feed has six entries and would give no
        // five-digit rank. The expected text is 12345, without a group separator.
        popup.playerRankItem.SetItemData(12_345, 0, "Deniz the Magnificent of Anatolia", 5_000, 3, false);

        var texts = PictureSteps.Save(offscreen, host, "ranking-odd-names", "12345");
        // The first name is too long for its row, so it must end in an ellipsis.
        Assert.Contains(texts, text => text.StartsWith("Maximilian") && text.EndsWith('…'));

        host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/LevelTab");
        host.Advance(0.5f);
        texts = PictureSteps.Save(offscreen, host, "ranking-level-tab", "Level 40");
        // Level 40 belongs to the first entry of the feed and Level 18 to the last, so both ends
        // of the list are checked.
        Assert.Contains("Level 18", texts);

        // The reply keeps its 200 status and JSON media type, so only the body can make the load
        // fail.
        feed.Body = "<html>Service unavailable</html>";
        // Dating the cache back to the earliest time makes the gold ranking count as out of date
        // before LoadRankings is called.
        host.App.Services.Get<RankingManager>().goldRankingCache.lastUpdateTime = DateTime.MinValue;
        host.Click("PopupCanvas/PopupScreen/Popup_Ranking/Panel/Body/Tabs/GoldTab");
        popup.OnGoldRankingLoading();
        host.App.Services.Get<RankingManager>().LoadRankings();
        host.FrameUntil(() => popup.errorPanel.ActiveSelf, 20f);
        host.Advance(0.5f);

        texts = PictureSteps.Save(offscreen, host, "ranking-unreadable-feed", "Retry");
        // The names loaded earlier must still be listed while Retry is offered.
        Assert.Contains(texts, text => text.StartsWith("Maximilian"));
    }

    [WindowFact]
    public void The_top_bar_draws_limitless_hearts_as_infinity()
    {
        using var host = MainScreenHost.Start();
        PlayerDatabase.Instance.SetLimitlessHearts(true, 10);
        // Time for the top bar to take up the changed profile before it is drawn.
        host.Advance(1.5f);

        PictureSteps.Save(offscreen, host, "top-bar-limitless", TopPanel.Infinity);
    }

    /// <summary>
    /// Answers every request with the current Body, whatever its address, without touching the
    /// network. Each request gets a new response, so a change of Body takes effect from the next
    /// one; the default is an empty JSON list.
    /// </summary>
    sealed class Feed : HttpMessageHandler
    {
        public string Body { get; set; } = "[]";

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Body, Encoding.UTF8, "application/json") });
    }
}

/*
 * Follows the popup that trades three watched adverts for ten limitless minutes, from its text and
 * button to the profile and the stored count. Some tests report a watched advert straight to the
 * popup with OnAdWatched; others click the watch button and check the request or its failure. The
 * popup's count runs down from 3, is stored under rewardKey and starts at 3 again after a grant.
 */
using Trivia.Platform.Ads;
using Trivia.Platform.Runtime;
using Trivia.Profile.Hearts.Popups;

namespace Trivia.Tests.Profile.Hearts;

public sealed class LimitlessHeartPopupTests : IDisposable
{
    const string Name = LimitlessHeartLayout.Name;
    const string Waiting = "Watch ads to play with unlimited hearts for 10 minutes. Ads left: ";
    const string Congratulations = "Congratulations! Unlimited hearts for 10 minutes.";
    readonly HeartPopupsHost _app = new();

    Popup_LimitlessHeart Open() => _app.Open<Popup_LimitlessHeart>(Name);

    [Fact]
    public void The_third_advert_grants_ten_minutes_fills_the_hearts_and_starts_the_count_over()
    {
        // Brings the 5 hearts down to 2, so that the refill to 5 by the grant can be seen.
        _app.Profile.ReduceHeart(3);
        var popup = Open();
        Assert.Equal(Waiting + "3", popup.limitlessLifeDescription.Value);

        popup.OnAdWatched();
        popup.OnAdWatched();
        Assert.Equal(Waiting + "1", popup.limitlessLifeDescription.Value);
        Assert.False(_app.Profile.IsLimitlessHeartsActive());

        popup.OnAdWatched();

        Assert.True(_app.Profile.IsLimitlessHeartsActive());
        Assert.Equal(_app.Clock.GetUtcNow().UtcDateTime.AddMinutes(10), _app.Profile.limitlessHeartEndTime);
        Assert.Equal((5, 5), (_app.Profile.hearts, _app.Profile.GetHearts()));
        Assert.Equal((3, 3), (popup.adWatchCount, _app.Prefs.GetInt(popup.rewardKey)));
        Assert.Equal(Congratulations, popup.limitlessLifeDescription.Value);
        Assert.False(popup.watchAdsButton.Interactable);
        Assert.Contains(_app.Host.App.LogLines, l => l.Message == "Ödül verildi! Sınırsız can aktif.");
    }

    [Fact]
    public void The_watch_button_comes_back_when_the_state_ends_while_the_popup_is_open()
    {
        _app.Profile.SetLimitlessHearts(true, 10);
        var popup = Open();
        Assert.False(popup.watchAdsButton.Interactable);

        // Exactly ten minutes is enough, as the end moment no longer counts as limitless. The
        // frame lets the open popup notice.
        _app.Pass(TimeSpan.FromMinutes(10));
        _app.Host.Frame();

        Assert.True(popup.watchAdsButton.Interactable);
        Assert.Equal(Waiting + "3", popup.limitlessLifeDescription.Value);
    }

    [Fact]
    public void Watched_adverts_stay_counted_after_closing_and_opening_again()
    {
        var popup = Open();
        popup.OnAdWatched();
        _app.Click(Name, "Panel/Body/CloseButton");
        Assert.False(_app.Popup(Name).ActiveSelf);

        Open();

        // The reopened popup is the same component, so the earlier reference still reads its text:
        // 3 - 1 = 2 adverts left.
        Assert.Equal(Waiting + "2", popup.limitlessLifeDescription.Value);
        Assert.Equal(2, _app.Prefs.GetInt(popup.rewardKey));
    }

    [Fact]
    public void The_watch_button_asks_for_a_limitless_heart_advert_behind_the_wait_overlay()
    {
        Open();

        _app.Click(Name, "Panel/Body/WatchAdsButton");

        Assert.Equal([("limitless_heart", 1, -1)], _app.Adverts.Requests);
        Assert.True(_app.Manager.loadingScreen2.ActiveSelf);
        // Unlike the need-heart popup, this one stays open while its advert is asked for.
        Assert.True(_app.Popup(Name).ActiveSelf);
    }

    [Fact]
    public void When_no_advert_can_be_loaded_the_watch_button_says_no_advert_is_available()
    {
        // Without the recorder the app uses its own advert manager, and a failure share of 1 makes
        // the simulated load fail. The settings are registered before the boot.
        using var app = new HeartPopupsHost(withAdverts: false, configure: a => a.Services.Register(new SimulatedAdSettings { loadFailureShare = 1 }));
        app.Open<Popup_LimitlessHeart>(Name);

        app.Click(Name, "Panel/Body/WatchAdsButton");
        app.Host.Advance(1f);

        Assert.Contains("No advert is available right now.", app.Host.TextsOnScreen());
        Assert.False(app.Manager.loadingScreen2.ActiveSelf);
        Assert.Contains(app.Host.App.LogLines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Ödüllü reklam yüklenemedi: "));
    }

    public void Dispose() => _app.Dispose();
}

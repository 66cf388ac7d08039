/*
 * Runs adverts through the whole game instead of the manager alone: the banner in play, the offer
 * to continue after a wrong answer, the doubled result and the insurance sum. Each test owns an
 * AppGameHost, and the two continue tests get theirs from WatchingTheContinueAdvert with the
 * advert already playing. Time is then advanced by the service's own load and advert seconds plus
 * a margin, before the profile, popups and texts are read.
 */
using Trivia.Game.Controller;
using Trivia.Game.Result;
using Trivia.Platform.Ads;
using Trivia.Platform.Input;
using Trivia.Platform.UI;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Game.Fixture;
using Trivia.Tests.Shell.Popups;

namespace Trivia.Tests.Ads;

/// <summary>Adverts in the real app: a standard game from the main screen, its banner and its continue offer.</summary>
public sealed class AppAdvertFlowTests
{
    /// <summary>
    /// The cast holds only while the app registers the simulated service under IAdvertisingService;
    /// another implementation would throw here.
    /// </summary>
    static SimulatedAdvertising Service(AppGameHost app) => (SimulatedAdvertising)app.App.Services.Get<IAdvertisingService>();

    /// <summary>A standard game from the main screen, one right answer, one wrong, then the continue advert asked for.</summary>
    static AppGameHost WatchingTheContinueAdvert()
    {
        // The caller takes over this host and has to dispose of it.
        var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();
        Assert.True(app.Host.Find(BannerLayout.Name + "/Strip")!.ActiveInHierarchy);
        app.ClickAndSettle(app.CorrectIndex);
        app.WaitForAnswers();
        app.ClickAndSettle(app.WrongIndex);
        Assert.True(app.IsOpen(Popup_AdsForContinue.PopupName));

        app.Host.Click(AppGameHost.Popup(Popup_AdsForContinue.PopupName) + "/Panel/WatchButton");
        // Allows up to 120 frames for the load. The overlay is checked after each of them, since a
        // single check at the end would miss one that came up briefly.
        for (var frame = 0; frame < 120 && Service(app).Playing is null; frame++)
        {
            app.Host.Frame();
            Assert.False(app.Manager.loadingScreen2.ActiveSelf);
        }
        Assert.NotNull(Service(app).Playing);
        return app;
    }

    [Fact]
    public void A_standard_game_continues_by_advert_after_a_wrong_answer_without_the_advert_wait_overlay()
    {
        using var app = WatchingTheContinueAdvert();

        app.Host.Advance(Service(app).Settings.advertSeconds + 0.2f);
        app.Host.Advance(6f);

        Assert.False(app.IsOpen(Popup_AdsForContinue.PopupName));
        Assert.Null(app.Game.ending.outcome);
        // One right and one wrong answer have been given, so a text starting with 3 / 12 shows
        // that the game went on to its third question.
        Assert.Contains(app.Host.TextsOnScreen(), t => t.StartsWith("3 / 12"));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Escape_ends_the_continue_advert_and_leaves_the_offer_and_the_game_as_they_were()
    {
        using var app = WatchingTheContinueAdvert();

        // The key must reach the advert alone: the offer stays open, the game gets no outcome and
        // the question about leaving does not appear.
        app.Host.PressKey(Key.Escape);
        app.Host.Advance(6f);

        Assert.Null(Service(app).Playing);
        Assert.True(app.IsOpen(Popup_AdsForContinue.PopupName));
        Assert.Null(app.Game.ending.outcome);
        Assert.False(app.Game.leaveQuestion.ActiveSelf);
    }

    [Fact]
    public void A_result_is_doubled_by_advert_once_and_counts_up_to_twice_the_prize()
    {
        using var app = new AppGameHost();
        app.StartStandardGame();
        for (var q = 0; q < 3; q++)
        {
            app.WaitForAnswers();
            app.ClickAndSettle(app.CorrectIndex);
        }
        app.WaitForAnswers();
        app.Host.Click(ScreenNames.GameScene + "/TopBar/WithdrawButton");
        app.Host.Advance(9f);
        // Read once the result is up, so the differences below hold the advert's share alone: 500
        // more in each, while the text goes from $500 to $1,000.
        var (gold, rankingGold) = (app.Profile.GetGold(), app.Profile.GetRankingGold());
        Assert.Equal("$500", Result.Current!.endRewardText.Value);

        app.Host.Click(ScreenNames.GameScene + "/Result/Panel/DoubleRewardButton");
        Assert.True(app.Manager.loadingScreen2.ActiveSelf);
        app.Host.Advance(Service(app).Settings.loadSeconds + Service(app).Settings.advertSeconds + 0.5f);
        // The text counts up over CountSeconds; read sooner, it could show a sum between the two
        // prizes.
        app.Host.Advance(Result.CountSeconds + 0.2f);

        Assert.Equal((gold + 500, rankingGold + 500), (app.Profile.GetGold(), app.Profile.GetRankingGold()));
        Assert.Equal("$1,000", Result.Current!.endRewardText.Value);
        Assert.False(app.Manager.loadingScreen2.ActiveSelf);
        Assert.False(app.Host.Find(ScreenNames.GameScene + "/Result/Panel/DoubleRewardButton")!.GetComponent<Button>()!.Interactable);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void The_insurance_offer_pays_its_sum_back_once_watched_and_closes()
    {
        using var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();
        var gold = app.Profile.GetGold();
        app.Host.Popups().OpenPopup(Popup_AdsForContinue.PopupName);
        // DoStart hands the popup its reward type and sum, so the offer can be tested without
        // first giving a wrong answer.
        app.Host.Popups().GetPopup(Popup_AdsForContinue.PopupName)!.GetComponent<Popup_AdsForContinue>()!.DoStart("insurance_money", 500);
        app.Host.Advance(PopupManager.OpenSeconds);

        app.Host.Click(AppGameHost.Popup(Popup_AdsForContinue.PopupName) + "/Panel/WatchButton");
        app.Host.Advance(Service(app).Settings.loadSeconds + Service(app).Settings.advertSeconds + 0.5f);
        // The popup closes over CloseSeconds, so IsOpen is read only after that time.
        app.Host.Advance(PopupManager.CloseSeconds);

        Assert.Equal(gold + 500, app.Profile.GetGold());
        Assert.False(app.IsOpen(Popup_AdsForContinue.PopupName));
        Assert.Null(app.Game.ending.outcome);
    }
}

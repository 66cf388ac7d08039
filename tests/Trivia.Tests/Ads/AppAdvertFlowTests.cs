using Trivia.Game;
using Trivia.Platform;
using Trivia.Platform.Ads;
using Trivia.Platform.Input;
using Trivia.Tests.Game;

namespace Trivia.Tests.Ads;

/// <summary>Adverts in the real app: a standard game from the main screen, its banner and its continue offer.</summary>
public sealed class AppAdvertFlowTests
{
    static SimulatedAdvertising Service(AppGameHost app) => (SimulatedAdvertising)SimulatedAdvertising.For(app.App);

    /// <summary>A standard game from the main screen, one right answer, one wrong, then the continue advert asked for.</summary>
    static AppGameHost WatchingTheContinueAdvert()
    {
        var app = new AppGameHost();
        app.StartStandardGame();
        app.WaitForAnswers();
        Assert.True(app.Host.Find(BannerLayout.Name + "/Strip")!.ActiveInHierarchy);
        app.ClickAndSettle(app.CorrectIndex);
        app.WaitForAnswers();
        app.ClickAndSettle(app.WrongIndex);
        Assert.True(app.IsOpen(Popup_AdsForContinue.PopupName));

        app.Host.Click(AppGameHost.Popup(Popup_AdsForContinue.PopupName) + "/Panel/WatchButton");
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
        Assert.Null(app.Game.outcome);
        Assert.Contains(app.Host.TextsOnScreen(), t => t.StartsWith("3 / 12"));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Escape_ends_the_continue_advert_and_leaves_the_offer_and_the_game_as_they_were()
    {
        using var app = WatchingTheContinueAdvert();

        app.Host.PressKey(Key.Escape);
        app.Host.Advance(6f);

        Assert.Null(Service(app).Playing);
        Assert.True(app.IsOpen(Popup_AdsForContinue.PopupName));
        Assert.Null(app.Game.outcome);
        Assert.False(app.Game.leaveQuestion.ActiveSelf);
    }
}

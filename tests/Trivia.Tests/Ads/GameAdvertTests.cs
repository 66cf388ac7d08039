/*
 * Plays a hosted game with an advert manager built into its scenes, and checks how adverts steer
 * that game. The helpers click and step frames until the continue offer is open and then until an
 * advert plays, so a test calls AnswerWrongAfterOneRight before it clicks anything under Offer.
 * xUnit builds a new instance for each test, which gives every test its own game, disposed of at
 * the end.
 */
using Trivia.Game.Controller;
using Trivia.Platform.Ads;
using Trivia.Platform.Scene;
using Trivia.Services.Ads;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Ads;

/// <summary>A standard game with the real advert manager: the continue offer and the banner.</summary>
public sealed class GameAdvertTests : IDisposable
{
    const string Offer = "Popups/" + Popup_AdsForContinue.PopupName + "/Panel/";
    readonly GameHost _game = new(configure: app => app.Scenes.DontDestroyOnLoad(AdManagerLayout.Build(app)));

    SimulatedAdvertising Service => (SimulatedAdvertising)_game.Host.App.Services.Get<IAdvertisingService>();
    Node? Banner => _game.Host.Find(BannerLayout.Name + "/Strip");

    void AnswerWrongAfterOneRight()
    {
        _game.WaitForAnswers();
        _game.ClickAndSettle(_game.CorrectIndex);
        _game.WaitForAnswers();
        _game.ClickAndSettle(_game.WrongIndex);
        Assert.True(_game.IsShown(Popup_AdsForContinue.PopupName));
    }

    /// <summary>
    /// Steps single frames until the service reports a playing advert. The limit of 240 frames
    /// turns an advert that does not start into a failed assertion instead of an endless loop.
    /// </summary>
    void UntilAdvertPlays()
    {
        for (var frame = 0; frame < 240 && Service.Playing is null; frame++) _game.Host.Frame();
        Assert.NotNull(Service.Playing);
    }

    [Fact]
    public void A_wrong_answer_is_forgiven_by_watching_the_continue_advert()
    {
        AnswerWrongAfterOneRight();

        _game.Host.Click(Offer + "WatchButton");
        UntilAdvertPlays();
        Assert.Contains("5", _game.Host.TextsOnScreen());
        // The extra 0.2 seconds carry the clock past the advert's full length, so it ends by
        // itself and not by its close button.
        _game.Host.Advance(Service.Settings.advertSeconds + 0.2f);
        _game.Host.Advance(6f);

        Assert.False(_game.IsShown(Popup_AdsForContinue.PopupName));
        // The index is 1 after the one right answer, so 2 means the forgiven question was passed.
        Assert.Equal(2, _game.Bank.currentQuestionIndex);
        Assert.True(_game.Game.ending.userChoseToWatchAd);
        Assert.Null(_game.Game.ending.outcome);
        Assert.Contains("Question 2", _game.Host.TextsOnScreen());
    }

    [Fact]
    public void Closing_the_continue_advert_leaves_the_offer_open_and_the_game_waiting()
    {
        AnswerWrongAfterOneRight();
        _game.Host.Click(Offer + "WatchButton");
        UntilAdvertPlays();

        _game.Host.Click(AdvertScreenLayout.Name + "/CloseButton");
        _game.Host.Advance(6f);

        Assert.True(_game.IsShown(Popup_AdsForContinue.PopupName));
        Assert.Null(_game.Game.ending.outcome);
        Assert.Equal(1, _game.Bank.currentQuestionIndex);
    }

    [Fact]
    public void The_banner_shows_at_the_bottom_while_the_game_runs_and_hides_at_game_over()
    {
        _game.WaitForAnswers();
        Assert.True(Banner!.ActiveInHierarchy);

        _game.ClickAndSettle(_game.WrongIndex);
        // Closing the offer, unlike closing the advert, ends the game.
        _game.Host.Click(Offer + "CloseButton");
        _game.Host.Advance(2f);

        Assert.NotNull(_game.Game.ending.outcome);
        Assert.False(Banner!.ActiveInHierarchy);
    }

    public void Dispose() => _game.Dispose();
}

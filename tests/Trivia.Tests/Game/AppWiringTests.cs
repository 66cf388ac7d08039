/*
 * Checks that the game in the real app takes its settings and helpers from the app's services.
 * Each test registers its replacements in the AppGameHost setup callback, before a game is
 * started, and then plays a question or two to see them take effect. The recorders write into
 * lists held by the test, which are compared with the exact calls expected.
 */
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Platform.Scene;
using Trivia.Shell.Boot;
using Trivia.Tests.Fakes;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

/// <summary>The real app's game screen reads the designers' records and uses the advert manager and result panel the app registers.</summary>
public class AppWiringTests
{
    [Fact]
    public void The_time_limit_and_the_first_withdrawal_step_come_from_the_records()
    {
        using var app = new AppGameHost(a =>
        {
            // Read before the new configuration is registered, so the rooms and jokers carry over
            // from the package and the two figures under test are set here.
            var package = ConfigLoader.Get<GameConfiguration>(a);
            a.Services.Register(new GameConfiguration
            {
                rooms = package.rooms, jokerItems = package.jokerItems, questionTimeLimit = 20, minLevelWithdraw = 2,
            });
        });
        var withdraw = $"{ScreenNames.GameScene}/TopBar/WithdrawButton";

        app.StartStandardGame();
        app.WaitForAnswers();
        Assert.Equal(20f, app.Game.timeSlider.MaxValue);
        // The clock may already be running when the answers are up, so up to two of the 20 seconds
        // may be gone.
        Assert.InRange(app.Game.round.timeLeft, 18f, 20f);
        app.ClickAndSettle(app.CorrectIndex);
        app.WaitForAnswers();
        // With minLevelWithdraw at 2 the button stays hidden after one right answer and appears
        // after the second.
        Assert.False(app.Host.Find(withdraw)!.ActiveSelf);
        app.ClickAndSettle(app.CorrectIndex);
        app.WaitForAnswers();
        Assert.True(app.Host.Find(withdraw)!.ActiveSelf);
    }

    [Fact]
    public void The_registered_advert_manager_and_result_panel_serve_the_game()
    {
        var adverts = new RecordingAdverts();
        var results = new List<(int Reward, int WinIndex, int Question)>();
        using var app = new AppGameHost(a =>
        {
            a.Services.Register<IAdverts>(adverts);
            a.Services.Register<ResultPanelBuilder>(parent =>
            {
                parent.Add(new Node(nameof(RecordingResult)));
                return new RecordingResult(results);
            });
        });

        app.StartStandardGame();
        app.WaitForAnswers();
        Assert.Equal(["LoadBannerAd", "ShowBannerAd"], adverts.Calls);
        app.ClickAndSettle(app.WrongIndex);
        app.Host.Click(AppGameHost.Popup($"{Popup_AdsForContinue.PopupName}/Panel/WatchButton"));
        // This recorder has no hub or profile, so it only notes the request; the offer stays open
        // and can still be declined below.
        Assert.Equal("LoadRewardedAd wrong_answer 0 -1", adverts.Calls[^1]);

        app.Host.Click(AppGameHost.Popup($"{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton"));
        app.Host.Advance(1f);
        // A miss on the first question gives reward 0 and question index 0, and the panel is
        // started exactly once.
        Assert.Equal([(0, GameOutcome.Loss, 0)], results);
        Assert.Equal("HideBannerAd", adverts.Calls[^1]);
        Assert.NotNull(app.Host.Find($"{ScreenNames.GameScene}/Result/{nameof(RecordingResult)}"));
    }

    sealed class RecordingResult(List<(int, int, int)> shown) : IResultPanel
    {
        public void DoStart(int reward, int winIndex, int questionIndex) => shown.Add((reward, winIndex, questionIndex));
    }
}

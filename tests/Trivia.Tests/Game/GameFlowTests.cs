/*
 * Plays whole standard games through the headless host, by clicks and simulated time, and checks
 * the ending from several sides: outcome, gold, ranking, popups, events and texts on screen. One
 * game is won, one is lost by a wrong pick and one by the clock. Both losses pass through the
 * continue offer, which has to be declined before an outcome exists. Each step waits for the
 * answers to grow in before it clicks.
 */
using Trivia.Game.Controller;
using Trivia.Game.Ladder;
using Trivia.Platform.Runtime;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

public class GameFlowTests
{
    [Fact]
    public void A_standard_game_played_by_clicks_to_the_top_prize()
    {
        using var game = new GameHost();
        // Questions count from 0, so the twelfth is 11 and its right answer reaches the thirteenth
        // reward.
        for (var q = 0; q < 12; q++)
        {
            game.WaitForAnswers();
            Assert.Contains("Question " + q, game.Host.TextsOnScreen());
            Assert.Contains(FakeBank.Right(q), game.Host.TextsOnScreen());
            game.ClickAndSettle(game.CorrectIndex);
        }

        Assert.Equal(new GameOutcome(GameOutcome.Win, 1_000_000, 3), game.Game.ending.outcome);
        Assert.Equal(1_000_000, game.Hub.Gold);
        Assert.Equal(1_000_000, game.Profile.RankingGold);
        Assert.True(game.Profile.FirstWin);
        // The ladder opens after each right answer but the last: twelve answers, eleven openings.
        Assert.Equal(11, game.Popups.Opened.Count(p => p == StagePanel.PopupName));
        Assert.Contains("$1,000,000", game.Host.TextsOnScreen());
        Assert.Contains("You won!", game.Host.TextsOnScreen());
        // The whole list is compared, so an extra, missing or reordered event fails; the question
        // number in it is zero-based.
        Assert.Equal(["standard_mode_entered", "game_over_question_number_11", "game_over_result_0"], game.Hub.Events);
        Assert.DoesNotContain(game.Host.App.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_standard_game_lost_on_the_sixth_question_after_declining_the_continue_offer()
    {
        using var game = new GameHost();
        // Five right answers lead to question index 5, past the first guaranteed amount of 1000,
        // which is why the loss below still pays.
        for (var q = 0; q < 5; q++)
        {
            game.WaitForAnswers();
            game.ClickAndSettle(game.CorrectIndex);
        }
        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);

        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));
        var offer = game.Popups.GetPopup(Popup_AdsForContinue.PopupName)!.GetComponent<Popup_AdsForContinue>()!;
        Assert.Equal("Wrong answer! Watch an ad to carry on as if you had got it right.", offer.infoText.Value);
        game.Host.Click($"Popups/{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton");
        // The outcome is read after a second of game time, which lets the closing popup and the
        // ending run.
        game.Host.Advance(1f);

        Assert.False(game.IsShown(Popup_AdsForContinue.PopupName));
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 1000, 2), game.Game.ending.outcome);
        Assert.Equal(1000, game.Hub.Gold);
        Assert.Contains("Game over", game.Host.TextsOnScreen());
        Assert.Contains("$1,000", game.Host.TextsOnScreen());
    }

    [Fact]
    public void A_question_left_to_the_clock_is_told_apart_from_a_wrong_pick()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        // Goes past the limit by three seconds, so that the timeout is judged and the offer is
        // open.
        game.Host.Advance(TestRules.Default.questionTimeLimit + 3f);

        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));
        var offer = game.Popups.GetPopup(Popup_AdsForContinue.PopupName)!.GetComponent<Popup_AdsForContinue>()!;
        Assert.Equal("Time is up! Watch an ad to carry on as if you had got it right.", offer.infoText.Value);
        // The same continue as after a wrong pick: declining it ends the game.
        game.Host.Click($"Popups/{Popup_AdsForContinue.PopupName}/Panel/NoThanksButton");
        game.Host.Advance(1f);
        // A game without an outcome gives null here, which also fails the comparison.
        Assert.Equal(GameOutcome.Loss, game.Game.ending.outcome?.winIndex);
    }
}

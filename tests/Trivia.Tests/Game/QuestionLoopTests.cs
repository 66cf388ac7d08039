/*
 * Checks the course of a standard game between questions: withdrawing, the single continue offer,
 * timeouts, time spent away, keys, leaving, replaying and a missing question database. Tests start
 * a hosted game, wait for the answers and then act through clicks, keys or direct handler calls.
 * The hub merely records scene names, so a test that leaves or replays still has the same screen
 * to look at. Simulated time has to be advanced after an action whose result comes through an
 * animation or a delay.
 */
using Trivia.Game.Controller;
using Trivia.Platform.Input;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

public class QuestionLoopTests
{
    [Fact]
    public void Withdrawal_appears_from_the_second_question_and_keeps_the_prize_reached()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        Assert.False(game.Host.Find($"{GameHost.Screen}/TopBar/WithdrawButton")!.ActiveSelf);
        game.ClickAndSettle(game.CorrectIndex);
        game.WaitForAnswers();

        game.Host.Click($"{GameHost.Screen}/TopBar/WithdrawButton");
        game.Host.Advance(1f);

        // Withdrawing at question index 1 pays rewards[1], which is 100, with one star.
        Assert.Equal(new GameOutcome(GameOutcome.Withdrawal, 100, 1), game.Game.ending.outcome);
        Assert.Equal(100, game.Hub.Gold);
        Assert.Equal(100, game.Profile.Challenges["challenge_0"]);
    }

    [Fact]
    public void The_continue_offer_comes_once_and_a_second_wrong_answer_ends_the_game()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.ClickAndSettle(game.CorrectIndex);
        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);
        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));

        // Calls the handler for a watched advert directly, so no advert manager is needed.
        game.Game.OnContinueAdvertWatched();
        game.Host.Advance(6f);
        Assert.False(game.IsShown(Popup_AdsForContinue.PopupName));
        // The wrong answer was at index 1 and now counts as right, so the game goes on at 2
        // instead of repeating the question.
        Assert.Equal(2, game.Bank.currentQuestionIndex);
        Assert.Contains("Question 2", game.Host.TextsOnScreen());

        game.ClickAndSettle(game.WrongIndex);
        Assert.False(game.IsShown(Popup_AdsForContinue.PopupName));
        // The loss at index 2 is below the first guaranteed amount: no prize, but one star.
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 1), game.Game.ending.outcome);
        Assert.Equal(1, game.Popups.Opened.Count(p => p == Popup_AdsForContinue.PopupName));
    }

    [Fact]
    public void A_wrong_answer_on_the_last_question_ends_the_game_without_an_offer()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        // Sets up the last question directly. A loss there still pays 50000, the higher guaranteed
        // amount.
        game.Bank.currentQuestionIndex = 11;
        game.Bank.DisplayNextQuestion();
        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);

        Assert.DoesNotContain(Popup_AdsForContinue.PopupName, game.Popups.Opened);
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 50000, 3), game.Game.ending.outcome);
    }

    [Fact]
    public void A_timeout_is_a_wrong_answer_and_closing_the_offer_loses()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.Advance(31f);
        // -1 means that the time ran out with no answer picked.
        Assert.Equal(-1, game.Game.round.playerAnswerIndex);
        // The offer follows the judged timeout after a delay, so four more seconds pass before it
        // is looked for.
        game.Host.Advance(4f);
        Assert.True(game.IsShown(Popup_AdsForContinue.PopupName));

        game.Host.Click($"Popups/{Popup_AdsForContinue.PopupName}/Panel/CloseButton");
        game.Host.Advance(1f);

        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 0), game.Game.ending.outcome);
        Assert.Contains("AnswerWrong", game.Sound.Effects);
    }

    [Fact]
    public void Time_away_counts_once_against_the_question()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        // Fixes the time left, so the expected result doesn't depend on how long the answers took
        // to appear.
        game.Game.round.timeLeft = 25f;
        var time = game.Host.App.Time;

        // One absence raises both a pause and a lost focus. Ten seconds away must leave 25 - 10 =
        // 15; counting both would leave 5.
        game.Game.OnApplicationPause(true);
        game.Game.OnApplicationFocus(false);
        // Stops scaled time while the host moves on, so the question's own countdown doesn't add
        // to the loss.
        time.TimeScale = 0f;
        game.Host.Advance(10f);
        time.TimeScale = 1f;
        game.Game.OnApplicationPause(false);
        game.Game.OnApplicationFocus(true);

        Assert.Equal(15f, game.Game.round.timeLeft, 1);
    }

    /// <summary>
    /// Digits count from 1 and letters from A, so 3 picks index 2 and B picks index 1.
    /// </summary>
    [Theory]
    [InlineData(Key.D3, 2)]
    [InlineData(Key.B, 1)]
    public void Number_and_letter_keys_answer(Key key, int answer)
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Host.PressKey(key);

        Assert.False(game.Game.round.isAnswerable);
        // Checked right after the key press, while the answer is picked but not yet judged.
        Assert.Equal(AnswerLook.Picked, BaseUIManager.LookOf(game.Game.answerButtons[answer]));
    }

    [Fact]
    public void Escape_asks_before_leaving_and_escape_again_stays()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        var question = game.Host.Find($"{GameHost.Screen}/LeaveQuestion")!;

        game.Host.PressKey(Key.Escape);
        Assert.True(question.ActiveSelf);
        game.Host.PressKey(Key.Escape);
        Assert.False(question.ActiveSelf);
        Assert.Empty(game.Hub.ScenesLoaded);

        // The second Escape closed the question, so it has to be opened again before its leave
        // button can be clicked.
        game.Host.PressKey(Key.Escape);
        game.Host.Click($"{GameHost.Screen}/LeaveQuestion/Panel/Buttons/LeaveButton");
        Assert.Equal(["MainScene"], game.Hub.ScenesLoaded);
    }

    [Fact]
    public void Without_questions_the_screen_says_so_and_leads_back()
    {
        // There are no answers to wait for; the notice is already up after the host's first
        // frames.
        using var game = new GameHost(hasDatabase: false);

        Assert.True(game.Host.Find($"{GameHost.Screen}/NoQuestions")!.ActiveInHierarchy);
        Assert.False(game.Host.Find($"{GameHost.Screen}/ButtonsPanel")!.ActiveSelf);
        game.Host.Click($"{GameHost.Screen}/NoQuestions/BackButton");
        Assert.Equal(["MainScene"], game.Hub.ScenesLoaded);
    }

    [Fact]
    public void Replay_spends_a_heart_and_reloads_the_game_screen_and_without_hearts_asks_for_one()
    {
        using var game = new GameHost();
        game.Game.OnRestartGame();
        // The profile starts with five hearts and a replay takes one.
        Assert.Equal(4, game.Profile.Hearts);
        Assert.Equal(["GameScene"], game.Hub.ScenesLoaded);

        // The recorded load left this game running, so the same object can be asked to replay
        // again, now with no hearts.
        game.Profile.Hearts = 0;
        game.Game.OnRestartGame();
        Assert.Equal(["Popup_NeedHeart"], game.Popups.Opened);
    }
}

/*
 * Plays versus games from the first question to their outcome, with one bot whose skill fixes the
 * course: accuracy 0 makes it miss, accuracy 100 makes it right, and a long response time keeps it
 * thinking. A round is normally settled by WaitForAnswers followed by ClickAndSettle, in that
 * order; tests about timing advance the host themselves to land a click before the bot's answer or
 * the end of the timer.
 */
using Trivia.Game.Controller;
using Trivia.Platform.Runtime;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

public class VersusFlowTests
{
    [Fact]
    public void A_game_won_at_once_when_the_bot_misses_shows_both_seats_and_the_pool()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 0, responseTime: 0));
        game.WaitForAnswers();
        Assert.Contains("$1,000", game.Host.TextsOnScreen());
        Assert.Contains("Bot 1", game.Host.TextsOnScreen());
        Assert.Contains(FakeArena.PlayerName, game.Host.TextsOnScreen());

        game.ClickAndSettle(game.CorrectIndex);

        // The whole list is compared, so an extra, missing or reordered event fails the test.
        Assert.Equal(["versus_mode_entered", "game_over_question_number_1", "game_over_result_0"], game.Hub.Events);
        Assert.Contains("You won!", game.Host.TextsOnScreen());
        Assert.Contains("$1,200", game.Host.TextsOnScreen());
        Assert.DoesNotContain(game.Host.App.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_right_bot_keeps_the_game_going_until_the_player_misses()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 0));
        game.WaitForAnswers();
        game.ClickAndSettle(game.CorrectIndex);

        Assert.Null(game.Game.ending.outcome);
        // Indexes count from zero, so "Question 1" is the second question.
        Assert.Equal(1, game.Bank.currentQuestionIndex);
        Assert.Contains("Question 1", game.Host.TextsOnScreen());
        Assert.True(Assert.Single(game.Bots()).IsActive);

        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 0), game.Game.ending.outcome);
        Assert.Equal(0, game.Hub.Gold);
        Assert.True(game.Game.seats.player!.IsDefeated());
        // The bot outlasts the player, so the loss comes from the player's miss alone.
        Assert.False(game.Bots()[0].IsDefeated());
    }

    [Fact]
    public void The_twelfth_right_answer_wins_even_with_the_bot_right_all_along()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 0));
        // The bank holds twelve questions. The check at the top of each pass proves that none of
        // the first eleven right answers ended the game.
        for (var q = 0; q < 12; q++)
        {
            Assert.Null(game.Game.ending.outcome);
            game.WaitForAnswers();
            game.ClickAndSettle(game.CorrectIndex);
        }

        Assert.Equal(new GameOutcome(GameOutcome.Win, 1200, 3), game.Game.ending.outcome);
        Assert.True(game.Bots()[0].IsActive);
        Assert.Contains("game_over_question_number_11", game.Hub.Events);
    }

    [Fact]
    public void The_last_pick_before_the_bot_answers_counts()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 0, responseTime: 0));
        // The answers can already be clicked after 0.7 seconds, but the bot has not reported yet,
        // so the round stays open for a second pick.
        game.Host.Advance(0.7f);
        game.Host.Click(GameHost.Answer(game.WrongIndex));
        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        Assert.True(game.Game.round.isAnswerable);
        // The first pick keeps its picked look, yet the win below shows that the later click is
        // the one judged.
        Assert.Equal(AnswerLook.Picked, BaseUIManager.LookOf(game.Game.answerButtons[game.WrongIndex]));

        game.Host.Advance(12f);
        Assert.Equal(GameOutcome.Win, game.Game.ending.outcome!.Value.winIndex);
    }

    [Fact]
    public void A_pick_still_waiting_for_the_bot_is_dropped_when_the_time_runs_out()
    {
        // The bot thinks far beyond the question timer, so the round cannot close by both having
        // answered.
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 60));
        game.WaitForAnswers();
        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        game.Host.Advance(30f);

        // Running out of time clears the pick, so even the right answer leaves the player
        // defeated.
        Assert.False(game.Game.round.playerHasAnswered);
        Assert.True(game.Game.seats.player!.IsDefeated());
        game.Host.Advance(8f);
        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 0), game.Game.ending.outcome);
    }

    [Fact]
    public void Playing_again_goes_back_to_the_room_list_without_taking_a_heart()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 0, responseTime: 0));
        game.WaitForAnswers();
        game.ClickAndSettle(game.CorrectIndex);
        // Hearts are read after the game has ended, so the comparison covers only the replay
        // click.
        var hearts = game.Profile.Hearts;

        game.Host.Click($"{GameHost.Screen}/Result/ResultLine/ReplayButton");

        // Replay opens the room selection and loads no scene.
        Assert.Equal(UIManager.RoomSelectionPopup, game.Popups.Opened.Last());
        Assert.Equal(1, game.Arena!.RoomSelectionStarts);
        Assert.Empty(game.Hub.ScenesLoaded);
        Assert.Equal(hearts, game.Profile.Hearts);
        Assert.Null(game.Sound.Music);
        Assert.Equal("IconSelection", game.Sound.Effects.Last());
    }
}

/*
 * Plays battle-royale games on the headless game screen to check the seating, a loss and the
 * badges of the reveal. The bots have accuracy 100 and so pick the right answer, which keeps the
 * game going until the player misses.
 */
using Trivia.Game.Controller;
using Trivia.Game.Opponents;
using Trivia.Platform.UI;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

public class BattleRoyaleFlowTests
{
    [Fact]
    public void Twelve_seats_the_player_at_its_card_and_eleven_bots()
    {
        using var game = ArenaGames.BattleRoyale(FakeArena.Skill(accuracy: 100, responseTime: 0), playerSeat: 7);
        game.WaitForAnswers();

        var seats = game.SeatsOf().Children;
        Assert.Equal(12, seats.Count);
        Assert.Same(seats[7].GetComponent<Player>(), game.Game.seats.player);
        // The player's seat carries a Bot as well as a Player; which of them is enabled tells who
        // sits there.
        Assert.True(seats[7].GetComponent<Player>()!.Enabled);
        Assert.False(seats[7].GetComponent<Bot>()!.Enabled);
        Assert.Equal(11, game.Game.seats.botManager!.ActiveBotCount());
        Assert.Equal(["Bot 0", "Bot 1", "Bot 2"], game.Bots().Take(3).Select(b => b.playerNameText.Value));
        // The hand-over list is emptied once its cards are seated.
        Assert.Empty(game.Arena!.battleRoyalePlayers);
        // The pool is 12 seats times the room's fee of 1000.
        Assert.Contains("$12,000", game.Host.TextsOnScreen());
        Assert.Contains("br_mode_entered", game.Hub.Events);
    }

    [Fact]
    public void A_wrong_answer_against_right_bots_is_lost_and_the_player_falls_away()
    {
        using var game = ArenaGames.BattleRoyale(FakeArena.Skill(accuracy: 100, responseTime: 0));
        game.WaitForAnswers();
        // When all twelve are right the game goes on without an outcome, so the loss has to come
        // from the second question.
        game.ClickAndSettle(game.CorrectIndex);
        Assert.Null(game.Game.ending.outcome);

        game.WaitForAnswers();
        game.ClickAndSettle(game.WrongIndex);

        Assert.Equal(new GameOutcome(GameOutcome.Loss, 0, 0), game.Game.ending.outcome);
        Assert.Equal(0, game.Hub.Gold);
        var player = game.Game.seats.player!;
        Assert.True(player.IsDefeated());
        // IsDefeated looks at the seat's child 2; child 1 has to be hidden as well.
        Assert.False(player.Node.GetChild(1).ActiveSelf);
        Assert.Equal(Seat.DefeatedAlpha, player.Node.GetComponent<Image>()!.Alpha);
        Assert.All(game.Bots(), bot => Assert.True(bot.IsActive));
        Assert.Contains("game_over_result_1", game.Hub.Events);
    }

    [Fact]
    public void The_reveal_shows_every_pick_as_a_badge_while_badges_last()
    {
        using var game = ArenaGames.BattleRoyale(FakeArena.Skill(accuracy: 100, responseTime: 0));
        game.WaitForAnswers();
        // A plain click and 2.5 seconds stop inside the reveal, while the badges are still up.
        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        game.Host.Advance(2.5f);

        // Twelve right picks on one answer: its row holds three.
        Assert.Equal(3, game.BadgesShown());
        // The first badge shows the avatar of the first bot in the list, matched by sprite name.
        var badge = game.Game.answerButtons[game.CorrectIndex].Root.Find("Markers/Badge0")!;
        Assert.Equal(game.Hub.GetAvatarSprite(game.Bots()[0].avatarIndex)!.Name, badge.GetChild(0).GetComponent<Image>()!.Sprite!.Name);
        // One pop per revealed pick (eleven bots and the player) after the four answers popped in.
        Assert.Equal(4 + 12, game.Sound.Effects.Count(e => e == "ModSelection"));
    }
}

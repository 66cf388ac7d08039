/*
 * Checks the prize of versus and battle-royale games that end on the first question, in the
 * outcome, the hub's gold and tempReward alike. As the bots miss, the player's one answer decides
 * between a win and a tie.
 */
using Trivia.Game.Controller;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

/// <summary>Against bots that always miss: a right answer wins 80% of the room's pool, a wrong one ties and shares it.</summary>
public class ArenaPrizeTests
{
    /// <summary>
    /// In battle royale 12 seats at 1000 make a pool of 12000; 80% is 9600, and a tie splits that
    /// into 12 shares of 800.
    /// </summary>
    [Theory]
    [InlineData(2, true, GameOutcome.Win, 1200, "challenge_2")]
    [InlineData(2, false, GameOutcome.Tie, 400, null)]
    [InlineData(3, true, GameOutcome.Win, 9600, "challenge_1")]
    [InlineData(3, false, GameOutcome.Tie, 800, null)]
    public void The_room_fee_decides_the_prize(int gameType, bool playerRight, int winIndex, int prize, string? challenge)
    {
        var skill = FakeArena.Skill(accuracy: 0, responseTime: 0);
        using var game = gameType == 2 ? ArenaGames.Versus(skill) : ArenaGames.BattleRoyale(skill);
        game.WaitForAnswers();
        game.ClickAndSettle(playerRight ? game.CorrectIndex : game.WrongIndex);

        Assert.Equal(winIndex, game.Game.ending.outcome!.Value.winIndex);
        Assert.Equal(prize, game.Game.ending.outcome.Value.prize);
        Assert.Equal(prize, game.Hub.Gold);
        Assert.Equal(prize, game.Game.ending.tempReward);
        Assert.All(game.Bots(), bot => Assert.True(!bot.IsActive && bot.IsDefeated()));
        Assert.Equal(!playerRight, game.Game.seats.player!.IsDefeated());
        // challenge_7 is left out, so the result does not depend on it; a tie may record no other
        // challenge.
        Assert.Equal(challenge is null ? [] : [challenge], game.Profile.Challenges.Keys.Where(k => k != "challenge_7"));
    }
}

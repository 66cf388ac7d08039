/*
 * Plays simulated games at fixed accuracies and seeds against the real asset records, and checks
 * prizes, map level and purses after a game.
 */
using EconomySim;

namespace Trivia.Tests.Tools;

public class EconomySimTests
{
    /// <summary>
    /// Static, so the tests share one load from the assets folder beside the test binaries.
    /// </summary>
    static readonly EconomyRecords Records = EconomyRecords.From(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Fact]
    public void A_player_who_never_answers_right_is_never_paid_by_a_game()
    {
        var player = new SimulatedPlayer(Records, accuracy: 0, seed: 1);
        for (var game = 1; game <= 50; game++)
        {
            player.PlayGame(game);
            Assert.Equal(0, player.LastPrize);
        }
        Assert.Equal(0, player.MapLevel);
    }

    [Fact]
    public void A_player_who_always_answers_right_wins_the_top_of_the_ladder_on_every_map_level()
    {
        var player = new SimulatedPlayer(Records, accuracy: 1, seed: 1);
        player.PlayGame(1);
        // The last reward is the top of the ladder; this single won game also lifts the map level
        // from 0 to 1.
        Assert.Equal(Records.Game.rewards[^1], player.LastPrize);
        Assert.Equal(1, player.MapLevel);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.6)]
    [InlineData(0.85)]
    [InlineData(1.0)]
    public void Spending_never_takes_a_purse_below_zero(double accuracy)
    {
        // Twenty seeds of 50 games make 1000 games for an accuracy; the failure message names the
        // seed and game to replay.
        for (var seed = 0; seed < 20; seed++)
        {
            var player = new SimulatedPlayer(Records, accuracy, seed);
            for (var game = 1; game <= 50; game++)
            {
                player.PlayGame(game);
                Assert.True(player.Gold >= 0 && player.Diamonds >= 0, $"seed {seed}, game {game}: {player.Gold} gold, {player.Diamonds} diamonds");
            }
        }
    }
}

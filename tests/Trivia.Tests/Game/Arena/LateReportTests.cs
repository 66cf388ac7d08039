using Trivia.Data;
using Trivia.Game.Controller;
using Trivia.Platform.Runtime;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game.Arena;

/// <summary>The answers close when the answer sequence starts: a report after that is neither revealed nor judged.</summary>
public class LateReportTests
{
    static bool Late(LogLine line) => line.Message.Contains("answered after the answers closed");

    [Fact]
    public void Bots_still_thinking_when_the_player_is_the_only_one_right_leave_the_win_standing()
    {
        // Every bot answers wrongly one second after it is asked. Skipping the question asks them
        // again, so their first answers fill the table while the second thinking is still going on.
        using var game = ArenaGames.BattleRoyale(FakeArena.Skill(accuracy: 0, responseTime: 0));
        game.Host.Advance(0.5f);
        game.Host.PressKey(UIManager.JokerKeys[2]);
        game.Host.Advance(0.7f);
        Assert.Equal(11, game.Game.seats.botAnswers.Count);

        game.Host.Click(GameHost.Answer(game.CorrectIndex));
        Assert.False(game.Game.round.isAnswerable);
        game.Host.Advance(12f);

        Assert.Equal(11, game.Host.App.LogLines.Count(Late));
        Assert.Equal(new GameOutcome(GameOutcome.Win, 9600, 3), game.Game.ending.outcome);
        Assert.All(game.Bots(), bot => Assert.True(bot.IsDefeated()));
        Assert.DoesNotContain(game.Host.App.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Reports_arriving_during_the_reveal_after_the_time_ran_out_count_for_nobody()
    {
        // Quick bots answer wrongly after one second; slow ones take up to four and a half, past the three-second timer.
        var skill = new BotData
        {
            configs =
            [
                new BotConfig { difficulty = 0, accuracy = 0, responseTime = 0 },
                new BotConfig { difficulty = 1, accuracy = 0, responseTime = 3.5f },
            ],
        };
        using var game = ArenaGames.BattleRoyale(skill, room: 0, rules: TestRules.Default with { questionTimeLimit = 3 });
        for (var frame = 0; frame < 600 && !game.Host.App.LogLines.Any(Late) && game.Game.ending.outcome is null; frame++) game.Host.Frame();
        Assert.True(game.Game.seats.answersClosed);
        Assert.Null(game.Game.ending.outcome);
        game.Host.Advance(12f);

        var answered = game.Game.seats.botAnswers.Keys.ToHashSet();
        var late = game.Bots().Where(b => !answered.Contains(b)).ToList();
        Assert.NotEmpty(answered);
        Assert.NotEmpty(late);
        Assert.Contains(game.Host.App.LogLines, Late);
        Assert.All(answered, bot => Assert.False(bot.IsActive));
        Assert.All(late, bot => Assert.True(bot.IsActive && !bot.IsDefeated()));
        Assert.All(late, bot => Assert.True(bot.incorrectAnswers[0]));
        Assert.True(game.Game.seats.player!.IsDefeated());
        Assert.Equal(new GameOutcome(GameOutcome.Tie, 400, 0), game.Game.ending.outcome);
        Assert.DoesNotContain(game.Host.App.LogLines, l => l.Level == LogLevel.Error);
    }
}

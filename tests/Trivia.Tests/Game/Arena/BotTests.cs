/*
 * Checks the chance-driven rules of the bots: difficulty by room, choice of answer, thinking time
 * and level. The rules are called directly and drawn many times, and the set, range or share of
 * the results is compared with what is expected. Where a rule takes a Random it gets a fixed seed,
 * so those draws repeat in each run. One test plays a versus game instead and times the bot's
 * answer from outside.
 */
using Trivia.Data;
using Trivia.Game.Opponents;
using Trivia.Tests.Game.Fixture;
using Random = Trivia.Platform.Runtime.Random;

namespace Trivia.Tests.Game.Arena;

public class BotTests
{
    static readonly string[] Answers = ["Paris", "Rome", "Oslo", "Bern"];
    /// <summary>
    /// Stands at index 2 of Answers; the tests below count picks of 2 as right and 0, 1 and 3 as
    /// wrong.
    /// </summary>
    const string Correct = "Oslo";

    static BotData FiveDifficulties => new()
    {
        configs = [.. Enumerable.Range(0, 5).Select(d => new BotConfig { difficulty = d, accuracy = 20 * d, responseTime = d })],
    };

    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(2, new[] { 3, 4 })]
    [InlineData(3, new[] { 4 })]
    [InlineData(5, new[] { 4 })]
    public void Each_bot_draws_its_difficulty_by_the_room(int room, int[] difficulties)
    {
        // The manager is not handed a room, so the game host has to be set up first, although
        // nothing else here uses it.
        using var game = new GameHost(room: room);
        var manager = new BotManager { botData = FiveDifficulties };
        // Collected into a set, so the test fails on a difficulty outside the list and also on one
        // that never came up.
        var drawn = Enumerable.Range(0, 400).Select(_ => manager.GetConfigForDifficulty()!.difficulty).ToHashSet();
        Assert.Equal(difficulties, drawn.Order());
    }

    [Fact]
    public void A_difficulty_without_a_configuration_draws_none()
    {
        using var game = new GameHost(room: 2);
        // Room 2 draws difficulty 3 or 4, and this data has a configuration for neither, so the
        // result is null and not the nearest one.
        var manager = new BotManager { botData = FakeArena.Skill(accuracy: 50, responseTime: 1) };
        Assert.Null(manager.GetConfigForDifficulty());
    }

    /// <summary>
    /// A bot that misses its accuracy roll guesses among four answers: 50 gives 0.5 + 0.5 × 0.25 =
    /// 0.625. Accuracy 0 is the exception and gets no lucky guess.
    /// </summary>
    [Theory]
    [InlineData(100f, 1.0)]
    [InlineData(0f, 0.0)]
    [InlineData(50f, 0.625)]
    [InlineData(80f, 0.85)]
    public void A_bot_is_right_with_its_accuracy_plus_a_lucky_guess(float accuracy, double expected)
    {
        var random = new Random(7);
        var config = new BotConfig { accuracy = accuracy };
        const int draws = 20_000;
        var picks = Enumerable.Range(0, draws).Select(_ => Bot.PickAnswer(config, Answers, Correct, random)).ToList();

        Assert.All(picks, p => Assert.InRange(p, 0, Answers.Length - 1));
        // The tolerance is over four standard deviations at 20,000 draws, yet far below the 0.125
        // that the guess adds at accuracy 50.
        Assert.Equal(expected, picks.Count(p => p == 2) / (double)draws, 0.015);
    }

    [Fact]
    public void A_bot_without_accuracy_spreads_its_picks_over_the_wrong_answers()
    {
        var random = new Random(3);
        var picks = Enumerable.Range(0, 3000).Select(_ => Bot.PickAnswer(new BotConfig(), Answers, Correct, random)).ToHashSet();
        Assert.Equal([0, 1, 3], picks.Order());
    }

    [Fact]
    public void A_bot_thinks_from_one_second_to_its_response_time_plus_one()
    {
        var random = new Random(11);
        var delays = Enumerable.Range(0, 5000).Select(_ => Bot.ResponseDelay(new BotConfig { responseTime = 4 }, random)).ToList();
        Assert.All(delays, d => Assert.InRange(d, 1f, 5f));
        // If drawn evenly over four seconds, about 12 of 5000 delays fall within 0.01 of each end,
        // so both checks show the whole range is used.
        Assert.InRange(delays.Min(), 1f, 1.01f);
        Assert.InRange(delays.Max(), 4.99f, 5f);
    }

    [Fact]
    public void A_seated_bot_reports_between_one_and_five_seconds_after_the_question_appears()
    {
        using var game = ArenaGames.Versus(FakeArena.Skill(accuracy: 100, responseTime: 4));
        var shownAt = game.Host.App.Time.Elapsed;
        while (game.Game.seats.botAnswers.Count == 0 && game.Host.App.Time.Elapsed - shownAt < 6) game.Host.Frame();

        var answeredAfter = game.Host.App.Time.Elapsed - shownAt;
        // Time moves a frame at a time, so the limits are widened by two frames below and one
        // above.
        Assert.InRange(answeredAfter, 1 - 2 * game.Host.FrameTime, 5 + game.Host.FrameTime);
        var info = Assert.Single(game.Game.seats.botAnswers).Value;
        Assert.Equal(game.CorrectIndex, info.LastAnswerIndex);
        Assert.False(info.IncorrectAnswers[0]);
        Assert.False(game.Bots()[0].incorrectAnswers[0]);
    }

    /// <summary>
    /// Level 3 would reach down to -1, which is raised to 1, and up to 7; level 10 gives the full 6
    /// to 14.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 7)]
    [InlineData(10, 6, 14)]
    [InlineData(1, 1, 5)]
    public void A_bot_stands_within_four_levels_of_the_player_and_never_below_one(int playerLevel, int lowest, int highest)
    {
        using var game = new GameHost();
        var levels = Enumerable.Range(0, 2000).Select(_ => Bot.CalculateBotLevel(playerLevel)).ToHashSet();
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), levels.Order());
    }
}

/*
 * Drives a hosted game with simulated window states and checks how much question time is lost.
 * While the window is away the timer stands still, and the time missed is charged on return. A
 * stall with the window present is capped instead.
 */
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

/// <summary>The question timer against the window's comings and goings, as the desktop window reports them.</summary>
public class TimeAwayTests
{
    /// <summary>
    /// Any one sign is enough to be away: minimised, hidden or unfocused.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    public void Time_away_from_the_window_counts_once_against_the_question(bool minimised, bool hidden, bool focused)
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Game.round.timeLeft = 25f;

        game.Host.SetWindow(new WindowState(minimised, hidden, focused));
        game.Host.Advance(10f);
        Assert.Equal(25f, game.Game.round.timeLeft);
        Assert.True(game.Game.round.isAnswerable);

        game.Host.SetWindow(new WindowState());
        game.Host.Frame();
        // 25 minus the 10 seconds away leaves 15, less the one frame run after the return.
        Assert.Equal(15f - game.Host.FrameTime, game.Game.round.timeLeft, 3);
    }

    [Fact]
    public void A_window_away_longer_than_the_question_ends_it_as_a_timeout_on_return()
    {
        using var game = new GameHost();
        game.WaitForAnswers();

        game.Host.SetWindow(new WindowState(Minimised: true));
        game.Host.Advance(40f);
        // Even 40 seconds away ends nothing until the window is back.
        Assert.True(game.Game.round.isAnswerable);
        game.Host.SetWindow(new WindowState());
        game.Host.Frame(2);

        Assert.False(game.Game.round.isAnswerable);
        // An index of -1 means no answer was chosen.
        Assert.Equal(-1, game.Game.round.playerAnswerIndex);
    }

    [Fact]
    public void A_stall_of_the_machine_takes_a_quarter_second_off_the_question()
    {
        using var game = new GameHost();
        game.WaitForAnswers();
        game.Game.round.timeLeft = 25f;

        game.Host.Stall(5f);

        Assert.Equal(25f - Time.MaxFrameStep, game.Game.round.timeLeft, 3);
    }
}

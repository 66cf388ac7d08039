/*
 * Measures the wait between an answer and the next question, with and without a press. Play runs a
 * whole game up to the fifth question, answers it correctly, then steps frame by frame and records
 * when the ladder opens, when it closes and when answers are accepted again. Each theory compares
 * such a run with Untouched, the run without a press. Presses before the verdict must change no
 * timing, while later ones must shorten the wait and leave the same stars and texts.
 */
using Trivia.Game.Controller;
using Trivia.Game.Ladder;
using Trivia.Platform.Input;
using Trivia.Platform.Rendering;
using Trivia.Tests.Game.Fixture;

namespace Trivia.Tests.Game;

/// <summary>Between an answer and the next question: a click or Space/Enter skips what the player has already seen, and nothing else changes.</summary>
public class WaitSkipTests
{
    // The question answered: its suspense lasts 0.25 s a question plus 0.75 s.
    const int Question = 4;
    /// <summary>
    /// For index 4 this is 0.25 * 4 + 0.75 = 1.75 seconds.
    /// </summary>
    const float Suspense = 0.25f * Question + 0.75f;
    // The correct answer flashes, then stays lit a second before the ladder opens.
    const float VerdictToLadder = 2 * UIManager.FlashCount * UIManager.FlashInterval + 1f;

    /// <summary>What the player does while the answer is judged, and when (seconds after the click).</summary>
    public enum Press { None, Click, Space, Enter, OtherKey, ClickOnAButton }

    /// <summary>
    /// Times are seconds after the answer click. A ladder time of -1 means that the event was not
    /// seen.
    /// </summary>
    sealed record Run(float LadderOpens, float LadderCloses, float NextQuestion, List<string> Texts, int[] Stars);

    static Run Play(Press press, float at)
    {
        using var game = new GameHost();
        // Indexes 0 to 3 are answered here, which leaves index 4, the fifth question, for the
        // measured part.
        for (var q = 0; q < Question; q++)
        {
            game.WaitForAnswers();
            game.ClickAndSettle(game.CorrectIndex);
        }
        game.WaitForAnswers();
        game.Host.Click(GameHost.Answer(game.CorrectIndex));

        var ladder = game.Popups.GetPopup(StagePanel.PopupName)!;
        float? opens = null, closes = null;
        var elapsed = 0f;
        var pressed = false;
        // The 15 second limit ends the loop if the next question never comes; NextQuestion then
        // holds about 15.
        while (!game.Game.round.isAnswerable && elapsed < 15f)
        {
            // The press replaces an ordinary frame, and both branches add one FrameTime, so runs
            // stay comparable only while a press costs a single frame.
            if (!pressed && press != Press.None && elapsed >= at)
            {
                pressed = true;
                Do(game, press);
            }
            else game.Host.Frame();
            elapsed += game.Host.FrameTime;
            // The ??= keeps the first frame of each change, and a close counts only once the
            // ladder has been open.
            if (ladder.ActiveSelf) opens ??= elapsed;
            else if (opens is not null) closes ??= elapsed;
        }
        // A star counts as lit when it carries its row's completedStar sprite, giving one count
        // per ladder row.
        var stars = game.Popups.GetPopup(StagePanel.PopupName)!.GetComponent<StagePanel>()!.stageItems
            .Select(row => row.stars.Count(star => star.Sprite == row.completedStar)).ToArray();
        return new(opens ?? -1, closes ?? -1, elapsed, game.Host.TextsOnScreen(), stars);
    }

    static void Do(GameHost game, Press press)
    {
        switch (press)
        {
            case Press.Click:
                game.Host.App.Tick(game.Host.FrameTime, new InputFrame(Screen.ReferenceSize / 2, true, []));
                break;
            case Press.ClickOnAButton:
                // Answer 0 stands for a button that takes the click, unlike the middle of the
                // screen used above.
                game.Host.App.Tick(game.Host.FrameTime, new InputFrame(game.Host.CentreOf(GameHost.Answer(0)), true, []));
                break;
            case Press.Space: game.Host.PressKey(Key.Space); break;
            case Press.Enter: game.Host.PressKey(Key.Enter); break;
            default: game.Host.PressKey(Key.Q); break;
        }
    }

    /// <summary>
    /// Played once and shared by the tests, as the reference for their timings.
    /// </summary>
    static readonly Run Untouched = Play(Press.None, 0);

    [Fact]
    public void Without_a_press_the_ladder_opens_and_closes_on_time()
    {
        var stars = Untouched.Stars[Question];
        Assert.Equal(Suspense + VerdictToLadder, Untouched.LadderOpens, 0.02f);
        // The terms add up to 2 + 0.25 * stars, so a row with two stars keeps the ladder open for
        // 2.5 seconds.
        Assert.Equal(0.5f + 0.25f + 0.25f * stars + 0.25f + 1f, Untouched.LadderCloses - Untouched.LadderOpens, 0.02f);
        Assert.InRange(stars, 1, 3);
    }

    /// <summary>
    /// 0.3 falls inside the 1.75 seconds of suspense; Suspense + 0.5 falls after it, where a skip
    /// key would work.
    /// </summary>
    [Theory]
    [InlineData(Press.Space, 0.3f)]       // during the suspense, before the verdict
    [InlineData(Press.Click, 0.3f)]
    [InlineData(Press.OtherKey, Suspense + 0.5f)]
    [InlineData(Press.ClickOnAButton, Suspense + 0.5f)]   // a button keeps its click to itself
    public void A_press_before_the_verdict_or_another_key_changes_no_timing(Press press, float at)
    {
        var run = Play(press, at);

        Assert.Equal(Untouched.LadderOpens, run.LadderOpens, 0.001f);
        Assert.Equal(Untouched.LadderCloses, run.LadderCloses, 0.001f);
        Assert.Equal(Untouched.NextQuestion, run.NextQuestion, 0.001f);
    }

    [Theory]
    [InlineData(Press.Click, Suspense + VerdictToLadder + 0.2f)]   // on the ladder
    [InlineData(Press.Space, Suspense + VerdictToLadder + 0.2f)]
    [InlineData(Press.Enter, Suspense + VerdictToLadder + 1.2f)]
    [InlineData(Press.Space, Suspense + 0.5f)]                     // while the right answer flashes
    public void A_skip_after_the_verdict_reaches_the_next_question_sooner_with_the_same_screen(Press press, float at)
    {
        var run = Play(press, at);

        // A full second is required, so a difference of a few frames cannot pass as a skip.
        Assert.True(run.NextQuestion < Untouched.NextQuestion - 1f, $"next question after {run.NextQuestion:0.00} s, untouched {Untouched.NextQuestion:0.00} s");
        Assert.Equal(Untouched.Stars, run.Stars);
        Assert.Equal(Untouched.Texts, run.Texts);
    }
}

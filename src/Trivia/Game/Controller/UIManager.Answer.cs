/*
 * Carries a press on an answer button through to the verdict. When the player is alone,
 * OnButtonPressed closes the round and starts HandleAnswerSelected, which waits and passes on to
 * Judge. Against others a press only records a pick; the sequence starts once the bots have
 * answered and goes through Reveal to the same Judge. round.isAnswerable is the gate: it is
 * cleared before a sequence starts, so a late press or withdrawal cannot start a second one.
 */
using System.Collections;
using Trivia.Data;
using Trivia.Game.Ladder;
using Trivia.Platform.Sequences;

namespace Trivia.Game.Controller;

// The player's answer and the timed sequence that judges it.
public sealed partial class UIManager
{
    public const float FlashInterval = 0.2f;
    public const int FlashCount = 4;

    readonly WaitSkip skip = new();

    public void OnButtonPressed(int answerIndex)
    {
        services.Sound.PlaySFX("AnswerSelection");
        if (!round.isAnswerable) return;
        // The double chance is spent on this pick, right or wrong. A wrong pick fades its button
        // and returns with the round still open; a right one falls through and is judged like a
        // normal answer.
        if (jokers.doubleChanceUsed)
        {
            jokers.SpendDoubleChance();
            if (answerIndex != _questionManager.correctAnswerIndex)
            {
                FadeOutButton(answerButtons[answerIndex]);
                return;
            }
        }
        if (IsArena)
        {
            PickInArena(answerIndex);
            return;
        }
        round.Answer();
        StartCoroutine(HandleAnswerSelected(answerIndex));
    }

    /// <summary>Suspense that grows with the ladder (0.75 s on the first question, 3.5 s on the twelfth), then the verdict.</summary>
    protected override IEnumerator HandleAnswerSelected(int index)
    {
        reportControl.Offer(_questionManager, index);
        var q = _questionManager.currentQuestionIndex;
        if (IsArena)
        {
            yield return Reveal(q);
            yield break;
        }
        // A timeout arrives as −1, which is no button, so the looks stay as they are.
        if (IsButtonPosition(index))
        {
            for (var i = 0; i < answerButtons.Count; i++)
            {
                if (i == index)
                {
                    SetLook(answerButtons[i], AnswerLook.Picked);
                    ScaleUpButton(answerButtons[i]);
                }
                else ScaleDownButton(answerButtons[i]);
            }
        }
        yield return Wait.Seconds(0.25f * q + 0.75f);
        yield return Judge(index, q);
    }

    IEnumerator Judge(int index, int q)
    {
        // The range check comes first, so −1 counts as wrong without reaching CheckAnswer.
        var correct = IsButtonPosition(index) && _questionManager.CheckAnswer(index);
        if (correct) services.Profile.IncreaseChallengeProgress("challenge_7", 1);
        var c = CorrectPosition();
        services.Sound.PlaySFX(correct ? "AnswerCorrect" : "AnswerWrong");
        skip.Begin();
        if (c != -1)
        {
            yield return FlashButton(c, FlashCount, FlashInterval, SkipFor());
            yield return Wait.Seconds(1f, SkipFor());
        }

        // Tested before the index moves: with 12 questions, q = 11 ends the game here, and
        // GameOver still reads 11.
        if (q + 1 == _questionManager.totalQuestionIndex)
        {
            yield return GameOver(correct ? GameOutcome.Win : GameOutcome.Loss);
            yield break;
        }
        if (correct)
        {
            // Raised before ClimbLadder, which reads it to animate the step just reached, and
            // before DisplayNextQuestion.
            _questionManager.currentQuestionIndex = q + 1;
            if (IsArena)
            {
                yield return NextOrWin(c);
                yield break;
            }
            yield return ClimbLadder();
            _questionManager.DisplayNextQuestion();
            yield break;
        }
        // A loss is final once either advert flag in ending is set, or for game types ordered
        // after Progress, so this test depends on the enum's order. Otherwise the sequence stops
        // at the popup, and EndGame or OnContinueAdvertWatched takes the game on.
        if (ending.userChoseToWatchAd || gameType > GameType.Progress || ending.adWatchAttempted)
        {
            yield return GameOver(GameOutcome.Loss);
            yield break;
        }
        services.Popups.OpenPopup(Popup_AdsForContinue.PopupName);
        services.Popups.GetPopup(Popup_AdsForContinue.PopupName)?.GetComponent<Popup_AdsForContinue>()?.OfferContinue(timedOut: index < 0);
    }

    /// <summary>The prize ladder between questions: the step just climbed, its stars for the time left, the next step.</summary>
    IEnumerator ClimbLadder()
    {
        services.Popups.OpenPopup(StagePanel.PopupName);
        if (services.Popups.GetPopup(StagePanel.PopupName)?.GetComponent<StagePanel>() is { } panel)
            yield return panel.PlayAnimation(_questionManager.currentQuestionIndex, round.timeLeft, SkipFor());
        yield return Wait.Seconds(1f, SkipFor());
        services.Popups.ClosePopup(StagePanel.PopupName);
    }

    // Versus and battle-royale games keep their pace: the other seats play to the same clock.
    Func<bool>? SkipFor() => IsArena ? null : () => skip.Requested;

    /// <summary>
    /// Position of the first shown answer that CheckAnswer accepts, or −1 when none is; Judge then
    /// skips the flash and its pause.
    /// </summary>
    int CorrectPosition()
    {
        for (var i = 0; i < round.answers.Count; i++)
            if (_questionManager.CheckAnswer(i)) return i;
        return -1;
    }

    bool IsButtonPosition(int index) => index >= 0 && index < answerButtons.Count && index < round.answers.Count;

    /// <summary>Ends the game keeping the prize reached; only while a question waits for an answer.</summary>
    public void OnWithdraw()
    {
        services.Sound.PlaySFX("IconSelection");
        if (!round.isAnswerable) return;
        // Closed before the sequence starts, so a second press cannot end the game twice.
        round.isAnswerable = false;
        StartCoroutine(GameOver(GameOutcome.Withdrawal));
    }
}

using System.Collections;

namespace Trivia.Game.Controller;

// The one continue a standard or progress game offers after a wrong answer.
public sealed partial class UIManager
{
    /// <summary>The continue offer was answered: by an advert (true) or by closing it (false).</summary>
    public void EndGame(bool continueFromAd)
    {
        ending.AnswerContinue(continueFromAd);
        StartCoroutine(continueFromAd ? ContinueGame() : GameOver(GameOutcome.Loss));
    }

    /// <summary>The continue advert paid out: the missed question counts as passed.</summary>
    public void OnContinueAdvertWatched()
    {
        ending.AnswerContinue(true);
        services.Popups.GetPopup(Popup_AdsForContinue.PopupName)?.GetComponent<Popup_AdsForContinue>()?.Settle();
        StartCoroutine(ContinueGame());
    }

    public IEnumerator ContinueGame()
    {
        _questionManager.currentQuestionIndex += 1;
        yield return ClimbLadder();
        round.isAnswerable = true;
        _questionManager.DisplayNextQuestion();
    }
}

using System.Collections;
using Trivia.Platform;

namespace Trivia.Game;

// The one continue a standard or progress game offers after a wrong answer.
public sealed partial class UIManager
{
    /// <summary>The continue offer was answered: by an advert (true) or by closing it (false).</summary>
    public void EndGame(bool continueFromAd)
    {
        _userChoseToWatchAd = continueFromAd;
        _adWatchAttempted = true;
        StartCoroutine(continueFromAd ? ContinueGame() : GameOver(GameOutcome.Loss));
    }

    /// <summary>The continue advert paid out: the missed question counts as passed.</summary>
    public void OnContinueAdvertWatched()
    {
        _userChoseToWatchAd = true;
        _adWatchAttempted = true;
        services.Popups.GetPopup(Popup_AdsForContinue.PopupName)?.GetComponent<Popup_AdsForContinue>()?.Settle();
        StartCoroutine(ContinueGame());
    }

    public IEnumerator ContinueGame()
    {
        _questionManager.currentQuestionIndex += 1;
        yield return ClimbLadder();
        _isAnswerable = true;
        _questionManager.DisplayNextQuestion();
    }
}

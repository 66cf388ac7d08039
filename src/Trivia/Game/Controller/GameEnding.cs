namespace Trivia.Game.Controller;

/// <summary>
/// How the game ends: the one continue offer after a wrong answer (answered or not, taken by an
/// advert or not), then the outcome with its prize. The continue and game-over sequences write it.
/// </summary>
public sealed class GameEnding
{
    /// <summary>The player accepted the continue advert.</summary>
    public bool userChoseToWatchAd { get; private set; }
    /// <summary>The continue offer has been answered in this game.</summary>
    public bool adWatchAttempted { get; private set; }
    public GameOutcome? outcome { get; set; }
    /// <summary>The prize of the finished game (read by the replay action).</summary>
    public int tempReward => outcome?.prize ?? 0;

    public void AnswerContinue(bool byAdvert)
    {
        userChoseToWatchAd = byAdvert;
        adWatchAttempted = true;
    }
}

namespace Trivia.Game.Controller;

/// <summary>
/// The question on screen: its answers, whether it still takes an answer, its clock (time spent
/// away from the app counts against it) and the player's pick. The question loop writes it.
/// </summary>
public sealed class QuestionRound
{
    /// <summary>The answer texts on the buttons now.</summary>
    public IReadOnlyList<string> answers { get; private set; } = [];
    public string correctAnswer { get; private set; } = "";
    /// <summary>The player may answer and the clock runs.</summary>
    public bool isAnswerable { get; set; }
    public float timeLeft { get; set; }
    /// <summary>The player's pick against others; −1 after a timeout.</summary>
    public int playerAnswerIndex { get; private set; }
    public bool playerHasAnswered { get; private set; }

    // Real time when the app went away, while a pause is pending.
    double _pausedTime;
    bool _wasPaused;

    public void Open(IReadOnlyList<string> shown, string correct, float timeLimit)
    {
        answers = shown;
        correctAnswer = correct;
        timeLeft = timeLimit;
        isAnswerable = true;
        playerHasAnswered = false;
    }

    /// <summary>The player answered alone: the question takes no other answer.</summary>
    public void Answer()
    {
        isAnswerable = false;
        playerHasAnswered = true;
    }

    /// <summary>The player picked against others: the pick may change until the answers close.</summary>
    public void Pick(int index)
    {
        playerAnswerIndex = index;
        playerHasAnswered = true;
    }

    public void TimeOut()
    {
        isAnswerable = false;
        playerHasAnswered = false;
        playerAnswerIndex = -1;
    }

    public void MarkAway(double now)
    {
        _pausedTime = now;
        _wasPaused = true;
    }

    // Time spent away counts against the question, once even when both events arrive.
    public void ComeBack(double now)
    {
        if (!_wasPaused) return;
        _wasPaused = false;
        timeLeft -= (float)(now - _pausedTime);
    }
}

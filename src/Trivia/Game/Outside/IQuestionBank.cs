namespace Trivia.Game.Outside;

/// <summary>The game's questions: loads them, presents one at a time to the controller, judges picks.</summary>
public interface IQuestionBank
{
    /// <summary>No game can be played (no database, too few questions); raised by <see cref="StartGame"/> or its loading.</summary>
    event Action? Unavailable;
    /// <summary>Loads the game's questions, then presents the first through <see cref="IQuestionReceiver.SetQuestion"/>.</summary>
    void StartGame();
    void DisplayNextQuestion();
    bool CheckAnswer(int index);
    /// <summary>Replaces the current question by a reserve one, keeping the correct answer's position.</summary>
    void UseSkipQuestionJoker();
    /// <summary>Stores the player's report of the question on screen with the answer picked at <paramref name="chosenIndex"/> (−1: none); false when it could not be stored.</summary>
    bool ReportShownQuestion(string reason, int chosenIndex);
    int correctAnswerIndex { get; }
    int currentQuestionIndex { get; set; }
    int totalQuestionIndex { get; }
}

/// <summary>Whoever shows the questions the bank presents.</summary>
public interface IQuestionReceiver
{
    void SetQuestion(string question, IReadOnlyList<string> answers, string correctAnswer);
}

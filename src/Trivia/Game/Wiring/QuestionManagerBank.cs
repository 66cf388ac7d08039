/*
 * Adapts the QuestionManager component to the question bank the game expects. The constructor
 * finds or adds the component, and every call and property then goes to it, so the state lives
 * there.
 */
using Trivia.Game.Controller;
using Trivia.Game.Outside;
using Trivia.Questions;

namespace Trivia.Game.Wiring;

/// <summary>The app's question bank from questions.db, placed on the game screen beside the controller.</summary>
public sealed class QuestionManagerBank : IQuestionBank
{
    readonly QuestionManager _bank;

    /// <summary>
    /// Reuses a manager already on the node, so a second bank for the same controller shares its
    /// questions and index.
    /// </summary>
    public QuestionManagerBank(BaseUIManager controller) =>
        _bank = controller.Node.GetComponent<QuestionManager>() ?? controller.Node.AddComponent(new QuestionManager());

    /// <summary>
    /// Handlers attach to the manager's own event, so nothing is relayed here.
    /// </summary>
    public event Action? Unavailable
    {
        add => _bank.Unavailable += value;
        remove => _bank.Unavailable -= value;
    }

    public void StartGame() => _bank.StartGame();
    public void DisplayNextQuestion() => _bank.DisplayNextQuestion();
    public bool CheckAnswer(int index) => _bank.CheckAnswer(index);
    public void UseSkipQuestionJoker() => _bank.UseSkipQuestionJoker();
    public bool ReportShownQuestion(string reason, int chosenIndex) => _bank.ReportShownQuestion(reason, chosenIndex);
    public int correctAnswerIndex => _bank.correctAnswerIndex;

    /// <summary>
    /// Writing moves the manager's own position, not a copy.
    /// </summary>
    public int currentQuestionIndex
    {
        get => _bank._currentQuestionIndex;
        set => _bank._currentQuestionIndex = value;
    }

    public int totalQuestionIndex => _bank._totalQuestionIndex;
}

/*
 * Serves the game under test from generated text, and Present passes each question on to the
 * receiver. The game moves currentQuestionIndex itself; DisplayNextQuestion only shows the
 * question at that index. correctAnswerIndex belongs to the answers last shown, and CheckAnswer
 * relies on it.
 */
using Trivia.Game.Outside;
using Trivia.Platform.Runtime;

namespace Trivia.Tests.Game.Fixture;

/// <summary>
/// Twelve questions and five reserves, "Question k" with the answer "Right k", shuffled by the
/// app's random source; the first arrives a frame after the game starts, as from a database.
/// </summary>
sealed class FakeBank(IQuestionReceiver receiver, bool hasDatabase = true) : IQuestionBank
{
    public const int MaxSkips = 5;
    List<string> _shown = [];
    string _correct = "";

    public event Action? Unavailable;
    public int correctAnswerIndex { get; private set; }
    public int currentQuestionIndex { get; set; }
    public int totalQuestionIndex => 12;
    public int Skips { get; private set; }
    public string CurrentQuestion { get; private set; } = "";

    public void StartGame()
    {
        // Without a database, Unavailable is raised inside this call, so a handler must be
        // attached before StartGame.
        if (hasDatabase) App.Current.Dispatcher.Enqueue(DisplayNextQuestion);
        else Unavailable?.Invoke();
    }

    public void DisplayNextQuestion()
    {
        // Indexes 0 to 11 have a question; from 12 on the call does nothing.
        if (currentQuestionIndex >= totalQuestionIndex) return;
        var k = currentQuestionIndex;
        var answers = new List<string> { Right(k), $"Wrong {k}a", $"Wrong {k}b", $"Wrong {k}c" };
        // Sorting by random keys draws from the app's random source, so showing a question
        // advances its sequence.
        _shown = [.. answers.OrderBy(_ => App.Current.Random.Range(0, 1000))];
        correctAnswerIndex = _shown.IndexOf(Right(k));
        Present("Question " + k, Right(k));
    }

    public bool CheckAnswer(int index) => index == correctAnswerIndex;

    public void UseSkipQuestionJoker()
    {
        // A sixth skip is ignored and the current question stays.
        if (Skips >= MaxSkips) return;
        var reserve = "Reserve " + Skips;
        var wrong = new Queue<string>([reserve + " wrong a", reserve + " wrong b", reserve + " wrong c"]);
        // The right reserve answer takes the old right position, so correctAnswerIndex stays
        // valid. With index 2 the order is wrong a, wrong b, right, wrong c.
        _shown = [.. Enumerable.Range(0, 4).Select(i => i == correctAnswerIndex ? reserve + " right" : wrong.Dequeue())];
        Skips++;
        Present(reserve, reserve + " right");
    }

    /// <summary>The reports made, each with the question on screen then.</summary>
    public List<(string Question, string Reason, int Chosen)> Reports { get; } = [];

    public bool ReportShownQuestion(string reason, int chosenIndex)
    {
        Reports.Add((CurrentQuestion, reason, chosenIndex));
        return true;
    }

    public static string Right(int k) => "Right " + k;

    void Present(string question, string correct)
    {
        CurrentQuestion = question;
        _correct = correct;
        receiver.SetQuestion(question, _shown, _correct);
    }
}

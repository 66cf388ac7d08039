namespace Trivia.Questions;

/// <summary>The game screen's controller, as the bank sees it: it receives each question to show.</summary>
public interface IQuestionView
{
    /// <summary>Shows a question with its answers in button order; <paramref name="correctAnswer"/> is one of them.</summary>
    void SetQuestion(string question, string[] answers, string correctAnswer);
}

namespace Trivia.Questions;

/// <summary>The question's own text.</summary>
public sealed record QuestionData
{
    public string text = "";
}

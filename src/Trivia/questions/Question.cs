namespace Trivia.Questions;

/// <summary>One question of the bank, as the database row holds it.</summary>
public sealed record Question
{
    public string category = "";
    public string[] tags = [];
    public string type = "";
    public string difficulty = "";
    public string[] regions = [];
    public bool isNiche;
    public QuestionData question = new();
    public string correctAnswer = "";
    public string[] incorrectAnswers = [];

    public bool IsCorrectAnswer(string answer) => answer == correctAnswer;
}

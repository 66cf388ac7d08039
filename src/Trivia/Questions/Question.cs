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
    /// <summary>The table the question comes from and its rowid there: what the seen list and a player's report name.</summary>
    public string table = "";
    public long rowid;

    public bool IsCorrectAnswer(string answer) => answer == correctAnswer;
}

namespace Trivia.Questions;

/// <summary>A draw of <paramref name="Count"/> questions of one difficulty into consecutive slots from <paramref name="StartIndex"/>.</summary>
public readonly record struct QuestionBatch(string Difficulty, int StartIndex, int Count)
{
    public const string Easy = "easy", Medium = "medium", Hard = "hard";
}

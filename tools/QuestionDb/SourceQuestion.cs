namespace Trivia.QuestionDb;

/// <summary>One question line of a source file; <paramref name="Location"/> is "file:line".</summary>
public sealed record SourceQuestion(
    string Location,
    string Category,
    string Difficulty,
    string Text,
    string CorrectAnswer,
    IReadOnlyList<string> IncorrectAnswers);

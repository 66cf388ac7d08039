namespace Trivia.Questions;

/// <summary>The question on screen as the bank presented it: its row and its answers in button order, before any character conversion.</summary>
public sealed record ShownQuestion(Question Question, IReadOnlyList<string> Answers);

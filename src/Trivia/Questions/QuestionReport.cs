namespace Trivia.Questions;

/// <summary>
/// A player's report of a bad question: the table and rowid it comes from, the texts as the bank
/// presented them (before any character conversion), the answer the player chose (null when the
/// time ran out), the reason, the interface language and the time.
/// </summary>
public sealed record QuestionReport(
    string Table, long Id, string Question, IReadOnlyList<string> Answers, string? ChosenAnswer,
    string Reason, string Language, DateTimeOffset Time)
{
    /// <summary>The reasons a player can give, in the order the picker shows them.</summary>
    public static readonly IReadOnlyList<string> Reasons = ["wrong_answer", "unclear", "outdated", "offensive", "other"];
}

/// <summary>Passes reports on beyond this computer (a game server); the app registers one when it has somewhere to send them.</summary>
public interface IQuestionReportSender
{
    void Send(QuestionReport report);
}

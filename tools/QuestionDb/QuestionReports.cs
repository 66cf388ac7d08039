using System.Text.Json;

namespace Trivia.QuestionDb;

/// <summary>One line of the game's question reports file, as the game writes it.</summary>
public sealed record QuestionReport(
    string Table, long Id, string Question, IReadOnlyList<string> Answers, string? ChosenAnswer,
    string Reason, string Language, DateTimeOffset Time);

/// <summary>
/// Lists the players' question reports against the sources: each report with the "file:line" of the
/// question it names. The id is the row's position in its table, which the sources may have moved
/// since; then the question is found by its text.
/// </summary>
public static class QuestionReports
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static IEnumerable<string> List(QuestionSources sources, string reportsFile)
    {
        var lines = File.ReadAllLines(reportsFile);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0)
                continue;
            yield return Read(lines[i]) is { } report
                ? $"{Locate(sources, report)}: {report.Reason}, {report.Language}, {report.Time:u}: \"{report.Question}\"" +
                  (report.ChosenAnswer is { } chosen ? $", answered \"{chosen}\"" : ", not answered")
                : $"{reportsFile}:{i + 1}: not a question report";
        }
    }

    private static QuestionReport? Read(string line)
    {
        try
        {
            var report = JsonSerializer.Deserialize<QuestionReport>(line, Json);
            return report is { Table: not null, Question: not null, Reason: not null, Language: not null } ? report : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Locate(QuestionSources sources, QuestionReport report)
    {
        if (!sources.Tables.TryGetValue(report.Table, out var questions))
            return $"{report.Table}#{report.Id} (no such table)";
        var language = QuestionTables.Named(report.Table).Language;
        var shown = ContentWords.Normalise(report.Question, language);
        bool Shows(SourceQuestion q) => ContentWords.Normalise(q.Text, language) == shown;
        if (report.Id >= 1 && report.Id <= questions.Count && Shows(questions[(int)report.Id - 1]))
            return questions[(int)report.Id - 1].Location;
        return questions.FirstOrDefault(Shows) is { } moved
            ? $"{moved.Location} (was {report.Table}#{report.Id})"
            : $"{report.Table}#{report.Id} (no longer in the sources)";
    }
}

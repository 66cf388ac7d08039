/*
 * Checks how QuestionReports.List turns a file of JSON question reports into readable lines that
 * point at the question's place in the sources. A test builds its reports with Report, and List
 * writes them into the fixture's folder, reads the sources from the same folder and returns the
 * resulting lines. The expected texts contain line numbers, so they depend on the order of the
 * lines the fixture writes. xUnit creates a new instance for each test case, which gives each one
 * its own folder until Dispose.
 */
using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

public sealed class QuestionReportsTests : IDisposable
{
    private readonly SourceFixture _fixture = new SourceFixture()
        .With("general_knowledge_questions/music.tsv",
            SourceFixture.Line("music", "easy", "First?"),
            "# a comment keeps its line",
            SourceFixture.Line("music", "easy", "Second?"))
        .With("general_knowledge_questions_tr/music.tsv", SourceFixture.Line("music", "easy", "Türkçe mi?"));

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A null pick leaves the chosenAnswer property out altogether. The question goes in unescaped,
    /// so it must not contain quotes or backslashes.
    /// </summary>
    private static string Report(string table, int id, string question, string? chosen = "Right") =>
        $$"""{"table":"{{table}}","id":{{id}},"question":"{{question}}","answers":["Right","Wrong one","Wrong two","Wrong three"],""" +
        $$"""{{(chosen is null ? "" : $"\"chosenAnswer\":\"{chosen}\",")}}"reason":"unclear","language":"en","time":"2026-12-25T10:00:00+00:00"}""";

    private List<string> List(params string[] lines)
    {
        var file = Path.Combine(_fixture.Root, "question_reports.jsonl");
        File.WriteAllLines(file, lines);
        return QuestionReports.List(_fixture.Read(), file).ToList();
    }

    [Theory]
    [InlineData("general_knowledge_questions", 2, "Second?", "assets/questions/general_knowledge_questions/music.tsv:4: unclear, en, 2026-12-25 10:00:00Z: \"Second?\", answered \"Right\"")]
    [InlineData("general_knowledge_questions", 1, "Second?", "assets/questions/general_knowledge_questions/music.tsv:4 (was general_knowledge_questions#1): unclear")]
    [InlineData("general_knowledge_questions", 9, "Gone?", "general_knowledge_questions#9 (no longer in the sources): unclear")]
    [InlineData("general_knowledge_questions_tr", 1, "TÜRKÇE Mİ", "assets/questions/general_knowledge_questions_tr/music.tsv:2: unclear")]
    [InlineData("no_such_table", 1, "First?", "no_such_table#1 (no such table): unclear")]
    public void Each_report_names_the_source_line_of_its_question(string table, int id, string question, string expected) =>
        Assert.StartsWith(expected, Assert.Single(List(Report(table, id, question))));

    [Fact]
    public void A_report_without_a_pick_and_a_line_that_is_not_a_report_are_both_listed()
    {
        // The blank second line gives no entry but still counts, so the two bad lines are reported
        // as 3 and 4.
        var listed = List(Report("general_knowledge_questions", 1, "First?", chosen: null), "", "{\"table\": 3}", "not json");

        Assert.EndsWith("\"First?\", not answered", listed[0]);
        Assert.Equal(3, listed.Count);
        Assert.EndsWith("question_reports.jsonl:3: not a question report", listed[1]);
        Assert.EndsWith("question_reports.jsonl:4: not a question report", listed[2]);
    }
}

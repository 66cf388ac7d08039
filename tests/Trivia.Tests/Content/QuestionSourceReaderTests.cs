using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

public sealed class QuestionSourceReaderTests : IDisposable
{
    private const string MusicFile = "general_knowledge_questions/music.tsv";
    private readonly SourceFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each row breaks one rule. The two duplicate cases show that answers are compared without
    /// regard to case, "c" against "C", and that the correct answer is compared with the wrong ones
    /// too.
    /// </summary>
    [Theory]
    [InlineData("music\teasy\tQ?\tA\tB\tC", "expected 7 tab-separated fields, found 6")]
    [InlineData("music\teasy\tQ?\tA\tB\tC\tD\tE", "expected 7 tab-separated fields, found 8")]
    [InlineData("music\ttricky\tQ?\tA\tB\tC\tD", "unknown difficulty \"tricky\"")]
    [InlineData("musik\teasy\tQ?\tA\tB\tC\tD", "unknown category \"musik\"")]
    [InlineData("history\teasy\tQ?\tA\tB\tC\tD", "category \"history\" does not match the file name \"music\"")]
    [InlineData("music\teasy\t\tA\tB\tC\tD", "the text field is empty")]
    [InlineData("music\teasy\tQ?\tA \tB\tC\tD", "the correctAnswer field has spaces at its start or end")]
    [InlineData("music\teasy\tQ?\tA\tB\tc\tC", "the answer \"c\" appears 2 times")]
    [InlineData("music\teasy\tQ?\tA\tB\tC\tA", "the answer \"A\" appears 2 times")]
    public void A_malformed_line_is_reported_with_file_and_line_and_left_out(string line, string expected)
    {
        var sources = _fixture.With(MusicFile, "# a comment", SourceFixture.Line("music", "easy", "Fine?"), line).Read();

        var problem = Assert.Single(sources.Problems);
        Assert.StartsWith($"assets/questions/{MusicFile}:4: ", problem);
        Assert.Contains(expected, problem);
        Assert.Equal(["Fine?"], sources.Tables["general_knowledge_questions"].Select(q => q.Text));
    }

    /// <summary>
    /// The limits are inclusive: 150 characters for a question and 40 for an answer pass. Each
    /// field that is too long adds its own problem, so 151 and 41 together give two.
    /// </summary>
    [Theory]
    [InlineData(150, 40, 0)]
    [InlineData(151, 40, 1)]
    [InlineData(150, 41, 1)]
    [InlineData(151, 41, 2)]
    public void Question_and_answer_lengths_have_limits(int textLength, int answerLength, int problems)
    {
        var text = new string('q', textLength);
        var answer = new string('a', answerLength);
        var sources = _fixture.With("firstquests_us.tsv", $"science\thard\t{text}\tA\tB\tC\t{answer}").Read();

        Assert.Equal(problems, sources.Problems.Count);
        Assert.All(sources.Problems, p => Assert.Contains("characters long", p));
    }

    [Fact]
    public void A_repeated_question_within_a_table_names_both_places()
    {
        var sources = _fixture
            .With("general_knowledge_questions/history.tsv", SourceFixture.Line("history", "easy", "Who?"))
            .With(MusicFile, SourceFixture.Line("music", "hard", "Other?"), SourceFixture.Line("music", "easy", "WHO?"))
            .With("general_knowledge_questions_tr/music.tsv", SourceFixture.Line("music", "easy", "Who?"))
            .Read();

        var problem = Assert.Single(sources.Problems);
        Assert.Equal($"assets/questions/{MusicFile}:3: the same question as assets/questions/general_knowledge_questions/history.tsv:2", problem);
    }

    [Fact]
    public void A_file_without_the_header_is_reported_and_skipped()
    {
        var sources = _fixture.WithRaw("firstquests_global.tsv", SourceFixture.Line("history", "easy", "Who?")).Read();

        // Cutting at the first space and quote keeps the comparison to the fixed part of the
        // message.
        Assert.Equal("assets/questions/firstquests_global.tsv:1: the first line must be the header", Assert.Single(sources.Problems).Split(" \"")[0]);
        // The table still has an entry, only without questions, so a lookup by name does not
        // throw.
        Assert.Empty(sources.Tables["firstquests_global"]);
    }

    [Fact]
    public void A_pool_file_whose_name_is_not_a_category_is_reported()
    {
        // The complaint is about the file as a whole, so no line number follows the path.
        // Assert.Single also rules out a second complaint about the row's category.
        var sources = _fixture.With("general_knowledge_questions/musc.tsv", SourceFixture.Line("music", "easy", "Q?")).Read();

        Assert.StartsWith("assets/questions/general_knowledge_questions/musc.tsv: the file name is not a category", Assert.Single(sources.Problems));
    }

    [Fact]
    public void Fields_are_taken_as_written_and_missing_sources_give_empty_tables()
    {
        var sources = _fixture.With("firstquests_tr.tsv", "   ", "", "geography\tmedium\t\"Quoted\" İstanbul?\t'A'\tB, b\tC\tD").Read();

        Assert.Empty(sources.Problems);
        var question = Assert.Single(sources.Tables["firstquests_tr"]);
        Assert.Equal("assets/questions/firstquests_tr.tsv:4", question.Location);
        Assert.Equal(("geography", "medium", "\"Quoted\" İstanbul?", "'A'"),
            (question.Category, question.Difficulty, question.Text, question.CorrectAnswer));
        Assert.Equal(["B, b", "C", "D"], question.IncorrectAnswers);
        // The tables that got no file are present and empty.
        Assert.All(QuestionTables.All.Where(t => t.Name != "firstquests_tr"), t => Assert.Empty(sources.Tables[t.Name]));
    }
}

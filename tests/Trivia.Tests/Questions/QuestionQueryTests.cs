/*
 * Checks that query building binds values as parameters, takes only known question tables and
 * refuses negative limits or offsets.
 */
using Trivia.Questions;

namespace Trivia.Tests.Questions;

public sealed class QuestionQueryTests
{
    [Fact]
    public void Values_are_bound_and_never_part_of_the_sql_text()
    {
        var query = QuestionQuery.ByCategory(QuestionTables.Pool, "hard' --", "x' OR '1'='1", 4);

        Assert.Equal("SELECT rowid AS rowid, * FROM general_knowledge_questions WHERE difficulty=$difficulty AND category=$category ORDER BY RANDOM() LIMIT $count;", query.Sql);
        // The parameters are compared in the order of their placeholders in the SQL. The hostile
        // quotes arrive here unchanged, so the builder neither escapes nor strips them.
        Assert.Equal([("$difficulty", (object)"hard' --"), ("$category", "x' OR '1'='1"), ("$count", 4)], query.Parameters);
    }

    [Theory]
    [InlineData("general_knowledge_questions; DROP TABLE firstquests_tr")]
    [InlineData("sqlite_master")]
    [InlineData("")]
    public void Only_the_question_tables_can_be_queried(string table) =>
        Assert.Throws<ArgumentException>(() => QuestionQuery.Any(table, 1));

    /// <summary>
    /// The two cases cover different arguments: -1 is the count of the first query and the last
    /// argument of the second.
    /// </summary>
    [Fact]
    public void A_negative_limit_or_offset_is_refused()
    {
        // SQLite would read a negative limit as no limit at all.
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestionQuery.ByDifficulty(QuestionTables.Pool, "hard", -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => QuestionQuery.FirstQuestions(QuestionTables.FirstQuestionsGlobal, 5, -1));
    }
}

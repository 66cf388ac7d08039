/*
 * Tests random draws against a generated table of 12,000 rows in which the rowid alone decides
 * category and difficulty. Each row stores its rowid as its text, so a drawn question leads back
 * to its row, and Matches can work out from that number whether the row belongs in the draw. One
 * test checks the number, distinctness and fit of the rows, the other how they spread and in what
 * order they come.
 */
using Trivia.Platform.Storage;
using Trivia.Questions;

namespace Trivia.Tests.Questions;

/// <summary>Random draws on a pool large enough to be drawn by rowid: the same rows the query could give.</summary>
public sealed class LargePoolDrawTests : IDisposable
{
    const int Rows = 12_000;

    readonly QuestionDbFixture _db = new QuestionDbFixture().Build();
    readonly string _dataFolder = Directory.CreateTempSubdirectory("question-data-").FullName;
    readonly QuestionDbConnection _connection;

    public LargePoolDrawTests()
    {
        // Rowid i: difficulty by i mod 3, one row in a hundred is music, one in four thousand space.
        _db.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Rows})
            INSERT INTO general_knowledge_questions (rowid, category, difficulty, text, correctAnswer, incorrectAnswers)
            SELECT i, CASE WHEN i % 4000 = 0 THEN 'space' WHEN i % 100 = 0 THEN 'music' ELSE 'general_knowledge' END,
                   CASE i % 3 WHEN 0 THEN 'hard' WHEN 1 THEN 'easy' ELSE 'medium' END, i, 'right', '["a","b","c"]' FROM n;
            """);
        // Opened after the insert, because opening works from the package file, which must already
        // hold the rows. The generator has a fixed seed.
        _connection = QuestionDbConnection.Open(new PackageFolder(_db.PackageRoot), new DataFolder(_dataFolder), QuestionManager.DatabaseFileName, new Trivia.Platform.Runtime.Random(3));
    }

    public void Dispose()
    {
        _connection.Dispose();
        _db.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    List<int> Draw(QuestionQuery query) => _connection.Query(query).Select(row => int.Parse(row["text"]!)).ToList();

    /// <summary>
    /// The cases reach all three query kinds. Hard music has 39 rows, the multiples of 300 except
    /// 12,000, which is space. Hard space has only row 12,000, since 4,000 is easy and 8,000
    /// medium.
    /// </summary>
    public static TheoryData<string, string?, string?, int> Draws => new()
    {
        { "easy any category", "easy", null, 5 },
        { "hard music", "hard", "music", 4 },
        { "hard space, fewer rows than asked", "hard", "space", 4 },
        { "anything", null, null, 5 },
    };

    /// <summary>
    /// A null difficulty selects the unrestricted query whatever the category, so this arm has to
    /// come first.
    /// </summary>
    static QuestionQuery Query(string? difficulty, string? category, int count) => (difficulty, category) switch
    {
        (null, _) => QuestionQuery.Any(QuestionTables.Pool, count),
        (_, null) => QuestionQuery.ByDifficulty(QuestionTables.Pool, difficulty, count),
        _ => QuestionQuery.ByCategory(QuestionTables.Pool, difficulty, category, count),
    };

    /// <summary>
    /// Repeats the rule of the INSERT and must change with it. Space is tested before music because
    /// each multiple of 4,000 is also a multiple of 100: row 8,000 is medium space.
    /// </summary>
    static bool Matches(int rowid, string? difficulty, string? category) =>
        (difficulty is null || difficulty == (rowid % 3) switch { 0 => "hard", 1 => "easy", _ => "medium" })
        && (category is null || category == (rowid % 4000 == 0 ? "space" : rowid % 100 == 0 ? "music" : "general_knowledge"));

    [Theory]
    [MemberData(nameof(Draws))]
    public void Every_draw_holds_distinct_matching_rows_as_many_as_exist_up_to_the_count(string what, string? difficulty, string? category, int count)
    {
        var available = Enumerable.Range(1, Rows).Count(rowid => Matches(rowid, difficulty, category));
        // A single random draw could be right by luck, so each case is repeated.
        for (var i = 0; i < 50; i++)
        {
            var drawn = Draw(Query(difficulty, category, count));

            // For hard space this is Math.Min(4, 1) = 1: a short supply gives fewer rows, not
            // repeated ones.
            Assert.Equal(Math.Min(count, available), drawn.Count);
            Assert.Equal(drawn.Count, drawn.Distinct().Count());
            Assert.All(drawn, rowid => Assert.True(Matches(rowid, difficulty, category), $"{what}: row {rowid}"));
        }
    }

    [Fact]
    public void Draws_spread_over_the_whole_table_in_random_order()
    {
        var draws = Enumerable.Range(0, 300).Select(_ => Draw(QuestionQuery.ByDifficulty(QuestionTables.Pool, "easy", 5))).ToList();

        // Uniform first picks average half the table; 300 of them stray from it by about 200.
        Assert.InRange(draws.Average(drawn => drawn[0]), Rows / 2 - 1000, Rows / 2 + 1000);
        // 300 draws of five make 1,500 picks from 4,000 easy rows, which should hit about 1,250
        // different ones.
        Assert.True(draws.SelectMany(drawn => drawn).Distinct().Count() > 1000);
        // Rowid order would sort every draw; random order sorts one in 120.
        Assert.True(draws.Count(drawn => drawn.SequenceEqual(drawn.Order())) < 30);
    }
}

/*
 * Checks the real question sources and the committed database, where the tests of the tool itself
 * use made-up rows. The sources are read once through a shared Lazy, and the tests take their
 * problems, counts and fairness results from it. The database is compared with a fresh one written
 * from the same sources, so a change to a source file also needs a rebuild. Counting tests end in
 * AssertAtLeast, which words the shortfall.
 */
using System.Text.Json;
using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

/// <summary>Guards the shipped question content: well-formed sources, enough questions, an up-to-date database.</summary>
public sealed class QuestionContentTests
{
    private const string Rebuild = "run `dotnet run --project tools/QuestionDb`";
    private const int OnboardingMinimum = 60;

    /// <summary>
    /// Must stand above Sources and be found at start-up: if it throws here, the type fails to
    /// initialise and no test of the class can run.
    /// </summary>
    private static readonly string Root = RepoRoot.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException($"{RepoRoot.SolutionFile} not found above {AppContext.BaseDirectory}");
    /// <summary>
    /// Reads all files on first use and keeps the result for the whole class. Tests share this
    /// object, so none of them may change it.
    /// </summary>
    private static readonly Lazy<QuestionSources> Sources = new(() => QuestionSourceReader.ReadAll(Root));
    private static string CommittedDb => Path.Combine(Root, "assets", QuestionDatabase.FileName);

    /// <summary>Per pool table: the minimum per difficulty for general knowledge, for each map category, and in all.</summary>
    private static readonly Dictionary<string, (int General, int Category, int Total)> PoolMinimums = new()
    {
        ["general_knowledge_questions"] = (100, 20, 900),
        ["general_knowledge_questions_tr"] = (60, 12, 600),
        ["general_knowledge_questions_es"] = (100, 20, 900),
        ["general_knowledge_questions_fr"] = (100, 20, 900),
        ["general_knowledge_questions_nl"] = (100, 20, 900),
    };

    [Fact]
    public void Every_source_line_is_well_formed()
    {
        var problems = Sources.Value.Problems;
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s):\n{string.Join("\n", problems)}");
    }

    public static TheoryData<string> OnboardingTables() => [.. QuestionTables.All.Where(t => t.IsOnboarding).Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(OnboardingTables))]
    public void Each_onboarding_table_has_enough_questions(string table) =>
        AssertAtLeast(OnboardingMinimum, Sources.Value.Tables[table].Count, QuestionSourceReader.SourcePath(QuestionTables.Named(table)), "questions");

    /// <summary>
    /// Crosses every pool table with every category and difficulty, so each combination is a test
    /// case of its own and a failure names the exact gap.
    /// </summary>
    public static TheoryData<string, string, string> PoolCells()
    {
        var cells = new TheoryData<string, string, string>();
        foreach (var table in PoolMinimums.Keys)
            foreach (var category in QuestionTables.Categories)
                foreach (var difficulty in QuestionTables.Difficulties)
                    cells.Add(table, category, difficulty);
        return cells;
    }

    [Theory]
    [MemberData(nameof(PoolCells))]
    public void Each_pool_category_has_enough_questions_per_difficulty(string table, string category, string difficulty)
    {
        var minimums = PoolMinimums[table];
        // For general_knowledge_questions this asks for 100 easy questions of general knowledge
        // but only 20 easy ones in each other category.
        var minimum = category == QuestionTables.GeneralKnowledge ? minimums.General : minimums.Category;
        var count = Sources.Value.Tables[table].Count(q => q.Category == category && q.Difficulty == difficulty);
        AssertAtLeast(minimum, count, QuestionSourceReader.SourcePath(QuestionTables.Named(table), category), $"{difficulty} questions");
    }

    /// <summary>
    /// These names are written out by hand: a pool added to PoolMinimums needs a row here too, and
    /// a name that is not in PoolMinimums throws.
    /// </summary>
    [Theory]
    [InlineData("general_knowledge_questions")]
    [InlineData("general_knowledge_questions_tr")]
    [InlineData("general_knowledge_questions_es")]
    [InlineData("general_knowledge_questions_fr")]
    [InlineData("general_knowledge_questions_nl")]
    public void Each_pool_has_enough_questions_in_all(string table) =>
        AssertAtLeast(PoolMinimums[table].Total, Sources.Value.Tables[table].Count, $"{QuestionSourceReader.SourceFolder}/{table}/", "questions");

    [Fact]
    public void The_questions_pass_the_fairness_checks()
    {
        var problems = FairnessCheck.Run(Sources.Value).Problems;
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s), see `dotnet run --project tools/QuestionDb -- check`:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void The_committed_database_matches_the_sources()
    {
        Assert.True(File.Exists(CommittedDb), $"assets/{QuestionDatabase.FileName} is missing; {Rebuild}");
        // The rebuilt database goes to a temporary folder, so the test leaves the committed one
        // untouched.
        var rebuilt = Path.Combine(Directory.CreateTempSubdirectory("questions-db-").FullName, QuestionDatabase.FileName);
        try
        {
            QuestionDatabase.Write(Sources.Value, rebuilt);
            // Dumps are compared instead of file bytes, so a failure can show the first entry that
            // differs.
            var expected = QuestionDbReader.Dump(rebuilt);
            var actual = QuestionDbReader.Dump(CommittedDb);
            // Finds the first index where the dumps differ, or -1 when they agree. With 3 expected
            // and 2 equal actual entries, index 2 is past the end of the shorter dump and is
            // returned. The length tests come first so that neither list is indexed beyond its
            // end.
            var first = Enumerable.Range(0, Math.Max(expected.Count, actual.Count))
                .FirstOrDefault(i => i >= expected.Count || i >= actual.Count || expected[i] != actual[i], -1);
            // The message is built even when the test passes; ElementAtOrDefault accepts the -1
            // and gives null, where an indexer would throw.
            Assert.True(first < 0, $"assets/{QuestionDatabase.FileName} is out of date ({Rebuild}); first difference:\n" +
                $"  sources: {expected.ElementAtOrDefault(first)}\n  database: {actual.ElementAtOrDefault(first)}");
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(rebuilt)!, recursive: true);
        }
    }

    [Fact]
    public void Every_row_of_the_committed_database_holds_three_distinct_wrong_answers_as_json()
    {
        foreach (var table in QuestionTables.All)
        {
            // The values follow the SELECT list: row[0] is the text, row[1] the correct answer and
            // row[2] the JSON.
            foreach (var row in QuestionDbReader.Query(CommittedDb, $"SELECT text, correctAnswer, incorrectAnswers FROM {table.Name};"))
            {
                var wrong = JsonSerializer.Deserialize<string[]>(row[2]);
                // Three wrong answers plus the correct one must leave four distinct texts. The
                // comparison is exact, so "Paris" and "paris" count as different.
                Assert.True(wrong is { Length: 3 } && wrong.Append(row[1]).Distinct().Count() == 4,
                    $"{table.Name} \"{row[0]}\": incorrectAnswers {row[2]} is not three distinct texts other than the correct one");
            }
        }
    }

    /// <summary>
    /// With 57 questions and a minimum of 60 the message ends in "3 short of 60".
    /// </summary>
    private static void AssertAtLeast(int minimum, int count, string source, string what) =>
        Assert.True(count >= minimum, $"{source} has {count} {what}, {minimum - count} short of {minimum}");
}

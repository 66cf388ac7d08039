/*
 * Writes a small database from fixture sources and inspects the file through SQL: tables, columns,
 * indexes, ids and stored answers. The fixture only supplies source files, so each test must call
 * QuestionDatabase.Write before it queries DbPath. The database lies in the fixture's own folder,
 * and each test gets a fresh fixture.
 */
using System.Text.Json;
using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

public sealed class QuestionDatabaseTests : IDisposable
{
    /// <summary>
    /// The first file mixes a comment and a blank line between questions, to show that they take no
    /// id. The Turkish row carries quotes, a comma and non-ASCII letters, to show that texts are
    /// stored unchanged.
    /// </summary>
    private readonly SourceFixture _fixture = new SourceFixture()
        .With("firstquests_us.tsv",
            SourceFixture.Line("history", "easy", "First?"),
            "# skipped",
            "",
            SourceFixture.Line("space", "hard", "Second?"),
            SourceFixture.Line("music", "medium", "Third?"))
        .With("general_knowledge_questions_tr/general_knowledge.tsv",
            "general_knowledge\teasy\tTürkiye'nin başkenti?\tAnkara\t\"İzmir\"\tİstanbul\tBursa, Türkiye");

    private string DbPath => Path.Combine(_fixture.Root, QuestionDatabase.FileName);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_database_has_exactly_the_listed_tables_and_their_columns()
    {
        QuestionDatabase.Write(_fixture.Read(), DbPath);

        var tables = QuestionDbReader.Query(DbPath, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name;").Select(r => r[0]);
        // Ordinal order matches SQLite's default byte-wise ORDER BY; a culture-aware sort could
        // place the underscores differently.
        Assert.Equal(QuestionTables.All.Select(t => t.Name).Order(StringComparer.Ordinal), tables);
        string[] columns = ["category", "difficulty", "text", "correctAnswer", "incorrectAnswers"];
        foreach (var table in QuestionTables.All)
            Assert.Equal(table.IsOnboarding ? ["id", .. columns] : columns, QuestionDbReader.Columns(DbPath, table.Name));
        Assert.Equal("INTEGER", QuestionDbReader.Query(DbPath, "PRAGMA table_info(firstquests_us);")[0][2]);
    }

    [Theory]
    [InlineData("general_knowledge_questions")]
    [InlineData("general_knowledge_questions_tr")]
    public void Pool_tables_are_indexed_on_difficulty_then_category(string table)
    {
        QuestionDatabase.Write(_fixture.Read(), DbPath);

        // Exactly one index is allowed, and column 1 of index_list is its name.
        var index = Assert.Single(QuestionDbReader.Query(DbPath, $"PRAGMA index_list({table});"))[1];
        // index_info lists the columns in index order, so swapping the two would fail here.
        Assert.Equal(["difficulty", "category"], QuestionDbReader.Query(DbPath, $"PRAGMA index_info({index});").Select(r => r[2]));
        Assert.Contains("USING INDEX", QuestionDbReader.Query(DbPath,
            $"EXPLAIN QUERY PLAN SELECT * FROM {table} WHERE difficulty='easy' AND category='music';").Single()[3]);
    }

    [Fact]
    public void Onboarding_ids_follow_the_line_order_of_the_questions()
    {
        QuestionDatabase.Write(_fixture.Read(), DbPath);

        // OFFSET 1 skips "First?". "Second?" must have id 2 although two skipped lines stand
        // before it.
        var rows = QuestionDbReader.Query(DbPath, "SELECT id, text, category, difficulty FROM firstquests_us ORDER BY id LIMIT 2 OFFSET 1;");
        Assert.Equal([["2", "Second?", "space", "hard"], ["3", "Third?", "music", "medium"]], rows);
    }

    [Fact]
    public void Wrong_answers_are_stored_as_a_json_array_of_the_source_texts()
    {
        QuestionDatabase.Write(_fixture.Read(), DbPath);

        var row = Assert.Single(QuestionDbReader.Query(DbPath, "SELECT correctAnswer, incorrectAnswers FROM general_knowledge_questions_tr;"));
        Assert.Equal("Ankara", row[0]);
        Assert.Equal(["\"İzmir\"", "İstanbul", "Bursa, Türkiye"], JsonSerializer.Deserialize<string[]>(row[1])!);
        Assert.Contains("İstanbul", row[1]);
    }

    [Fact]
    public void Writing_twice_gives_the_same_bytes_and_replaces_the_old_file()
    {
        var sources = _fixture.Read();
        // The leftover is not a valid database, so Write must replace the file and cannot open and
        // extend it.
        File.WriteAllText(DbPath, "not a database");
        QuestionDatabase.Write(sources, DbPath);
        var first = File.ReadAllBytes(DbPath);

        QuestionDatabase.Write(sources, DbPath);

        Assert.Equal(first, File.ReadAllBytes(DbPath));
        // Three rows after two writes show that the second did not append, which would give six.
        Assert.Equal(3, QuestionDbReader.Query(DbPath, "SELECT * FROM firstquests_us;").Count);
        // No journal or temporary file may stay beside the database; GetFiles looks only at the
        // top folder.
        Assert.Equal([QuestionDatabase.FileName], Directory.GetFiles(_fixture.Root).Select(Path.GetFileName));
    }
}
